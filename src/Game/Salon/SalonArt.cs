using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Salon;

/// <summary>The salon's pictures ("Art/Salon/NAME.svg"): UI art, world tools with their grip at the SVG origin, brush patterns.</summary>
public static class SalonArt
{
    public static readonly ArtShelf Shelf = new("Salon");
}
