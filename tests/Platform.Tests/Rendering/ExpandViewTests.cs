/*
 * Checks that the camera and the canvas scale alike for windows of many shapes, and that the
 * camera can opt out. A UiWorld of the window's size holds both, one Runner.Step brings them up to
 * date, and only then are the scale factor, UnitsPerPixel and the projected points read.
 */
using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Tests.UI;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>
/// "Expand": on any window the whole 1920×1080 reference area is visible, and a world point and the
/// canvas point 108 units to the world unit land on the same pixel.
/// </summary>
public class ExpandViewTests
{
    public static readonly TheoryData<int, int> Windows = new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 2560, 1080 }, { 1080, 1920 }, { 3440, 1440 }, { 700, 1400 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void World_and_canvas_share_one_factor_and_keep_the_reference_area(int width, int height)
    {
        using var w = new UiWorld(width, height);
        var canvasNode = new Node("Canvas");
        canvasNode.AddComponent<RectTransform>();
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasScaler>();
        var probes = new List<(Vector2 Canvas, RectTransform Rect)>();
        // Two opposite corners of the reference area and one point off centre; the last is (4, −2)
        // in world units after dividing by 108.
        foreach (var p in new[] { new Vector2(-960f, -540f), new Vector2(960f, 540f), new Vector2(432f, -216f) })
            probes.Add((p, UiWorld.AddRect(canvasNode, $"P{p.X}", new Vector2(0.5f), new Vector2(0.5f), p, new Vector2(2f, 2f))));
        var cam = new Node("Main Camera") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        w.Runner.Step();

        // The smaller ratio wins, so neither axis is cropped. At 1024×768 it is min(0.533, 0.711)
        // = 0.533: the width fits exactly and 96 pixels are spare above and below.
        float expected = MathF.Min(width / 1920f, height / 1080f);
        Assert.Equal(expected, canvasNode.GetComponent<Canvas>()!.scaleFactor, 4);
        Assert.Equal(1f / (108f * expected), cam.UnitsPerPixel, 6);
        foreach (var (p, rect) in probes)
        {
            var ui = rect.ScreenRect.center;
            var world = cam.WorldToScreenPoint(new Vector3(p / 108f, 0f));
            Assert.Equal(ui.X, world.X, 1);
            Assert.Equal(ui.Y, world.Y, 1);
            // Reference corners are inside the window; one axis touches its edges.
            Assert.InRange(ui.X, -1.5f, width + 1.5f);
            Assert.InRange(ui.Y, -1.5f, height + 1.5f);
        }
        // The lower left corner must touch an edge, or the factor would be smaller than it need
        // be. At 2560×1080 it lands at about (320, 0).
        var low = probes[0].Rect.ScreenRect.center;
        Assert.True(MathF.Abs(low.X) < 1.5f || MathF.Abs(low.Y) < 1.5f, $"reference corner at {low}");
    }

    /// <summary>
    /// With expand off, 10 world units fill the window's height whatever its width: 10 / 1920 is
    /// about 0.0052 units per pixel here, where expand would give about 0.0165 to fit the reference
    /// width.
    /// </summary>
    [Fact]
    public void Without_expand_the_camera_keeps_its_height()
    {
        using var w = new UiWorld(1080, 1920);
        var cam = new Node("Main Camera").AddComponent<Camera>();
        cam.expand = false;
        w.Runner.Step();

        Assert.Equal(10f / 1920f, cam.UnitsPerPixel, 6);
    }
}
