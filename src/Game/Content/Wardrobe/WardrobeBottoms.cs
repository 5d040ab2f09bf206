/*
 * Turns tables of looks into pants, shorts and skirts: each row names its drawings, colours and
 * print, ClothCuts lays the drawings out on the bones, and WardrobeItem.Of gets the name, pieces,
 * colours and print. The print's enum name is part of the item name, so renaming a ClothPattern
 * member renames items too.
 */
using static BeautyDuel.Game.Content.Wardrobe.ClothPattern;
using static BeautyDuel.Game.Content.Wardrobe.WardrobeColors;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>Pants and jeans, shorts of three lengths, skirts of five shapes.</summary>
internal static class WardrobeBottoms
{
    public static IEnumerable<WardrobeItem> Pants()
    {
        (bool Jeans, string? Lower, ClothColors C, ClothPattern P)[] looks =
        {
            (false, null, Cream, Plain), (true, null, Denim, Plain), (false, "PantsFlare", Rose, Plain), (true, "PantsFlare", Sky, Plain),
            (false, null, Navy, Stripes), (false, "PantsFlare", Lilac, Dots), (true, null, Pearl, Glitter), (false, null, Mint, Stars),
            (true, null, Ink, Plain), (true, null, Leather, Studs), (false, null, Tartan, Plaid), (true, "PantsFlare", Storm, Stars),
            (false, null, Toxic, Leopard), (false, null, Plum, Glitter),
        };
        // A null Lower lets ClothCuts.Pants pick the lower leg that matches the kind, JeansLower
        // or PantsLower. Any other value adds "Flare" to the name, whatever the file: the Sky row
        // gives "Jeans1", the colour's name, "Plain", "Flare".
        return looks.Select(l => WardrobeItem.Of($"{(l.Jeans ? "Jeans1" : "Pants1")}{l.C.Name}{l.P}{(l.Lower != null ? "Flare" : "")}",
            ClothCuts.Pants(l.Jeans, l.Lower), l.C, l.P));
    }

    public static IEnumerable<WardrobeItem> Shorts()
    {
        (string Variant, string Leg, bool Jeans, ClothColors C, ClothPattern P)[] looks =
        {
            ("Shorts1", "ShortsLegShort", true, Denim, Plain), ("ShortsLong1", "ShortsLegLong", false, Cream, Plain), ("ShortsWide1", "ShortsLegWide", false, Rose, Dots),
            ("Shorts1", "ShortsLegShort", false, Sunny, Hearts), ("ShortsLong1", "ShortsLegLong", false, Mint, Stripes), ("ShortsWide1", "ShortsLegWide", false, Lilac, Lace),
            ("Shorts1", "ShortsLegShort", false, Pearl, Glitter), ("ShortsWide1", "ShortsLegWide", false, Sky, Stars),
            ("Shorts1", "ShortsLegShort", true, Ink, Studs), ("ShortsLong1", "ShortsLegLong", true, Storm, Plain), ("ShortsWide1", "ShortsLegWide", false, Tartan, Plaid),
            ("Shorts1", "ShortsLegShort", false, HotPink, Leopard), ("ShortsLong1", "ShortsLegLong", false, Leather, Net),
        };
        // Jeans only picks the hip drawing and is not in the name, so two rows differing in that
        // alone would share one. Variant and Leg go in fixed pairs, such as ShortsWide1 with
        // ShortsLegWide.
        return looks.Select(l => WardrobeItem.Of($"{l.Variant}{l.C.Name}{l.P}", ClothCuts.Shorts(l.Leg, l.Jeans), l.C, l.P));
    }

    public static IEnumerable<WardrobeItem> Skirts()
    {
        // "Dress5" in a skirt's name puts it on the second skirt holder.
        (string Variant, string Shape, ClothColors C, ClothPattern P)[] looks =
        {
            ("SkirtStyle1", "SkirtPleat", Rose, Plain), ("SkirtStyle1", "SkirtTutu", Lilac, Glitter), ("SkirtStyle1", "SkirtPencil", Navy, Plain),
            ("SkirtStyle1", "SkirtTiered", Sunny, Dots), ("Dress5Skirt", "SkirtFlareShort", Sky, Hearts), ("SkirtStyle1", "SkirtPleat", Mint, Stripes),
            ("SkirtStyle1", "SkirtTutu", Pearl, Lace), ("Dress5Skirt", "SkirtTiered", Peach, Stars),
            ("SkirtStyle1", "SkirtPleat", Tartan, Plaid), ("SkirtStyle1", "SkirtTutu", Ink, Net), ("Dress5Skirt", "SkirtPencil", Leather, Studs),
            ("SkirtStyle1", "SkirtPleat", HotPink, Leopard), ("Dress5Skirt", "SkirtFlareShort", Electric, Glitter), ("SkirtStyle1", "SkirtTiered", Blood, Lace),
        };
        // The shape is in the name because one variant covers several shapes: the Sky row gives
        // "Dress5Skirt", "SkirtFlareShort", the colour's name, "Hearts".
        return looks.Select(l => WardrobeItem.Of($"{l.Variant}{l.Shape}{l.C.Name}{l.P}", ClothCuts.Skirt(l.Shape), l.C, l.P));
    }
}
