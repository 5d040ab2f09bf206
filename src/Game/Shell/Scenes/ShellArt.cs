using BeautyDuel.Game.Content;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The shell's SVG pictures ("Art/Shell/NAME.svg"): every scene carries the same curtain and
/// pop-ups, so the textures are shared by all of them.
/// </summary>
public static class ShellArt
{
    private static readonly ArtShelf Shelf = new("Shell");

    /// <summary>The picture at <paramref name="density"/> pixels per canvas unit; null (logged once) when it is missing or unreadable.</summary>
    public static Sprite? Get(string name, float density = 1f) => Shelf.Get(name, density);
}
