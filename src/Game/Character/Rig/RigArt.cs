using System.Numerics;
using System.Reflection;
using BeautyDuel.Game.Content;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character.Rig;

/// <summary>
/// The girls' SVG art, embedded as "Art/Girls/…". Body, hair and clothes are drawn in one shared
/// frame (100 SVG units per world unit, x = 0 the body's middle, y down from 7 units above the
/// root): a part's sprite pivot is simply its bone's place in that frame, so parts line up without
/// hand-tuned offsets. Face details are drawn around their own centre. Colours are swapped by
/// exact text replacement, so one drawing serves every skin tone and hair colour.
/// </summary>
public static class RigArt
{
    /// <summary>SVG units per world unit in the shared frame.</summary>
    public const float UnitsPerWorld = 100f;

    /// <summary>World y of the shared frame's top edge, relative to the girl's root.</summary>
    public const float FrameTop = 7f;

    private static readonly Dictionary<string, string?> Texts = new(StringComparer.Ordinal);

    /// <summary>Root-local world position of a point of the shared frame.</summary>
    public static Vector3 World(float svgX, float svgY) => new(svgX / UnitsPerWorld, FrameTop - svgY / UnitsPerWorld, 0f);

    /// <summary>The SVG text of "Art/Girls/<paramref name="file"/>" with the colours swapped; null (logged) when missing.</summary>
    public static string? Text(string file, IReadOnlyDictionary<string, string>? colors = null)
    {
        string? text;
        lock (Texts)
        {
            if (!Texts.TryGetValue(file, out text))
            {
                text = Read("Art/Girls/" + file);
                Texts[file] = text;
                if (text == null) Log.Warning($"Girl art Art/Girls/{file} is missing");
            }
        }
        if (text == null || colors == null) return text;
        foreach (var (from, to) in colors) text = text.Replace(from, to, StringComparison.OrdinalIgnoreCase);
        return text;
    }

    /// <summary>A face detail drawn around its centre, at <paramref name="pixelsPerWorld"/>.</summary>
    public static Sprite? Centered(string file, float pixelsPerWorld, IReadOnlyDictionary<string, string>? colors = null, string? name = null)
    {
        var svg = Text(file, colors);
        if (svg == null) return null;
        return Service()?.Sprite(svg, name ?? Path.GetFileNameWithoutExtension(file), pixelsPerWorld / UnitsPerWorld, null, pixelsPerWorld);
    }

    /// <summary>
    /// A part of the shared frame, pivoted at <paramref name="bone"/> (a point of that frame), so
    /// that drawn at the bone it lands where it was drawn. <paramref name="mirror"/> gives the
    /// other side's part (x → −x) from the same drawing.
    /// </summary>
    public static Sprite? OnBone(string file, Vector2 bone, float pixelsPerWorld, IReadOnlyDictionary<string, string>? colors = null, bool mirror = false, string? name = null)
    {
        var svg = Text(file, colors);
        if (svg == null) return null;
        var box = SvgViewBox.Read(svg);
        if (box == null)
        {
            Log.Warning($"Girl art {file} has no viewBox; skipped");
            return null;
        }
        var (x, y, w, h) = box.Value;
        if (mirror)
        {
            svg = Mirror(svg, x, y, w, h);
            x = -(x + w);
        }
        var pivot = new Vector2((bone.X - x) / w, 1f - (bone.Y - y) / h);
        string spriteName = name ?? Path.GetFileNameWithoutExtension(file) + (mirror ? "_R" : "");
        return Service()?.Sprite(svg, spriteName, pixelsPerWorld / UnitsPerWorld, pivot, pixelsPerWorld);
    }

    /// <summary>The picture as a plain texture (patterns), at its own size times <paramref name="density"/>.</summary>
    public static Texture2D? Texture(string file, float density, IReadOnlyDictionary<string, string>? colors = null)
    {
        var svg = Text(file, colors);
        return svg == null ? null : Service()?.Texture(svg, density, Path.GetFileNameWithoutExtension(file));
    }

    private static string Mirror(string svg, float x, float y, float w, float h)
    {
        svg = SvgViewBox.Mirror(svg, (x, y, w, h)).Svg;
        int open = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        int close = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
        return svg[..open] + "<g transform=\"scale(-1,1)\">" + svg[open..close] + "</g>" + svg[close..];
    }

    private static SvgArt? Service() => Engine.Current?.Service<SvgArt>();

    private static string? Read(string logicalName) => EmbeddedContent.ReadText(logicalName);
}
