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

    /// <param name="texture">The texture to paint on (the caller owns the copy).</param>
    /// <param name="original">The picture the surface started from, for outlines and the default lock mask; the texture itself when null.</param>
    public PaintSurface(Texture2D texture, Texture2D? original = null)
    {
        Texture = texture;
        BuildGuard(original ?? texture, null);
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

    public void EndStroke() => InStroke = false;

    /// <summary>A copied component gets its own texture to paint on.</summary>
    public object CloneWith(Func<object?, object?> map)
    {
        var copy = (PaintSurface)MemberwiseClone();
        copy.Texture = Texture.Clone();
        copy.marks = null;
        copy.InStroke = false;
        return copy;
    }

    /// <summary>Marks the rows painted since the last commit and publishes them; false when nothing was painted.</summary>
    public bool Commit()
    {
        if (rowMax < rowMin) return false;
        Texture.MarkRows(rowMin, rowMax);
        Texture.Apply();
        rowMin = int.MaxValue;
        rowMax = -1;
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
