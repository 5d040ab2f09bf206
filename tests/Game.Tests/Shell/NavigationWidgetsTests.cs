/*
 * Exercises small shell components on hand-built scenes: stepwise scrolling, delayed
 * self-destruction and the marks on tool buttons. Each test creates an empty scene, builds its
 * nodes inside a Lifecycle.Defer block so that they are complete, with their fields set, when the
 * block ends, and then advances the runner. The scroll tests share the ScrollList helper and use
 * the scroll component's Enabled flag to tell when a glide is over.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Shell;

public class NavigationWidgetsTests
{
    /// <summary>
    /// One step is a tenth of the range, held within 0 to 1: 0.5 goes up to 0.6, while 0.95 stops
    /// at 1 and 0.05 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0.6f)]
    [InlineData(0.95f, true, 1f)]
    [InlineData(0.5f, false, 0.4f)]
    [InlineData(0.05f, false, 0f)]
    public void A_scroll_step_glides_one_step_with_dragging_off_until_it_is_there(float start, bool up, float goal)
    {
        using var h = new FlowHarness();
        h.Engine.Scenes.CreateEmpty("Level");
        var (scroll, buttons) = ScrollList(h);
        h.Runner.Step();
        scroll.verticalNormalizedPosition = start;

        if (up) buttons.Increment();
        else buttons.Decrement();
        // Enabled marks the glide: it goes off with the press and comes back when the goal is
        // reached.
        Assert.False(scroll.Enabled);
        h.Runner.Step(5);
        Assert.False(scroll.Enabled);
        float partWay = scroll.verticalNormalizedPosition;
        // After five frames the list must be nearer the goal than at the start, for 0.5 to 0.6
        // less than 0.1 away, which rules out a move in the wrong direction.
        Assert.True(MathF.Abs(partWay - goal) < MathF.Abs(start - goal) || start == goal);

        Assert.True(h.Runner.RunUntil(() => scroll.Enabled, 2000));
        Assert.Equal(goal, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_scroll_step_during_a_glide_or_on_a_hidden_list_does_nothing()
    {
        using var h = new FlowHarness();
        h.Engine.Scenes.CreateEmpty("Level");
        var (scroll, buttons) = ScrollList(h);
        h.Runner.Step();
        scroll.verticalNormalizedPosition = 0.5f;
        buttons.Increment();
        // This press falls inside the first glide and is dropped, not added up, so the list ends
        // at 0.6 and not at 0.7.
        buttons.Increment();
        Assert.True(h.Runner.RunUntil(() => scroll.Enabled, 2000));
        Assert.Equal(0.6f, scroll.verticalNormalizedPosition, 3);

        // ScrollList puts the buttons on the list's own node, so this hides the list as well. The
        // scroll's Enabled flag is separate from the node's active flag and would go off if a
        // glide began.
        buttons.Node.SetActive(false);
        buttons.Decrement();
        Assert.True(scroll.Enabled);
        Assert.Equal(0.6f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_self_destroying_node_goes_after_its_delay()
    {
        using var h = new FlowHarness();
        h.Engine.Scenes.CreateEmpty("Level");
        Node sparkle;
        using (h.Engine.Lifecycle.Defer())
        {
            sparkle = new Node("Sparkle");
            sparkle.AddComponent<AutoDestroy>().delayTime = 0.5f;
        }
        // The checks at 0.4 s and 0.6 s enclose the 0.5 s delay with a tenth of a second on either
        // side.
        h.Runner.AdvanceSeconds(0.4);
        Assert.False(sparkle.IsDestroyed);
        h.Runner.AdvanceSeconds(0.2);
        Assert.True(sparkle.IsDestroyed);
    }

    [Fact]
    public void Touching_a_tool_button_shows_its_mark_and_hides_the_mark_shown_before()
    {
        using var h = new FlowHarness();
        h.Engine.Scenes.CreateEmpty("Level");
        Node canvas;
        Node[] marks = new Node[2];
        using (h.Engine.Lifecycle.Defer())
        {
            canvas = ShellStage.Canvas();
            for (int i = 0; i < 2; i++)
            {
                // The centres lie at -200 and 200 with a width of 200, so the two tools do not
                // overlap.
                var tool = UiFactory.Button("Tool" + i, canvas, "button_play", new Vector2(i * 400f - 200f, 0f), new Vector2(200f, 200f)).Node;
                tool.AddComponent<SelectObject>();
                // Nothing hands the mark to SelectObject; the component has to find it through
                // this nesting of tool, frame and mark.
                var frame = UiFactory.Rect("Frame", tool, Vector2.Zero, new Vector2(200f, 200f)).Node;
                marks[i] = UiFactory.Rect("Mark", frame, Vector2.Zero, new Vector2(200f, 200f)).Node;
                marks[i].SetActive(false);
            }
        }
        // The static field remembers the mark shown last and outlives a scene, so it is cleared
        // before the presses and again at the end to keep nodes of one test out of the next.
        BeautyDuel.Game.MakeUp.HairAndMakeUpManager.lastObject = null;
        h.Runner.Step();
        h.Press("Canvas/Tool0");
        Assert.True(marks[0].ActiveSelf);
        h.Press("Canvas/Tool1");
        Assert.False(marks[0].ActiveSelf);
        Assert.True(marks[1].ActiveSelf);
        Assert.Same(marks[1], BeautyDuel.Game.MakeUp.HairAndMakeUpManager.lastObject);
        Assert.True(h.Runner.LogContains("Tool1"));
        BeautyDuel.Game.MakeUp.HairAndMakeUpManager.lastObject = null;
    }

    /// <summary>
    /// The content is 4000 high in a 400 view, which leaves 3600 to travel, so a step of 0.1 moves
    /// it by 360.
    /// </summary>
    private static (ScrollRect Scroll, ScrollViewButtons Buttons) ScrollList(FlowHarness h)
    {
        using (h.Engine.Lifecycle.Defer())
        {
            var canvas = ShellStage.Canvas();
            var view = UiFactory.Rect("List", canvas, Vector2.Zero, new Vector2(400f, 400f)).Node;
            var content = UiFactory.Rect("Content", view, Vector2.Zero, new Vector2(400f, 4000f), new Vector2(0.5f, 1f));
            content.pivot = new Vector2(0.5f, 1f);
            var scroll = view.AddComponent<ScrollRect>();
            scroll.content = content;
            scroll.horizontal = false;
            var buttons = view.AddComponent<ScrollViewButtons>();
            buttons.speed = 6f;
            // Returning from inside the block ends the Defer scope on the way out, so the caller
            // receives a finished list.
            return (scroll, buttons);
        }
    }
}
