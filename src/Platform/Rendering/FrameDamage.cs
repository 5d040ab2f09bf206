using System.Numerics;
using System.Runtime.InteropServices;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// What a frame changes on screen against the frame before it: the window regions where the two
/// draw lists differ (a command moved, retinted, its texture repainted, added, removed, hidden or
/// shown). A window whose back buffer keeps its pixels across swaps redraws only those regions,
/// each with every command that touches it, and gets the same pixels as a whole redraw. Commands
/// are compared exactly (vertices byte for byte, texture and its version, tint, scissor, text).
/// </summary>
public sealed class FrameDamage
{
    /// <summary>At most this many regions; nearer ones are merged into their bounding box.</summary>
    public const int MaxRegions = 8;

    /// <summary>Past this share of the window one whole redraw costs less than the passes.</summary>
    public const double WholeShare = 0.8;

    /// <summary>Frames drawn whole after the window changes size, while the driver catches up.</summary>
    public const int WholeFramesAfterResize = 3;

    private Entry[] last = [];
    private int lastCount;
    private DrawVertex[] lastVertices = [];
    private Entry[] current = [];
    private int currentCount;
    private int width, height;
    private DimFold? fold;
    private int foldedDim = -1;
    private bool foldDims;
    private bool valid;
    private int wholeFrames;
    private readonly List<Rect> regions = new();

    private struct Entry
    {
        public DrawKind Kind;
        public Texture2D? Texture;
        public int Version;
        public Color Tint;
        public int FirstVertex;
        public int VertexCount;
        public TextRun? Text;
        public Rect? Clip;
        public Rect Bounds;
    }

    /// <summary>The next frame is drawn whole (the buffer was cleared or drawn by someone else).</summary>
    public void Invalidate() => valid = false;

    /// <summary>Regions of the last compared frame (window pixels, y up), when not whole.</summary>
    public IReadOnlyList<Rect> Regions => regions;

    /// <summary>Whether the last compared frame must be drawn whole.</summary>
    public bool Whole { get; private set; } = true;

    /// <summary>Share of the window the last compared frame redraws (1 when whole).</summary>
    public double Share { get; private set; } = 1;

    /// <summary>
    /// Compares the list with the last one and remembers it. <paramref name="textBounds"/> gives the
    /// window rectangle a text run's picture covers (null when it draws nothing); <paramref name="whole"/>
    /// asks for a whole redraw (the pictures behind the commands changed).
    /// </summary>
    public void Compare(DrawList list, int windowWidth, int windowHeight, Func<TextRun, Rect?> textBounds, bool whole = false)
    {
        regions.Clear();
        Record(list, windowWidth, windowHeight, textBounds);
        bool resized = windowWidth != width || windowHeight != height;
        if (resized && width > 0) wholeFrames = WholeFramesAfterResize;
        whole |= !valid || wholeFrames > 0 || list.Fold != fold || list.FoldedDim != foldedDim || list.FoldDims != foldDims;
        if (wholeFrames > 0) wholeFrames--;
        if (!whole) Diff(list.Vertices);
        double window = (double)windowWidth * windowHeight;
        double area = 0;
        foreach (var r in regions) area += (double)r.width * r.height;
        if (window > 0 && area > WholeShare * window) whole = true;
        Whole = whole;
        if (whole) regions.Clear();
        Share = whole ? 1 : window > 0 ? area / window : 0;
        Keep(list, windowWidth, windowHeight);
    }

    /// <summary>Whether command <paramref name="index"/> of the last compared list touches the region.</summary>
    public bool Touches(int index, Rect region) => index < lastCount && Overlap(last[index].Bounds, region);

