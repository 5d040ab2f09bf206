namespace BeautyDuel.Platform.Assets;

/// <summary>
/// Smaller copies of display art for a GPU that only ever shows it small: level n holds one texel
/// per 2ⁿ×2ⁿ pixels, averaged with alpha weighting, so edges keep their colour. A texture drawn at
/// under half a screen pixel per texel loses nothing it could show at level 1, under a quarter at level 2.
/// </summary>
public static class TextureLevels
{
    /// <summary>The coarsest level made.</summary>
    public const int MaxLevel = 2;

    /// <summary>Pictures smaller than this on both sides stay whole: too small to matter.</summary>
    public const int MinSide = 64;

    /// <summary>The level that shows a picture drawn at <paramref name="pixelsPerTexel"/> without loss (0: unknown or large).</summary>
    public static int For(float pixelsPerTexel)
    {
        if (!(pixelsPerTexel > 0)) return 0;
        int level = 0;
        while (level < MaxLevel && pixelsPerTexel * (1 << (level + 1)) <= 1f) level++;
        return level;
    }

    /// <summary>
    /// The size in source pixels a level-<paramref name="level"/> copy of a <paramref name="w"/>×<paramref name="h"/>
    /// region covers (whole texels: a side rounds up).
    /// </summary>
    public static (int W, int H) Covered(int w, int h, int level)
    {
        int f = 1 << level;
        return ((w + f - 1) / f * f, (h + f - 1) / f * f);
    }

    /// <summary>
    /// The level-<paramref name="level"/> copy of a region of <paramref name="pixels"/> (rows of
    /// <paramref name="width"/>, <paramref name="height"/> of them); pixels past the texture's edge repeat the edge.
    /// </summary>
    public static uint[] Reduce(ReadOnlySpan<uint> pixels, int width, int height, (int X, int Y, int W, int H) region, int level, out int outW, out int outH)
    {
        int f = 1 << level;
        outW = Math.Max(1, (region.W + f - 1) / f);
        outH = Math.Max(1, (region.H + f - 1) / f);
        var result = new uint[outW * outH];
        for (int ty = 0; ty < outH; ty++)
            for (int tx = 0; tx < outW; tx++)
            {
                long r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < f; dy++)
                {
                    int y = Math.Clamp(region.Y + ty * f + dy, 0, height - 1);
                    for (int dx = 0; dx < f; dx++)
                    {
                        int x = Math.Clamp(region.X + tx * f + dx, 0, width - 1);
                        uint p = pixels[y * width + x];
                        uint pa = p >> 24;
                        r += (p & 0xFF) * pa;
                        g += ((p >> 8) & 0xFF) * pa;
                        b += ((p >> 16) & 0xFF) * pa;
                        a += pa;
                    }
                }
                if (a == 0)
                {
                    result[ty * outW + tx] = 0;
                    continue;
                }
                uint n = (uint)(f * f);
                uint ra = (uint)((a + n / 2) / n);
                uint rr = (uint)((r + a / 2) / a), rg = (uint)((g + a / 2) / a), rb = (uint)((b + a / 2) / a);
                result[ty * outW + tx] = rr | (rg << 8) | (rb << 16) | (ra << 24);
            }
        return result;
    }
}
