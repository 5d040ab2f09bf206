using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.DressUp;

/// <summary>The accessories table's SVG pictures ("Art/Accessories/NAME.svg").</summary>
public static class AccessoriesArt
{
    public static readonly ArtShelf Shelf = new("Accessories", "acc_");
}
