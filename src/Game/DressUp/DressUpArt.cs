/*
 * Hands out the room's sprites by name, passing each request to one shared shelf set up for this
 * room.
 */
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.DressUp;

/// <summary>The dress-up room's pictures ("Art/DressUp/NAME.svg").</summary>
public static class DressUpArt
{
    private static readonly ArtShelf Shelf = new("DressUp", "dressup_");

    public static Sprite? Get(string name, float density = 1f) => Shelf.Get(name, density);
}
