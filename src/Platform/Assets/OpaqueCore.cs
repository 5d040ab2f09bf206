namespace BeautyDuel.Platform.Assets;

/// <summary>
/// The largest rectangle of fully opaque pixels in a picture (a curtain half without its
/// scalloped edge, a backdrop without its rounded corners): whatever lies wholly under it, drawn
/// earlier, cannot show. Found row by row as the largest rectangle under a histogram of opaque
/// run heights, in one pass over the pixels.
/// </summary>
public static class OpaqueCore
{
    /// <summary>Pictures smaller than this on a side are not worth a core.</summary>
    public const int MinSide = 64;

    /// <summary>The core in pixels (bottom row first, as textures are), or an empty rectangle.</summary>
    public static (int X, int Y, int W, int H) Find(ReadOnlySpan<uint> pixels, int width, int height)
    {
        if (width < MinSide || height < MinSide) return default;
        return FindIn(pixels, width, (0, 0, width, height), default, out _);
    }

    /// <summary>
    /// The opaque rectangle that adds most outside <paramref name="first"/> (it may cross it): an
    /// oval's core leaves its brow and cheeks, which a wide, low rectangle through the core takes.
    /// Empty when the most it adds is under an eighth of the first's size.
    /// </summary>
    public static (int X, int Y, int W, int H) FindNext(ReadOnlySpan<uint> pixels, int width, int height, (int X, int Y, int W, int H) first)
    {
        if (first.W <= 0 || first.H <= 0) return default;
        var best = FindIn(pixels, width, (0, 0, width, height), first, out long added);
        return added * 8 >= (long)first.W * first.H ? best : default;
    }

    // The opaque rectangle of a region of the picture with the most area outside `taken` (every
    // maximal rectangle is met once as the histogram's stack empties), in the picture's pixels.
    private static (int X, int Y, int W, int H) FindIn(ReadOnlySpan<uint> pixels, int stride, (int X, int Y, int W, int H) region, (int X, int Y, int W, int H) taken, out long bestArea)
    {
        var best = (X: 0, Y: 0, W: 0, H: 0);
        int width = region.W;
        var heights = new int[width + 1];
        var stack = new int[width + 1];
        bestArea = 0;
        for (int y = 0; y < region.H; y++)
        {
            var row = pixels.Slice((region.Y + y) * stride + region.X, width);
            for (int x = 0; x < width; x++) heights[x] = row[x] >> 24 == 255 ? heights[x] + 1 : 0;
            // Largest rectangle under the histogram; heights[width] stays 0 and empties the stack.
            int top = 0;
            for (int x = 0; x <= width; x++)
            {
                while (top > 0 && heights[stack[top - 1]] >= heights[x])
                {
                    int h = heights[stack[--top]];
                    int left = top == 0 ? 0 : stack[top - 1] + 1;
                    long area = (long)h * (x - left) - Overlap(taken, (region.X + left, region.Y + y - h + 1, x - left, h));
                    if (area > bestArea)
                    {
                        bestArea = area;
                        best = (left, y - h + 1, x - left, h);
                    }
                }
                stack[top++] = x;
            }
        }
        return best.W > 0 ? (best.X + region.X, best.Y + region.Y, best.W, best.H) : best;
    }

    private static long Overlap((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        long w = Math.Min(a.X + a.W, b.X + b.W) - Math.Max(a.X, b.X);
        long h = Math.Min(a.Y + a.H, b.Y + b.H) - Math.Max(a.Y, b.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
