using System.Text.RegularExpressions;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// The wardrobe's SVG drawings ("Art/Wardrobe/…", embedded), filled with an item's colours and
/// print. Drawings carry placeholders ({main}, {shade}, {line}, {light}, {trim}, {fill}, {over},
/// {defs}); hair is drawn in golden blonde like the girls' own hair and recoloured by exact text.
/// </summary>
public static class WardrobeArt
{
    private static readonly Regex Golden = new("#FFE7A3|#F9CB63|#E0A23A|#B57624|#FFF4CF", RegexOptions.Compiled | RegexOptions.IgnoreCase);
    private static readonly Dictionary<string, string?> Texts = new(StringComparer.Ordinal);

    /// <summary>The raw drawing; null (logged once) when it is missing.</summary>
    public static string? Raw(string file)
    {
        lock (Texts)
        {
            if (Texts.TryGetValue(file, out var known)) return known;
            string? text = file.StartsWith("Girls/", StringComparison.Ordinal)
                ? RigArt.Text(file["Girls/".Length..])
                : Read("Art/Wardrobe/" + file);
            if (text == null) Log.Warning($"Wardrobe art {file} is missing");
            Texts[file] = text;
            return text;
        }
    }

    /// <summary>The drawing filled with <paramref name="c"/> and <paramref name="pattern"/>; null when missing.</summary>
    public static string? Filled(string file, ClothColors c, ClothPattern pattern)
    {
        var svg = Raw(file);
        if (svg == null) return null;
        // Golden hair first, so a colour an item brings in is never taken for hair.
        svg = Golden.Replace(svg, m => m.Value.ToUpperInvariant() switch
        {
            "#FFE7A3" => c.Light,
            "#F9CB63" => c.Main,
            "#E0A23A" => c.Shade,
            "#B57624" => c.Line,
            _ => c.Trim,
        });
        string defs = Gradients(c) + ClothPatterns.Defs(pattern, c);
        bool printed = pattern != ClothPattern.Plain;
        return svg.Replace("fill=\"{fill}\"", ClothPatterns.IsSheer(pattern) ? "fill=\"url(#wg)\" fill-opacity=\"0.3\"" : "fill=\"url(#wg)\"", StringComparison.Ordinal)
            .Replace("{over}", printed ? "url(#wp)" : "none", StringComparison.Ordinal)
            .Replace("{defs}", defs, StringComparison.Ordinal)
            .Replace("{main}", c.Main, StringComparison.Ordinal)
            .Replace("{shade}", c.Shade, StringComparison.Ordinal)
            .Replace("{line}", c.Line, StringComparison.Ordinal)
            .Replace("{light}", c.Light, StringComparison.Ordinal)
            .Replace("{trim}", c.Trim, StringComparison.Ordinal);
    }

    /// <summary>What lies inside the root element, split into the definitions and the drawing.</summary>
    public static (string Defs, string Body) Inner(string svg)
    {
        int open = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        int close = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
        if (open <= 0 || close < open) return ("", "");
        var inner = svg[open..close];
        int d0 = inner.IndexOf("<defs>", StringComparison.Ordinal);
        int d1 = inner.IndexOf("</defs>", StringComparison.Ordinal);
        if (d0 < 0 || d1 < d0) return ("", inner);
        return (inner[(d0 + 6)..d1], inner[..d0] + inner[(d1 + 7)..]);
    }

    /// <summary>The other side's drawing (x → −x) and its box.</summary>
    public static (string Svg, (float X, float Y, float W, float H) Box) Mirror(string svg, (float X, float Y, float W, float H) box)
    {
        (svg, var mirrored) = SvgViewBox.Mirror(svg, box);
        var (defs, body) = Inner(svg);
        int open = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
        return (svg[..open] + "<defs>" + defs + "</defs><g transform=\"scale(-1,1)\">" + body + "</g></svg>", mirrored);
    }

    private static string Gradients(ClothColors c) =>
        $"<linearGradient id='wg' x1='0' y1='0' x2='1' y2='0'><stop offset='0' stop-color='{c.Shade}'/><stop offset='0.42' stop-color='{c.Main}'/>" +
        $"<stop offset='0.6' stop-color='{c.Light}'/><stop offset='1' stop-color='{c.Shade}'/></linearGradient>" +
        $"<radialGradient id='wgem' cx='0.35' cy='0.3' r='0.8'><stop offset='0' stop-color='#FFFFFF'/><stop offset='0.35' stop-color='{c.Trim}'/>" +
        $"<stop offset='1' stop-color='{c.Trim}'/></radialGradient>";

    private static string? Read(string logicalName) => EmbeddedContent.ReadText(logicalName);
}
