using Svg.Skia;
using SkiaSharp;

namespace BeautyDuel.Platform.Assets;

/// <summary>Draws SVG text into a <see cref="Texture2D"/> with Skia (no cache; see <see cref="SvgArt"/>).</summary>
public static class SvgRasterizer
{
    /// <summary>The picture's own size (its viewBox or width/height), or null when the text is not usable SVG.</summary>
    public static (float Width, float Height)? Measure(string svg)
    {
        using var parsed = Parse(svg, out _);
        if (parsed == null) return null;
        var r = parsed.Picture!.CullRect;
        return (r.Width, r.Height);
    }

    /// <summary>
    /// Draws the whole picture scaled to <paramref name="width"/>×<paramref name="height"/> pixels
    /// (zero: the picture's own size times <paramref name="density"/>). Null with a reason on bad SVG.
    /// </summary>
    public static Texture2D? Rasterize(string svg, int width, int height, float density, string name, out string? error)
    {
        using var drawn = Draw(svg, width, height, density, out error);
        if (drawn == null) return null;
        var texture = new Texture2D(drawn.Width, drawn.Height, name);
        CopyInto(drawn, texture);
        texture.MarkRows(0, drawn.Height - 1);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// <see cref="Rasterize"/>'s pixels in Skia's own memory (straight alpha, top row first, as PNG
    /// keeps them), so a picture can go to the cache file without a managed copy. Null with a reason.
    /// </summary>
    internal static SKBitmap? Draw(string svg, int width, int height, float density, out string? error)
    {
        using var parsed = Parse(svg, out error);
        if (parsed == null) return null;
        var picture = parsed.Picture!;
        var cull = picture.CullRect;
        if (width <= 0 || height <= 0)
        {
            width = Math.Max(1, (int)MathF.Ceiling(cull.Width * density));
            height = Math.Max(1, (int)MathF.Ceiling(cull.Height * density));
        }
        if ((long)width * height > 64L * 1024 * 1024)
        {
            error = $"{width}x{height} pixels is too large";
            return null;
        }
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premul);
        if (surface == null)
        {
            error = "no drawing surface";
            return null;
        }
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / cull.Width, height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        // Textures hold straight alpha: read back un-premultiplied.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            bitmap.Dispose();
            error = "reading the drawn pixels failed";
            return null;
        }
        return bitmap;
    }

    /// <summary>Copies a drawn picture (top row first) into a texture of its size (bottom row first); no rows marked.</summary>
    internal static void CopyInto(SKBitmap drawn, Texture2D target) =>
        PngCodec.CopyFlipped(System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(drawn.GetPixelSpan()), target.Raw, drawn.Width, drawn.Height);

    private static SKSvg? Parse(string svg, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(svg))
        {
            error = "empty SVG text";
            return null;
        }
        var parsed = new SKSvg();
        try
        {
            var picture = parsed.FromSvg(svg);
            if (picture != null && picture.CullRect.Width > 0 && picture.CullRect.Height > 0) return parsed;
            error = picture == null ? "SVG text could not be read" : "SVG picture has no size";
        }
        catch (Exception ex) when (ex is System.Xml.XmlException or InvalidOperationException or ArgumentException or FormatException or NullReferenceException)
        {
            error = $"SVG text could not be read ({ex.GetType().Name}: {ex.Message})";
        }
        parsed.Dispose();
        return null;
    }
}
