using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>The home screen's pictures ("Art/Home/NAME.svg").</summary>
public static class HomeArt
{
    public static readonly ArtShelf Shelf = new("Home", "home_");
}
