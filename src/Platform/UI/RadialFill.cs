using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// A rectangle cut to a sweep around its centre: a triangle fan from the centre through the
/// rectangle's edge at the start angle, every corner passed, and the edge at the end angle. Angles
/// are taken on the rectangle squashed to a square, so a quarter fill always ends at a corner line.
/// </summary>
internal static class RadialFill
{
    public static void Emit(DrawList list, Texture2D? tex, in Matrix4x4 m, Rect r, Rect uv, Color tint, float amount, int origin, bool clockwise, object source)
    {
        float start = (origin & 3) switch { 1 => 0f, 2 => -MathF.PI / 2f, 3 => MathF.PI, _ => MathF.PI / 2f };
        float sweep = amount * MathF.PI * 2f;
        float dir = clockwise ? -1f : 1f;
        Span<Vector2> points = stackalloc Vector2[6];
        Span<float> along = stackalloc float[4];
        int count = 0;
        points[count++] = Edge(start);
        // Corners of the square sit at odd multiples of 45°; take those the sweep passes, in sweep order.
        int corners = 0;
        Span<Vector2> cornerPoints = stackalloc Vector2[4];
        for (int k = 0; k < 4; k++)
        {
            float corner = MathF.PI / 4f + k * MathF.PI / 2f;
            float passed = Wrap((corner - start) * dir);
            if (passed <= 1e-5f || passed >= sweep - 1e-5f) continue;
            int at = corners++;
            while (at > 0 && along[at - 1] > passed) { along[at] = along[at - 1]; cornerPoints[at] = cornerPoints[at - 1]; at--; }
            along[at] = passed;
            cornerPoints[at] = Edge(corner);
        }
        for (int k = 0; k < corners; k++) points[count++] = cornerPoints[k];
        points[count++] = Edge(start + dir * sweep);

        int triangles = count - 1;
        var verts = list.AddTriangles(tex, triangles * 3, tint, source);
        var centre = Map(Vector2.Zero, m, r, uv);
        for (int i = 0; i < triangles; i++)
        {
            verts[i * 3] = centre;
            verts[i * 3 + 1] = Map(points[i], m, r, uv);
            verts[i * 3 + 2] = Map(points[i + 1], m, r, uv);
        }
    }

    /// <summary>Where a ray from the centre at that angle leaves the square [-0.5, 0.5]².</summary>
    private static Vector2 Edge(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float scale = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d * scale;
    }

    private static float Wrap(float a)
    {
        float full = MathF.PI * 2f;
        a %= full;
        return a < 0 ? a + full : a;
    }

    private static DrawVertex Map(Vector2 unit, in Matrix4x4 m, Rect r, Rect uv)
    {
        float lx = r.x + (unit.X + 0.5f) * r.width;
        float ly = r.y + (unit.Y + 0.5f) * r.height;
        var pos = new Vector2(lx * m.M11 + ly * m.M21 + m.M41, lx * m.M12 + ly * m.M22 + m.M42);
        var tc = new Vector2(uv.x + (unit.X + 0.5f) * uv.width, uv.y + (unit.Y + 0.5f) * uv.height);
        return new DrawVertex(pos, tc);
    }
}
