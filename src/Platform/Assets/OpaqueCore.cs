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
        var best = (X: 0, Y: 0, W: 0, H: 0);
        if (width < MinSide || height < MinSide) return best;
        var heights = new int[width + 1];
        var stack = new int[width + 1];
        long bestArea = 0;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (int x = 0; x < width; x++) heights[x] = row[x] >> 24 == 255 ? heights[x] + 1 : 0;
            // Largest rectangle under the histogram; heights[width] stays 0 and empties the stack.
            int top = 0;
            for (int x = 0; x <= width; x++)
            {
                while (top > 0 && heights[stack[top - 1]] >= heights[x])
                {
                    int h = heights[stack[--top]];
                    int left = top == 0 ? 0 : stack[top - 1] + 1;
                    long area = (long)h * (x - left);
                    if (area > bestArea)
                    {
                        bestArea = area;
                        best = (left, y - h + 1, x - left, h);
                    }
                }
                stack[top++] = x;
            }
        }
        return best;
    }
}
