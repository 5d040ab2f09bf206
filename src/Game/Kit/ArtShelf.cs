using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Kit;

/// <summary>
/// One folder of pictures ("Art/FOLDER/NAME.svg", embedded), each drawn once per process and size
/// and shared by every scene that shows it. UI pictures are drawn around their centre; world
/// pictures around the SVG's origin, 100 SVG units to a world unit, so a tool's grip sits at
/// (0, 0). UI and world pictures are display art: drawn at the window's art density and again
/// after a resize across a step, at the same size on screen. Textures are read by game logic
/// (brush patterns) and keep their own size at any window. A missing or unreadable picture is
/// logged once and comes back null.
/// </summary>
public sealed class ArtShelf
{
    /// <summary>The shell's pictures (curtain, pop-ups, menu bar): every scene carries them.</summary>
    public static readonly ArtShelf Shell = new("Shell");

    private readonly string folder;
    private readonly string keyPrefix;
    private readonly Dictionary<(string, float, bool), Sprite?> drawn = new();
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new();

    /// <param name="keyPrefix">Prefix of the art-cache label, so equal names in two folders read apart in the cache.</param>
    public ArtShelf(string folder, string keyPrefix = "")
    {
        this.folder = folder;
        this.keyPrefix = keyPrefix;
    }

    /// <summary>A UI picture around its centre at <paramref name="density"/> pixels per canvas unit (at the reference window).</summary>
    public Sprite? Get(string name, float density = 1f) => Cached(name, density, world: false);

    /// <summary>A world picture around the SVG's origin at <paramref name="pixelsPerWorld"/> (at the reference window).</summary>
    public Sprite? World(string name, float pixelsPerWorld = 200f) => Cached(name, pixelsPerWorld, world: true);

    /// <summary>The picture as a texture of its own size (brush patterns: their pixels are read, so never scaled).</summary>
    public Texture2D? Texture(string name)
    {
        lock (textures)
        {
            if (textures.TryGetValue(name, out var known)) return known;
            var svg = Svg(name);
            var tex = svg == null ? null : Art().Texture(svg, 1f, keyPrefix + name);
            if (svg != null && tex == null) Report("Unreadable art " + LogicalName(name));
            textures[name] = tex;
            return tex;
        }
    }

    /// <summary>The SVG text, or null when the picture is not in the game.</summary>
    public string? Text(string name) => EmbeddedContent.ReadText(LogicalName(name));

    private Sprite? Cached(string name, float scale, bool world)
    {
        lock (drawn)
        {
            if (drawn.TryGetValue((name, scale, world), out var known))
            {
                // Shelves outlive an engine: the picture follows the window of the one asking now.
                known?.FollowDensityOf(Art().Density);
                return known;
            }
            var sprite = Draw(name, scale, world);
            drawn[(name, scale, world)] = sprite;
            return sprite;
        }
    }

    private Sprite? Draw(string name, float scale, bool world)
    {
        var svg = Svg(name);
        if (svg == null) return null;
        Sprite? sprite;
        if (!world) sprite = Art().Sprite(svg, keyPrefix + name, scale, new Vector2(0.5f, 0.5f), 100f * scale);
        else
        {
            var box = SvgViewBox.Read(svg);
            if (box == null)
            {
                Report($"Art {LogicalName(name)} has no viewBox");
                return null;
            }
            var (x, y, w, h) = box.Value;
            sprite = Art().Sprite(svg, keyPrefix + name + "@world", scale / 100f, new Vector2(-x / w, 1f + y / h), scale);
        }
        if (sprite == null) Report("Unreadable art " + LogicalName(name));
        return sprite;
    }

    private string? Svg(string name)
    {
        var svg = Text(name);
        if (svg == null) Report("Missing art " + LogicalName(name));
        return svg;
    }

    private void Report(string line)
    {
        lock (reported)
            if (reported.Add(line)) Log.Warning(line);
    }

    private string LogicalName(string name) => "Art/" + folder + "/" + name + ".svg";

    private static SvgArt Art() => Engine.Current?.Service<SvgArt>() ?? new SvgArt(cacheFolder: null);
}
