/*
 * Builds the socks, tights and shoes from local tables of art names, colours and prints. Each
 * method projects its table in order through WardrobeItem.Of, which derives worth and styles from
 * the print and palette. The sequences are lazy, and WardrobeCatalog turns them into arrays once,
 * so row order becomes item index and item key. New rows placed anywhere but at the end shift the
 * keys behind them.
 */
using static BeautyDuel.Game.Content.Wardrobe.ClothPattern;
using static BeautyDuel.Game.Content.Wardrobe.WardrobeColors;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// Socks and tights, and shoes. The socks list puts the nineteen socks first and the tights after,
/// so the dress-up's sparkle moves from the feet to the legs where the tights begin (entry 20).
/// </summary>
internal static class WardrobeLegwear
{
    /// <summary>
    /// Kept in step with the socks table by hand: the table has 19 rows, so socks take indexes 0 to
    /// 18 and the first pair of tights is at index 19. Adding or removing a sock means changing
    /// this number too.
    /// </summary>
    public const int SockCount = 19;

    public static IEnumerable<WardrobeItem> Socks()
    {
        (string Shin, ClothColors C, ClothPattern P)[] socks =
        {
            ("SockKnee", Pearl, Plain), ("SockAnkle", Rose, Plain), ("SockKnee", Rose, Hearts), ("SockAnkle", Sky, Dots), ("SockKnee", Lilac, Stripes),
            ("SockAnkle", Sunny, Stars), ("SockKnee", Mint, Dots), ("SockKnee", Pearl, Lace), ("SockAnkle", Peach, Hearts), ("SockKnee", Navy, Stripes),
            ("SockKnee", Cream, Glitter), ("SockAnkle", Coral, Plain), ("SockKnee", Ink, Stripes), ("SockKnee", Toxic, Stripes), ("SockAnkle", Leather, Studs),
            ("SockKnee", Tartan, Plaid), ("SockKnee", HotPink, Leopard), ("SockAnkle", Electric, Stars), ("SockKnee", Ink, Net),
        };
        (ClothColors C, ClothPattern P)[] tights =
        {
            (Pearl, Plain), (Rose, Dots), (Lilac, Glitter), (Cream, Lace), (Ink, Net), (Leather, Plain), (HotPink, Net), (Plum, Stripes), (Tartan, Plaid),
        };
        // The range [4..] cuts the leading "Sock" from the art name, so "SockKnee" in Pearl and
        // Plain becomes "SocksLong1KneePearlPlain". An art name shorter than four characters would
        // throw here. Concat keeps the tights behind the last sock; they have no shin choice, so
        // colour and print alone tell their names apart.
        var all = socks.Select(s => WardrobeItem.Of($"SocksLong1{s.Shin[4..]}{s.C.Name}{s.P}", ClothCuts.Socks(s.Shin), s.C, s.P))
            .Concat(tights.Select(t => WardrobeItem.Of($"PantyHoes1{t.C.Name}{t.P}", ClothCuts.Tights(), t.C, t.P)));
        return all;
    }

    /// <summary>
    /// Shaft is set for the two boot variants and null for the other shoes, which are a foot piece
    /// only.
    /// </summary>
    public static IEnumerable<WardrobeItem> Shoes()
    {
        // Boots fill holder 1, "HighHeels" holder 2, every other shoe holder 3.
        (string Variant, string Foot, string? Shaft, ClothColors C, ClothPattern P)[] looks =
        {
            ("HighHeels1", "HeelFoot", null, Rose, Plain), ("Snickers1", "SneakerFoot", null, Pearl, Plain), ("Ballerina1", "FlatFoot", null, Lilac, Plain),
            ("Boots1", "BootFoot", "BootShaft", Cream, Plain), ("HighHeels1", "HeelFoot", null, Ruby, Glitter), ("Snickers1", "SneakerFoot", null, Sky, Stars),
            ("Ballerina1", "FlatFoot", null, Pearl, Lace), ("HighHeels1", "HeelFoot", null, Pearl, Glitter), ("Boots1Short", "BootFoot", "BootShaftShort", Peach, Dots),
            ("Snickers1", "SneakerFoot", null, Mint, Hearts), ("Ballerina1", "FlatFoot", null, Rose, Dots),
            ("Boots1", "BootFoot", "BootShaft", Leather, Plain), ("Boots1", "BootFoot", "BootShaft", Leather, Studs), ("Boots1Short", "BootFoot", "BootShaftShort", Ink, Studs),
            ("Snickers1", "SneakerFoot", null, Ink, Stars), ("HighHeels1", "HeelFoot", null, Ink, Studs), ("Boots1", "BootFoot", "BootShaft", Tartan, Plaid),
            ("Snickers1", "SneakerFoot", null, Toxic, Leopard), ("Boots1Short", "BootFoot", "BootShaftShort", HotPink, Glitter),
        };
        // The shaft is not in the name; "Boots1" and "Boots1Short" tell the two heights apart, as
        // in "Boots1ShortPeachDots".
        return looks.Select(l => WardrobeItem.Of($"{l.Variant}{l.C.Name}{l.P}", ClothCuts.Shoes(l.Foot, l.Shaft), l.C, l.P));
    }
}
