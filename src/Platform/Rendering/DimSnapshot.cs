using System.Numerics;
using System.Runtime.InteropServices;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// A picture of everything under a see-through full-window dim (an open pop-up's backdrop): while
/// what lies beneath stays the same from frame to frame, the list draws that one picture instead
/// of the whole scene under the dim. Only a backend that can copy the window part-way through a
/// frame turns it on (<see cref="Supported"/>); the list asks it to copy (<see cref="Requested"/>,
/// the command marked <see cref="DrawCommand.Capture"/>) and uses the picture once the backend
/// says it holds that copy (<see cref="Held"/>).
/// </summary>
public sealed class DimSnapshot
{
    private readonly List<Entry> entries = new();
    private DrawVertex[] kept = Array.Empty<DrawVertex>();
    private int keptCount;
    private int keptKey;
    private int keptWidth, keptHeight;
    private int nextKey;
    private bool used;
    private int rest;

    private readonly record struct Entry(DrawKind Kind, Texture2D? Texture, int Version, Color Tint, Rect? Clip, int VertexCount, TextRun? Text, bool Opaque);

    /// <summary>Set by a backend that can copy the window into a picture part-way through a frame.</summary>
    public bool Supported { get; set; }

    /// <summary>The copy the last finished list asks for (0: none): made just before the command marked <see cref="DrawCommand.Capture"/>.</summary>
    public int Requested { get; private set; }

    /// <summary>The copy the backend holds, set by it once made (0: none).</summary>
    public int Held { get; set; }

    /// <summary>
    /// Called by <see cref="DrawList.Finish"/> with the index of the frame's dim: true when the
    /// backend holds a picture of exactly the commands before it (the list then draws the
    /// picture); otherwise they are remembered and a new copy is requested.
    /// </summary>
    internal bool Reuse(List<DrawCommand> commands, ReadOnlySpan<DrawVertex> vertices, int dim, int width, int height)
    {
        Requested = 0;
        if (keptKey != 0 && Held == keptKey && Same(commands, vertices, dim, width, height))
        {
            used = true;
            return true;
        }
        // A copy that changed before it was drawn once cost a copy for nothing: the scene beneath is
        // moving (a girl breathing, a sweeping light), so it is drawn as it is for a while.
        if (keptKey != 0 && !used && rest == 0) rest = RestFrames;
        if (rest > 0)
        {
            rest--;
            keptKey = 0;
            return false;
        }
        Remember(commands, vertices, dim, width, height);
        keptKey = Requested = ++nextKey;
        used = false;
        return false;
    }

    /// <summary>The copy asked for this frame is not to be made after all.</summary>
    internal void Cancel()
    {
        Requested = 0;
        keptKey = 0;
    }

    /// <summary>No dim this frame: nothing is asked for, and the picture no longer stands for anything.</summary>
    internal void Forget()
    {
        Requested = 0;
        keptKey = 0;
        rest = 0;
    }

    /// <summary>Frames drawn in full after a copy that went unused, before another is tried.</summary>
    public const int RestFrames = 30;

    /// <summary>The frame's topmost dim: a flat see-through colour over the whole window; -1 for none.</summary>
    internal static int FindDim(List<DrawCommand> commands, ReadOnlySpan<DrawVertex> vertices, int width, int height)
    {
        for (int i = commands.Count - 1; i > 0; i--)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Triangles || c.Texture != null || c.Snapshot || c.Tint.A8 is 0 or 255) continue;
            if (c.Clip is { } clip && (clip.xMin > 0 || clip.yMin > 0 || clip.xMax < width || clip.yMax < height)) continue;
            if (c.VertexCount != 6) continue;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var v in vertices.Slice(c.FirstVertex, 6))
            {
                min = Vector2.Min(min, v.Position);
                max = Vector2.Max(max, v.Position);
            }
            // An upright quad (its two triangles share a diagonal) over the whole window.
            bool upright = vertices[c.FirstVertex].Position == vertices[c.FirstVertex + 3].Position && Corners(vertices.Slice(c.FirstVertex, 6), min, max);
            if (upright && min.X <= 0 && min.Y <= 0 && max.X >= width && max.Y >= height) return i;
        }
        return -1;
    }

    private static bool Corners(ReadOnlySpan<DrawVertex> v, Vector2 min, Vector2 max)
    {
        foreach (var p in v)
            if ((p.Position.X != min.X && p.Position.X != max.X) || (p.Position.Y != min.Y && p.Position.Y != max.Y)) return false;
        return true;
    }

    private bool Same(List<DrawCommand> commands, ReadOnlySpan<DrawVertex> vertices, int dim, int width, int height)
    {
        if (dim != entries.Count || width != keptWidth || height != keptHeight) return false;
        int at = 0;
        for (int i = 0; i < dim; i++)
        {
            var c = commands[i];
            if (entries[i] != Of(c)) return false;
            var mine = vertices.Slice(c.FirstVertex, c.VertexCount);
            if (at + mine.Length > keptCount) return false;
            if (!MemoryMarshal.AsBytes(mine).SequenceEqual(MemoryMarshal.AsBytes(kept.AsSpan(at, mine.Length)))) return false;
            at += mine.Length;
        }
        return at == keptCount;
    }

    private void Remember(List<DrawCommand> commands, ReadOnlySpan<DrawVertex> vertices, int dim, int width, int height)
    {
        entries.Clear();
        keptCount = 0;
        (keptWidth, keptHeight) = (width, height);
        for (int i = 0; i < dim; i++)
        {
            var c = commands[i];
            entries.Add(Of(c));
            if (keptCount + c.VertexCount > kept.Length) Array.Resize(ref kept, Math.Max(kept.Length * 2, keptCount + c.VertexCount));
            vertices.Slice(c.FirstVertex, c.VertexCount).CopyTo(kept.AsSpan(keptCount));
            keptCount += c.VertexCount;
        }
    }

    private static Entry Of(in DrawCommand c) =>
        new(c.Kind, c.Texture, c.Texture?.Version ?? 0, c.Tint, c.Clip, c.VertexCount, c.Text, c.Opaque);
}
