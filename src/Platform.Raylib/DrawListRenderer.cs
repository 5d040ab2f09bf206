using System.Numerics;
using BeautyDuel.Platform.Rendering;
using Raylib_cs;
using PlatformColor = BeautyDuel.Platform.Assets.Color;
using PlatformRect = BeautyDuel.Platform.Assets.Rect;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Draws a <see cref="DrawList"/> through rlgl's batch: textured triangles with a colour tint and
/// straight-alpha blending (none for opaque commands), text pictures, and scissor rectangles;
/// commands marked hidden are skipped, and those beneath a folded dim are drawn through the
/// <see cref="FoldShader"/>. The list is y-up from the
/// bottom-left; rlgl's 2D projection is y-down, so y is flipped here and nowhere else. Engine
/// textures are uploaded bottom row first, so their v coordinate is used as it is.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GpuTextures gpu;
    private readonly TextCache texts;
    private readonly FoldShader fold = new();
    private readonly LeanShaders shaders = new();

    /// <summary>
    /// Every draw through rlgl's own shader: the reference the <see cref="LeanShaders"/> must match.
    /// </summary>
    public bool Plain { get; set; }

    public DrawListRenderer(GpuTextures gpu, TextCache texts)
    {
        this.gpu = gpu;
        this.texts = texts;
    }

    /// <summary>
    /// Draws the list again inside one region of a window whose back buffer still holds the last
    /// frame: clears the region and draws every command that touches it, scissored to it.
    /// </summary>
    public void DrawRegion(DrawList list, int height, PlatformRect region, FrameDamage damage)
    {
        SetClip(region);
        Clear(list);
        Draw(list, height, region, damage);
        // Draw leaves no scissor only when it set one.
        SetClip(null);
    }

    public void Draw(DrawList list, int height) => Draw(list, height, null, null);

    /// <summary>
    /// Asks for the GPU copy of every picture the list shows, drawn this frame or not: copies stay
    /// held while they are on screen, and a copy held at another level is known before drawing.
    /// </summary>
    public void Touch(DrawList list)
    {
        foreach (var command in list.Commands)
        {
            if (command.Hidden) continue;
            if (command.Kind == DrawKind.Triangles && command.Texture != null) gpu.Get(command.Texture, out _);
            else if (command.Text is { } run && texts.Get(run) is { } picture) gpu.Get(picture);
        }
    }

    private void Draw(DrawList list, int height, PlatformRect? region, FrameDamage? damage)
    {
        // Mirrored sprites (flipX, negative scales) wind the other way; 2D art has no back faces.
        Rlgl.DisableBackfaceCulling();
        var vertices = list.Vertices;
        smallArea = Math.Max(1, Raylib_cs.Raylib.GetRenderWidth()) * (float)height / SmallShare;
        PlatformRect? clip = null;
        bool blending = true;
        // Where the fold can't be drawn, the dim is drawn instead (and the next lists don't fold).
        bool folding = list.Fold != null && fold.Available;
        list.FoldDims &= fold.Available;
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Hidden && !(i == list.FoldedDim && !folding)) continue;
            PlatformRect? want = command.Clip;
            if (region is { } r)
            {
                if (damage != null && !damage.Touches(i, r)) continue;
                want = command.Clip is { } c ? c.ToPixels().Intersection(r) : r;
                if (want is not { width: > 0, height: > 0 }) continue;
            }
            // A folded draw takes the fold's shader; the others may take a lean one (one shader at a time).
            bool folded = folding && command.Folded;
            if (folded) shaders.Use(LeanShaders.Kind.Rlgl);
            fold.Use(folded);
            if (want != clip)
            {
                SetClip(want);
                clip = want;
            }
            if (command.Kind == DrawKind.Triangles)
            {
                if (command.VertexCount < 3 || command.FirstVertex + command.VertexCount > vertices.Length) continue;
                // Opaque art replaces what is under it: no need to read the frame back to blend.
                if (command.Opaque == blending)
                {
                    Rlgl.DrawRenderBatchActive();
                    if (command.Opaque) Rlgl.DisableColorBlend();
                    else Rlgl.EnableColorBlend();
                    blending = !command.Opaque;
                }
                var held = Whole;
                uint id = command.Texture != null ? gpu.Get(command.Texture, out held) : Rlgl.GetTextureIdDefault();
                var tris = vertices.Slice(command.FirstVertex, command.VertexCount - command.VertexCount % 3);
                if (!folded)
                    shaders.Use(Plain ? LeanShaders.Kind.Rlgl
                        : command.Texture == null ? LeanShaders.Kind.Colour
                        : White(command.Tint) ? LeanShaders.Kind.Texel : LeanShaders.Kind.Rlgl, Small(tris));
                // The list is cut to the ink when the texture was known as it was built; the
                // first frame of a picture is cut here, to what the GPU holds.
                if (held != Whole && !InkClip.Inside(tris, held)) tris = Clipped(tris, held);
                Triangles(id, held, tris, command.Tint, height);
            }
            else if (command.Text is { } run)
            {
                if (!blending)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableColorBlend();
                    blending = true;
                }
                Text(run, height, folded);
            }
        }
        shaders.Use(LeanShaders.Kind.Rlgl);
        fold.Use(false);
        if (!blending)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        if (clip != null) SetClip(null);
    }

    // Draws covering less than this share of the window are not worth a shader switch.
    private const float SmallShare = 16;
    private float smallArea;

    private bool Small(ReadOnlySpan<DrawVertex> tris)
    {
        if (tris.Length == 0) return true;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in tris)
        {
            x0 = MathF.Min(x0, v.Position.X);
            y0 = MathF.Min(y0, v.Position.Y);
            x1 = MathF.Max(x1, v.Position.X);
            y1 = MathF.Max(y1, v.Position.Y);
        }
        return (x1 - x0) * (y1 - y0) < smallArea;
    }

    private static bool White(PlatformColor c) => c.R8 == 255 && c.G8 == 255 && c.B8 == 255 && c.A8 == 255;

    /// <summary>
    /// Starts a list's frame: sets its fold and clears the window to black, or to black under its
    /// folded dim.
    /// </summary>
    public void Clear(DrawList? list)
    {
        if (list?.Fold is { } f) fold.Prepare(f);
        var c = list?.Fold is { } g && fold.Available ? g.Apply(PlatformColor.black) : PlatformColor.black;
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(c.R8, c.G8, c.B8, (byte)255));
    }

    public void Dispose()
    {
        fold.Dispose();
        shaders.Dispose();
    }

    private static readonly PlatformRect Whole = new(0, 0, 1, 1);

    private DrawVertex[] clipped = new DrawVertex[InkClip.MaxVerticesPerTriangle * 64];

    private ReadOnlySpan<DrawVertex> Clipped(ReadOnlySpan<DrawVertex> tris, PlatformRect held)
    {
        int need = tris.Length / 3 * InkClip.MaxVerticesPerTriangle;
        if (clipped.Length < need) clipped = new DrawVertex[need];
        int n = InkClip.Clip(tris, held, clipped);
        return clipped.AsSpan(0, n);
    }

    private static void SetClip(PlatformRect? clip)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip is not { } c)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        // glScissor counts from the bottom-left like the draw list does.
        int x = (int)MathF.Floor(c.xMin), y = (int)MathF.Floor(c.yMin);
        int w = Math.Max(0, (int)MathF.Ceiling(c.xMax) - x), h = Math.Max(0, (int)MathF.Ceiling(c.yMax) - y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }

    // Texture coordinates are of the whole engine texture; the GPU may hold only the part "held".
    private static void Triangles(uint texture, PlatformRect held, ReadOnlySpan<DrawVertex> vertices, PlatformColor tint, int height)
    {
        float su = 1f / held.width, sv = 1f / held.height, ou = held.x, ov = held.y;
        int done = 0;
        while (done < vertices.Length)
        {
            // Whole triangles per batch, so the batch never splits one.
            int chunk = Math.Min(vertices.Length - done, 3 * 1024);
            Rlgl.CheckRenderBatchLimit(chunk);
            // rlBegin resets the texture of a draw call whose mode changes, so the texture is set
            // again after it (the first call may open the new draw call in the batch).
            Rlgl.SetTexture(texture);
            Rlgl.Begin((int)DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            Rlgl.Color4ub(tint.R8, tint.G8, tint.B8, tint.A8);
            for (int i = done; i < done + chunk; i++)
            {
                var v = vertices[i];
                Rlgl.TexCoord2f((v.UV.X - ou) * su, (v.UV.Y - ov) * sv);
                Rlgl.Vertex2f(v.Position.X, height - v.Position.Y);
            }
            Rlgl.End();
            done += chunk;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>The window rectangle a text run's picture covers (y up); null when it draws nothing.</summary>
    public PlatformRect? TextBounds(TextRun run)
    {
        var picture = texts.Get(run);
        if (picture == null || run.Color.a <= 0) return null;
        Span<DrawVertex> quad = stackalloc DrawVertex[6];
        TextQuad(run, picture, quad);
        var min = quad[0].Position;
        var max = min;
        foreach (var v in quad)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return PlatformRect.FromMinMax(min, max);
    }

    private void Text(TextRun run, int height, bool folded)
    {
        var picture = texts.Get(run);
        if (picture == null || run.Color.a <= 0) return;
        uint id = gpu.Get(picture);
        Span<DrawVertex> quad = stackalloc DrawVertex[6];
        TextQuad(run, picture, quad);
        if (!folded) shaders.Use(!Plain && White(run.Color) ? LeanShaders.Kind.Texel : LeanShaders.Kind.Rlgl, Small(quad));
        Triangles(id, Whole, quad, run.Color, height);
    }

    private static void TextQuad(TextRun run, BeautyDuel.Platform.Assets.Texture2D picture, Span<DrawVertex> quad)
    {
        // The picture is placed in the box by the alignment; lines sit on the box's middle, overflowing it evenly.
        var centre = run.Box.center;
        float left = run.Align switch
        {
            TextAlign.Left => run.Box.xMin - 1,
            TextAlign.Right => run.Box.xMax + 1 - picture.Width,
            _ => centre.X - picture.Width / 2f,
        };
        float bottom = centre.Y - picture.Height / 2f;
        // Whole pixels keep the glyphs as sharp as they were drawn.
        if (run.Rotation == 0)
        {
            left = MathF.Round(left);
            bottom = MathF.Round(bottom);
        }
        var bl = new Vector2(left, bottom);
        var br = new Vector2(left + picture.Width, bottom);
        var tr = new Vector2(left + picture.Width, bottom + picture.Height);
        var tl = new Vector2(left, bottom + picture.Height);
        if (run.Rotation != 0)
        {
            var turn = Matrix3x2.CreateRotation(run.Rotation * MathF.PI / 180f, centre);
            bl = Vector2.Transform(bl, turn);
            br = Vector2.Transform(br, turn);
            tr = Vector2.Transform(tr, turn);
            tl = Vector2.Transform(tl, turn);
        }
        quad[0] = new DrawVertex(bl, new Vector2(0, 0));
        quad[1] = new DrawVertex(br, new Vector2(1, 0));
        quad[2] = new DrawVertex(tr, new Vector2(1, 1));
        quad[3] = quad[0];
        quad[4] = quad[2];
        quad[5] = new DrawVertex(tl, new Vector2(0, 1));
    }
}
