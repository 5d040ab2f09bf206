using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Cuts textured triangles down to the part whose texture coordinates fall inside a rectangle (a
/// texture's ink): clipped in texture space, positions carried along, so what remains lands
/// exactly where it was and only the see-through rest is dropped.
/// </summary>
public static class InkClip
{
    /// <summary>Most vertices one clipped triangle can leave, as a fan of triangles.</summary>
    public const int MaxVerticesPerTriangle = 15;

    /// <summary>Whether the triangles' texture coordinates all lie inside <paramref name="uv"/> already.</summary>
    public static bool Inside(ReadOnlySpan<DrawVertex> vertices, Rect uv)
    {
        foreach (var v in vertices)
            if (v.UV.X < uv.xMin || v.UV.X > uv.xMax || v.UV.Y < uv.yMin || v.UV.Y > uv.yMax) return false;
        return true;
    }

    /// <summary>
    /// Writes the clipped triangles of <paramref name="input"/> (three vertices each) to
    /// <paramref name="output"/>, which holds <see cref="MaxVerticesPerTriangle"/> per input triangle;
    /// returns the vertices written.
    /// </summary>
    public static int Clip(ReadOnlySpan<DrawVertex> input, Rect uv, Span<DrawVertex> output) => Clip(input, uv, output, onScreen: false);

    /// <summary>
    /// Like <see cref="Clip(ReadOnlySpan{DrawVertex}, Rect, Span{DrawVertex})"/>, cutting by screen
    /// position instead when <paramref name="onScreen"/> (the part of the triangles inside a box).
    /// </summary>
    public static int Clip(ReadOnlySpan<DrawVertex> input, Rect uv, Span<DrawVertex> output, bool onScreen) =>
        Clip(input, uv.xMin, uv.yMin, uv.xMax, uv.yMax, output, onScreen);

    /// <summary>The same, the box given by its sides (bands that meet exactly at one line).</summary>
    public static int Clip(ReadOnlySpan<DrawVertex> input, float xMin, float yMin, float xMax, float yMax, Span<DrawVertex> output, bool onScreen)
    {
        Span<DrawVertex> a = stackalloc DrawVertex[8];
        Span<DrawVertex> b = stackalloc DrawVertex[8];
        int written = 0;
        for (int t = 0; t + 2 < input.Length; t += 3)
        {
            a[0] = input[t];
            a[1] = input[t + 1];
            a[2] = input[t + 2];
            int n = 3;
            int x = onScreen ? 2 : 0, y = x + 1;
            n = Edge(a, n, b, x, xMin, keepAbove: true);
            n = Edge(b, n, a, x, xMax, keepAbove: false);
            n = Edge(a, n, b, y, yMin, keepAbove: true);
            n = Edge(b, n, a, y, yMax, keepAbove: false);
            for (int i = 1; i + 1 < n; i++)
            {
                output[written++] = a[0];
                output[written++] = a[i];
                output[written++] = a[i + 1];
            }
        }
        return written;
    }

    // 0, 1: texture u, v; 2, 3: screen x, y.
    private static float Coordinate(in DrawVertex v, int axis) => axis switch
    {
        0 => v.UV.X,
        1 => v.UV.Y,
        2 => v.Position.X,
        _ => v.Position.Y,
    };

    private static int Edge(ReadOnlySpan<DrawVertex> input, int n, Span<DrawVertex> output, int axis, float at, bool keepAbove)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var cur = input[i];
            var next = input[(i + 1) % n];
            float cv = Coordinate(cur, axis), nv = Coordinate(next, axis);
            bool curIn = keepAbove ? cv >= at : cv <= at;
            bool nextIn = keepAbove ? nv >= at : nv <= at;
            if (curIn) output[m++] = cur;
            if (curIn != nextIn)
            {
                // From the lower end, whichever way the edge runs: the two triangles that share an
                // edge get the very same cut point, so no crack opens between them.
                var (from, to, fv, tv) = cv < nv ? (cur, next, cv, nv) : (next, cur, nv, cv);
                float k = (at - fv) / (tv - fv);
                output[m++] = new DrawVertex(
                    System.Numerics.Vector2.Lerp(from.Position, to.Position, k),
                    System.Numerics.Vector2.Lerp(from.UV, to.UV, k));
            }
        }
        return m;
    }
}
