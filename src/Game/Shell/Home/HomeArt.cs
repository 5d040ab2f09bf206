using BeautyDuel.Game.Content;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>The home screen's SVG pictures ("Art/Home/NAME.svg").</summary>
public static class HomeArt
{
    private static readonly ArtShelf Shelf = new("Home", "home_");

    /// <summary>The picture at <paramref name="density"/> pixels per canvas unit; null (logged once) when missing or unreadable.</summary>
    public static Sprite? Get(string name, float density = 1f) => Shelf.Get(name, density);

    /// <summary>The SVG text, or null when the picture is not in the game.</summary>
    public static string? Text(string name) => Shelf.Text(name);
}
