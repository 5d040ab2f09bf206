using BeautyDuel.Game.Character;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// One catalog element as the wardrobe defines it. A template item has one piece per child of
/// the rig holder it goes into (null where the item has nothing there); a sprite item has a
/// single piece hung at its own (0, 0). <see cref="Name"/> becomes the template's node name and
/// carries the variant word that picks the holder.
/// </summary>
public sealed record WardrobeItem(
    string Name,
    IReadOnlyList<ArtPiece?> Pieces,
    ClothColors Colors,
    ClothPattern Pattern,
    ECategoryTier Tier,
    EValueMultiplier Multiplier,
    IReadOnlyList<EItemStyles> Styles)
{
    /// <summary>Drawn behind the pieces in the list picture only (a head under a hair style).</summary>
    public string? ThumbnailBackdrop { get; init; }

    /// <summary>Piece order in the list picture (front-most last); null keeps the holder's order.</summary>
    public IReadOnlyList<int>? ThumbnailOrder { get; init; }

    /// <summary>An item whose worth and styles follow its print and colours.</summary>
    public static WardrobeItem Of(string name, IReadOnlyList<ArtPiece?> pieces, ClothColors colors, ClothPattern pattern = ClothPattern.Plain)
    {
        var (tier, multiplier) = ClothPatterns.Worth(pattern);
        var styles = colors.Styles.ToList();
        if (ClothPatterns.Leaning(pattern) is { } lean && !styles.Contains(lean)) styles.Add(lean);
        styles.Sort();
        return new WardrobeItem(name, pieces, colors, pattern, tier, multiplier, styles);
    }

    /// <summary>A sprite item with an explicit worth.</summary>
    public static WardrobeItem Sprite(string name, ArtPiece piece, ClothColors colors, ECategoryTier tier, EValueMultiplier multiplier) =>
        new(name, new[] { piece }, colors, ClothPattern.Plain, tier, multiplier, colors.Styles);
}
