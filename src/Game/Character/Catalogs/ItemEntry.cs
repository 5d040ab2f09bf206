namespace BeautyDuel.Game.Character.Catalogs;

/// <summary>
/// One catalog element as content writes it. <see cref="Art"/> is the resource path of the
/// wearable (a sprite or a node template); null stands for an element without one.
/// </summary>
public sealed record ItemEntry(string? Art, ECategoryTier Tier, EValueMultiplier Multiplier, params EItemStyles[] Styles)
{
    /// <summary>Resource path of the list picture; a sprite item without one shows its own sprite.</summary>
    public string? Thumbnail { get; init; }
}
