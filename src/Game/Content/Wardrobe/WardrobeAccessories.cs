/*
 * Builds the accessories that are one hung drawing each, from tables of shape, colours, tier and
 * multiplier. Each public method hands its table to Make, which turns a row into a WardrobeItem;
 * Stone, or the local L for bags, first sets the trim colour on a copy of a shared palette. Tier
 * and multiplier are written out per row here, not taken from ClothPatterns.Worth. Item names are
 * put together from shape and colour name, so within these tables that pair has to be unique.
 */
using BeautyDuel.Game.Character;
using static BeautyDuel.Game.Character.ECategoryTier;
using static BeautyDuel.Game.Character.EValueMultiplier;
using static BeautyDuel.Game.Content.Wardrobe.WardrobeColors;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>Jewellery, sunglasses, tiaras and bags: each shape in a few metals and stones (or leathers).</summary>
internal static class WardrobeAccessories
{
    /// <summary>
    /// Densities are pixels per world unit, so a larger number makes the same drawing smaller: 180
    /// pixels span 0.5 units at 360 and 0.9 at 200.
    /// </summary>
    private const float Face = 360f;
    /// <summary>
    /// Tiaras use this density as well as necklaces, so changing it resizes both.
    /// </summary>
    private const float Chest = 300f;
    private const float Hand = 200f;

    /// <summary>
    /// The shape is used twice, as part of the item's name and as the drawing's file name without
    /// ".svg", so renaming a shape means renaming its file. Select is lazy: the items are made
    /// while the result is enumerated, and made again on each further pass.
    /// </summary>
    private static IEnumerable<WardrobeItem> Make(string prefix, float density, params (string Shape, ClothColors C, ECategoryTier T, EValueMultiplier M)[] looks) =>
        looks.Select(l => WardrobeItem.Sprite($"{prefix}{l.Shape}{l.C.Name}", ClothCuts.Hung(l.Shape, density), l.C, l.T, l.M));

    /// <summary>
    /// The copy keeps the metal's main, shade, line and light, and only the trim, which also
    /// colours the gem gradient, becomes the stone. Styles that are passed replace the metal's list
    /// rather than add to it; with none passed the metal's own list stays.
    /// </summary>
    private static ClothColors Stone(ClothColors metal, string stone, params EItemStyles[] styles) =>
        metal with { Name = metal.Name + StoneName(stone), Trim = stone, Styles = styles.Length > 0 ? styles : metal.Styles };

    /// <summary>
    /// The match is on the exact text, upper case included. A new stone needs an arm here, because
    /// all unlisted ones are called Dark, and two of them on the same metal and shape would end up
    /// with the same item name.
    /// </summary>
    private static string StoneName(string stone) => stone switch
    {
        "#FF5FA2" => "Pink", "#5FB4FF" => "Blue", "#B46CFF" => "Violet", "#E8344E" => "Red", "#3DD68C" => "Green", "#FFF8F0" => "Pearl", _ => "Dark",
    };

    public static IEnumerable<WardrobeItem> Earrings() => Make("", Face,
        ("EarStud", Gold, Low, Free), ("EarHoop", Gold, Low, Free), ("EarDrop", Stone(Silver, "#FFF8F0", EItemStyles.Classy), Mid, Free),
        ("EarHeart", Stone(RoseGold, "#FF5FA2"), Mid, Video), ("EarStar", Stone(Gold, "#5FB4FF"), Mid, Video), ("EarDrop", Stone(Gold, "#B46CFF"), High, Video),
        ("EarStud", Stone(Silver, "#5FB4FF"), Low, Video), ("EarHeart", Stone(Gold, "#E8344E"), High, Exp),
        ("EarSpike", Silver, Low, Free), ("EarHoop", Jet, Mid, Free), ("EarSpike", Jet, Mid, Video), ("EarStar", Neon, Mid, Video),
        ("EarStud", Stone(Jet, "#E8344E"), Low, Video), ("EarHoop", Stone(Silver, "#3DD68C", EItemStyles.Punk), High, Exp));

