/*
 * Checks how an animator moves between states, by conditions on parameters, exit times, any-state
 * transitions and triggers, and how wrong names are reported. Controllers come from
 * AnimatorControllerBuilder: parameters, states and transitions are chained, and Build checks the
 * names. A test sets parameters, steps frames of 1/60 s and reads the current state through Info.
 * A parameter set between steps is acted on in the next frame, and the state entered that way
 * stands at time zero in that frame. A 0.5 s clip therefore ends 30 frames after the one that
 * entered it.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Platform.Tests.Animation;

public class AnimatorTransitionTests
{
    private static AnimationClip Clip(string name, float length = 0.5f, bool loop = false) => new(name, length, loop);

    /// <summary>
    /// A ring of four states. Opening can be left early when IsOpen turns false, but Closing leads
    /// only to Closed, so a menu told to open while closing finishes closing first. An exit time of
    /// 1 is the end of the clip, here 0.5 s for Opening and Closing.
    /// </summary>
    private static AnimatorController Menu() => new AnimatorControllerBuilder("Menu")
        .Bool("IsOpen")
        .Layer("Base")
        .State("Closed").State("Opening", Clip("Opening")).State("Open", Clip("Open", 1f, true)).State("Closing", Clip("Closing"))
        .Transition("Closed", "Opening", AnimatorCondition.IsTrue("IsOpen"))
        .TransitionAfter("Opening", "Open", 1f)
        .Transition("Opening", "Closing", AnimatorCondition.IsFalse("IsOpen"))
        .Transition("Open", "Closing", AnimatorCondition.IsFalse("IsOpen"))
        .TransitionAfter("Closing", "Closed", 1f)
        .Default("Closed")
        .Build();

    [Fact]
    public void A_bool_opens_and_closes_a_menu_through_its_states()
    {
        using var f = new AnimationFixture(Menu());
        f.Animator.Play("Closed");
        f.Animator.SetBool("IsOpen", true);
        Assert.True(f.Animator.GetBool("IsOpen"));
        f.Run.Step(1);
        Assert.True(f.Info().IsName("Opening"));
        // Opening stood at time zero after the previous frame; its 0.5 s take 30 frames, and the
        // 31st is one to spare.
        f.Run.Step(31);
        Assert.True(f.Info().IsName("Open"));

        f.Animator.SetBool("IsOpen", false);
        f.Run.Step(1);
        Assert.True(f.Info().IsName("Closing"));
        f.Run.Step(30);
        Assert.True(f.Info().IsName("Closed"));
    }

    [Fact]
    public void Closing_half_way_through_opening_follows_the_bool_and_ends_closed()
    {
        using var f = new AnimationFixture(Menu());
        // Ten frames with IsOpen at its default of false must not start anything.
        f.Run.Step(10);
        Assert.True(f.Info().IsName("Closed"));
        f.Animator.SetBool("IsOpen", true);
        // One frame enters Opening and nine play it, so it stands at 0.15 s of 0.5 when the bool
        // flips, well before its exit time.
        f.Run.Step(10);
        Assert.True(f.Info().IsName("Opening"));
        f.Animator.SetBool("IsOpen", false);
        f.Run.Step(1);
        Assert.True(f.Info().IsName("Closing"));
        // Enough for the full 0.5 s of Closing, however little of Opening was played.
        f.Run.Step(31);
        Assert.True(f.Info().IsName("Closed"));
    }

    [Fact]
    public void An_exit_time_carries_the_time_beyond_it_into_the_next_state()
    {
        var c = new AnimatorControllerBuilder("Chain").Layer("Base")
            .State("A", Clip("A", 0.25f)).State("B", Clip("B", 1f))
            .TransitionAfter("A", "B", 1f)
            .Build();
        using var f = new AnimationFixture(c);
        f.Run.Step(20); // 1/3 s: 1/12 s past the end of A
        Assert.True(f.Info().IsName("B"));
        // A was entered because it is the first state declared and no default is named. B lasts 1
        // s, so its normalised time equals seconds: 20/60 - 0.25 ≈ 0.083.
        Assert.Equal(1f / 3f - 0.25f, f.Info().normalizedTime, 3);
    }

    /// <summary>
    /// Each operator gets a value that passes and one that fails. Greater and Less are strict: 2
    /// against a threshold of 2 does not move. The threshold is a float although the parameter is
    /// an int.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 3, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 3, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 2, false)]
    [InlineData(AnimatorConditionMode.Greater, 2f, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 2f, 2, false)]
    [InlineData(AnimatorConditionMode.Less, 2f, 1, true)]
    [InlineData(AnimatorConditionMode.Less, 2f, 2, false)]
    public void Int_conditions_compare_with_the_threshold(AnimatorConditionMode mode, float threshold, int value, bool moves)
    {
        var c = new AnimatorControllerBuilder("Hand").Int("TutorialState").Layer("Base")
            .State("Idle", Clip("Idle", 1f, true)).State("Point", Clip("Point", 1f, true))
            .Transition("Idle", "Point", new AnimatorCondition("TutorialState", mode, threshold))
            .Build();
        using var f = new AnimationFixture(c);
        f.Animator.SetInteger("TutorialState", value);
        f.Run.Step(2);
        // An int keeps its value after its condition has been met, unlike a trigger, which the
        // transition clears.
        Assert.Equal(value, f.Animator.GetInteger("TutorialState"));
        Assert.Equal(moves ? "Point" : "Idle", f.Info().name);
    }

    [Fact]
    public void An_int_drives_a_tutorial_hand_from_any_state()
    {
        // No state has a transition of its own, so the moves below, from Hand2 to Hand1 and on to
        // Hidden, rest on the any-state ones alone.
        var c = new AnimatorControllerBuilder("Hand").Int("TutorialState").Layer("Base")
            .State("Hidden").State("Hand1", Clip("Hand1", 1f, true)).State("Hand2", Clip("Hand2", 1f, true))
            .AnyState("Hand1", AnimatorCondition.Equal("TutorialState", 1))
            .AnyState("Hand2", AnimatorCondition.Equal("TutorialState", 2))
            .AnyState("Hidden", AnimatorCondition.Equal("TutorialState", 0))
            .Build();
        using var f = new AnimationFixture(c);
        f.Animator.SetInteger("TutorialState", 2);
        f.Run.Step(30);
        Assert.True(f.Info().IsName("Hand2"));
        // The first frame enters Hand2 and the other 29 play it. The condition stays true all that
        // time, and entering again would set the time back to zero.
        Assert.Equal(29f / 60f, f.Info().normalizedTime, 3); // entered once, not restarted every frame
        f.Animator.SetInteger("TutorialState", 1);
        f.Run.Step(1);
        Assert.True(f.Info().IsName("Hand1"));
        f.Animator.SetInteger("TutorialState", 0);
        f.Run.Step(1);
        Assert.True(f.Info().IsName("Hidden"));
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_used_up()
    {
        var c = new AnimatorControllerBuilder("Button").Trigger("Press").Layer("Base")
            .State("Idle").State("Pressed", Clip("Pressed", 0.1f))
            .Transition("Idle", "Pressed", AnimatorCondition.IsTrue("Press"))
            .TransitionAfter("Pressed", "Idle", 1f)
            .Build();
        using var f = new AnimationFixture(c);
        f.Animator.SetTrigger("Press");
        f.Run.Step(1);
        Assert.True(f.Info().IsName("Pressed"));
        // Taking the transition clears the trigger, which GetBool reads like a bool.
        Assert.False(f.Animator.GetBool("Press"));
        // Pressed lasts 0.1 s, or six frames. Twelve leave time to return to Idle, and also to
        // enter Pressed again if the trigger were still set.
        f.Run.Step(12);
        Assert.True(f.Info().IsName("Idle"));
    }

    [Fact]
    public void A_looping_state_with_an_exit_time_below_one_leaves_at_that_point_of_a_cycle()
    {
        var c = new AnimatorControllerBuilder("Loop").Bool("Go").Layer("Base")
            .State("Spin", Clip("Spin", 1f, true)).State("Done", Clip("Done", 1f))
            .TransitionAfter("Spin", "Done", 0.5f, AnimatorCondition.IsTrue("Go"))
            .Build();
        using var f = new AnimationFixture(c);
        f.Run.Step(42); // 0.7 of the first cycle
        // The point 0.5 was passed while Go was false, so that chance is gone. It comes round once
        // a cycle and next counts at 1.5: 30 more frames reach 1.2, and 60 reach 1.7.
        f.Animator.SetBool("Go", true);
        f.Run.Step(30); // through the end of the cycle: not yet 1.5
        Assert.True(f.Info().IsName("Spin"));
        f.Run.Step(30); // past 1.5
        Assert.True(f.Info().IsName("Done"));
    }

    [Fact]
    public void An_unknown_parameter_is_logged_once_and_reads_as_zero()
    {
        using var f = new AnimationFixture(Menu());
        // Menu declares IsOpen, not IsOpened. Two writes and a read of the wrong name must not
        // throw, and leave one log line between them.
        f.Animator.SetBool("IsOpened", true);
        f.Animator.SetBool("IsOpened", true);
        Assert.False(f.Animator.GetBool("IsOpened"));
        Assert.Single(f.Run.LogLines, l => l.Contains("parameter \"IsOpened\" does not exist"));
    }

    [Fact]
    public void A_transition_to_an_unknown_state_or_parameter_fails_when_built()
    {
        // Transition takes the name B unchecked; the exception comes from Build, which is why only
        // that call stands inside Assert.Throws.
        var noState = new AnimatorControllerBuilder("Bad").Layer("Base").State("A").Transition("A", "B");
        Assert.Contains("unknown state B", Assert.Throws<InvalidOperationException>(() => noState.Build()).Message);
        // Both states exist here, so the condition's parameter is the only name left to fail.
        var noParam = new AnimatorControllerBuilder("Bad").Layer("Base").State("A").State("B").Transition("A", "B", AnimatorCondition.IsTrue("Open"));
        Assert.Contains("unknown parameter Open", Assert.Throws<InvalidOperationException>(() => noParam.Build()).Message);
    }
}
