/*
 * Covers starting states by name, layer and normalized time, and how an Animator's time then
 * advances. Most tests play the Slide clip, whose position gives away the clip time, step the
 * fixture in 1/60 s frames, and compare GetCurrentStateInfo with the node's position. Play changes
 * the reported state at once, while the position is read after a step. The remaining tests cover
 * bad names, speeds, a stopped game clock and an animator without a controller.
 */
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Tests.Animation;

public class AnimatorPlayTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The empty path addresses the animated node itself. X runs linearly from 0 to 10 over the
    /// clip whatever its length, so X is ten times the normalized time within a cycle.
    /// </summary>
    private static AnimationClip Slide(string name, float length = 2f, bool loop = false) =>
        new AnimationClip(name, length, loop).Key("", AnimatedProperty.PositionX, 0f, 0f).Key("", AnimatedProperty.PositionX, length, 10f);

    [Fact]
    public void Starts_in_the_default_state_and_plays_a_state_by_name()
    {
        using var f = new AnimationFixture(AnimationFixture.Of(new AnimationClip("Idle", 1f, loop: true), Slide("Move")));
        Assert.True(f.Info().IsName("Idle"));

        f.Animator.Play("Move");
        Assert.True(f.Info().IsName("Move"));
        Assert.False(f.Info().IsName("Idle"));
        f.Run.Step(30);
        // Thirty frames are 0.5 s, a quarter of the 2 s clip, hence X = 2.5.
        Assert.Equal(0.25f, f.Info().normalizedTime, 3);
        Assert.Equal(2f, f.Info().length);
        Assert.Equal(2.5f, f.Root.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.9f, 9f)]
    public void Plays_from_a_normalized_time(float normalizedTime, float expectedX)
    {
        using var f = new AnimationFixture(AnimationFixture.Of(new AnimationClip("Idle", 1f), Slide("Move")));
        f.Animator.Play("Move", 0, normalizedTime);
        Assert.Equal(normalizedTime, f.Info().normalizedTime, 4);
        f.Run.Step(1);
        // Normalized time counts clip lengths, so a 1/60 s frame adds 1/120 on this 2 s clip. The
        // same step moves X by 10/120, about 0.083.
        Assert.Equal(normalizedTime + Frame / 2f, f.Info().normalizedTime, 4);
        Assert.Equal(expectedX + 10f * Frame / 2f, f.Root.LocalPosition.X, 3);
    }

    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_pose_while_its_time_goes_on()
    {
        using var f = new AnimationFixture(AnimationFixture.Of(Slide("Move", 0.5f)));
        f.Run.Step(60);
        Assert.Equal(10f, f.Root.LocalPosition.X, 4);
        // One second over a 0.5 s clip is about 2 clip lengths: normalized time is not clamped at
        // 1 although the pose is. The bound leaves room for rounding.
        Assert.True(f.Info().normalizedTime > 1.9f);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_counts_its_cycles()
    {
        using var f = new AnimationFixture(AnimationFixture.Of(Slide("Loop", 1f, loop: true)));
        f.Run.Step(75);
        // The whole part counts finished cycles and the fraction places the pose: 1.25 is one
        // cycle plus a quarter, so X is 2.5.
        Assert.Equal(1.25f, f.Info().normalizedTime, 3);
        Assert.Equal(2.5f, f.Root.LocalPosition.X, 2);
    }

    [Fact]
    public void Layer_minus_one_finds_the_layer_that_has_the_state_and_a_named_layer_plays_only_there()
    {
        // "New State" exists on all three layers, so only an explicit layer index singles one out.
        // The bag state's clip is named "Bag", which shows that Play looks up the state's name and
        // not the clip's.
        var controller = new AnimatorControllerBuilder("Girl")
            .Layer("Base").State("Idle", new AnimationClip("Idle", 1f, true)).State("New State")
            .Layer("Arms").State("New State").State("CharacterBagHolding", new AnimationClip("Bag", 2f, true))
            .Layer("Legs").State("New State").State("Kick")
            .Build();
        using var f = new AnimationFixture(controller);
        f.Animator.Play("CharacterBagHolding", -1, 0.5f);
        Assert.True(f.Info(1).IsName("CharacterBagHolding"));
        Assert.True(f.Info(0).IsName("Idle"));

        f.Animator.Play("New State", 1);
        Assert.True(f.Info(1).IsName("New State"));
        Assert.True(f.Info(0).IsName("Idle"));
        Assert.Equal(3, f.Animator.layerCount);
    }

    /// <summary>
    /// The rows cover a name missing from every layer, a name that exists but on another layer, and
    /// a layer index out of range.
    /// </summary>
    [Theory]
    [InlineData("Nope", -1, "no state \"Nope\"")]
    [InlineData("Idle", 1, "no state \"Idle\" on layer 1")]
    [InlineData("Idle", 7, "no layer 7")]
    public void An_unknown_state_or_layer_is_logged_and_the_layer_keeps_playing(string state, int layer, string logged)
    {
        var controller = new AnimatorControllerBuilder("C").Layer("Base").State("Idle", Slide("Idle")).Layer("Top").State("Other").Build();
        using var f = new AnimationFixture(controller);
        f.Run.Step(6);
        f.Animator.Play(state, layer);
        Assert.True(f.Run.LogContains(logged));
        Assert.True(f.Info().IsName("Idle"));
        // Six frames are 0.1 s of a 2 s clip, so 0.05 shows that the failed Play neither restarted
        // nor moved the state.
        Assert.Equal(0.05f, f.Info().normalizedTime, 3);
    }

    [Fact]
    public void Speed_of_the_animator_and_of_the_state_multiply_the_frame_time()
    {
        var controller = new AnimatorControllerBuilder("C").Layer("Base").State("Move", Slide("Move"), speed: 2f).Build();
        using var f = new AnimationFixture(controller);
        f.Animator.speed = 0.5f;
        f.Run.Step(60);
        // The speeds cancel out, 0.5 × 2 = 1, so one second covers half of the 2 s clip.
        Assert.Equal(0.5f, f.Info().normalizedTime, 3);
    }

    [Fact]
    public void Game_time_animators_stand_still_at_time_scale_zero_and_real_time_ones_go_on()
    {
        using var f = new AnimationFixture(AnimationFixture.Of(Slide("Move")));
        var other = new Node("Popup").AddComponent<Animator>();
        // Both animators share one controller yet report different times, so playback time belongs
        // to the animator and not to the controller.
        other.controller = f.Animator.controller;
        other.updateMode = AnimatorUpdateMode.UnscaledTime;
        Time.timeScale = 0f;
        f.Run.Step(60);
        Assert.Equal(0f, f.Info().normalizedTime);
        Assert.Equal(0.5f, other.GetCurrentStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Without_a_controller_calls_are_logged_once_and_do_nothing()
    {
        using var f = new AnimationFixture(AnimationFixture.Of(Slide("Move")));
        var bare = new Node("Bare").AddComponent<Animator>();
        // Play, SetBool, two frames and two queries all run without a controller, yet the log may
        // hold just one line about it. Queries return defaults: false and an empty state name.
        bare.Play("Anything");
        bare.SetBool("IsOpen", true);
        f.Run.Step(2);
        Assert.False(bare.GetBool("IsOpen"));
        Assert.Equal("", bare.GetCurrentStateInfo(0).name);
        Assert.Single(f.Run.LogLines, l => l.Contains("has no controller"));
    }
}
