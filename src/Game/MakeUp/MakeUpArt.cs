using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The studio's pictures ("Art/MakeUp/NAME.svg"): UI art, world tools drawn around the SVG origin
/// (a tool's grip is at (0, 0) and the point it works with where the make-up logic puts the
/// working tip), and the powder patterns.
/// </summary>
public static class MakeUpArt
{
    public static readonly ArtShelf Shelf = new("MakeUp", "MakeUp/");
}
