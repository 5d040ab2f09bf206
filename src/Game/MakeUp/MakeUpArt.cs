using System.Numerics;
using BeautyDuel.Game.Content;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The studio's SVG pictures ("Art/MakeUp/NAME.svg"), drawn once per process. World pictures are
/// drawn 100 SVG units to a world unit around the SVG's origin: a tool's grip is at (0, 0) and the
/// point it works with sits where the make-up logic puts the working tip.
/// </summary>
public static class MakeUpArt
{
    private static readonly ArtShelf Shelf = new("MakeUp", "MakeUp/");
    private static readonly Dictionary<(string, float), Sprite?> WorldSprites = new();
    private static readonly Dictionary<string, Texture2D?> Textures = new(StringComparer.Ordinal);

    /// <summary>A UI picture around its centre at <paramref name="density"/> pixels per canvas unit.</summary>
    public static Sprite? Ui(string name, float density = 1f) => Shelf.Get(name, density);

    /// <summary>A world picture pivoted at the SVG's origin.</summary>
    public static Sprite? World(string name, float pixelsPerWorld = 200f)
    {
        lock (WorldSprites)
        {
            if (WorldSprites.TryGetValue((name, pixelsPerWorld), out var known)) return known;
            var sprite = DrawWorld(name, pixelsPerWorld);
            WorldSprites[(name, pixelsPerWorld)] = sprite;
            return sprite;
        }
    }

    /// <summary>The picture as a texture of its own pixel size (the powder patterns).</summary>
    public static Texture2D? Texture(string name)
    {
        lock (Textures)
        {
            if (Textures.TryGetValue(name, out var known)) return known;
            var svg = Shelf.Text(name);
            var tex = svg == null ? null : Art()?.Texture(svg, 1f, "MakeUp/" + name);
            if (tex == null) Log.Warning("Missing art Art/MakeUp/" + name + ".svg");
            Textures[name] = tex;
            return tex;
        }
    }

    private static Sprite? DrawWorld(string name, float pixelsPerWorld)
    {
        var svg = Shelf.Text(name);
        var art = Art();
        var box = svg == null ? null : SvgViewBox.Read(svg);
        if (svg == null || art == null || box == null)
        {
            Log.Warning("Missing or unreadable art Art/MakeUp/" + name + ".svg");
            return null;
        }
        var (x, y, w, h) = box.Value;
        return art.Sprite(svg, "MakeUp/" + name + "@world", pixelsPerWorld / 100f, new Vector2(-x / w, 1f + y / h), pixelsPerWorld);
    }

    private static SvgArt? Art() => Engine.Current?.Service<SvgArt>();
}
