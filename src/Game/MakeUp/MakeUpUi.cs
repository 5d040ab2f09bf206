using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

/// <summary>UI pictures of the studio: its own art, and the salon's trays and plates so both rooms look alike.</summary>
public static class MakeUpUi
{
    public static Image Image(string name, Node parent, string art, Vector2 position, Vector2 size, float density = 1f) =>
        UiFactory.Image(MakeUpArt.Shelf, name, parent, art, position, size, density: density);

    public static Image SalonImage(string name, Node parent, string art, Vector2 position, Vector2 size, float density = 1f) =>
        UiFactory.Image(SalonArt.Shelf, name, parent, art, position, size, density: density);
}
