using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Marks draw commands that cannot show: off the window, or wholly inside an opaque axis-aligned
/// rectangle drawn later (a backdrop, a closed curtain, a full-window pop-up); one covered along
/// a whole side by such rectangles gets a scissor around the part that shows. Walks the list
/// front to back, collecting the large opaque rectangles met so far (a picture's opaque core).
/// </summary>
internal static class DrawOcclusion
{
    private const int MaxOccluders = 16;

    // Cuts around opaque art drawn later, per command (each adds a few triangles).
    private const int MaxHoles = 3;

    /// <summary>
    /// Marks the list; <paramref name="holes"/> receives commands that later opaque rectangles
    /// cover in their middle (command index, one rectangle; a few per command), to be drawn around them. Art drawn at
    /// zero alpha shows nothing and is hidden, and commands already marked hidden stay so.
    /// </summary>
    public static void Mark(List<DrawCommand> commands, DrawVertex[] vertices, int width, int height, List<(int Index, Rect Hole)> holes)
    {
        holes.Clear();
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
            bool hidden = c.Hidden || Empty(shown) || c.Tint.A8 == 0;
            for (int k = 0; k < count && !hidden; k++) hidden = Contains(occluders[k], shown);
            if (!hidden && c.Kind == DrawKind.Triangles && count > 0)
            {
                // Partly covered along a whole side: the scissor keeps only the part that shows.
                var cut = Cut(shown, occluders[..count]);
                if (Empty(cut)) hidden = true;
                else if (cut != shown) c.Clip = shown = cut;
                if (!hidden) AddHoles(i, shown, occluders[..count], minArea / 2, holes);
            }
            c.Hidden = hidden;
            commands[i] = c;
            if (hidden || c.Kind != DrawKind.Triangles || c.Tint.A8 != 255) continue;
            var span = vertices.AsSpan(c.FirstVertex, c.VertexCount);
            bool rectangle = IsRectangle(span, bounds);
            if (c.Texture == null)
            {
                if (rectangle) AddCover(occluders, ref count, Intersect(bounds, visible), minArea);
                continue;
            }
            // The picture's largest opaque rectangle, then the one adding most to it (an oval's middle).
            for (int n = 0; n < 2; n++)
            {
                var opaque = n == 0 ? c.Texture.OpaqueUv : c.Texture.SecondOpaqueUv;
                if (Empty(opaque)) break;
                // A rectangle within the tolerance may still stand a fraction of a pixel off the
                // axes (a swaying head): its core is then found as a turned one's.
                var core = rectangle ? UprightCore.OnScreen(span, CoreInset.Of(c.Texture, opaque, 0.5f)) : null;
                core ??= TurnedCore.OnScreen(span, c.Texture, opaque);
                if (core is { } covered) AddCover(occluders, ref count, Intersect(Intersect(covered, bounds), visible), minArea);
            }
        }
    }

    private static void AddCover(Span<Rect> occluders, ref int count, Rect covered, float minArea)
    {
        if (Empty(covered) || covered.width * covered.height < minArea) return;
        // Two halves of a curtain cover the window together: their joined band counts too.
        if (count == MaxOccluders)
        {
            // Full: a big picture behind many small ones (a head behind the UI) takes the smallest one's place.
            int smallest = 0;
            for (int k = 1; k < count; k++)
                if (Area(occluders[k]) < Area(occluders[smallest])) smallest = k;
            if (Area(occluders[smallest]) < Area(covered)) occluders[smallest] = covered;
            return;
        }
        int before = count;
        occluders[count++] = covered;
        for (int k = 0; k < before && count < MaxOccluders; k++)
            if (Joined(occluders[k], covered) is { } band) occluders[count++] = band;
    }

    // The rectangle two overlapping or touching rectangles cover together along one axis, when
    // it is larger than either; null otherwise.
    private static Rect? Joined(Rect a, Rect b)
    {
        Rect? best = null;
        if (a.xMin <= b.xMax && b.xMin <= a.xMax)
        {
            float y0 = MathF.Max(a.yMin, b.yMin), y1 = MathF.Min(a.yMax, b.yMax);
            if (y1 > y0) best = new Rect(MathF.Min(a.xMin, b.xMin), y0, MathF.Max(a.xMax, b.xMax) - MathF.Min(a.xMin, b.xMin), y1 - y0);
        }
        if (a.yMin <= b.yMax && b.yMin <= a.yMax)
        {
            float x0 = MathF.Max(a.xMin, b.xMin), x1 = MathF.Min(a.xMax, b.xMax);
            if (x1 > x0)
            {
                var tall = new Rect(x0, MathF.Min(a.yMin, b.yMin), x1 - x0, MathF.Max(a.yMax, b.yMax) - MathF.Min(a.yMin, b.yMin));
                if (best == null || Area(tall) > Area(best.Value)) best = tall;
            }
        }
        return best is { } r && Area(r) > MathF.Max(Area(a), Area(b)) ? r : null;
    }

    private static float Area(Rect r) => r.width * r.height;

    // The biggest overlaps of a box with the occluders, largest first, each big enough to be worth
    // a few more triangles by what they add to those taken before it (a head and a panel over one backdrop).
    private static void AddHoles(int index, Rect box, ReadOnlySpan<Rect> occluders, float least, List<(int Index, Rect Hole)> holes)
    {
        int first = holes.Count;
        Span<bool> used = stackalloc bool[occluders.Length];
        while (holes.Count - first < MaxHoles)
        {
            int pick = -1;
            float best = 0;
            for (int k = 0; k < occluders.Length; k++)
            {
                if (used[k]) continue;
                float area = Overlap(box, occluders[k]);
                if (area > best) (pick, best) = (k, area);
            }
            if (pick < 0) return;
            used[pick] = true;
            var hole = Intersect(box, occluders[pick]);
            if (best < least) return;
            float taken = 0;
            for (int h = first; h < holes.Count; h++) taken += Overlap(hole, holes[h].Hole);
            // Worth its triangles only for what it adds (a second core crossing a head's first).
            if (best - taken >= least) holes.Add((index, hole));
        }
    }

    private static float Overlap(Rect a, Rect b) => Intersect(a, b) is var r && !Empty(r) ? r.width * r.height : 0;

    // Removes from a box the strips that occluders cover across its whole width or height.
    private static Rect Cut(Rect box, ReadOnlySpan<Rect> occluders)
    {
        bool changed = true;
        while (changed && !Empty(box))
        {
            changed = false;
            foreach (var o in occluders)
            {
                float x0 = box.xMin, x1 = box.xMax, y0 = box.yMin, y1 = box.yMax;
                if (o.yMin <= y0 && o.yMax >= y1)
                {
                    if (o.xMin <= x0 && o.xMax > x0) x0 = o.xMax;
                    else if (o.xMax >= x1 && o.xMin < x1) x1 = o.xMin;
                }
                else if (o.xMin <= x0 && o.xMax >= x1)
                {
                    if (o.yMin <= y0 && o.yMax > y0) y0 = o.yMax;
                    else if (o.yMax >= y1 && o.yMin < y1) y1 = o.yMin;
                }
                else continue;
                var next = new Rect(x0, y0, x1 - x0, y1 - y0);
                if (next == box) continue;
                box = next;
                changed = true;
            }
        }
        return box;
    }

    private static bool Empty(Rect r) => r.width <= 0 || r.height <= 0;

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

    // Triangles that tile their bounding box, sides along the axes: a quad, or one cut to its ink.
    private static bool IsRectangle(ReadOnlySpan<DrawVertex> v, Rect box)
    {
        if (v.Length < 6 || v.Length % 3 != 0) return false;
        const float eps = 0.01f;
        foreach (var p in v)
        {
            bool onX = MathF.Abs(p.Position.X - box.xMin) < eps || MathF.Abs(p.Position.X - box.xMax) < eps;
            bool onY = MathF.Abs(p.Position.Y - box.yMin) < eps || MathF.Abs(p.Position.Y - box.yMax) < eps;
            if (!onX && !onY) return false;
        }
        float area = 0;
        for (int i = 0; i + 2 < v.Length; i += 3) area += Area(v[i].Position, v[i + 1].Position, v[i + 2].Position);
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
