/*
 * Checks the values an animator writes to nodes: keyed positions, scales, turns, active flags and
 * alpha, and what becomes of them when a state, layer or node changes. A test builds clips and a
 * controller, hands the controller to an AnimationFixture, advances time through Run.Step and
 * reads the nodes back. Step counts frames of 1/60 s, so on the 1 s clips used here n frames put
 * the playhead at n/60. The allocation test calls Advance with seconds instead. After Play or a
 * weight change a test steps a frame before it reads the pose.
 */
using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Tests.Animation;

public class AnimatorPoseTests
{
    /// <summary>
    /// Values run linearly over one second, so at 0.5 s the position is (2, -1), the scale 2 and
    /// the turn 45°. Paths start below the animator's node, so "Child/Sub" is its grandchild.
    /// </summary>
    private static AnimationClip Wave() => new AnimationClip("Wave", 1f)
        .KeyPosition("Child/Sub", 0f, 0f, 0f).KeyPosition("Child/Sub", 1f, 4f, -2f)
        .KeyScale("Child", 0f, 1f).KeyScale("Child", 1f, 3f)
        .Key("Child", AnimatedProperty.RotationZ, 0f, 0f).Key("Child", AnimatedProperty.RotationZ, 1f, 90f);

    [Fact]
    public void Keys_move_scale_and_turn_descendants_found_by_path()
    {
        using var f = new AnimationFixture(AnimationFixture.Of(Wave()));
        // An unusual position, so that a write to the animator's own node would show.
        f.Root.LocalPosition = new Vector3(7f, 7f, 7f);
        f.Run.Step(30);
        Assert.Equal(new Vector3(2f, -1f, 0f), Round(f.Sub.LocalPosition));
        Assert.Equal(new Vector3(2f, 2f, 2f), Round(f.Child.LocalScale));
        Assert.Equal(45f, f.Child.LocalEulerAngles.Z, 2);
        Assert.Equal(new Vector3(7f, 7f, 7f), f.Root.LocalPosition); // not keyed, not touched
    }

    [Fact]
    public void Active_keys_hide_and_show_a_child_at_their_times()
    {
        var blink = new AnimationClip("Blink", 1f).KeyActive("Child", 0f, true).KeyActive("Child", 0.5f, false).KeyActive("Child", 0.8f, true);
        using var f = new AnimationFixture(AnimationFixture.Of(blink));
        // 24, 36 and 54 frames are 0.4, 0.6 and 0.9 s, one reading in each span between the keys.
        // An active flag holds the value of the last key passed.
        f.Run.Step(24);
        Assert.True(f.Child.ActiveSelf);
        f.Run.Step(12);
        Assert.False(f.Child.ActiveSelf);
        // The hidden node is a child, so the animator itself stays active and its time goes on to
        // the key at 0.8 s.
        f.Run.Step(18);
        Assert.True(f.Child.ActiveSelf);
    }

    [Fact]
    public void Alpha_keys_reach_the_node_s_alpha_target_and_a_node_without_one_is_skipped()
    {
        var fade = new AnimationClip("Fade", 1f).KeyAlpha("Child", 0f, 1f).KeyAlpha("Child", 1f, 0f).KeyAlpha("Child/Sub", 0f, 0f);
        using var f = new AnimationFixture(AnimationFixture.Of(fade));
        // Only Child gets a target. The key on Child/Sub must neither throw nor disturb Child's
        // fade, which after 15 frames is 1 - 0.25 = 0.75.
        var target = f.Child.AddComponent<FakeAlphaTarget>();
        f.Run.Step(15);
        Assert.Equal(0.75f, target.Alpha, 3);
    }

    [Fact]
    public void A_missing_path_animates_nothing_until_the_node_appears_and_a_state_is_entered()
    {
        var clip = new AnimationClip("Bag", 1f).KeyPosition("Arm/Bag", 0f, 5f, 5f).KeyPosition("Arm/Bag", 1f, 5f, 5f);
        using var f = new AnimationFixture(AnimationFixture.Of(clip));
        // Arm/Bag does not exist yet, so these frames must pass without an exception.
        f.Run.Step(2);
        var bag = new Node("Bag", new Node("Arm", f.Root));
        // Entering the state again makes the animator find the new node. Both keys hold (5, 5), so
        // the result does not depend on the playhead.
        f.Animator.Play("Bag");
        f.Run.Step(1);
        Assert.Equal(new Vector3(5f, 5f, 0f), bag.LocalPosition);
    }

    [Fact]
    public void Enabled_false_freezes_the_pose_and_enabling_again_starts_over()
    {
        using var f = new AnimationFixture(AnimationFixture.Of(Wave()));
        f.Run.Step(30);
        f.Animator.Enabled = false;
        // Another 30 frames of a running clip would carry Sub on to (4, -2).
        var frozen = f.Sub.LocalPosition;
        f.Run.Step(30);
        Assert.Equal(frozen, f.Sub.LocalPosition);
        Assert.Equal(0.5f, f.Info().normalizedTime, 3);

        f.Animator.Enabled = true;
        // Six frames from the start give 0.1, and 0.1 × 4 = 0.4 for X. Going on from 0.5 would
        // give 0.6 instead.
        f.Run.Step(6);
        Assert.Equal(0.1f, f.Info().normalizedTime, 3);
        Assert.Equal(0.4f, f.Sub.LocalPosition.X, 3);
    }

