using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// The opaque core of a picture drawn upright (or turned a quarter) as a rectangle: its screen
/// rectangle through the quad's one texture mapping.
/// </summary>
internal static class UprightCore
{
    /// <summary>
    /// The screen rectangle of an opaque rectangle of the texture (<paramref name="core"/>, texture
    /// coordinates); null when it is empty or the mapping turns it off the axes.
    /// </summary>
    public static Rect? OnScreen(ReadOnlySpan<DrawVertex> v, Rect core)
    {
        if (core.width <= 0 || core.height <= 0) return null;
        v = v.Slice(TurnedCore.Steadiest(v), 3);
        Vector2 du1 = v[1].UV - v[0].UV, du2 = v[2].UV - v[0].UV;
        Vector2 dp1 = v[1].Position - v[0].Position, dp2 = v[2].Position - v[0].Position;
        float det = du1.X * du2.Y - du2.X * du1.Y;
        if (MathF.Abs(det) < 1e-12f) return null;
        // M maps texture steps to screen steps: M·du1 = dp1, M·du2 = dp2.
        float m11 = (dp1.X * du2.Y - dp2.X * du1.Y) / det, m12 = (dp2.X * du1.X - dp1.X * du2.X) / det;
        float m21 = (dp1.Y * du2.Y - dp2.Y * du1.Y) / det, m22 = (dp2.Y * du1.X - dp1.Y * du2.X) / det;
        float big = MathF.Max(MathF.Max(MathF.Abs(m11), MathF.Abs(m12)), MathF.Max(MathF.Abs(m21), MathF.Abs(m22)));
        bool straight = MathF.Abs(m12) <= big * 1e-4f && MathF.Abs(m21) <= big * 1e-4f;
        bool turned = MathF.Abs(m11) <= big * 1e-4f && MathF.Abs(m22) <= big * 1e-4f;
        if (!straight && !turned) return null;
        // Within the tolerance the corners may still stand a hair off the axes: between the middle
        // two of their coordinates on each axis lies the upright rectangle wholly inside.
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        int k = 0;
        foreach (var uv in stackalloc[] { new Vector2(core.xMin, core.yMin), new Vector2(core.xMax, core.yMin), new Vector2(core.xMax, core.yMax), new Vector2(core.xMin, core.yMax) })
        {
            var d = uv - v[0].UV;
            var p = v[0].Position + new Vector2(m11 * d.X + m12 * d.Y, m21 * d.X + m22 * d.Y);
            (xs[k], ys[k]) = (p.X, p.Y);
            k++;
        }
        xs.Sort();
        ys.Sort();
        return Rect.FromMinMax(new Vector2(xs[1], ys[1]), new Vector2(xs[2], ys[2]));
    }
}
