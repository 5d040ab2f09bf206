using BeautyDuel.Game.Character;
using static BeautyDuel.Game.Character.ECategoryTier;
using static BeautyDuel.Game.Character.EValueMultiplier;
using static BeautyDuel.Game.Content.Wardrobe.WardrobeColors;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// Hair styles: the girls' own long, ponytail and bob drawings mixed with the wardrobe's curls,
/// buns, puffs, pigtails, spikes and crest, in natural and bright colours. Each hair type
/// ("Hair1S" for the first holder, "Hair2" … "Hair10") has at least one style.
/// </summary>
internal static class WardrobeHair
{
    private const string G = "Girls/Hair/";

    private static readonly (string Type, ArtPiece?[] Cut)[] Styles =
    {
        ("Hair1S", ClothCuts.Hair(G + "PonyBack", G + "PonyFront", G + "LongSide", G + "PonyTie", G + "PonyTail")),
        ("Hair2", ClothCuts.Hair(G + "LongBack", G + "LongFront", G + "LongSide")),
        ("Hair3", ClothCuts.Hair(G + "BobBack", G + "BobFront", G + "BobSide")),
        ("Hair4", ClothCuts.Hair(G + "BobBack", G + "LongFront", null, "HairBunTop")),
        ("Hair5", ClothCuts.Hair(G + "BobBack", G + "BobFront", "HairPigtail")),
        ("Hair6", ClothCuts.Hair("HairCurlyBack", G + "LongFront", G + "LongSide")),
        ("Hair7", ClothCuts.Hair(G + "BobBack", "HairSpikyFront", G + "BobSide")),
        ("Hair8", ClothCuts.Hair(G + "BobBack", "HairSpikyFront", null, "HairMohawk")),
        ("Hair9", ClothCuts.Hair(G + "LongBack", "HairSpikyFront", G + "LongSide")),
        ("Hair10", ClothCuts.Hair(G + "BobBack", G + "BobFront", "HairPuffSide")),
    };

    private static readonly (int Style, ClothColors Colors, ECategoryTier Tier, EValueMultiplier Multiplier)[] Looks =
    {
        (0, Blonde, Low, Free), (1, Brown, Low, Free), (2, Raven, Low, Free), (3, Ginger, Mid, Free), (4, Strawberry, Mid, Video),
        (5, Brown, Mid, Video), (6, Violet, Mid, Video), (7, Flame, High, Video), (8, Teal, High, Exp), (9, Blonde, Mid, Free),
        (1, Strawberry, High, Exp), (2, Violet, Mid, Video), (5, Blonde, High, Video), (0, Raven, Low, Video), (8, Raven, Mid, Free),
        (9, Teal, High, Video),
    };

    public static IEnumerable<WardrobeItem> All()
    {
        // The head drawn under a style in its list picture, and the order its pieces are stacked in.
        int[] stack = { 0, 5, 2, 3, 1, 4 };
        foreach (var (style, colors, tier, multiplier) in Looks)
        {
            var (type, cut) = Styles[style];
            var styles = new List<EItemStyles>(colors.Styles);
            yield return new WardrobeItem($"{type}Style{colors.Name}", cut, colors, ClothPattern.Plain, tier, multiplier, styles)
            {
                ThumbnailBackdrop = "Girls/Body/Head.svg",
                ThumbnailOrder = stack,
            };
        }
    }
}
