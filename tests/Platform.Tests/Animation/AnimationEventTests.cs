/*
 * Checks when clip events reach the methods on the animated node. Each test builds a clip with
 * events, runs it in an AnimationFixture for a number of 1/60 s frames, and reads the recorded
 * calls as text such as "HitInt(7)". An event fires when clip time crosses it, so the frame counts
 * and speeds are chosen to place that crossing before, inside or after the stepped span.
 */
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Tests.Animation;

public class AnimationEventTests
{
    public static TheoryData<string, object?, string> Arguments => new()
    {
        { "Hit", null, "Hit()" },
        { "HitInt", 7, "HitInt(7)" },
        { "HitFloat", 0.5f, "HitFloat(0.5)" },
        { "HitText", "LoadingMenu", "HitText(LoadingMenu)" },
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void An_event_calls_its_method_once_with_its_argument(string method, object? argument, string expected)
    {
        var clip = new AnimationClip("Arrive", 0.5f).Event(0.25f, method, argument);
        using var f = new AnimationFixture(AnimationFixture.Of(clip));
        // The event at 0.25 s falls on frame 15. Stopping at 14 and then at 16 stays a frame clear
        // on both sides, so rounding cannot decide the result.
        f.Run.Step(14);
        Assert.Empty(f.Events.Calls);
        f.Run.Step(2);
        Assert.Equal(new[] { expected }, f.Events.Calls);
        f.Run.Step(120); // the clip has ended and holds: no second call
        Assert.Single(f.Events.Calls);
    }

    [Fact]
    public void Events_of_a_looping_clip_fire_once_per_cycle()
    {
        // The second event sits exactly on the clip's end, where the cycle wraps. It must fire at
        // 0.5, 1.0 and 1.5 s, the last of these on the 90th frame.
        var clip = new AnimationClip("Idle", 0.5f, loop: true).Event(0.1f, "Hit").Event(0.5f, "HitInt", 1);
        using var f = new AnimationFixture(AnimationFixture.Of(clip));
        f.Run.Step(90); // 1.5 s: three cycles
        Assert.Equal(3, f.Events.Calls.Count(c => c == "Hit()"));
        Assert.Equal(3, f.Events.Calls.Count(c => c == "HitInt(1)"));
    }

    [Fact]
    public void A_frame_that_jumps_past_several_cycles_fires_each_crossing_in_order()
    {
        var clip = new AnimationClip("Spin", 0.1f, loop: true).Event(0.05f, "HitInt", 1).Event(0.08f, "HitInt", 2);
        using var f = new AnimationFixture(AnimationFixture.Of(clip));
        f.Animator.speed = 24f; // one frame = 0.4 s of clip = four cycles
        f.Run.Step(1);
        // The order must be cycle by cycle, not grouped by event: 1, 2 and then 1, 2 again, four
        // times.
        Assert.Equal(new[] { "HitInt(1)", "HitInt(2)", "HitInt(1)", "HitInt(2)", "HitInt(1)", "HitInt(2)", "HitInt(1)", "HitInt(2)" }, f.Events.Calls);
    }

    [Fact]
    public void An_event_at_the_start_fires_when_the_state_is_played_from_its_start()
    {
        var clip = new AnimationClip("MoveParticle", 1f).Event(0f, "Hit");
        using var f = new AnimationFixture(AnimationFixture.Of(new AnimationClip("Idle", 1f), clip));
        f.Animator.Play("MoveParticle", 0, 0f);
        f.Run.Step(1);
        // The state is already playing here, so the second call shows that replaying it from 0
        // restarts it and fires the start event again.
        f.Animator.Play("MoveParticle", 0, 0f);
        f.Run.Step(1);
        Assert.Equal(new[] { "Hit()", "Hit()" }, f.Events.Calls);
    }

    [Fact]
    public void Playing_from_past_an_event_skips_it()
    {
        var clip = new AnimationClip("Arrive", 1f).Event(0.2f, "Hit");
        using var f = new AnimationFixture(AnimationFixture.Of(new AnimationClip("Idle", 1f), clip));
        // Playback starts at 0.5 s, beyond the event at 0.2 s. The clip does not loop, so the 60
        // frames that follow do not bring it back there.
        f.Animator.Play("Arrive", 0, 0.5f);
        f.Run.Step(60);
        Assert.Empty(f.Events.Calls);
    }

    [Fact]
    public void A_handler_that_plays_another_state_ends_the_old_state_s_events()
    {
        var first = new AnimationClip("First", 0.2f).Event(0.1f, "HitInt", 1).Event(0.15f, "HitInt", 2);
        var second = new AnimationClip("Second", 1f);
        using var f = new AnimationFixture(AnimationFixture.Of(first, second));
        // The handler changes state in the middle of event dispatch. The frame spans 12/60 = 0.2 s
        // and also covers the event at 0.15 s, which must be dropped because its state has been
        // left.
        f.Events.OnCall = call => { if (call == "HitInt(1)") f.Animator.Play("Second"); };
        f.Animator.speed = 12f; // one frame covers both events
        f.Run.Step(1);
        Assert.Equal(new[] { "HitInt(1)" }, f.Events.Calls);
        Assert.True(f.Info().IsName("Second"));
    }

    [Fact]
    public void An_event_nobody_receives_is_logged()
    {
        var clip = new AnimationClip("Arrive", 0.1f).Event(0.05f, "LoadScene");
        using var f = new AnimationFixture(AnimationFixture.Of(clip));
        f.Run.Step(10);
        Assert.True(f.Run.LogContains("SendMessage LoadScene has no receiver on Girl"));
    }

    [Fact]
    public void A_disabled_animator_fires_nothing_and_keeps_its_time()
    {
        var clip = new AnimationClip("Arrive", 1f).Event(0.5f, "Hit");
        using var f = new AnimationFixture(AnimationFixture.Of(clip));
        // Without this flag the test could not expect the time to survive the disabling. Six
        // frames give 0.1, the 60 disabled frames add nothing, and 30 more reach 0.6, past the
        // event at 0.5.
        f.Animator.keepStateOnDisable = true;
        f.Run.Step(6);
        f.Animator.Enabled = false;
        f.Run.Step(60);
        Assert.Empty(f.Events.Calls);
        Assert.Equal(0.1f, f.Info().normalizedTime, 3);
        f.Animator.Enabled = true;
        f.Run.Step(30);
        Assert.Single(f.Events.Calls);
    }
}
