using System.Globalization;
using System.Xml;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// The pixel size a picture gets at a density, read from the root element's width and height (or
/// its viewBox) without drawing it, so the art cache can be keyed on the real size.
/// </summary>
public static class SvgSize
{
    /// <summary>Whole pixels at <paramref name="density"/>, as drawing rounds them; null when the root gives no size.</summary>
    public static (int Width, int Height)? AtDensity(string svg, float density) => AtDensity(OwnSize(svg), density);

    /// <summary>Whole pixels of a known own size (<see cref="OwnSize"/>) at <paramref name="density"/>; null without one.</summary>
    public static (int Width, int Height)? AtDensity((float Width, float Height)? own, float density)
    {
        if (own is not { } size || !(density > 0)) return null;
        int w = Math.Max(1, (int)MathF.Ceiling(size.Width * density));
        int h = Math.Max(1, (int)MathF.Ceiling(size.Height * density));
        return (w, h);
    }

    /// <summary>The root element's own size in SVG units, or null.</summary>
    public static (float Width, float Height)? OwnSize(string svg)
    {
        if (string.IsNullOrWhiteSpace(svg)) return null;
        if (!SvgRootTag.TryRead(svg, out var root, out var width, out var height, out var viewBox)) return OwnSizeByReader(svg);
        return root == "svg" ? Size(width, height, viewBox) : null;
    }

    /// <summary><see cref="OwnSize"/> through the full XML reader, for documents the plain scan leaves to it.</summary>
    internal static (float Width, float Height)? OwnSizeByReader(string svg)
    {
        if (string.IsNullOrWhiteSpace(svg)) return null;
        try
        {
            using var reader = XmlReader.Create(new StringReader(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg") return null;
            return Size(reader.GetAttribute("width"), reader.GetAttribute("height"), reader.GetAttribute("viewBox"));
        }
        catch (XmlException) { }
        return null;
    }

    private static (float Width, float Height)? Size(string? width, string? height, string? viewBox)
    {
        if (Length(width) is { } w && Length(height) is { } h) return (w, h);
        var box = viewBox?.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
        if (box is { Length: 4 } && Length(box[2]) is { } bw && Length(box[3]) is { } bh) return (bw, bh);
        return null;
    }

    private static float? Length(string? text)
    {
        if (text == null) return null;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal)) text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v > 0 && float.IsFinite(v) ? v : null;
    }
}
