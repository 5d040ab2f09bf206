namespace BeautyDuel.Game.Character.Catalogs;

/// <summary>
/// A default outfit as content writes it: for one slot and girl, an item key ("Dresses_2") per
/// field of <see cref="CharacterDressUpData"/>; a field left null is worn empty.
/// </summary>
public sealed record OutfitDefinition(int Slot, int Girl)
{
    public string? Earrings { get; init; }
    public string? Necless { get; init; }
    public string? Sunglasses { get; init; }
    public string? Tiara { get; init; }
    public string? Hair { get; init; }
    public string? Blouse { get; init; }
    public string? Jacket { get; init; }
    public string? Dress { get; init; }
    public string? Pants { get; init; }
    public string? Shoes { get; init; }
    public string? Shirt { get; init; }
    public string? Skirt { get; init; }
    public string? Shorts { get; init; }
    public string? Socks { get; init; }
    public string? Bag { get; init; }
}
