using System.Text;
using BeautyDuel.Platform.Rendering;
using SkiaSharp;
using PlatformTexture = BeautyDuel.Platform.Assets.Texture2D;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Lays a text out (explicit line breaks, then wrapping at the box width: between words for Latin,
/// between characters for Chinese, never before closing punctuation) and draws it in white into a
/// texture as wide as its widest line, lines aligned inside it; the draw places it in the box and tints it.
/// </summary>
internal static class TextRasterizer
{
    private const int MaxSide = 4096;
    private const string NoLineStart = "，。！？、；：）」』》〉…,.!?;:)]}%";

    /// <summary>Font strikes (a face at one size) Skia keeps; each text size makes one.</summary>
    internal const int StrikeLimit = 32;

    // A strike of a CFF face (the CJK fonts) holds a FreeType size with hinting tables for every
    // sub-font; under Skia's default limit (2048 strikes) texts of many sizes kept ~20 MB of them.
    // A text is drawn once and then kept as a picture, so few strikes are ever reused.
    static TextRasterizer() => SKGraphics.SetFontCacheCountLimit(StrikeLimit);

    public static PlatformTexture? Rasterize(TextKey key)
    {
        if (string.IsNullOrWhiteSpace(key.Text) || key.SizeTenths <= 0) return null;
        if (FontProvider.None) return BuiltInText.Rasterize(key);
        using var font = new SKFont(key.Bold ? FontProvider.Bold : FontProvider.Regular, key.SizeTenths / 10f)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
        if (key.Bold && !font.Typeface.IsBold) font.Embolden = true;
        var lines = Wrap(key.Text, font, key.BoxWidth);
        var metrics = font.Metrics;
        float lineHeight = font.Spacing * (key.SpacingPercent / 100f);
        float widest = lines.Count == 0 ? 0 : lines.Max(l => font.MeasureText(l));
        // As wide as the widest line, not the box: blank texels cost fill time on a software GL.
        int width = Math.Clamp((int)MathF.Ceiling(widest) + 2, 1, MaxSide);
        float textHeight = (lines.Count - 1) * lineHeight + (metrics.Descent - metrics.Ascent);
        int height = Math.Clamp((int)MathF.Ceiling(textHeight) + 2, 1, MaxSide);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        float baseline = 1 - metrics.Ascent;
        foreach (var line in lines)
        {
            float w = font.MeasureText(line);
            float x = key.Align switch
            {
                TextAlign.Left => 1f,
                TextAlign.Right => width - 1 - w,
                _ => (width - w) / 2f,
            };
            canvas.DrawText(line, x, baseline, SKTextAlign.Left, font, paint);
            baseline += lineHeight;
        }
        canvas.Flush();
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var texture = new PlatformTexture(width, height, "text:" + key.Text);
        var rows = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0; y < height; y++) rows.Slice(y * width, width).CopyTo(texture.Raw.Slice((height - 1 - y) * width, width));
        texture.Apply();
        return texture;
    }

    /// <summary>The lines of a text at a box width (0: no wrapping).</summary>
    public static List<string> Wrap(string text, SKFont font, int boxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (boxWidth <= 0)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = new StringBuilder();
            foreach (var token in Tokens(paragraph))
            {
                string candidate = line + token;
                bool fits = font.MeasureText(candidate.TrimEnd()) <= boxWidth;
                bool glued = token.Length == 1 && NoLineStart.Contains(token[0]);
                if (fits || glued || line.ToString().Trim().Length == 0)
                {
                    line.Append(token);
                    continue;
                }
                lines.Add(line.ToString().TrimEnd());
                line.Clear().Append(token.TrimStart());
            }
            lines.Add(line.ToString().TrimEnd());
        }
        return lines;
    }

    /// <summary>Breakable pieces: a run of spaces, a Latin word, or one Chinese character.</summary>
    private static IEnumerable<string> Tokens(string s)
    {
        int i = 0;
        while (i < s.Length)
        {
            int start = i;
            if (char.IsWhiteSpace(s[i])) while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
            else if (IsWide(s[i]) || NoLineStart.Contains(s[i])) i++;
            else while (i < s.Length && !char.IsWhiteSpace(s[i]) && !IsWide(s[i]) && !NoLineStart.Contains(s[i])) i++;
            yield return s[start..i];
        }
    }

    private static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
