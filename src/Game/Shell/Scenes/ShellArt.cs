using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The shell's SVG pictures ("Art/Shell/NAME.svg", embedded), drawn once per process: every scene
/// carries the same curtain and pop-ups, so the textures are shared by all of them.
/// </summary>
public static class ShellArt
{
    private static readonly Dictionary<(string, float), Sprite?> Drawn = new();
    private static readonly HashSet<string> Reported = new();

    /// <summary>The picture at <paramref name="density"/> pixels per canvas unit; null (logged once) when it is missing or unreadable.</summary>
    public static Sprite? Get(string name, float density = 1f)
    {
        lock (Drawn)
        {
            if (Drawn.TryGetValue((name, density), out var known)) return known;
            var sprite = Draw(name, density);
            Drawn[(name, density)] = sprite;
            return sprite;
        }
    }

    private static Sprite? Draw(string name, float density)
    {
        string logical = "Art/Shell/" + name + ".svg";
        using var stream = typeof(ShellArt).Assembly.GetManifestResourceStream(logical);
        if (stream == null)
        {
            if (Reported.Add(logical)) Log.Warning("Missing art " + logical);
            return null;
        }
        using var reader = new StreamReader(stream);
        string svg = reader.ReadToEnd();
        var art = Engine.Current?.Service<SvgArt>() ?? new SvgArt(cacheFolder: null);
        var sprite = art.Sprite(svg, name, density, new Vector2(0.5f, 0.5f), 100f * density);
        if (sprite == null && Reported.Add(logical)) Log.Warning("Unreadable art " + logical);
        return sprite;
    }
}
