using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// What one frame draws, in order, in screen pixels (origin bottom-left, y up). Built in the draw
/// phase; backends consume it and headless tests read it. Buffers are reused between frames.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();
    private readonly List<DrawCommand> unfinished = new();
    private readonly List<(int Index, Rect Hole)> holes = new();
    private int finished;
    private DrawVertex[] vertices = new DrawVertex[4096];
    private int vertexCount;

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>
    /// The commands as they were added, before <see cref="Finish"/> cut, hid or scissored them: one
    /// per command, in the same order; their vertices stay where they were in <see cref="Vertices"/>
    /// (finishing only adds vertices). Empty while the list is not finished.
    /// </summary>
    public IReadOnlyList<DrawCommand> Unfinished => unfinished;

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public int VertexCount => vertexCount;

    /// <summary>Scissor applied to commands added from now on (scroll views).</summary>
    public Rect? CurrentClip { get; set; }

    public void Clear()
    {
        commands.Clear();
        unfinished.Clear();
        Fold = null;
        FoldedDim = -1;
        vertexCount = 0;
        CurrentClip = null;
    }

    /// <summary>Adds a textured quad from four corners (bottom-left, bottom-right, top-right, top-left) and UV rectangle.</summary>
    public void AddQuad(Texture2D? texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Rect uv, Color tint, object? source = null)
    {
        int first = Reserve(6);
        var uvBl = new Vector2(uv.xMin, uv.yMin);
        var uvBr = new Vector2(uv.xMax, uv.yMin);
        var uvTr = new Vector2(uv.xMax, uv.yMax);
        var uvTl = new Vector2(uv.xMin, uv.yMax);
        vertices[first] = new DrawVertex(bl, uvBl);
        vertices[first + 1] = new DrawVertex(br, uvBr);
        vertices[first + 2] = new DrawVertex(tr, uvTr);
        vertices[first + 3] = new DrawVertex(bl, uvBl);
        vertices[first + 4] = new DrawVertex(tr, uvTr);
        vertices[first + 5] = new DrawVertex(tl, uvTl);
        Push(texture, tint, first, 6, source);
    }

    /// <summary>Adds triangles (three vertices each); returns the span to fill.</summary>
    public Span<DrawVertex> AddTriangles(Texture2D? texture, int vertexCount, Color tint, object? source = null)
    {
        int first = Reserve(vertexCount);
        Push(texture, tint, first, vertexCount, source);
        return vertices.AsSpan(first, vertexCount);
    }

    public void AddText(TextRun run, object? source = null)
    {
        commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = run, Tint = run.Color, Clip = CurrentClip, Source = source });
    }

    /// <summary>
    /// Ends the frame's list for a window of <paramref name="width"/>×<paramref name="height"/>:
    /// textured triangles are cut to their texture's ink (last of all to its bands), commands that write every pixel they
    /// cover are marked <see cref="DrawCommand.Opaque"/>, and commands wholly under opaque
    /// rectangles drawn after them are marked <see cref="DrawCommand.Hidden"/>; those covered along a
    /// whole side get a scissor around what shows, and those covered in the middle are drawn around it.
    /// A pop-up's dim is folded into the commands beneath it (<see cref="Fold"/>).
    /// </summary>
    public void Finish(int width, int height)
    {
        unfinished.Clear();
        unfinished.AddRange(commands);
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Triangles) continue;
            if (c.Texture is { IsAnalysed: true } tex) TrimToInk(ref c, tex);
            c.Opaque = c.Tint.A8 == 255 && (c.Texture == null || c.Texture.IsOpaque);
            commands[i] = c;
        }
        FoldDim(width, height);
        DrawOcclusion.Mark(commands, vertices, width, height, holes);
        foreach (var (index, hole) in holes)
        {
            var c = commands[index];
            DrawAround(ref c, hole);
            commands[index] = c;
        }
        // Last, once covers are known from whole pictures: each band of ink only as wide as its ink,
        // for art big on screen (small art would pay more in triangles than it saves in pixels).
        float big = width * (float)height / BandedShare;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Hidden || c.Kind != DrawKind.Triangles || c.Texture is not { InkBands: { } bands } tex || ScreenArea(c) < big) continue;
            TrimToBands(ref c, tex, bands);
            commands[i] = c;
        }
        finished++;
        foreach (var c in commands)
            if (!c.Hidden && c.Texture != null && c.Kind == DrawKind.Triangles) c.Texture.NoteDrawScale(finished, Scale(c));
    }

    /// <summary>Whether a see-through full-window dim is folded into what it covers (off: drawn as it is).</summary>
    public bool FoldDims { get; set; } = true;

    /// <summary>
    /// The fold of the frame's topmost dim, applied to every command marked
    /// <see cref="DrawCommand.Folded"/> and to the window's clear colour; null when nothing is folded.
    /// </summary>
    public DimFold? Fold { get; private set; }

    /// <summary>The index of the dim that is folded (hidden), or -1: a backend that cannot fold draws it after all.</summary>
    public int FoldedDim { get; private set; } = -1;

    // The topmost dim is hidden and everything before it takes its colour instead; what comes
    // after it (the pop-up itself) is drawn as it is.
    private void FoldDim(int width, int height)
    {
        Fold = null;
        FoldedDim = -1;
        if (!FoldDims) return;
        int dim = DimFold.Find(commands, Vertices, width, height);
        if (dim < 0) return;
        var d = commands[dim];
        Fold = DimFold.Of(d.Tint);
        FoldedDim = dim;
        d.Hidden = true;
        commands[dim] = d;
        for (int i = 0; i < dim; i++)
        {
            var c = commands[i];
            c.Folded = true;
            commands[i] = c;
        }
    }

    // Screen pixels per texel of a command: the square root of its screen area over its texel area.
    private float Scale(in DrawCommand c)
    {
        double screen = 0, texels = 0;
        var tex = c.Texture!;
        int end = c.FirstVertex + c.VertexCount - c.VertexCount % 3;
        for (int i = c.FirstVertex; i + 2 < end; i += 3)
        {
            var (a, b, d) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            screen += Math.Abs(Cross(b.Position - a.Position, d.Position - a.Position));
            texels += Math.Abs(Cross(b.UV - a.UV, d.UV - a.UV));
        }
        texels *= (double)tex.Width * tex.Height;
        return texels > 0 ? (float)Math.Sqrt(screen / texels) : 0f;
    }

    private static double Cross(Vector2 u, Vector2 v) => (double)u.X * v.Y - (double)u.Y * v.X;

    // Replaces a command's triangles by their parts outside the hole: the eight cells of the grid
    // its sides make, less the middle. Neighbouring cells share whole sides, cut from the same
    // edges, so no vertex of one lies inside another's edge, where a rasteriser may leave a pixel out.
    private void DrawAround(ref DrawCommand c, Rect hole)
    {
        Span<float> xs = stackalloc[] { float.NegativeInfinity, hole.xMin, hole.xMax, float.PositiveInfinity };
        Span<float> ys = stackalloc[] { float.NegativeInfinity, hole.yMin, hole.yMax, float.PositiveInfinity };
        int count = c.VertexCount - c.VertexCount % 3;
        int first = Reserve(8 * count / 3 * InkClip.MaxVerticesPerTriangle);
        int written = 0;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                if (i != 1 || j != 1)
                    written += InkClip.Clip(vertices.AsSpan(c.FirstVertex, count), xs[i], ys[j], xs[i + 1], ys[j + 1], vertices.AsSpan(first + written), onScreen: true);
        vertexCount = first + written;
        c.FirstVertex = first;
        c.VertexCount = written;
    }

    private void TrimToInk(ref DrawCommand c, Texture2D tex)
    {
        var ink = tex.InkUv;
        if (ink.width >= 1f && ink.height >= 1f) return;
        int count = c.VertexCount - c.VertexCount % 3;
        if (InkClip.Inside(vertices.AsSpan(c.FirstVertex, count), ink)) return;
        int first = Reserve(count / 3 * InkClip.MaxVerticesPerTriangle);
        int written = InkClip.Clip(vertices.AsSpan(c.FirstVertex, count), ink, vertices.AsSpan(first));
        vertexCount = first + written;
        c.FirstVertex = first;
        c.VertexCount = written;
    }

    // Art under this share of the window is not cut into bands.
    private const float BandedShare = 40f;

    private float ScreenArea(in DrawCommand c)
    {
        double area = 0;
        int end = c.FirstVertex + c.VertexCount - c.VertexCount % 3;
        for (int i = c.FirstVertex; i + 2 < end; i += 3)
            area += Math.Abs(Cross(vertices[i + 1].Position - vertices[i].Position, vertices[i + 2].Position - vertices[i].Position)) / 2;
        return (float)area;
    }

    // Cut to each band of the ink in turn; the bands meet at the very same lines, so no seam opens.
    private void TrimToBands(ref DrawCommand c, Texture2D tex, IReadOnlyList<(int X0, int X1, int Y0, int Y1)> bands)
    {
        int count = c.VertexCount - c.VertexCount % 3;
        int first = Reserve(count / 3 * InkClip.MaxVerticesPerTriangle * bands.Count);
        int written = 0;
        float w = tex.Width, h = tex.Height;
        foreach (var (x0, x1, y0, y1) in bands)
        {
            if (x1 <= x0) continue;
            written += InkClip.Clip(vertices.AsSpan(c.FirstVertex, count), x0 / w, y0 / h, x1 / w, y1 / h, vertices.AsSpan(first + written), onScreen: false);
        }
        vertexCount = first + written;
        c.FirstVertex = first;
        c.VertexCount = written;
    }

    private void Push(Texture2D? texture, Color tint, int first, int count, object? source)
    {
        commands.Add(new DrawCommand
        {
            Kind = DrawKind.Triangles,
            Texture = texture,
            Tint = tint,
            FirstVertex = first,
            VertexCount = count,
            Clip = CurrentClip,
            Source = source,
        });
    }

    private int Reserve(int count)
    {
        if (vertexCount + count > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + count));
        int first = vertexCount;
        vertexCount += count;
        return first;
    }
}