    public static IEnumerable<WardrobeItem> Necklaces() => Make("", Chest,
        ("NeckPearls", Stone(Silver, "#FFF8F0", EItemStyles.Classy), Mid, Free), ("NeckPendant", Gold, Low, Free), ("NeckStar", Stone(Gold, "#5FB4FF"), Mid, Video),
        ("NeckPendant", Stone(RoseGold, "#FF5FA2"), Mid, Video), ("NeckPearls", Stone(Gold, "#FF5FA2"), High, Video), ("NeckStar", Stone(Silver, "#B46CFF"), High, Exp),
        ("NeckChoker", Jet, Low, Free), ("NeckChain", Silver, Mid, Free), ("NeckChoker", Stone(Jet, "#E8344E"), Mid, Video),
        ("NeckChain", Stone(Jet, "#3DD68C"), Mid, Video), ("NeckChoker", Neon, High, Video), ("NeckChain", Stone(Gold, "#E8344E", EItemStyles.Punk), High, Exp));

    /// <summary>
    /// Silver serves both styles here: the heart and star frames pass Classy, the visor passes
    /// Punk.
    /// </summary>
    public static IEnumerable<WardrobeItem> Sunglasses() => Make("", Face,
        ("GlassRound", Stone(Gold, "#5FB4FF"), Low, Free), ("GlassHeart", Stone(RoseGold, "#FF5FA2"), Mid, Free), ("GlassCat", Stone(Gold, "#B46CFF"), Mid, Video),
        ("GlassStar", Stone(Silver, "#FF5FA2", EItemStyles.Classy), Mid, Video), ("GlassHeart", Stone(Silver, "#E8344E", EItemStyles.Classy), High, Video),
        ("GlassCat", Stone(RoseGold, "#3DD68C"), High, Exp),
        ("GlassRound", Jet, Low, Free), ("GlassVisor", Stone(Silver, "#5FB4FF", EItemStyles.Punk), Mid, Video), ("GlassStar", Neon, Mid, Video),
        ("GlassVisor", Jet, Mid, Free), ("GlassCat", Stone(Jet, "#FF5FA2"), High, Video), ("GlassHeart", Stone(Jet, "#3DD68C"), High, Exp));

    public static IEnumerable<WardrobeItem> Tiaras() => Make("", Chest,
        ("TiaraCrown", Gold, Mid, Free), ("TiaraFlower", Stone(RoseGold, "#FF5FA2"), Low, Free), ("TiaraStar", Stone(Silver, "#5FB4FF", EItemStyles.Classy), Mid, Video),
        ("TiaraCrown", Stone(Silver, "#B46CFF", EItemStyles.Classy), High, Video), ("TiaraFlower", Stone(Gold, "#B46CFF"), Mid, Video), ("TiaraStar", Stone(Gold, "#FF5FA2"), High, Exp),
        ("TiaraSpike", Jet, Low, Free), ("TiaraCatEars", Stone(Jet, "#FF5FA2"), Mid, Free), ("TiaraSpike", Stone(Silver, "#E8344E", EItemStyles.Punk), Mid, Video),
        ("TiaraCatEars", Neon, High, Video), ("TiaraSpike", Stone(Jet, "#3DD68C"), High, Exp));

    public static IEnumerable<WardrobeItem> Bags()
    {
        // Unlike Stone this leaves the name alone, so the trim does not show in the item's name: a
        // second bag of the same shape and leather would repeat a name even with another trim.
        ClothColors L(ClothColors c, string stone) => c with { Trim = stone };
        return Make("", Hand,
            ("BagHand", L(Rose, "#FFD966"), Low, Free), ("BagHeart", L(Coral, "#FFF8F0"), Mid, Free), ("BagRound", L(Sky, "#FF5FA2"), Low, Free),
            ("BagStar", L(Sunny, "#5FB4FF"), Mid, Video), ("BagHand", L(Pearl, "#FF5FA2"), Mid, Video), ("BagHeart", L(Lilac, "#FFD966"), High, Video),
            ("BagRound", L(Mint, "#FFFFFF"), Mid, Free), ("BagHand", L(Navy, "#FFD966"), High, Exp),
            ("BagBox", L(Ink, "#FFE14F"), Low, Free), ("BagHand", L(Leather, "#E8344E"), Mid, Free), ("BagBox", L(HotPink, "#1E1A22"), Mid, Video),
            ("BagStar", L(Electric, "#FFE14F"), Mid, Video), ("BagHeart", L(Blood, "#1E1A22"), High, Video), ("BagBox", L(Toxic, "#FF4FA8"), High, Exp));
    }
}
