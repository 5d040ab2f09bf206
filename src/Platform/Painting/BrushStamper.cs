using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Painting;

/// <summary>
/// One stamp of a brush into packed RGBA pixels (R in the low byte, bottom row first), row span by
/// row span. Guard bits block pixels; with marks, a pixel is painted at most once per mark id (so an
/// additive stroke does not darken where its stamps overlap).
/// </summary>
internal static class BrushStamper
{
    public ref struct Target
    {
        public Span<uint> Pixels;
        public int Width;
        public int Height;
        public byte[]? Guard;
        public byte GuardMask;
        public int[]? Marks;
        public int MarkId;
    }

    /// <summary>Stamps centred at pixel coordinates (cx, cy) (pixel centres at +0.5); returns the rows touched, or (max, min) when none.</summary>
    public static (int Min, int Max) Stamp(ref Target t, PaintBrush brush, float cx, float cy)
    {
        float rx = Math.Max(1, brush.Width) * 0.5f;
        float ry = Math.Max(1, brush.Height) * 0.5f;
        float soft = Math.Max(0f, brush.Softness);
        // A soft rim fades across the brush's edge: half inside, half outside.
        float ext = soft * 0.5f;
        float ex = rx + ext, ey = ry + ext;
        int y0 = Math.Max(0, (int)MathF.Ceiling(cy - ey - 0.5f));
        int y1 = Math.Min(t.Height - 1, (int)MathF.Floor(cy + ey - 0.5f));
        if (y0 > y1) return (int.MaxValue, -1);
        var pattern = brush.Pattern;
        ReadOnlySpan<uint> pat = pattern != null ? pattern.Raw : default;
        int pw = pattern?.Width ?? 0, ph = pattern?.Height ?? 0;
        uint flat = Texture2D.Pack(brush.Color);
        int alphaScale = brush.UseBrushAlpha ? brush.Color.A8 : 255;
        bool circle = brush.Shape == BrushShape.Circle;
        int rowMin = int.MaxValue, rowMax = -1;
        for (int y = y0; y <= y1; y++)
        {
            float dy = y + 0.5f - cy;
            float half = ex;
            if (circle)
            {
                float ny = dy / ey;
                float k = 1f - ny * ny;
                if (k < 0f) continue;
                half = ex * MathF.Sqrt(k);
            }
            int x0 = Math.Max(0, (int)MathF.Ceiling(cx - half - 0.5f));
            int x1 = Math.Min(t.Width - 1, (int)MathF.Floor(cx + half - 0.5f));
            if (x0 > x1) continue;
            if (y < rowMin) rowMin = y;
            rowMax = y;
            int row = y * t.Width;
            if (pattern == null && !brush.Additive && t.Guard == null && soft <= 0f)
            {
                t.Pixels.Slice(row + x0, x1 - x0 + 1).Fill(flat); // the common flat brush: whole spans
                continue;
            }
            int prow = pattern != null ? (y % ph) * pw : 0;
            for (int x = x0; x <= x1; x++)
            {
                float cover = soft <= 0f ? 1f : Coverage(x + 0.5f - cx, dy, rx, ry, soft, circle);
                if (cover <= 0f) continue;
                int i = row + x;
                if (t.Guard != null && (t.Guard[i] & t.GuardMask) != 0) continue;
                if (t.Marks != null)
                {
                    if (t.Marks[i] == t.MarkId) continue;
                    t.Marks[i] = t.MarkId;
                }
                uint v = pattern == null ? flat : pat[prow + x % pw];
                int a = pattern == null ? (int)(flat >> 24) : (int)(v >> 24) * alphaScale / 255;
                if (brush.Additive) t.Pixels[i] = Over(t.Pixels[i], v, (int)(a * cover + 0.5f));
                else if (cover >= 1f) t.Pixels[i] = (v & 0x00FFFFFFu) | ((uint)a << 24);
                else t.Pixels[i] = Rim(t.Pixels[i], v, a, cover);
            }
        }
        return (rowMin, rowMax);
    }

    /// <summary>How much of a pixel at (dx, dy) from the centre the brush covers: 1 well inside, 0 outside, a ramp across the rim.</summary>
    private static float Coverage(float dx, float dy, float rx, float ry, float soft, bool circle)
    {
        float inside; // texels from the rim, inwards
        if (circle)
        {
            float e = MathF.Sqrt(dx * dx / (rx * rx) + dy * dy / (ry * ry));
            inside = (1f - e) * MathF.Sqrt(rx * ry);
        }
        else inside = MathF.Min(rx - MathF.Abs(dx), ry - MathF.Abs(dy));
        return Math.Clamp(inside / soft + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// A rim pixel of a replacing brush. Painting turns the colour towards the brush by the coverage
    /// and raises alpha to the painted share (never lowers it); erasing (alpha 0) caps alpha by what
    /// the rim leaves. The alpha ramp keeps its shape when stamps along a stroke overlap.
    /// </summary>
    private static uint Rim(uint dst, uint paint, int alpha, float cover)
    {
        int da = (int)(dst >> 24);
        if (alpha == 0)
        {
            int cap = (int)(255f * (1f - cover) + 0.5f);
            return da <= cap ? dst : (dst & 0x00FFFFFFu) | ((uint)cap << 24);
        }
        int na = (int)(alpha * cover + 0.5f);
        if (da == 0) return (paint & 0x00FFFFFFu) | ((uint)na << 24);
        // Over other paint the colour turns by the coverage, so one cream meets another softly.
        na = Math.Max(na, da);
        uint r = Mix(dst, paint, 0, cover), g = Mix(dst, paint, 8, cover), b = Mix(dst, paint, 16, cover);
        return r | g | b | ((uint)na << 24);
    }

    private static uint Mix(uint from, uint to, int shift, float t)
    {
        float a = (from >> shift) & 0xFF, b = (to >> shift) & 0xFF;
        return (uint)(a + (b - a) * t + 0.5f) << shift;
    }

    /// <summary>Source-over of colour <paramref name="src"/> with alpha <paramref name="sa"/> (0..255) on straight-alpha <paramref name="dst"/>.</summary>
    public static uint Over(uint dst, uint src, int sa)
    {
        if (sa <= 0) return dst;
        if (sa >= 255) return (src & 0x00FFFFFFu) | 0xFF000000u;
        int da = (int)(dst >> 24);
        int dw = da * (255 - sa) / 255; // what shows of the destination
        int oa = sa + dw;
        if (oa == 0) return 0;
        uint r = (uint)(((int)(src & 0xFF) * sa + (int)(dst & 0xFF) * dw + oa / 2) / oa);
        uint g = (uint)(((int)((src >> 8) & 0xFF) * sa + (int)((dst >> 8) & 0xFF) * dw + oa / 2) / oa);
        uint b = (uint)(((int)((src >> 16) & 0xFF) * sa + (int)((dst >> 16) & 0xFF) * dw + oa / 2) / oa);
        return r | (g << 8) | (b << 16) | ((uint)oa << 24);
    }
}