    [Fact]
    public void Hiding_the_node_resets_parameters_to_their_defaults_unless_told_to_keep_them()
    {
        // TutorialState is declared with 3, so a reset to plain zero instead of the declared
        // default would fail.
        var c = new AnimatorControllerBuilder("Menu").Bool("IsOpen").Int("TutorialState", 3).Layer("Base").State("Idle").Build();
        using var f = new AnimationFixture(c);
        f.Animator.SetBool("IsOpen", true);
        f.Animator.SetInteger("TutorialState", 1);
        f.Root.SetActive(false);
        f.Root.SetActive(true);
        Assert.False(f.Animator.GetBool("IsOpen"));
        Assert.Equal(3, f.Animator.GetInteger("TutorialState"));

        // With this flag the same hiding and showing has to keep the value that was set.
        f.Animator.keepStateOnDisable = true;
        f.Animator.SetBool("IsOpen", true);
        f.Root.SetActive(false);
        f.Root.SetActive(true);
        Assert.True(f.Animator.GetBool("IsOpen"));
    }

    [Fact]
    public void An_upper_layer_overrides_by_weight_and_its_empty_state_gives_the_values_back()
    {
        var idle = new AnimationClip("Idle", 1f, true).Key("Child", AnimatedProperty.PositionX, 0f, 1f);
        var hold = new AnimationClip("Hold", 1f, true).Key("Child", AnimatedProperty.PositionX, 0f, 3f).Key("Sub", AnimatedProperty.RotationZ, 0f, 30f);
        var c = new AnimatorControllerBuilder("Girl")
            .Layer("Base").State("Idle", idle)
            .Layer("Arms").State("New State").State("Hold", hold)
            .Build();
        using var f = new AnimationFixture(c);
        // Layer 1 has not been given a weight yet; the 3 read below shows that it counts fully by
        // default.
        f.Animator.Play("Hold", 1);
        f.Run.Step(1);
        Assert.Equal(3f, f.Child.LocalPosition.X, 4);

        // Blends from the lower layer's value: 1 + (3 - 1) × 0.5 = 2.
        f.Animator.SetLayerWeight(1, 0.5f);
        f.Run.Step(1);
        Assert.Equal(2f, f.Child.LocalPosition.X, 4);

        // "New State" has no clip, so layer 1 has nothing to write and its weight of 0.5 no longer
        // matters.
        f.Animator.Play("New State", 1);
        f.Run.Step(1);
        Assert.Equal(1f, f.Child.LocalPosition.X, 4); // the base layer's value again
    }

    [Fact]
    public void A_property_no_state_animates_any_more_returns_to_its_value_before_the_animator()
    {
        var spin = new AnimationClip("Spin", 1f).Key("Child", AnimatedProperty.RotationZ, 0f, 90f);
        using var f = new AnimationFixture(AnimationFixture.Of(new AnimationClip("Rest", 1f), spin));
        // Set before Spin first runs. The animator has to remember it when it takes over the
        // property, as Rest has no keys that could restore it.
        f.Child.LocalEulerAngles = new Vector3(0, 0, 10f);
        f.Run.Step(1);
        f.Animator.Play("Spin");
        f.Run.Step(1);
        Assert.Equal(90f, f.Child.LocalEulerAngles.Z);
        f.Animator.Play("Rest");
        f.Run.Step(1);
        Assert.Equal(10f, f.Child.LocalEulerAngles.Z);
        f.Child.LocalEulerAngles = new Vector3(0, 0, 20f);
        f.Run.Step(1);
        Assert.Equal(20f, f.Child.LocalEulerAngles.Z); // given back once, then left to the game
        f.Animator.Play("Spin");
        f.Run.Step(1);
        f.Animator.Play("Rest");
        f.Run.Step(1);
        Assert.Equal(20f, f.Child.LocalEulerAngles.Z); // the game's latest value, not the first one
    }

    [Fact]
    public void Instantiated_copies_play_their_own_state_with_their_own_parameters_and_nodes()
    {
        var c = new AnimatorControllerBuilder("Girl").Bool("IsOpen", true).Layer("Base").State("Idle", Wave()).Build();
        using var f = new AnimationFixture(c);
        var template = Node.CreateTemplate("Template");
        new Node("Sub", new Node("Child", template));
        var anim = template.AddComponent<Animator>();
        anim.controller = c;
        // Differs from the controller's default of true, so a copy that reads false got the
        // template's current value and not the default.
        anim.SetBool("IsOpen", false);
        var a = Node.Instantiate(template);
        var b = Node.Instantiate(template);
        b.GetComponent<Animator>()!.SetBool("IsOpen", true);
        // Half a clip ahead: after one frame this copy stands at 4 × (0.5 + 1/60) ≈ 2.07 and the
        // other at 4/60 ≈ 0.07, which explains the bounds 2 and 0.1.
        a.GetComponent<Animator>()!.Play("Idle", 0, 0.5f);
        f.Run.Step(1);
        Assert.False(a.GetComponent<Animator>()!.GetBool("IsOpen"));
        Assert.True(b.GetComponent<Animator>()!.GetBool("IsOpen"));
        Assert.True(a.Find("Child/Sub")!.LocalPosition.X > 2f);
        Assert.True(b.Find("Child/Sub")!.LocalPosition.X < 0.1f);
        Assert.Equal(0f, template.Find("Child/Sub")!.LocalPosition.X);
    }

    [Fact]
    public void Stepping_a_playing_animator_allocates_nothing()
    {
        using var f = new AnimationFixture(AnimationFixture.Of(Wave()));
        // One call before counting starts, so that work done only once, such as compiling the
        // method, is not measured.
        f.Animator.Advance(0.01f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Two seconds in all, so the run also goes past the end of the 1 s clip. The counter
        // covers this thread only.
        for (int i = 0; i < 200; i++) f.Animator.Advance(0.01f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Vector3 equality is exact, so float noise from the interpolation is rounded away first.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
