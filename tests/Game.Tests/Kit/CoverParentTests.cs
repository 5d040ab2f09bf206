/*
 * Checks that a cover picture keeps a 16:9 shape and fills the canvas in windows of different
 * proportions, running over the edge where the shapes differ.
 */
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Tests.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Kit;

public class CoverParentTests
{
    [Theory]
    [InlineData(1920, 1080, 1920f, 1080f)]
    [InlineData(2560, 1080, 2560f, 1440f)]   // canvas 2560 × 1080: wider, cut top and bottom
    [InlineData(1080, 1920, 6067.6f, 3413.3f)] // canvas 1920 × 3413: taller, cut at the sides
    public void A_cover_picture_keeps_its_shape_and_fills_the_canvas(int width, int height, float w, float h)
    {
        using var s = new StoreHarness();
        var screen = s.Engine.Service<ScreenInfo>();
        screen.Width = width;
        screen.Height = height;
        s.Engine.Scenes.CreateEmpty("Test");
        var canvas = new Node("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var picture = BackdropBuilder.Cover("Backdrop", canvas, null);
        s.Runner.Step(2);

        var size = picture.Node.GetComponent<RectTransform>()!.rect.size;
        // Zero decimals compares whole units. At 2560 × 1080 the width decides: 2560 × 9 / 16 =
        // 1440. At 1080 × 1920 the height decides: 3413.3 × 16 / 9 is about 6068, which 6067.6
        // also rounds to.
        Assert.Equal(w, size.X, 0);
        Assert.Equal(h, size.Y, 0);
        Assert.Equal(16f / 9f, size.X / size.Y, 3);
    }
}
