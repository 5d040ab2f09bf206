using System.Globalization;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// "Save picture" of the photo mode: the girl on her background as the screen shows it, without
/// any button, written as PNG into the player's pictures folder under a name that is new.
/// </summary>
public static class DressUpPicture
{
    /// <summary>The UI canvas root: nothing under it goes into the picture.</summary>
    public const string UiRoot = "Canvas";

    /// <summary>When set (runs with a screenshots folder, tests), pictures go here instead of the pictures folder.</summary>
    public static string? FolderOverride;

    public static string? Folder => FolderOverride ?? PictureFolder.Default();

    /// <summary>The last frame without the UI canvas, at the screen's size.</summary>
    public static Texture2D Render(Engine engine)
    {
        var screen = engine.Service<ScreenInfo>();
        var renderer = engine.Service<RenderSystem>();
        // Rebuilt now, so the picture shows this moment even where nothing presents frames.
        renderer.Build(engine);
        var list = renderer.DrawList;
        return PictureRenderer.Render(list, screen.Width, screen.Height, KeepInPicture, new Color(1f, 0.9f, 0.96f, 1f), "DressUpPicture");
    }

    /// <summary>Renders and writes the picture; the path written, or null (logged) when it could not be.</summary>
    public static string? Save(Engine engine)
    {
        var folder = Folder;
        if (folder == null)
        {
            Log.Warning("Picture can't be saved: no pictures folder and no home folder");
            return null;
        }
        var picture = Render(engine);
        string name = "美丽对决-" + Time.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = PictureFolder.Save(picture, folder, name, out _);
        if (path != null) Log.Info("Picture saved: " + path);
        return path;
    }

    private static bool KeepInPicture(DrawCommand cmd) => cmd.Source is not Node node || node.Root.Name != UiRoot;

    /// <summary>Back to program start (tests).</summary>
    internal static void ResetStatics() => FolderOverride = null;
}
