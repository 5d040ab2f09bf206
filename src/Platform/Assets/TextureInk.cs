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

    /// <summary>Most bands a picture's ink is cut into.</summary>
    public const int MaxBands = 8;

    /// <summary>
    /// The ink cut into bands of rows (bottom first, meeting exactly), each only as wide as the
    /// ink in its rows and the rows just outside them (what filtering reaches), plus one clear
    /// pixel each side: a soft oval or a cone drawn as bands leaves out its see-through corners.
    /// Null when the ink is too small to be worth it. Ends are exclusive.
    /// </summary>
    public static (int X0, int X1, int Y0, int Y1)[]? Bands(ReadOnlySpan<uint> px, int width, int height, (int X, int Y, int W, int H) ink)
    {
        int n = Math.Min(MaxBands, ink.H / 8);
        if (n < 2 || ink.W < 48) return null;
        var rowFirst = new int[ink.H + 2];
        var rowLast = new int[ink.H + 2];
        for (int r = 0; r < ink.H + 2; r++)
        {
            int y = ink.Y - 1 + r;
            rowFirst[r] = int.MaxValue;
            rowLast[r] = -1;
            if (y < 0 || y >= height) continue;
            var row = px.Slice(y * width + ink.X, ink.W);
            for (int x = 0; x < row.Length; x++)
                if (row[x] >> 24 != 0) { rowFirst[r] = x; break; }
            for (int x = row.Length - 1; x >= 0; x--)
                if (row[x] >> 24 != 0) { rowLast[r] = x; break; }
        }
        var bands = new (int, int, int, int)[n];
        for (int k = 0; k < n; k++)
        {
            int y0 = ink.Y + k * ink.H / n, y1 = ink.Y + (k + 1) * ink.H / n;
            int x0 = int.MaxValue, x1 = -1;
            // Rows y0 - 1 .. y1: index r = y - ink.Y + 1.
            for (int r = y0 - ink.Y; r <= y1 - ink.Y + 1; r++)
            {
                x0 = Math.Min(x0, rowFirst[r]);
                x1 = Math.Max(x1, rowLast[r]);
            }
            bands[k] = x1 < 0 ? (ink.X, ink.X, y0, y1) : (Math.Max(ink.X, ink.X + x0 - 1), Math.Min(ink.X + ink.W, ink.X + x1 + 2), y0, y1);
        }
        long area = 0;
        foreach (var (x0, x1, y0, y1) in bands) area += (long)(x1 - x0) * (y1 - y0);
        // Near-rectangular ink gains too little for the extra triangles.
        return area * 10 < (long)ink.W * ink.H * 9 ? bands : null;
    }
}
