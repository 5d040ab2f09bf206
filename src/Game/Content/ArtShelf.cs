using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Content;

/// <summary>
/// One folder of UI pictures ("Art/FOLDER/NAME.svg", embedded), each drawn once per process and
/// density around its centre and shared by every scene that shows it. A missing or unreadable
/// picture is logged once and comes back null.
/// </summary>
public sealed class ArtShelf
{
    private readonly string folder;
    private readonly string keyPrefix;
    private readonly Dictionary<(string, float), Sprite?> drawn = new();
    private readonly HashSet<string> reported = new();

    /// <param name="keyPrefix">Prefix of the art-cache key, so equal names in two folders don't meet.</param>
    public ArtShelf(string folder, string keyPrefix = "")
    {
        this.folder = folder;
        this.keyPrefix = keyPrefix;
    }

    /// <summary>The picture at <paramref name="density"/> pixels per canvas unit.</summary>
    public Sprite? Get(string name, float density = 1f)
    {
        lock (drawn)
        {
            if (drawn.TryGetValue((name, density), out var known)) return known;
            var sprite = Draw(name, density);
            drawn[(name, density)] = sprite;
            return sprite;
        }
    }

    /// <summary>The SVG text, or null when the picture is not in the game.</summary>
    public string? Text(string name) => EmbeddedContent.ReadText(LogicalName(name));

    private string LogicalName(string name) => "Art/" + folder + "/" + name + ".svg";

    private Sprite? Draw(string name, float density)
    {
        string logical = LogicalName(name);
        var svg = EmbeddedContent.ReadText(logical);
        if (svg == null)
        {
            if (reported.Add(logical)) Log.Warning("Missing art " + logical);
            return null;
        }
        var art = Engine.Current?.Service<SvgArt>() ?? new SvgArt(cacheFolder: null);
        var sprite = art.Sprite(svg, keyPrefix + name, density, new Vector2(0.5f, 0.5f), 100f * density);
        if (sprite == null && reported.Add(logical)) Log.Warning("Unreadable art " + logical);
        return sprite;
    }
}
