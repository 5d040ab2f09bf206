/*
 * Supplies the palettes that the item tables pair with cuts and prints. Each palette travels into
 * a WardrobeItem whole: its name becomes part of the item's name, its tones go with each piece
 * when the art is filled, and its style tags become the item's styles. WardrobeItem.Of copies
 * those tags and may add the one a print leans to, while hair and sprite items take them as they
 * stand. An edit here therefore reaches every item that uses the palette, in pictures, names and
 * styles alike.
 */
using static BeautyDuel.Game.Character.EItemStyles;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>The colour sets of the wardrobe: soft pastels and jewel tones for Classy, black, neon and deep reds for Punk.</summary>
public static class WardrobeColors
{
    /// <summary>
    /// The five tones are positional. In each palette the first three run from lighter to darker,
    /// the fourth is at least as light as the first, and the fifth is the accent. The name is
    /// spliced into item names, so Rose with a plain print in the first dress cut gives
    /// "Dress1RosePlain"; renaming a palette renames those items, and WardrobeCatalog.KeyOf looks
    /// items up by exact name.
    /// </summary>
    public static readonly ClothColors Rose = new("Rose", "#FF9FC6", "#F06FA3", "#C8407A", "#FFE1EE", "#FFFFFF", Classy);
    public static readonly ClothColors Lilac = new("Lilac", "#C7A8FF", "#A07CF0", "#6C4CC0", "#EEE4FF", "#FFFFFF", Classy);
    public static readonly ClothColors Sky = new("Sky", "#8FD3FF", "#5FB4F0", "#3A8FD0", "#D6F0FF", "#FFFFFF", Classy);
    public static readonly ClothColors Mint = new("Mint", "#8EE6C4", "#5CC9A2", "#2F8F6E", "#D4F7EA", "#FFFFFF", Classy);
    public static readonly ClothColors Sunny = new("Sunny", "#FFE07A", "#F5BE3C", "#C08A1C", "#FFF6CF", "#FF8FB8", Classy);
    public static readonly ClothColors Peach = new("Peach", "#FFC09F", "#F79A72", "#C8623E", "#FFE6D8", "#FFFFFF", Classy);
    /// <summary>
    /// The first tone is already pure white, so the fourth can only equal it; the pink accent is
    /// the same value as the first tone of Rose.
    /// </summary>
    public static readonly ClothColors Pearl = new("Pearl", "#FFFFFF", "#E6E0F0", "#A094B8", "#FFFFFF", "#FF9FC6", Classy);
    public static readonly ClothColors Coral = new("Coral", "#FF8A8A", "#F06464", "#C03A4A", "#FFD6D6", "#FFF2B3", Classy);
    public static readonly ClothColors Navy = new("Navy", "#5C74C8", "#3F56A8", "#24366E", "#9FB2EC", "#FFFFFF", Classy);
    public static readonly ClothColors Ruby = new("Ruby", "#E8506E", "#C8304E", "#86182E", "#FF9AB0", "#FFD86B", Classy);
    /// <summary>
    /// Carries both tags, so a print leaning to either style adds nothing in WardrobeItem.Of, which
    /// skips a style already present.
    /// </summary>
    public static readonly ClothColors Denim = new("Denim", "#6F9BE0", "#4C78C4", "#2D4F8E", "#A9C6F2", "#F5BE3C", Classy, Punk);
    public static readonly ClothColors Cream = new("Cream", "#F6E7CF", "#E4CBA6", "#9C7A52", "#FFF8EC", "#C8407A", Classy);
    public static readonly ClothColors Ink = new("Ink", "#4A4452", "#2E2934", "#121016", "#7A7088", "#FF4FA8", Punk);
    public static readonly ClothColors Leather = new("Leather", "#3C3840", "#26222A", "#0C0A0E", "#6E6878", "#D8DCE6", Punk);
    public static readonly ClothColors Plum = new("Plum", "#8A3A94", "#6A2474", "#3E1046", "#C07ACB", "#39F0C8", Punk);
    /// <summary>
    /// Bright palettes such as this one, Toxic and Blood use a near-black accent, the reverse of
    /// Ink, whose dark tones carry a bright one.
    /// </summary>
    public static readonly ClothColors HotPink = new("HotPink", "#FF4FA8", "#E0287E", "#8E0A4A", "#FF9CD0", "#1E1A22", Punk);
    public static readonly ClothColors Toxic = new("Toxic", "#B6F03C", "#8ACC1E", "#4A7A08", "#E4FFA8", "#1E1A22", Punk);
    public static readonly ClothColors Electric = new("Electric", "#7B5CFF", "#5A3CE0", "#2E1A8E", "#B8A8FF", "#FFE14F", Punk);
    public static readonly ClothColors Blood = new("Blood", "#C8243E", "#9A1428", "#520812", "#F06A80", "#1E1A22", Punk);
    public static readonly ClothColors Tartan = new("Tartan", "#D83A4A", "#A82232", "#4A0E16", "#F08A94", "#FFD84F", Punk);
    public static readonly ClothColors Storm = new("Storm", "#8C94A8", "#6A7288", "#3A4054", "#C4CAD8", "#FF4FA8", Punk);

