using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Marks draw commands that cannot show: off the window, or wholly inside an opaque axis-aligned
/// rectangle drawn later (a backdrop, a closed curtain, a full-window pop-up). Walks the list
/// front to back, collecting the large opaque rectangles met so far.
/// </summary>
internal static class DrawOcclusion
{
    private const int MaxOccluders = 8;

    public static void Mark(List<DrawCommand> commands, DrawVertex[] vertices, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        var window = new Rect(0, 0, width, height);
        Span<Rect> occluders = stackalloc Rect[MaxOccluders];
        int count = 0;
        float minArea = width * (float)height / 16f;
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            var c = commands[i];
            var visible = c.Clip is { } clip ? Intersect(window, clip) : window;
            if (!Bounds(c, vertices, out var bounds))
            {
                c.Hidden = true;
                commands[i] = c;
                continue;
            }
            var shown = Intersect(visible, bounds);
            bool hidden = shown.width <= 0 || shown.height <= 0;
            for (int k = 0; k < count && !hidden; k++) hidden = Contains(occluders[k], shown);
            c.Hidden = hidden;
            commands[i] = c;
            if (hidden || !c.Opaque || count == MaxOccluders) continue;
            if (shown.width * shown.height >= minArea && IsRectangle(vertices.AsSpan(c.FirstVertex, c.VertexCount), bounds))
                occluders[count++] = shown;
        }
    }

    // The screen box a command can touch; false when it draws nothing at all.
    private static bool Bounds(in DrawCommand c, DrawVertex[] vertices, out Rect bounds)
    {
        bounds = default;
        if (c.Kind == DrawKind.Text)
        {
            if (c.Text is not { } run) return false;
            // The text's picture may overflow its box (long lines, rotation): allow for it generously.
            float grow = MathF.Max(run.Box.width, run.Box.height) + run.FontSize;
            bounds = new Rect(run.Box.x - grow, run.Box.y - grow, run.Box.width + 2 * grow, run.Box.height + 2 * grow);
            return true;
        }
        int n = c.VertexCount - c.VertexCount % 3;
        if (n < 3 || c.FirstVertex + n > vertices.Length) return false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = c.FirstVertex; i < c.FirstVertex + n; i++)
        {
            min = Vector2.Min(min, vertices[i].Position);
            max = Vector2.Max(max, vertices[i].Position);
        }
        bounds = Rect.FromMinMax(min, max);
        return true;
    }

    // Two triangles that exactly tile their bounding box, sides along the axes.
    private static bool IsRectangle(ReadOnlySpan<DrawVertex> v, Rect box)
    {
        if (v.Length != 6) return false;
        const float eps = 0.01f;
        foreach (var p in v)
        {
            bool onX = MathF.Abs(p.Position.X - box.xMin) < eps || MathF.Abs(p.Position.X - box.xMax) < eps;
            bool onY = MathF.Abs(p.Position.Y - box.yMin) < eps || MathF.Abs(p.Position.Y - box.yMax) < eps;
            if (!onX || !onY) return false;
        }
        float area = Area(v[0].Position, v[1].Position, v[2].Position) + Area(v[3].Position, v[4].Position, v[5].Position);
        return MathF.Abs(area - box.width * box.height) <= 0.001f * box.width * box.height + eps;
    }

    private static float Area(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;

    private static bool Contains(Rect outer, Rect inner) =>
        inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
