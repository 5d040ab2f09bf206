using System.Numerics;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>
/// Finds a vertex lying inside another triangle's edge (a T-junction): a GPU rasteriser that snaps
/// vertices may leave a pixel out there and show what lies beneath.
/// </summary>
internal static class TJunctions
{
    /// <summary>The first one found among triangles (three vertices each), described; null when there is none.</summary>
    public static string? Find(ReadOnlySpan<DrawVertex> v)
    {
        var corners = new HashSet<Vector2>();
        foreach (var p in v) corners.Add(p.Position);
        for (int i = 0; i + 2 < v.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                var a = v[i + e].Position;
                var b = v[i + (e + 1) % 3].Position;
                foreach (var p in corners)
                    if (InsideEdge(p, a, b)) return $"{p} lies inside the edge {a}–{b}";
            }
        return null;
    }

    private static double Cross(Vector2 u, Vector2 w) => (double)u.X * w.Y - (double)u.Y * w.X;

    // Strictly between the ends of a segment and on it, to well under a thousandth of a pixel.
    private static bool InsideEdge(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        double length = ab.Length();
        if (length < 1e-3 || Vector2.Distance(p, a) < 1e-3 || Vector2.Distance(p, b) < 1e-3) return false;
        double t = Vector2.Dot(p - a, ab) / (length * length);
        return t > 0 && t < 1 && Math.Abs(Cross(ab, p - a)) / length < 1e-4;
    }
}
