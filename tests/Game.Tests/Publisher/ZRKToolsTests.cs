/*
 * Tests the tools component: its keyed scheduler, its toasts, the canvas match and the rule that
 * only one tools node stays. A schedule first waits out its delay, then enters eventPool under its
 * key and from there fires at its interval. Cancelling or scheduling a key again therefore depends
 * on whether the key is already in the pool, and several tests step a few frames to get it there.
 * Tests reach the scheduler through the facade, or call Execute and RunEvents directly for exact
 * control.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Publisher;

public class ZRKToolsTests
{
    /// <summary>
    /// Registers the templates before loading the tools node, since the load finds it under its
    /// template name. The runner is handed back with the component, and the test has to dispose it.
    /// </summary>
    private static (HeadlessRunner Run, ZRKTools Tools) Start()
    {
        var run = GameRunner.Start();
        run.Engine.Scenes.CreateEmpty("HomeScreen");
        PublisherTemplates.Register(run.Engine, new ZRKVessaAdEditor());
        var node = Node.Instantiate(BeautyDuel.Platform.Assets.Resources.Load<Node>(PublisherTemplates.Tools)!);
        return (run, node.GetComponent<ZRKTools>()!);
    }

    [Fact]
    public void Cancelling_during_the_delay_does_not_stop_the_later_registration_but_cancelling_after_it_does()
    {
        var (run, tools) = Start();
        using var _ = run;
        int fired = 0;
        ZRKGlobal.Schedule("k", () => fired++, 2f);
        // Even with no delay the key is not in the pool yet, so this cancel finds nothing to
        // remove and the key still appears two frames later.
        ZRKGlobal.CancelSchedule("k");
        run.Step(2);
        Assert.True(tools.eventPool.ContainsKey("k"));
        // The interval is 2 seconds: 1.9 stays just below it, and the next 0.2 carries the clock
        // past it.
        run.AdvanceSeconds(1.9);
        Assert.Equal(0, fired);
        run.AdvanceSeconds(0.2);
        Assert.Equal(1, fired);
        ZRKGlobal.CancelSchedule("k");
        run.AdvanceSeconds(5);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_second_schedule_of_a_registered_key_is_ignored()
    {
        var (run, tools) = Start();
        using var _ = run;
        var calls = new List<string>();
        ZRKGlobal.Schedule("k", () => calls.Add("first"), 1f);
        // The first key has to be in the pool before the second schedule is made, or the test
        // would not meet the duplicate.
        run.Step(2);
        ZRKGlobal.Schedule("k", () => calls.Add("second"), 0.1f);
        // Just over 2 seconds hold two rounds of the first action. Had the second schedule been
        // accepted, its interval of 0.1 would have left its own entries in the list.
        run.AdvanceSeconds(2.05);
        Assert.Equal(new[] { "first", "first" }, calls);
    }

    [Fact]
    public void A_one_shot_with_interval_zero_fires_on_the_first_frame_after_registration_and_goes()
    {
        var (run, tools) = Start();
        using var _ = run;
        int fired = 0;
        ZRKGlobal.ScheduleOnce("once", () => fired++, 0f);
        // The wait also ends on fired, because the key may come and go without being seen in the
        // pool. The five extra steps would reveal a second firing.
        run.RunUntil(() => tools.eventPool.ContainsKey("once") || fired > 0, 10);
        run.Step(5);
        Assert.Equal(1, fired);
        Assert.False(tools.eventPool.ContainsKey("once"));
    }

    [Fact]
    public void A_long_frame_fires_once_and_drops_the_excess()
    {
        var (run, tools) = Start();
        using var _ = run;
        int fired = 0;
        tools.Execute(() => fired++, 2f, "k", false, 0f);
        run.Step(2);
        // One frame of 5 seconds covers two and a half intervals of 2 seconds. The action still
        // runs once, and the clock goes back to 0 without keeping the excess.
        tools.RunEvents(5f);
        Assert.Equal(1, fired);
        Assert.Equal(0f, tools.eventPool["k"].time);
    }

    [Fact]
    public void The_delay_is_game_time_and_stands_still_while_the_game_is_held()
    {
        var (run, tools) = Start();
        using var _ = run;
        // At scale 0 the 3 seconds that follow add nothing to the delay of 1 second. Once the
        // scale is back at 1, a further 1.1 seconds complete it.
        Time.timeScale = 0f;
        tools.Execute(() => { }, 1f, "held", false, 1f);
        run.AdvanceSeconds(3);
        Assert.False(tools.eventPool.ContainsKey("held"));
        Time.timeScale = 1f;
        run.AdvanceSeconds(1.1);
        Assert.True(tools.eventPool.ContainsKey("held"));
    }

    [Fact]
    public void An_action_that_removes_its_own_key_is_left_alone()
    {
        var (run, tools) = Start();
        using var _ = run;
        int fired = 0;
        // The action changes the pool while the scheduler is firing from it, so the scheduler must
        // not touch the entry afterwards. The schedule repeats every 0.5 seconds, so without the
        // removal it would run several times in the 3 seconds.
        tools.Execute(() => { fired++; tools.RemoveKey("self"); }, 0.5f, "self", false, 0f);
        run.AdvanceSeconds(3);
        Assert.Equal(1, fired);
        Assert.Empty(tools.eventPool);
    }

    [Fact]
    public void A_toast_takes_the_text_size_and_spacing_and_removes_itself()
    {
        var (run, tools) = Start();
        using var _ = run;
        tools.ShowToast("广告加载失败", 70);
        // Only texts with content are considered, so an empty text elsewhere under the tools node
        // does not disturb Single. The number 70 serves both as font size and as line spacing.
        var text = tools.Node.GetComponentsInChildren<Text>().Single(t => t.text.Length > 0);
        Assert.Equal(("广告加载失败", 70, 70f), (text.text, text.fontSize, text.lineSpacing));
        run.AdvanceSeconds(2.5);
        Assert.DoesNotContain(tools.Node.GetComponentsInChildren<Text>(), t => t.text == "广告加载失败");
    }

    [Fact]
    public void A_toast_template_without_a_text_shows_nothing()
    {
        var (run, tools) = Start();
        using var _ = run;
        tools.Toast = Node.CreateTemplate("Bare");
        // The child count is compared after a frame, so a toast copy left under the tools node
        // would be noticed.
        int before = tools.Node.ChildCount;
        tools.ShowToast("x");
        run.Step();
        Assert.Equal(before, tools.Node.ChildCount);
    }

    /// <summary>
    /// The rows agree with 1 - 1920 / longer: 2560 gives 1 - 0.75 = 0.25, and 1280 gives 1 - 1.5 =
    /// -0.5. The result is not clamped at 0.
    /// </summary>
    [Theory]
    [InlineData(1920, 0f)]
    [InlineData(2560, 0.25f)]
    [InlineData(1280, -0.5f)]
    public void The_canvas_match_follows_the_longer_screen_side(int longer, float match) =>
        Assert.Equal(match, ZRKTools.MatchFor(longer), 4);

    [Fact]
    public void A_second_tools_node_removes_itself()
    {
        var (run, tools) = Start();
        using var _ = run;
        // Made from the same template while the first is alive. The newcomer has to go, since the
        // first one holds the registered schedules and is kept across scene loads.
        var second = Node.Instantiate(BeautyDuel.Platform.Assets.Resources.Load<Node>(PublisherTemplates.Tools)!);
        run.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(tools.Node.IsDestroyed);
        Assert.True(tools.Node.KeepAcrossLoads);
    }
}
