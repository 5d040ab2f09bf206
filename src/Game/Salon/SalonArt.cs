using System.Numerics;
using BeautyDuel.Game.Content;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The salon's SVG pictures ("Art/Salon/NAME.svg", embedded), drawn once per process. World
/// pictures are drawn 100 SVG units to a world unit around the SVG's origin, so a tool's grip
/// sits at (0, 0) and its acting point where the treatment expects it.
/// </summary>
public static class SalonArt
{
    private static readonly Dictionary<string, string?> Texts = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string, float, bool), Sprite?> Sprites = new();
    private static readonly Dictionary<string, Texture2D?> Textures = new(StringComparer.Ordinal);

    /// <summary>A UI picture around its centre at <paramref name="density"/> pixels per canvas unit.</summary>
    public static Sprite? Ui(string name, float density = 1f) => Get(name, density, world: false);

    /// <summary>A world picture around the SVG's origin at <paramref name="pixelsPerWorld"/>.</summary>
    public static Sprite? World(string name, float pixelsPerWorld = 200f) => Get(name, pixelsPerWorld, world: true);

    /// <summary>The picture as a texture of its own size (brush patterns).</summary>
    public static Texture2D? Texture(string name)
    {
        lock (Textures)
        {
            if (Textures.TryGetValue(name, out var known)) return known;
            var svg = Text(name);
            var tex = svg == null ? null : Art()?.Texture(svg, 1f, name);
            Textures[name] = tex;
            return tex;
        }
    }

    private static Sprite? Get(string name, float scale, bool world)
    {
        lock (Sprites)
        {
            if (Sprites.TryGetValue((name, scale, world), out var known)) return known;
            var sprite = Draw(name, scale, world);
            Sprites[(name, scale, world)] = sprite;
            return sprite;
        }
    }

    private static Sprite? Draw(string name, float scale, bool world)
    {
        var svg = Text(name);
        var art = Art();
        if (svg == null || art == null) return null;
        if (!world) return art.Sprite(svg, name, scale, new Vector2(0.5f, 0.5f), 100f * scale);
        var box = SvgViewBox.Read(svg);
        if (box == null)
        {
            Log.Warning($"Salon art {name} has no viewBox");
            return null;
        }
        var (x, y, w, h) = box.Value;
        var pivot = new Vector2(-x / w, 1f + y / h);
        return art.Sprite(svg, name + "@world", scale / 100f, pivot, scale);
    }

    private static string? Text(string name)
    {
        lock (Texts)
        {
            if (Texts.TryGetValue(name, out var known)) return known;
            string logical = "Art/Salon/" + name + ".svg";
            string? text = BeautyDuel.Game.Content.EmbeddedContent.ReadText(logical);
            if (text == null) Log.Warning("Missing art " + logical);
            Texts[name] = text;
            return text;
        }
    }

    private static SvgArt? Art() => Engine.Current?.Service<SvgArt>();
}
