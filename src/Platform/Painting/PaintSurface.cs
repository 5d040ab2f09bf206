using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Painting;

/// <summary>
/// Paints brushes into one texture, in place. Points are texture pixels (x right, y up, pixel
/// centres at +0.5). A stroke joins each new point to the last one with stamps at most a quarter
/// of the brush apart, so fast moves leave no gaps; <see cref="Commit"/> marks the touched rows for
/// upload and publishes them, once per frame.
/// </summary>
public sealed class PaintSurface : IDeepCloneable
{
    private const byte BlackBit = 1;
    private const byte LockedBit = 2;

    private byte[]? guard;
    private int[]? marks;
    private int markId;
    private Vector2 last;
    private int rowMin = int.MaxValue;
    private int rowMax = -1;
    // The opaque rectangle the texture is known to hold (so what lies under it need not be drawn),
    // the texture version it was last vouched for, and whether to look for it afresh.
    private (int X, int Y, int W, int H) core;
    private int vouched = -1;
    private bool lookAgain;

    /// <param name="texture">The texture to paint on (the caller owns the copy).</param>
    /// <param name="original">The picture the surface started from, for outlines and the default lock mask; the texture itself when null.</param>
    public PaintSurface(Texture2D texture, Texture2D? original = null)
    {
        Texture = texture;
        BuildGuard(original ?? texture, null);
        FindCore();
    }

    public Texture2D Texture { get; private set; }

    /// <summary>Whether the next <see cref="StrokeTo"/> continues from an earlier point.</summary>
    public bool InStroke { get; private set; }

    /// <summary>Replaces the lock mask: pixels where its alpha is 0 are locked for lock-mask brushes (sampled to the surface's size).</summary>
    public void SetLockMask(Texture2D? mask, Texture2D original) => BuildGuard(original, mask);

    /// <summary>A single stamp; does not start or continue a stroke.</summary>
    public void Stamp(PaintBrush brush, Vector2 pixel)
    {
        var t = TargetFor(brush);
        Grow(BrushStamper.Stamp(ref t, brush, pixel.X, pixel.Y));
    }

    /// <summary>Paints from the stroke's last point to <paramref name="pixel"/>, or a first stamp there.</summary>
    public void StrokeTo(PaintBrush brush, Vector2 pixel)
    {
        var t = TargetFor(brush);
        if (!InStroke)
        {
            Grow(BrushStamper.Stamp(ref t, brush, pixel.X, pixel.Y));
        }
        else
        {
            // A still finger stamps once more: additive brushes keep rubbing in.
            float distance = Vector2.Distance(last, pixel);
            int steps = Math.Max(1, (int)MathF.Ceiling(distance / brush.Spacing));
            for (int k = 1; k <= steps; k++)
            {
                var p = Vector2.Lerp(last, pixel, k / (float)steps);
                Grow(BrushStamper.Stamp(ref t, brush, p.X, p.Y));
            }
        }
        last = pixel;
        InStroke = true;
    }

    /// <summary>Ends the stroke; a picture painted since the last look has its opaque core found again (once per stroke).</summary>
    public void EndStroke()
    {
        InStroke = false;
        if (lookAgain) FindCore();
    }

    /// <summary>A copied component gets its own texture to paint on.</summary>
    public object CloneWith(Func<object?, object?> map)
    {
        var copy = (PaintSurface)MemberwiseClone();
        copy.Texture = Texture.Clone();
        copy.marks = null;
        copy.InStroke = false;
        copy.Vouch();
        return copy;
    }

    /// <summary>
    /// Marks the rows painted since the last commit and publishes them; false when nothing was
    /// painted. The opaque core is kept while the changed rows leave it opaque (paint only goes
    /// on), and dropped until the stroke ends when not (an eraser, see-through paint) or when
    /// someone else published a change to the texture.
    /// </summary>
    public bool Commit()
    {
        if (rowMax < rowMin) return false;
        var (min, max) = Texture.PendingRows;
        min = Math.Min(min, rowMin);
        max = Math.Max(max, rowMax);
        bool others = Texture.Version != vouched;
        Texture.MarkRows(rowMin, rowMax);
        Texture.Apply();
        rowMin = int.MaxValue;
        rowMax = -1;
        if (others || !StillOpaque(min, max)) core = default;
        lookAgain = true;
        Vouch();
        return true;
    }

    // One pass over the picture for its largest opaque rectangle.
    private void FindCore()
    {
        core = OpaqueCore.Find(Texture.ReadOnlyRaw, Texture.Width, Texture.Height);
        lookAgain = false;
        Vouch();
    }

    private void Vouch()
    {
        Texture.KeepOpaqueCore(core);
        vouched = Texture.Version;
    }

    // Whether the core's pixels in rows min..max are all still at full alpha.
    private bool StillOpaque(int min, int max)
    {
        if (core.W <= 0) return true;
        var px = Texture.ReadOnlyRaw;
        int y0 = Math.Max(min, core.Y), y1 = Math.Min(max, core.Y + core.H - 1);
        for (int y = y0; y <= y1; y++)
            foreach (var p in px.Slice(y * Texture.Width + core.X, core.W))
                if (p >> 24 != 255) return false;
        return true;
    }

    private BrushStamper.Target TargetFor(PaintBrush brush)
    {
        byte mask = 0;
        if (!brush.CanDrawOnBlack) mask |= BlackBit;
        if (brush.UseLockMask) mask |= LockedBit;
        int[]? m = null;
        if (brush.Additive)
        {
            m = marks ??= new int[Texture.Width * Texture.Height];
            if (++markId == int.MaxValue) { Array.Clear(m); markId = 1; }
        }
        return new BrushStamper.Target
        {
            Pixels = Texture.Raw,
            Width = Texture.Width,
            Height = Texture.Height,
            Guard = guard,
            GuardMask = mask,
            Marks = m,
            MarkId = markId,
        };
    }

    private void Grow((int Min, int Max) rows)
    {
        if (rows.Min < rowMin) rowMin = rows.Min;
        if (rows.Max > rowMax) rowMax = rows.Max;
    }

    // One byte per pixel, kept only when some pixel is guarded, so plain surfaces paint without lookups.
    private void BuildGuard(Texture2D original, Texture2D? lockMask)
    {
        int w = Texture.Width, h = Texture.Height;
        var g = new byte[w * h];
        bool any = false;
        var mask = lockMask ?? original;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                byte bits = 0;
                uint o = Sample(original, x, y, w, h);
                if ((o >> 24) == 255 && (o & 0xFF) <= 8 && ((o >> 8) & 0xFF) <= 8 && ((o >> 16) & 0xFF) <= 8) bits |= BlackBit;
                if ((Sample(mask, x, y, w, h) >> 24) == 0) bits |= LockedBit;
                g[y * w + x] = bits;
                any |= bits != 0;
            }
        guard = any ? g : null;
    }

    private static uint Sample(Texture2D tex, int x, int y, int w, int h)
    {
        if (tex.Width == w && tex.Height == h) return tex.Raw[y * w + x];
        int sx = Math.Min(tex.Width - 1, x * tex.Width / w);
        int sy = Math.Min(tex.Height - 1, y * tex.Height / h);
        return tex.Raw[sy * tex.Width + sx];
    }
}
