using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// The opaque core of a picture drawn turned (a girl's head tilting as she breathes, a rig's
/// skinned quad): when one straight mapping from texture to screen holds for all of a command's
/// triangles and they cover the core, the core lands on screen as a parallelogram; the upright
/// rectangle inside it can hide what lies under it like an upright core does.
/// </summary>
internal static class TurnedCore
{
    // How far, in screen pixels, a vertex may sit off the mapping of the first triangle.
    private const float Slack = 0.25f;

    /// <summary>
    /// The upright screen rectangle wholly inside the drawn core, or null when the triangles bend
    /// the picture, leave part of the core out, or the core is too thin for one.
    /// </summary>
    public static Rect? OnScreen(ReadOnlySpan<DrawVertex> v, Texture2D texture) => OnScreen(v, texture, texture.OpaqueUv);

    /// <summary>The same for another opaque rectangle of the texture (texture coordinates).</summary>
    public static Rect? OnScreen(ReadOnlySpan<DrawVertex> v, Texture2D texture, Rect opaque)
    {
        // A texel in all round: bilinear sampling at the core's edge reaches the see-through texel beside it.
        var core = CoreInset.Of(texture, opaque, 1f, everySide: true);
        if (core.width <= 0 || core.height <= 0 || v.Length < 3 || v.Length % 3 != 0) return null;
        int t = Steadiest(v);
        if (!Mapping(v[t], v[t + 1], v[t + 2], out var m, out var origin)) return null;
        var uvMin = new Vector2(float.MaxValue);
        var uvMax = new Vector2(float.MinValue);
        float uvArea = 0;
        for (int i = 0; i < v.Length; i++)
        {
            if (Vector2.Distance(Map(m, origin, v[i].UV), v[i].Position) > Slack) return null;
            uvMin = Vector2.Min(uvMin, v[i].UV);
            uvMax = Vector2.Max(uvMax, v[i].UV);
            if (i % 3 == 2) uvArea += MathF.Abs(Cross(v[i - 1].UV - v[i - 2].UV, v[i].UV - v[i - 2].UV)) / 2f;
        }
        // The triangles tile their texture box, and the core lies in it.
        var box = uvMax - uvMin;
        if (MathF.Abs(uvArea - box.X * box.Y) > 1e-3f * box.X * box.Y) return null;
        if (core.xMin < uvMin.X || core.yMin < uvMin.Y || core.xMax > uvMax.X || core.yMax > uvMax.Y) return null;
        Span<Vector2> corners = stackalloc Vector2[]
        {
            Map(m, origin, new Vector2(core.xMin, core.yMin)),
            Map(m, origin, new Vector2(core.xMax, core.yMin)),
            Map(m, origin, new Vector2(core.xMax, core.yMax)),
            Map(m, origin, new Vector2(core.xMin, core.yMax)),
        };
        return Inside(corners);
    }

    // The larger of two upright rectangles, each shrunk about the parallelogram's centre until its
    // corners lie in it: the one between the middle two corner coordinates on each axis (best for a
    // small turn) and the box of the sides' midpoints (best near an eighth of a turn).
    private static Rect? Inside(ReadOnlySpan<Vector2> p)
    {
        Span<float> xs = stackalloc float[] { p[0].X, p[1].X, p[2].X, p[3].X };
        Span<float> ys = stackalloc float[] { p[0].Y, p[1].Y, p[2].Y, p[3].Y };
        xs.Sort();
        ys.Sort();
        var centre = (p[0] + p[1] + p[2] + p[3]) / 4f;
        var a = Shrunk(p, centre, new Vector2(xs[1], ys[1]), new Vector2(xs[2], ys[2]));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var mid = (p[i] + p[(i + 1) % 4]) / 2f;
            min = Vector2.Min(min, mid);
            max = Vector2.Max(max, mid);
        }
        var b = Shrunk(p, centre, min, max);
        if (a is not { } ra) return b;
        if (b is not { } rb) return a;
        return ra.width * ra.height >= rb.width * rb.height ? a : b;
    }

    private static Rect? Shrunk(ReadOnlySpan<Vector2> p, Vector2 centre, Vector2 min, Vector2 max)
    {
        var lo = min - centre;
        var hi = max - centre;
        for (float scale = 1f; scale > 0.2f; scale *= 0.95f)
        {
            var a = centre + lo * scale;
            var b = centre + hi * scale;
            if (b.X - a.X < 1f || b.Y - a.Y < 1f) return null;
            if (Contains(p, a) && Contains(p, b) && Contains(p, new Vector2(a.X, b.Y)) && Contains(p, new Vector2(b.X, a.Y)))
                return Rect.FromMinMax(a, b);
        }
        return null;
    }

    /// <summary>
    /// The first vertex of the triangle widest in the texture: the mapping read from it is the
    /// least upset by rounding (a triangle cut to the ink may leave a sliver first).
    /// </summary>
    public static int Steadiest(ReadOnlySpan<DrawVertex> v)
    {
        int best = 0;
        float widest = -1f;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            float area = MathF.Abs(Cross(v[i + 1].UV - v[i].UV, v[i + 2].UV - v[i].UV));
            if (area > widest) (best, widest) = (i, area);
        }
        return best;
    }

    // Inside a convex quadrilateral given in order (either winding).
    private static bool Contains(ReadOnlySpan<Vector2> p, Vector2 q)
    {
        float sign = 0;
        for (int i = 0; i < 4; i++)
        {
            float c = Cross(p[(i + 1) % 4] - p[i], q - p[i]);
            if (c == 0) continue;
            if (sign == 0) sign = MathF.Sign(c);
            else if (MathF.Sign(c) != sign) return false;
        }
        return true;
    }

    // Screen position = origin + M · uv, from one triangle.
    private static bool Mapping(in DrawVertex a, in DrawVertex b, in DrawVertex c, out Matrix3x2 m, out Vector2 origin)
    {
        Vector2 du1 = b.UV - a.UV, du2 = c.UV - a.UV;
        Vector2 dp1 = b.Position - a.Position, dp2 = c.Position - a.Position;
        float det = du1.X * du2.Y - du2.X * du1.Y;
        m = default;
        origin = default;
        if (MathF.Abs(det) < 1e-12f) return false;
        // Columns of M: the screen step of a unit u and of a unit v.
        var mu = (dp1 * du2.Y - dp2 * du1.Y) / det;
        var mv = (dp2 * du1.X - dp1 * du2.X) / det;
        m = new Matrix3x2(mu.X, mu.Y, mv.X, mv.Y, 0, 0);
        origin = a.Position - Map(m, Vector2.Zero, a.UV);
        return true;
    }

    private static Vector2 Map(in Matrix3x2 m, Vector2 origin, Vector2 uv) =>
        origin + new Vector2(m.M11 * uv.X + m.M21 * uv.Y, m.M12 * uv.X + m.M22 * uv.Y);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
