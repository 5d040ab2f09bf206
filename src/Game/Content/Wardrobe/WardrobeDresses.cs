/*
 * Lists the dresses as compact tables and turns them into wardrobe items on request. Each cut
 * fixes a variant word and a skirt, and its looks add bodice, sleeve, colours and print. All walks
 * the cuts and then their looks, so table order is catalog order. Item keys are made from those
 * positions, which means a look inserted or moved shifts the key of each dress after it.
 */
using static BeautyDuel.Game.Content.Wardrobe.ClothPattern;
using static BeautyDuel.Game.Content.Wardrobe.WardrobeColors;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// The dresses, eight per cut in list order, because the dress-up's sparkle follows the list
/// position: short and wide first, then short and slim, long ball gowns, long slim gowns.
/// </summary>
internal static class WardrobeDresses
{
    /// <summary>
    /// Sleeve is null for the strap and corset bodices, while each "BodiceTee" look names one.
    /// </summary>
    private readonly record struct Look(string Bodice, string? Sleeve, ClothColors Colors, ClothPattern Pattern);

    /// <summary>
    /// The first three cuts hold eight looks each, at indexes 0 to 23. "Dress4" and "Dress5" share
    /// one skirt and hold four each, at 24 to 27 and 28 to 31, so together they fill the last block
    /// of eight.
    /// </summary>
    private static readonly (string Variant, string Skirt, Look[] Looks)[] Cuts =
    {
        ("Dress1", "SkirtFlareShort", new Look[]
        {
            new("BodiceStrap", null, Rose, Plain), new("BodiceTee", "SleevePuff", Sky, Dots), new("BodiceStrap", null, Mint, Lace),
            new("BodiceTee", "SleeveShort", Sunny, Hearts), new("BodiceCorset", null, Ink, Studs), new("BodiceStrap", null, HotPink, Leopard),
            new("BodiceTee", "SleeveShort", Tartan, Plaid), new("BodiceCorset", null, Electric, Glitter),
        }),
        ("Dress2", "SkirtSlimShort", new Look[]
        {
            new("BodiceTee", "SleeveShort", Lilac, Plain), new("BodiceStrap", null, Peach, Stripes), new("BodiceTee", "SleevePuff", Pearl, Lace),
            new("BodiceStrap", null, Coral, Stars), new("BodiceCorset", null, Blood, Plain), new("BodiceTee", "SleeveShort", Leather, Studs),
            new("BodiceStrap", null, Toxic, Stripes), new("BodiceCorset", null, Plum, Leopard),
        }),
        ("Dress3", "SkirtBallLong", new Look[]
        {
            new("BodiceStrap", null, Pearl, Glitter), new("BodiceTee", "SleevePuff", Rose, Lace), new("BodiceStrap", null, Sky, Stars),
            new("BodiceTee", "SleevePuff", Lilac, Dots), new("BodiceCorset", null, Ink, Glitter), new("BodiceStrap", null, Plum, Stars),
            new("BodiceCorset", null, Blood, Lace), new("BodiceTee", "SleeveShort", Electric, Plain),
        }),
        ("Dress4", "SkirtSlimLong", new Look[]
        {
            new("BodiceStrap", null, Ruby, Plain), new("BodiceTee", "SleeveShort", Navy, Dots), new("BodiceStrap", null, Mint, Glitter),
            new("BodiceTee", "SleevePuff", Cream, Lace),
        }),
        ("Dress5", "SkirtSlimLong", new Look[]
        {
            new("BodiceCorset", null, Leather, Studs), new("BodiceStrap", null, HotPink, Glitter), new("BodiceCorset", null, Tartan, Plaid),
            new("BodiceStrap", null, Storm, Stripes),
        }),
    };

    public static IEnumerable<WardrobeItem> All()
    {
        // The name leaves out bodice and sleeve, so a colour and print pair must not repeat within
        // a variant: KeyOf would find just the first of the two.
        foreach (var (variant, skirt, looks) in Cuts)
            foreach (var l in looks)
                yield return WardrobeItem.Of($"{variant}{l.Colors.Name}{l.Pattern}", ClothCuts.Dress(l.Bodice, skirt, l.Sleeve), l.Colors, l.Pattern);
    }
}
