using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>The home screen's SVG pictures ("Art/Home/NAME.svg", embedded), drawn once per process and density.</summary>
public static class HomeArt
{
    private static readonly Dictionary<(string, float), Sprite?> Drawn = new();
    private static readonly HashSet<string> Reported = new();

    /// <summary>The picture at <paramref name="density"/> pixels per canvas unit; null (logged once) when missing or unreadable.</summary>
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

    /// <summary>The SVG text, or null when the picture is not in the game.</summary>
    public static string? Text(string name)
    {
        using var stream = typeof(HomeArt).Assembly.GetManifestResourceStream("Art/Home/" + name + ".svg");
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static Sprite? Draw(string name, float density)
    {
        string logical = "Art/Home/" + name + ".svg";
        var svg = Text(name);
        if (svg == null)
        {
            if (Reported.Add(logical)) Log.Warning("Missing art " + logical);
            return null;
        }
        var art = Engine.Current?.Service<SvgArt>() ?? new SvgArt(cacheFolder: null);
        var sprite = art.Sprite(svg, "home_" + name, density, new Vector2(0.5f, 0.5f), 100f * density);
        if (sprite == null && Reported.Add(logical)) Log.Warning("Unreadable art " + logical);
        return sprite;
    }
}
