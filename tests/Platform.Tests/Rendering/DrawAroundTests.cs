using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>
/// A backdrop drawn around an opaque panel's middle: what is left covers exactly the backdrop less
/// the hole, and no vertex lies inside another triangle's edge (a T-junction, where a GPU
/// rasteriser that snaps vertices may leave a pixel out and show the window's clear colour).
/// </summary>
public class DrawAroundTests
{
    private const int W = 200, H = 100;

    private static Texture2D Solid()
    {
        var t = new Texture2D(4, 4);
        t.Fill(Color.FromBytes(40, 90, 200, 255));
        t.Apply();
        t.Analyse();
        return t;
    }

    public static TheoryData<string, float, float, float, float> Panels() => new()
    {
        { "whole pixels", 40, 20, 160, 80 },
        { "between pixels", 40.3f, 19.6f, 160.45f, 80.7f },
        { "over the left side", -10, 20.25f, 120, 80 },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_backdrop_drawn_around_a_panel_covers_the_rest_exactly_and_without_t_junctions(string panel, float x0, float y0, float x1, float y1)
    {
        var list = new DrawList();
        var uv = new Rect(0, 0, 1, 1);
        var tex = Solid();
        list.AddQuad(tex, new(0, 0), new(W, 0), new(W, H), new(0, H), uv, Color.white);
        list.AddQuad(tex, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), uv, Color.white);
        list.Finish(W, H);

        var room = list.Commands[0];
        var v = list.Vertices.Slice(room.FirstVertex, room.VertexCount).ToArray();
        Assert.True(v.Length > 6, $"{panel}: not drawn around the panel");
        double area = 0;
        for (int i = 0; i + 2 < v.Length; i += 3)
            area += Math.Abs(Cross(v[i + 1].Position - v[i].Position, v[i + 2].Position - v[i].Position)) / 2;
        var hole = new Rect(Math.Max(0, x0), y0, x1 - Math.Max(0, x0), y1 - y0);
        Assert.Equal(W * H - hole.width * hole.height, area, 1);
        for (int i = 0; i + 2 < v.Length; i += 3)
            for (int e = 0; e < 3; e++)
            {
                var a = v[i + e].Position;
                var b = v[i + (e + 1) % 3].Position;
                foreach (var p in v)
                    Assert.False(InsideEdge(p.Position, a, b), $"{panel}: {p.Position} lies inside the edge {a}–{b}");
            }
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
