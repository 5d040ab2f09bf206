using BeautyDuel.Game.Content;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.DressUp;

/// <summary>The accessories table's SVG pictures ("Art/Accessories/NAME.svg").</summary>
public static class AccessoriesArt
{
    private static readonly ArtShelf Shelf = new("Accessories", "acc_");

    public static Sprite? Get(string name, float density = 1f) => Shelf.Get(name, density);
}
