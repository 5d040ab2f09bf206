/*
 * Builds the blouses, shirts and jackets by pairing a few cuts with many colours and prints. Each
 * method makes its cuts once, lists the looks in button order and maps them through
 * WardrobeItem.Of, which works out worth and styles. Items of one cut hold the same piece array,
 * so changing an array in place would alter all of them. Row order sets the item keys, so moving a
 * row changes keys.
 */
using static BeautyDuel.Game.Content.Wardrobe.ClothPattern;
using static BeautyDuel.Game.Content.Wardrobe.WardrobeColors;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>Blouses, shirts and jackets: a few cuts, many colours and prints.</summary>
internal static class WardrobeTops
{
    /// <summary>
    /// All four cuts share the "Blouse1" prefix, so each colour and print pair may appear just once
    /// in the table, whatever its cut; otherwise two blouses would get one name.
    /// </summary>
    public static IEnumerable<WardrobeItem> Blouses()
    {
        var puff = ClothCuts.Top("TopBlouse", "SleevePuff");
        var longSleeve = ClothCuts.Top("TopBlouse", "SleeveLong", true);
        // A null sleeve makes this cut sleeveless; the next one is the same top with short
        // sleeves.
        var ruffle = ClothCuts.Top("TopRuffle", null);
        var ruffleShort = ClothCuts.Top("TopRuffle", "SleeveShort");
        (ArtPiece?[] Cut, ClothColors C, ClothPattern P)[] looks =
        {
            (puff, Pearl, Plain), (ruffle, Rose, Plain), (puff, Sky, Dots), (longSleeve, Cream, Stripes), (ruffleShort, Lilac, Lace),
            (puff, Mint, Hearts), (ruffle, Sunny, Stars), (longSleeve, Navy, Dots), (ruffleShort, Peach, Glitter), (puff, Coral, Lace),
            (ruffle, Ink, Lace), (longSleeve, Plum, Studs), (puff, HotPink, Leopard), (ruffleShort, Leather, Net), (longSleeve, Tartan, Plaid),
        };
        return looks.Select(l => WardrobeItem.Of($"Blouse1{l.C.Name}{l.P}", l.Cut, l.C, l.P));
    }

    /// <summary>
    /// Tees are named "Shirt1", while tanks and sweaters both go under "Shirt2". A tank and a
    /// sweater must therefore not share a colour and print pair, or their names would collide.
    /// </summary>
    public static IEnumerable<WardrobeItem> Shirts()
    {
        var tee = ClothCuts.Top("TopTee", "SleeveShort");
        var tank = ClothCuts.Top("TopTank", null);
        var sweater = ClothCuts.Top("TopSweater", "SleeveLong", true);
        (string Variant, ArtPiece?[] Cut, ClothColors C, ClothPattern P)[] looks =
        {
            ("Shirt1", tee, Sky, Plain), ("Shirt1", tee, Sunny, Stripes), ("Shirt2", tank, Rose, Dots), ("Shirt2", sweater, Cream, Hearts),
            ("Shirt1", tee, Mint, Stars), ("Shirt2", tank, Lilac, Glitter), ("Shirt2", sweater, Peach, Stripes), ("Shirt1", tee, Pearl, Lace),
            ("Shirt1", tee, Ink, Plain), ("Shirt2", tank, Leather, Studs), ("Shirt1", tee, Toxic, Stripes), ("Shirt2", sweater, Tartan, Plaid),
            ("Shirt2", tank, HotPink, Leopard), ("Shirt1", tee, Electric, Stars), ("Shirt2", sweater, Storm, Stripes), ("Shirt1", tee, Blood, Net),
        };
        return looks.Select(l => WardrobeItem.Of($"{l.Variant}{l.C.Name}{l.P}", l.Cut, l.C, l.P));
    }

    /// <summary>
    /// The Fur flag, not a cut, is stored in each row because it decides two things at the end: the
    /// name prefix and the pieces.
    /// </summary>
    public static IEnumerable<WardrobeItem> Jackets()
    {
        var jacket = ClothCuts.Jacket(fur: false);
        var fur = ClothCuts.Jacket(fur: true);
        (bool Fur, ClothColors C, ClothPattern P)[] looks =
        {
            (false, Denim, Plain), (false, Navy, Plain), (true, Cream, Plain), (false, Rose, Dots), (false, Mint, Stripes), (true, Lilac, Glitter),
            (false, Pearl, Lace), (false, Sunny, Hearts), (true, Rose, Lace), (false, Leather, Plain), (false, Leather, Studs), (false, Denim, Studs),
            (true, Ink, Leopard), (false, Tartan, Plaid), (false, Plum, Stars), (true, HotPink, Glitter), (false, Ink, Net), (false, Electric, Studs),
        };
        // Prefix and cut are picked from the same flag so they cannot disagree: (true, Ink,
        // Leopard) gives "FurCoat1InkLeopard" with the fur pieces, and (false, Ink, Net) gives
        // "ZJacket1InkNet" with the plain ones.
        return looks.Select(l => WardrobeItem.Of($"{(l.Fur ? "FurCoat1" : "ZJacket1")}{l.C.Name}{l.P}", l.Fur ? fur : jacket, l.C, l.P));
    }
}
