namespace BeautyDuel.Platform.Assets;

/// <summary>Where a picture holds anything: one pass over its pixels (see <see cref="Texture2D.Analyse"/>).</summary>
public static class TextureInk
{
    /// <summary>
    /// Whether every pixel is at full alpha, and the rectangle of pixels with any alpha plus one
    /// clear pixel around it (the whole picture when opaque, empty when there is no ink).
    /// </summary>
    public static (bool Opaque, (int X, int Y, int W, int H) Ink) Scan(ReadOnlySpan<uint> px, int width, int height)
    {
        bool opaque = true;
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
        {
            var row = px.Slice(y * width, width);
            int first = -1, last = -1;
            for (int x = 0; x < row.Length; x++)
            {
                uint a = row[x] >> 24;
                if (a != 255) opaque = false;
                if (a == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, last);
            if (y0 > y) y0 = y;
            y1 = y;
        }
        if (opaque) return (true, (0, 0, width, height));
        if (x1 < 0) return (false, (0, 0, 0, 0));
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(width - 1, x1 + 1);
        y1 = Math.Min(height - 1, y1 + 1);
        return (false, (x0, y0, x1 - x0 + 1, y1 - y0 + 1));
    }
}
