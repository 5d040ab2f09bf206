/*
 * Checks what a Text component hands to drawing: a single run with its font size and box converted
 * from canvas units to pixels, and the same run object again for as long as nothing changes. Runs
 * are produced by a frame, so each test sets its properties, steps the runner and then reads
 * either the draw list or LastRun.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.UI;

public class TextTests
{
    /// <summary>
    /// Upper and lower anchors give a box one line high against that edge, while the middle keeps
    /// the full height. UpperLeft starts at 740 - 48 = 692 units, which is 346 pixels, and is 24
    /// pixels high.
    /// </summary>
    [Theory]
    // Box rows in canvas units: the rectangle spans y 340..740; one line is 1.2 × 40 = 48 units.
    [InlineData(TextAnchor.MiddleCenter, TextAlign.Center, 340f, 400f)]
    [InlineData(TextAnchor.UpperLeft, TextAlign.Left, 740f - 48f, 48f)]
    [InlineData(TextAnchor.LowerRight, TextAlign.Right, 340f, 48f)]
    public void Text_draws_one_run_in_screen_pixels(TextAnchor anchor, TextAlign align, float boxY, float boxHeight)
    {
        // 960×540 window: half the reference, so 40 canvas units of type are 20 pixels.
        using var w = new UiWorld(960, 540);
        var canvas = w.AddCanvas("Canvas");
        var rt = UiWorld.AddRect(canvas.Node, "Label", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(800, 400));
        var text = rt.Node.AddComponent<Text>();
        text.text = "你好 Hello";
        text.fontSize = 40;
        text.alignment = anchor;
        text.bold = true;
        text.color = Color.red;
        w.Runner.Step();

        var run = w.Draw.Commands.Single(c => c.Source == rt.Node).Text!;
        Assert.Equal("你好 Hello", run.Text);
        Assert.Equal(20f, run.FontSize, 3);
        Assert.Equal(align, run.Align);
        Assert.True(run.Bold);
        Assert.Equal(Color.red, run.Color);
        // Box in pixels: the rectangle is x 280..680, y 170..370 on screen (canvas ×0.5).
        RectTransformLayoutTests.AssertRect(new Rect(280, boxY / 2f, 400, boxHeight / 2f), run.Box);
    }

    [Fact]
    public void An_unchanged_text_hands_the_backend_the_same_run()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var text = UiWorld.AddRect(canvas.Node, "Label", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300, 100)).Node.AddComponent<Text>();
        text.text = "1";
        w.Runner.Step();
        // The check is on object identity, so an equal but newly built run would fail it.
        var first = text.LastRun;
        w.Runner.Step();
        Assert.Same(first, text.LastRun);

        // A changed string must yield a new run after the next frame, not an edit of the old one.
        text.text = "2";
        w.Runner.Step();
        Assert.NotSame(first, text.LastRun);
        Assert.Equal("2", text.LastRun!.Text);
    }
}
