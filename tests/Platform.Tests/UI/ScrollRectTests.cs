/*
 * Checks how a ScrollRect moves its content by drag, wheel, inertia and normalized position, and
 * how its viewport clips drawing and touches. Fixture builds the scroll view and runs one frame,
 * so tests start from a finished layout with the list at its top. Pointer input goes through
 * UiWorld, whose Press, Move and Release each run a frame. The list is 600 units taller than the
 * viewport, so the content's Y runs from 0 at the top to 600 at the end, while the normalized
 * position runs from 1 down to 0.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.UI;

public class ScrollRectTests
{
    // A 400×400 viewport centred on the screen (x 760..1160, y 340..740) over a 400×1000 list of
    // ten 100-unit rows, anchored at the top.
    private static (UiWorld World, ScrollRect Scroll, RectTransform Content) Fixture()
    {
        var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var scrollNode = UiWorld.AddRect(canvas.Node, "ScrollView", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400)).Node;
        scrollNode.AddComponent<Image>();
        var viewport = UiWorld.AddRect(scrollNode, "Viewport", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // With pivot and anchors on the top edge, the content's anchored Y is simply how far the
        // list has been scrolled up.
        var content = UiWorld.AddRect(viewport.Node, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 1000), pivot: new Vector2(0.5f, 1f));
        for (int i = 0; i < 10; i++)
            UiWorld.AddRect(content.Node, "Row" + i, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -50 - i * 100), new Vector2(400, 100)).Node.AddComponent<Image>();
        var scroll = scrollNode.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        // Without inertia the content stays where the drag left it, so tests can expect exact
        // positions; the glide test turns it back on.
        scroll.inertia = false;
        w.Runner.Step();
        return (w, scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_and_stops_at_its_ends()
    {
        var (w, scroll, content) = Fixture();
        using var _ = w;
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // The pointer rises 300 in all, which scrolls the list by 300 of its 600. The 30 pixels
        // sideways must have no effect because horizontal scrolling is off.
        w.Press(new Vector2(960, 400));
        w.Move(new Vector2(990, 500));
        w.Move(new Vector2(990, 700));
        w.Release(new Vector2(990, 700));

        Assert.Equal(new Vector2(0, 300), content.anchoredPosition);
        Assert.Equal(0.5f, scroll.verticalNormalizedPosition, 3);

        // This drag asks for another 600 on top of 300 and must stop at 600. It also continues
        // while the pointer is above the viewport, whose top is at 740.
        w.Press(new Vector2(960, 400));
        w.Move(new Vector2(960, 1000));
        w.Release(new Vector2(960, 1000));
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(600f, content.anchoredPosition.Y, 2);
    }

    /// <summary>
    /// The expected Y is (1 - value) × 600, with the value first clamped to 0..1, so -1 gives the
    /// same place as 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 300f)]
    [InlineData(0f, 600f)]
    [InlineData(-1f, 600f)]
    public void Normalized_position_places_the_content(float value, float expectedY)
    {
        var (w, scroll, content) = Fixture();
        using var _ = w;
        scroll.verticalNormalizedPosition = value;
        Assert.Equal(expectedY, content.anchoredPosition.Y, 2);
        Assert.Equal(Math.Clamp(value, 0f, 1f), scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_viewport_clips_drawing_and_touches()
    {
        var (w, scroll, content) = Fixture();
        using var _ = w;
        var row5 = content.Node.Find("Row5")!;
        // Row 5 has a draw command even while it lies outside the viewport, and the clip is what
        // hides it. Single throws unless exactly one command comes from that node.
        var command = w.Draw.Commands.Single(c => c.Source == row5);
        Assert.Equal(new Rect(760, 340, 400, 400), command.Clip);
        // The scroll view's own image is the viewport's parent, not its child, so it is not
        // clipped.
        Assert.Null(w.Draw.Commands.Single(c => c.Source == scroll.Node).Clip);

        // Row 5 lies below the viewport now: a touch there finds nothing of the list.
        var hits = new List<RaycastResult>();
        // The row's centre is 550 below the list's top at 740, so y is 190, under the viewport's
        // lower edge at 340.
        w.Events.RaycastAll(new Vector2(960, 540 + 200 - 550), hits);
        Assert.Empty(hits);

        scroll.verticalNormalizedPosition = 0.5f;
        w.Runner.Step();
        // Half way down, the row has risen by 300 to y 490, inside the viewport. It must come
        // first in the hits, ahead of the scroll view's image behind it.
        w.Events.RaycastAll(new Vector2(960, 540 + 200 - 550 + 300), hits);
        Assert.Equal("Row5", hits[0].node!.Name);
    }

    [Fact]
    public void A_disabled_scroll_view_takes_no_drag()
    {
        var (w, scroll, content) = Fixture();
        using var _ = w;
        scroll.Enabled = false;

        w.Press(new Vector2(960, 400));
        w.Move(new Vector2(960, 600));
        w.Release(new Vector2(960, 600));

        Assert.Equal(Vector2.Zero, content.anchoredPosition);
        // Disabling blocks the drag only; setting the position from code still moves the content.
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(600f, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void With_inertia_the_content_glides_on_after_release()
    {
        var (w, scroll, content) = Fixture();
        using var _ = w;
        scroll.inertia = true;
        w.Press(new Vector2(960, 400));
        for (int i = 1; i <= 4; i++) w.Move(new Vector2(960, 400 + i * 20));
        w.Release(new Vector2(960, 480));
        float atRelease = content.anchoredPosition.Y;

        w.Runner.Step(30);

        // The glide is checked as a range: more than 10 units past the release point, yet not
        // beyond the list's end.
        Assert.True(content.anchoredPosition.Y > atRelease + 10f);
        Assert.True(content.anchoredPosition.Y <= 600f);
    }

    /// <summary>
    /// One notch moves the list 120 units, and a negative turn scrolls down. Ten notches would give
    /// 1200 and stop at 600; turning up at the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 120f)]
    [InlineData(-3f, 360f)]
    [InlineData(-10f, 600f)]
    [InlineData(2f, 0f)]
    public void A_wheel_turn_over_the_list_moves_it_by_notches_within_its_ends(float notches, float expectedY)
    {
        var (w, scroll, content) = Fixture();
        using var _ = w;
        w.Input.SetPointer(new Vector2(960, 540), false);
        w.Input.AddScroll(new Vector2(0f, notches));
        w.Runner.Step();
        Assert.Equal(expectedY, content.anchoredPosition.Y, 2);
        // A turn is heard once, not again on the next frame.
        w.Runner.Step();
        Assert.Equal(expectedY, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void A_wheel_turn_elsewhere_leaves_the_list_alone()
    {
        var (w, scroll, content) = Fixture();
        using var _ = w;
        // x 200 is well left of the viewport, which starts at 760.
        w.Input.SetPointer(new Vector2(200, 540), false);
        w.Input.AddScroll(new Vector2(0f, -2f));
        w.Runner.Step();
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
    }
}
