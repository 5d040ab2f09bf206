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
        int y0 = Math.Max(0, (int)MathF.Ceiling(cy - ry - 0.5f));
        int y1 = Math.Min(t.Height - 1, (int)MathF.Floor(cy + ry - 0.5f));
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
            float half = rx;
            if (circle)
            {
                float dy = (y + 0.5f - cy) / ry;
                float k = 1f - dy * dy;
                if (k < 0f) continue;
                half = rx * MathF.Sqrt(k);
            }
            int x0 = Math.Max(0, (int)MathF.Ceiling(cx - half - 0.5f));
            int x1 = Math.Min(t.Width - 1, (int)MathF.Floor(cx + half - 0.5f));
            if (x0 > x1) continue;
            if (y < rowMin) rowMin = y;
            rowMax = y;
            int row = y * t.Width;
            if (pattern == null && !brush.Additive && t.Guard == null)
            {
                t.Pixels.Slice(row + x0, x1 - x0 + 1).Fill(flat); // the common flat brush: whole spans
                continue;
            }
            int prow = pattern != null ? (y % ph) * pw : 0;
            for (int x = x0; x <= x1; x++)
            {
                int i = row + x;
                if (t.Guard != null && (t.Guard[i] & t.GuardMask) != 0) continue;
                if (t.Marks != null)
                {
                    if (t.Marks[i] == t.MarkId) continue;
                    t.Marks[i] = t.MarkId;
                }
                if (pattern == null)
                {
                    t.Pixels[i] = brush.Additive ? Over(t.Pixels[i], flat, (int)(flat >> 24)) : flat;
                    continue;
                }
                uint p = pat[prow + x % pw];
                int a = (int)(p >> 24) * alphaScale / 255;
                t.Pixels[i] = brush.Additive ? Over(t.Pixels[i], p, a) : (p & 0x00FFFFFFu) | ((uint)a << 24);
            }
        }
        return (rowMin, rowMax);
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
