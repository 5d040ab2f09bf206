/*
 * Checks the geometry an Image sends to the draw list for partial fills, native size, preserved
 * aspect and transparency. Each test sets up an image, steps the runner so that it is drawn, and
 * reads the result back through the helpers at the end. Vertices picks out the image's own points,
 * and Triangles groups them in threes. Coordinates are screen pixels with y growing upwards, and a
 * 200 by 200 image covers 860 to 1060 by 440 to 640.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.UI;

public class ImageTests
{
    [Theory]
    // Whole eighths: the sweep then ends on a corner or an edge middle, where its area share is exact.
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.5f)]
    [InlineData(0.875f)]
    public void Radial_fill_covers_its_share_of_the_rectangle_clockwise_from_the_top(float amount)
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var image = UiWorld.AddImage(canvas.Node, "Timer", 0, 0, 200, 200);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillAmount = amount;
        w.Runner.Step();

        var tris = Triangles(w, image);
        float area = tris.Sum(t => TriangleArea(t.A, t.B, t.C));
        // The triangles' areas add up to the share only if they don't overlap; an eighth of 40000
        // is 5000.
        Assert.Equal(200f * 200f * amount, area, 0);
        // Clockwise from the top: the first eighth lies right of the centre line and above the diagonal.
        var centroid = (tris[0].A + tris[0].B + tris[0].C) / 3f;
        // The first eighth has its corners at (960, 540), (960, 640) and (1060, 640), so its
        // centroid is near (993, 607). A sweep the other way would put it left of 960.
        Assert.True(centroid.X > 960f && centroid.Y > 540f);
    }

    /// <summary>
    /// Origin 0 starts at the left or bottom and 1 at the right or top. A quarter of 200 is 50, so
    /// the far fills begin at 1060 - 50 = 1010 and 640 - 50 = 590.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 860f, 440f, 50f, 200f)]
    [InlineData(FillMethod.Horizontal, 1, 1010f, 440f, 50f, 200f)]
    [InlineData(FillMethod.Vertical, 0, 860f, 440f, 200f, 50f)]
    [InlineData(FillMethod.Vertical, 1, 860f, 590f, 200f, 50f)]
    public void Straight_fills_cut_the_rectangle_from_their_origin(FillMethod method, int origin, float x, float y, float width, float height)
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var image = UiWorld.AddImage(canvas.Node, "Bar", 0, 0, 200, 200);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;
        w.Runner.Step();

        // The smallest and largest coordinates give the bounding box, which for a straight fill is
        // the filled part itself.
        var verts = Vertices(w, image);
        var min = verts.Aggregate(Vector2.Min);
        var max = verts.Aggregate(Vector2.Max);
        RectTransformLayoutTests.AssertRect(new Rect(x, y, width, height), Rect.FromMinMax(min, max));
    }

    /// <summary>
    /// A full quad is two triangles with no shared vertices, hence 6; an empty fill must not leave
    /// a flattened quad behind.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 6)]
    public void Empty_and_full_fills_draw_nothing_or_the_whole_quad(float amount, int vertices)
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var image = UiWorld.AddImage(canvas.Node, "Bar", 0, 0, 200, 200);
        image.type = ImageType.Filled;
        image.fillAmount = amount;
        w.Runner.Step();

        Assert.Equal(vertices, Vertices(w, image).Length);
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var image = UiWorld.AddImage(canvas.Node, "Picture", 0, 0, 10, 10);
        // The native size comes out as 300 by 100, not 3 by 1, so the 100 pixels per unit are
        // cancelled out on the canvas.
        image.sprite = Sprite.Create(new Texture2D(300, 100), pixelsPerUnit: 100f);
        image.SetNativeSize();
        Assert.Equal(new Vector2(300, 100), image.rectTransform.sizeDelta);

        // A square box forces a choice: the 3:1 picture fills the width of 200 and is 200 / 3
        // high, so it runs from about 506.7 to 573.3.
        image.rectTransform.sizeDelta = new Vector2(200, 200);
        image.preserveAspect = true;
        w.Runner.Step();

        var verts = Vertices(w, image);
        var min = verts.Aggregate(Vector2.Min);
        var max = verts.Aggregate(Vector2.Max);
        // 3:1 inside 200×200, centred by the pivot.
        RectTransformLayoutTests.AssertRect(new Rect(860, 540 - 200f / 6f, 200, 200f / 3f), Rect.FromMinMax(min, max));
    }

    [Fact]
    public void A_transparent_image_draws_nothing_but_still_takes_touches()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var image = UiWorld.AddImage(canvas.Node, "Hit", 0, 0, 200, 200);
        image.color = Color.clear;
        w.Runner.Step();

        Assert.DoesNotContain(w.Draw.Commands, c => c.Source == image.Node);
        var hits = new List<BeautyDuel.Platform.Input.RaycastResult>();
        // Touch is tested by the rectangle, so skipping the drawing must not take the image out of
        // the hit list.
        w.Events.RaycastAll(new Vector2(960, 540), hits);
        Assert.Same(image.Node, hits.Single().node);
    }

    /// <summary>
    /// Joins the positions from all draw commands whose source is the graphic's node, in draw
    /// order. A graphic that draws nothing gives an empty array, which the empty fill case relies
    /// on.
    /// </summary>
    private static Vector2[] Vertices(UiWorld w, Graphic g)
    {
        var list = w.Draw;
        return list.Commands.Where(c => c.Source == g.Node)
            .SelectMany(c => list.Vertices.Slice(c.FirstVertex, c.VertexCount).ToArray().Select(v => v.Position))
            .ToArray();
    }

    private static List<(Vector2 A, Vector2 B, Vector2 C)> Triangles(UiWorld w, Graphic g)
    {
        var v = Vertices(w, g);
        var list = new List<(Vector2, Vector2, Vector2)>();
        // Three vertices in a row make one triangle; the bound leaves out an incomplete group at
        // the end and copes with an empty array.
        for (int i = 0; i + 2 < v.Length; i += 3) list.Add((v[i], v[i + 1], v[i + 2]));
        return list;
    }

    /// <summary>
    /// Half the cross product of two edges. The absolute value makes the winding irrelevant: (0,
    /// 0), (200, 0), (0, 200) gives 40000 / 2 = 20000 in either direction.
    /// </summary>
    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
}
