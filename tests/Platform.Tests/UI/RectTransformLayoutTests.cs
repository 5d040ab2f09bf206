/*
 * Checks that a RectTransform turns anchors, pivot, offsets and size into the right screen
 * rectangle, at several window sizes and after a resize. Each test builds rectangles under a
 * canvas in a UiWorld, and compares ScreenRect, in pixels, with values worked out by hand in
 * canvas units and scaled. The canvas's match value decides the scale: 0 follows the window's
 * width against 1920, 1 its height against 1080. AssertRect is also used by the layout group and
 * text tests.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.UI;

public class RectTransformLayoutTests
{
    // Expected screen rectangles are written for the reference 1920×1080 and scaled by s = width / 1920
    // (match 0), so the same layout is checked on two window sizes.
    public static TheoryData<string, int, int> Windows => new()
    {
        { "stretch", 1920, 1080 }, { "stretch", 1280, 720 },
        { "bottomLeft", 1920, 1080 }, { "bottomLeft", 1280, 720 },
        { "topRight", 1920, 1080 }, { "topRight", 1280, 720 },
        { "margins", 1920, 1080 }, { "margins", 1280, 720 },
        { "nested", 1920, 1080 }, { "nested", 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Anchored_rectangles_land_where_their_anchors_say(string layout, int width, int height)
    {
        using var w = new UiWorld(width, height);
        var canvas = w.AddCanvas("Canvas");
        var (rt, expected) = Build(layout, canvas.Node);
        w.Runner.Step();

        // Both windows are 16:9, so one factor serves both axes. At 1280 wide s is 2/3, and the
        // bottomLeft rectangle (50, 40, 200, 100) becomes about (33.33, 26.67, 133.33, 66.67).
        float s = width / 1920f;
        var r = rt.ScreenRect;
        AssertRect(new Rect(expected.x * s, expected.y * s, expected.width * s, expected.height * s), r);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(2400, 1080)]
    public void Rectangles_follow_their_anchors_when_the_window_changes(int width, int height)
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas", match: 1f);
        var corner = UiWorld.AddRect(canvas.Node, "Corner", Vector2.One, Vector2.One, new Vector2(-60, -40), new Vector2(100, 80), pivot: Vector2.One);
        var bar = UiWorld.AddRect(canvas.Node, "Bar", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 50), new Vector2(-100, 100));
        // This frame lays everything out at 1920×1080 first, so the resize below acts on an
        // existing layout and not on a fresh one.
        w.Runner.Step();

        w.Resize(width, height);
        w.Runner.Step();

        // Match 1: one canvas unit is height / 1080 pixels whatever the width.
        float s = height / 1080f;
        // The pivot is the upper-right corner, so the lower-left one lies a further 100×80 away
        // from the window's corner. At 2400×1080 s is 1 and the rectangle starts at (2240, 960).
        AssertRect(new Rect(width - (60 + 100) * s, height - (40 + 80) * s, 100 * s, 80 * s), corner.ScreenRect);
        // Between stretched anchors a size of -100 means 100 units narrower than the canvas, 50 on
        // each side.
        AssertRect(new Rect(50 * s, 0, width - 100 * s, 100 * s), bar.ScreenRect);
        // Positions relative to the anchor are in canvas units, so a resize must leave them
        // untouched.
        Assert.Equal(new Vector2(-60, -40), corner.anchoredPosition);
        Assert.Equal(new Vector2(0, 50), bar.anchoredPosition);
    }

    [Fact]
    public void A_node_moved_by_code_keeps_its_offset_from_its_anchor_on_resize()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var rt = UiWorld.AddRect(canvas.Node, "Tip", new Vector2(1, 0), new Vector2(1, 0), Vector2.Zero, new Vector2(10, 10));
        w.Runner.Step();
        // Right-bottom anchor is at (960, -540) from the canvas centre; 30 units left of it.
        rt.Node.LocalPosition = new Vector3(930, -540, 0);
        // 930 - 960 = -30. The move has to show up here at once, as no frame has run since.
        Assert.Equal(new Vector2(-30, 0), rt.anchoredPosition);

        w.Resize(2400, 1080);
        w.Runner.Step();

        Assert.Equal(new Vector2(-30, 0), rt.anchoredPosition);
        // With match 0 a canvas unit is 2400 / 1920 = 1.25 pixels, which puts the centre at
        // 2362.5.
        Assert.Equal(2400f - 30f * 1.25f, rt.ScreenRect.center.X, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, -70f, 0f, 70f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 10f, 20f, -30f, 120f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, -50f, -25f, 50f, 25f)]
    public void Offsets_set_the_corners_and_keep_size_and_position_consistent(float aMinX, float aMinY, float aMaxX, float aMaxY, float minX, float minY, float maxX, float maxY)
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var rt = UiWorld.AddRect(canvas.Node, "Box", new Vector2(aMinX, aMinY), new Vector2(aMaxX, aMaxY), new Vector2(5, 5), new Vector2(33, 44));
        // Each setter moves one corner and must leave the opposite one in place. The two are
        // therefore set in turn, starting from an unrelated position and size, and both are read
        // back afterwards.
        rt.offsetMax = new Vector2(maxX, maxY);
        rt.offsetMin = new Vector2(minX, minY);

        // No frame is run in this test, so the offsets and the screen rectangle must be current
        // straight after the setters.
        Assert.Equal(new Vector2(minX, minY), rt.offsetMin);
        Assert.Equal(new Vector2(maxX, maxY), rt.offsetMax);
        // Corners in canvas units measured from the canvas's lower-left corner.
        var r = rt.ScreenRect;
        // At 1920×1080 units equal pixels. The centred case gives x 960 - 50 = 910, y 540 - 25 =
        // 515 and size 100×50; the first case overhangs the canvas by 70 on each side and is 2060
        // wide.
        AssertRect(new Rect(aMinX * 1920 + minX, aMinY * 1080 + minY,
            (aMaxX - aMinX) * 1920 + maxX - minX, (aMaxY - aMinY) * 1080 + maxY - minY), r);
    }

    [Fact]
    public void Ui_node_positions_are_screen_pixels()
    {
        using var w = new UiWorld(1280, 720);
        var canvas = w.AddCanvas("Canvas");
        var rt = UiWorld.AddRect(canvas.Node, "Box", Vector2.Zero, Vector2.Zero, new Vector2(300, 150), new Vector2(100, 100));
        w.Runner.Step();

        // The scale is 1280 / 1920 = 2/3, which turns (300, 150) into (200, 100). The canvas's own
        // rect below stays in canvas units around its centre, whatever the window size.
        var p = rt.Node.Position;
        Assert.Equal(200f, p.X, 3);
        Assert.Equal(100f, p.Y, 3);
        Assert.Equal(new Rect(-960, -540, 1920, 1080), canvas.rectTransform.rect);
    }

    /// <summary>
    /// Adds the named layout to the canvas and returns the rectangle under test with its expected
    /// place at 1920×1080, unscaled. The default branch serves "nested", and would also catch a
    /// misspelt name.
    /// </summary>
    private static (RectTransform Rt, Rect Expected) Build(string layout, Node canvas)
    {
        switch (layout)
        {
            case "stretch":
                return (UiWorld.AddRect(canvas, "Full", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), new Rect(0, 0, 1920, 1080));
            case "bottomLeft":
                return (UiWorld.AddRect(canvas, "BL", Vector2.Zero, Vector2.Zero, new Vector2(50, 40), new Vector2(200, 100), pivot: Vector2.Zero), new Rect(50, 40, 200, 100));
            case "topRight":
                return (UiWorld.AddRect(canvas, "TR", Vector2.One, Vector2.One, new Vector2(-10, -20), new Vector2(300, 120), pivot: Vector2.One), new Rect(1920 - 310, 1080 - 140, 300, 120));
            case "margins":
                // On stretched anchors the size is added to the parent's: 1920 - 200 = 1720 and
                // 1080 - 100 = 980, centred, which leaves margins of 100 and 50.
                return (UiWorld.AddRect(canvas, "Panel", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-200, -100)), new Rect(100, 50, 1720, 980));
            default:
            {
                // The child is 800 - 40 = 760 wide. Its centre lies 25 below the panel's top edge
                // at 400, so it spans y 350..400.
                var panel = UiWorld.AddRect(canvas, "Panel", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(800, 400));
                var child = UiWorld.AddRect(panel.Node, "Child", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -25), new Vector2(-40, 50));
                // Panel spans x 560..1360, y 0..400; the child hangs from its top, 20 in from each side.
                return (child, new Rect(580, 350, 760, 50));
            }
        }
    }

    /// <summary>
    /// Compares to two decimals, because scaling by factors such as 2/3 leaves small floating-point
    /// differences.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }
}
