using System.Globalization;
using System.Text.RegularExpressions;

namespace BeautyDuel.Game.Kit;

/// <summary>Reading and flipping the viewBox of the game's own SVG drawings.</summary>
public static class SvgViewBox
{
    private static readonly Regex Attribute = new("viewBox=\"([^\"]+)\"", RegexOptions.Compiled);

    /// <summary>The drawing's viewBox (x, y, width, height), or null when it is missing, malformed or empty.</summary>
    public static (float X, float Y, float W, float H)? Read(string svg)
    {
        var m = Attribute.Match(svg);
        if (!m.Success) return null;
        var parts = m.Groups[1].Value.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        var v = new float[4];
        for (int i = 0; i < 4; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i])) return null;
        return v[2] > 0 && v[3] > 0 ? (v[0], v[1], v[2], v[3]) : null;
    }

    /// <summary>
    /// The drawing with its first viewBox moved to the other side of x = 0, and that box; the
    /// content itself still needs a scale(-1,1) to land in it.
    /// </summary>
    public static (string Svg, (float X, float Y, float W, float H) Box) Mirror(string svg, (float X, float Y, float W, float H) box)
    {
        var (x, y, w, h) = box;
        string attribute = string.Create(CultureInfo.InvariantCulture, $"viewBox=\"{-(x + w)} {y} {w} {h}\"");
        return (Attribute.Replace(svg, attribute, 1), (-(x + w), y, w, h));
    }
}