    private void Record(DrawList list, int w, int h, Func<TextRun, Rect?> textBounds)
    {
        var commands = list.Commands;
        // What a command draws is compared as it was added: how the list was cut around covers
        // follows from the commands themselves and draws the same pixels.
        var added = list.Unfinished.Count == commands.Count ? list.Unfinished : commands;
        if (current.Length < commands.Count) current = new Entry[Math.Max(commands.Count, current.Length * 2)];
        var vertices = list.Vertices;
        var window = new Rect(0, 0, w, h);
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var a = added[i];
            // Where it shows: what is drawn of it after finishing (nothing when covered).
            Rect bounds = default;
            if (!c.Hidden || i == list.FoldedDim)
            {
                bounds = c.Kind == DrawKind.Text
                    ? c.Text is { } run && textBounds(run) is { } t ? t : default
                    : VertexBounds(vertices, c.FirstVertex, c.VertexCount);
                bounds = Grow(bounds).Intersection(window);
                if (c.Clip is { } clip) bounds = bounds.Intersection(clip.ToPixels());
            }
            current[i] = new Entry
            {
                Kind = a.Kind, Texture = a.Texture, Version = a.Texture?.Version ?? 0, Tint = a.Tint,
                FirstVertex = a.FirstVertex, VertexCount = a.VertexCount, Text = a.Text, Clip = a.Clip,
                Bounds = bounds,
            };
        }
        currentCount = commands.Count;
    }

    // Aligns the lists by their common start and end; what lies between differs in both.
    private void Diff(ReadOnlySpan<DrawVertex> vertices)
    {
        int n = currentCount, m = lastCount;
        if (n == m)
        {
            for (int i = 0; i < n; i++)
                if (!Same(i, i, vertices))
                {
                    Add(last[i].Bounds);
                    Add(current[i].Bounds);
                }
            return;
        }
        int start = 0;
        while (start < n && start < m && Same(start, start, vertices)) start++;
        int end = 0;
        while (end < n - start && end < m - start && Same(n - 1 - end, m - 1 - end, vertices)) end++;
        for (int i = start; i < m - end; i++) Add(last[i].Bounds);
        for (int i = start; i < n - end; i++) Add(current[i].Bounds);
    }

    private bool Same(int now, int before, ReadOnlySpan<DrawVertex> vertices)
    {
        ref var a = ref current[now];
        ref var b = ref last[before];
        if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || a.Version != b.Version || a.Tint != b.Tint
            || a.Clip != b.Clip || a.VertexCount != b.VertexCount || !Equals(a.Text, b.Text))
            return false;
        // A text's picture may come later than its command (a font still loading).
        if (a.Kind == DrawKind.Text) return a.Bounds == b.Bounds;
        var mine = Slice(vertices, a.FirstVertex, a.VertexCount);
        var theirs = Slice(lastVertices.AsSpan(0, lastVertexCount), b.FirstVertex, b.VertexCount);
        return MemoryMarshal.AsBytes(mine).SequenceEqual(MemoryMarshal.AsBytes(theirs));
    }

    private int lastVertexCount;

    private void Keep(DrawList list, int w, int h)
    {
        (last, current) = (current, last);
        lastCount = currentCount;
        currentCount = 0;
        var vertices = list.Vertices;
        if (lastVertices.Length < vertices.Length) lastVertices = new DrawVertex[Math.Max(vertices.Length, lastVertices.Length * 2)];
        vertices.CopyTo(lastVertices);
        lastVertexCount = vertices.Length;
        width = w;
        height = h;
        fold = list.Fold;
        foldedDim = list.FoldedDim;
        foldDims = list.FoldDims;
        valid = true;
    }

    // Adds a region, merging it with one it overlaps, then the cheapest pair while there are too many.
    private void Add(Rect r)
    {
        if (r.width <= 0 || r.height <= 0) return;
        for (int i = 0; i < regions.Count; i++)
            if (Overlap(regions[i], r) || Contains(regions[i], r))
            {
                r = Union(regions[i], r);
                regions.RemoveAt(i);
                Add(r);
                return;
            }
        regions.Add(r);
        while (regions.Count > MaxRegions) MergeCheapest();
    }

    private void MergeCheapest()
    {
        int bi = 0, bj = 1;
        double best = double.MaxValue;
        for (int i = 0; i < regions.Count; i++)
            for (int j = i + 1; j < regions.Count; j++)
            {
                double extra = Area(Union(regions[i], regions[j])) - Area(regions[i]) - Area(regions[j]);
                if (extra < best)
                {
                    best = extra;
                    bi = i;
                    bj = j;
                }
            }
        var merged = Union(regions[bi], regions[bj]);
        regions.RemoveAt(bj);
        regions.RemoveAt(bi);
        Add(merged);
    }

    private static ReadOnlySpan<DrawVertex> Slice(ReadOnlySpan<DrawVertex> v, int first, int count)
    {
        if (first < 0 || first >= v.Length || count <= 0) return default;
        return v.Slice(first, Math.Min(count, v.Length - first));
    }

    private static Rect VertexBounds(ReadOnlySpan<DrawVertex> vertices, int first, int count)
    {
        var span = Slice(vertices, first, count);
        if (span.Length == 0) return default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in span)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Rect.FromMinMax(min, max);
    }

    // Whole pixels and one more on each side: a triangle's pixels lie inside its vertices' box.
    private static Rect Grow(Rect r)
    {
        if (r.width <= 0 && r.height <= 0 && r.x == 0 && r.y == 0) return default;
        float x0 = MathF.Floor(r.xMin) - 1, y0 = MathF.Floor(r.yMin) - 1;
        float x1 = MathF.Ceiling(r.xMax) + 1, y1 = MathF.Ceiling(r.yMax) + 1;
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.xMin, b.xMin), y0 = MathF.Min(a.yMin, b.yMin);
        float x1 = MathF.Max(a.xMax, b.xMax), y1 = MathF.Max(a.yMax, b.yMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool Overlap(Rect a, Rect b) => a.width > 0 && a.height > 0 && b.width > 0 && b.height > 0 && a.Overlaps(b);

    private static bool Contains(Rect a, Rect b) => b.xMin >= a.xMin && b.xMax <= a.xMax && b.yMin >= a.yMin && b.yMax <= a.yMax;

    private static double Area(Rect r) => (double)r.width * r.height;
}