    // Metals for jewellery and frames; the trim is the stone or the lens.
    public static readonly ClothColors Gold = new("Gold", "#FFD966", "#E0A93A", "#9A6A1C", "#FFF3C4", "#FF5FA2", Classy);
    public static readonly ClothColors Silver = new("Silver", "#E4E8F0", "#A9B0C0", "#5E6478", "#FFFFFF", "#5FB4FF", Classy, Punk);
    public static readonly ClothColors RoseGold = new("RoseGold", "#F7C6B8", "#D9917F", "#9A5A4A", "#FFE8E0", "#B46CFF", Classy);
    public static readonly ClothColors Jet = new("Jet", "#4A4450", "#2A2430", "#0E0A12", "#8A8098", "#E8344E", Punk);
    /// <summary>
    /// The first four tones equal those of Leather and only the accent differs, but the values are
    /// written out twice, so a change to one does not follow in the other.
    /// </summary>
    public static readonly ClothColors Neon = new("Neon", "#3C3840", "#26222A", "#0C0A0E", "#6E6878", "#3DF0A0", Punk);

    /// <summary>Hair colours (light, main, shade, outline, shine).</summary>
    public static readonly ClothColors Blonde = new("Blonde", "#F9CB63", "#E0A23A", "#B57624", "#FFE7A3", "#FFF4CF", Classy);
    public static readonly ClothColors Brown = new("Brown", "#6E4630", "#4F301F", "#2F1A10", "#9A6A4A", "#B58A6A", Classy);
    /// <summary>
    /// Hair items copy these tags directly with no print involved, so all three Raven styles in the
    /// hair list count as both Classy and Punk.
    /// </summary>
    public static readonly ClothColors Raven = new("Raven", "#2E2440", "#1D1628", "#0E0A14", "#5A4A7A", "#7A6A9A", Classy, Punk);
    public static readonly ClothColors Ginger = new("Ginger", "#E0703A", "#B8501E", "#7A3010", "#F4A070", "#FFD0A8", Classy);
    public static readonly ClothColors Strawberry = new("Strawberry", "#FF8FC0", "#E8609E", "#A83070", "#FFC4DE", "#FFF0F6", Classy, Punk);
    public static readonly ClothColors Violet = new("Violet", "#A070F0", "#7A48D0", "#4A2490", "#CBB0FF", "#F0E6FF", Punk);
    public static readonly ClothColors Teal = new("Teal", "#3CC8C0", "#1E9A94", "#0E5A56", "#8EE8E2", "#E0FFFC", Punk);
    public static readonly ClothColors Flame = new("Flame", "#F03A4A", "#B81E30", "#6A0A16", "#FF8A90", "#FFD0D4", Punk);
}
