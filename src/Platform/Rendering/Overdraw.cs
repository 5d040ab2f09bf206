using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// The fill figure of a draw list: the on-screen area of everything it draws (each triangle
/// clipped to the window and its scissor, text boxes likewise) over the window's area. 1 means
/// every pixel was written once; a software GL pays for each unit above that.
/// </summary>
public static class Overdraw
{
    /// <summary>Pixels filled over window pixels; commands marked hidden are not drawn and not counted.</summary>
    public static double Of(DrawList list, int width, int height)
    {
        if (width <= 0 || height <= 0) return 0;
        double filled = 0;
        foreach (var command in list.Commands) filled += Pixels(list, command, width, height);
        return filled / ((double)width * height);
    }

    /// <summary>
    /// Pixels filled inside some regions of the window (a frame redrawn in parts) over the window's
    /// pixels: the same figure as <see cref="Of"/>, counting only what lies in the regions.
    /// </summary>
    public static double Within(DrawList list, int width, int height, IReadOnlyList<Rect> regions)
    {
        if (width <= 0 || height <= 0) return 0;
        double filled = 0;
        foreach (var region in regions)
            foreach (var command in list.Commands) filled += Pixels(list, command, width, height, region);
        return filled / ((double)width * height);
    }

    /// <summary>
    /// The commands that fill most, largest first, each with its share of the window (the same
    /// figure as <see cref="Of"/>, one command alone): where a frame's fill goes.
    /// </summary>
    public static List<(DrawCommand Command, double Share)> Biggest(DrawList list, int width, int height, int top)
    {
        var all = new List<(DrawCommand Command, double Share)>();
        if (width <= 0 || height <= 0) return all;
        double window = (double)width * height;
        foreach (var command in list.Commands)
            if (!command.Hidden) all.Add((command, Pixels(list, command, width, height) / window));
        all.Sort((a, b) => b.Share.CompareTo(a.Share));
        if (all.Count > top) all.RemoveRange(top, all.Count - top);
        return all;
    }

    // The pixels one command fills (none when hidden).
    private static double Pixels(DrawList list, in DrawCommand command, int width, int height, Rect? region = null)
    {
        if (command.Hidden) return 0;
        var window = region is { } r ? Intersect(new Rect(0, 0, width, height), r) : new Rect(0, 0, width, height);
        var bounds = command.Clip is { } c ? Intersect(window, c) : window;
        if (bounds.width <= 0 || bounds.height <= 0) return 0;
        if (command.Kind == DrawKind.Text)
        {
            if (command.Text is not { } run) return 0;
            var box = Intersect(bounds, run.Box);
            return Math.Max(0, box.width) * Math.Max(0, box.height);
        }
        Span<Vector2> a = stackalloc Vector2[8];
        Span<Vector2> b = stackalloc Vector2[8];
        var vertices = list.Vertices;
        double filled = 0;
        int end = Math.Min(vertices.Length, command.FirstVertex + command.VertexCount);
        for (int i = command.FirstVertex; i + 2 < end; i += 3)
            filled += ClippedArea(vertices[i].Position, vertices[i + 1].Position, vertices[i + 2].Position, bounds, a, b);
        return filled;
    }

    /// <summary>The area of a triangle inside an axis-aligned rectangle (Sutherland–Hodgman, then the shoelace).</summary>
    public static double ClippedArea(Vector2 p0, Vector2 p1, Vector2 p2, Rect r, Span<Vector2> a, Span<Vector2> b)
    {
        a[0] = p0;
        a[1] = p1;
        a[2] = p2;
        int n = 3;
        n = Clip(a, n, b, 0, r.xMin, keepAbove: true);
        n = Clip(b, n, a, 0, r.xMax, keepAbove: false);
        n = Clip(a, n, b, 1, r.yMin, keepAbove: true);
        n = Clip(b, n, a, 1, r.yMax, keepAbove: false);
        double twice = 0;
        for (int i = 0; i < n; i++)
        {
            var p = a[i];
            var q = a[(i + 1) % n];
            twice += (double)p.X * q.Y - (double)q.X * p.Y;
        }
        return Math.Abs(twice) / 2;
    }

    // One edge of the clip: keeps the part of the polygon on one side of x (axis 0) or y (axis 1) = at.
    private static int Clip(ReadOnlySpan<Vector2> input, int n, Span<Vector2> output, int axis, float at, bool keepAbove)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var cur = input[i];
            var next = input[(i + 1) % n];
            float cv = axis == 0 ? cur.X : cur.Y, nv = axis == 0 ? next.X : next.Y;
            bool curIn = keepAbove ? cv >= at : cv <= at;
            bool nextIn = keepAbove ? nv >= at : nv <= at;
            if (curIn) output[m++] = cur;
            if (curIn != nextIn)
            {
                float t = (at - cv) / (nv - cv);
                output[m++] = Vector2.Lerp(cur, next, t);
            }
        }
        return m;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
