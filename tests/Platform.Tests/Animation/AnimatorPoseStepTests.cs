using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Animation;

/// <summary>States posed on a shared clock step: poses change only on step frames, timing stays exact.</summary>
public class AnimatorPoseStepTests
{
    // Sub slides 100 units a second, so every frame's pose differs from the last.
    private static AnimationClip Slide(string name = "Slide", float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop).Key("Sub", AnimatedProperty.PositionX, 0f, 0f).Key("Sub", AnimatedProperty.PositionX, length, 100f * length);

    private static AnimatorController OneState(float step, AnimationClip? clip = null) =>
        new AnimatorControllerBuilder("Test").Layer("Base").State("Slide", clip ?? Slide(), poseStep: step).Build();

    private sealed class Girl
    {
        public Girl(string name, AnimatorController controller)
        {
            Root = new Node(name);
            Sub = new Node("Sub", Root);
            Events = Root.AddComponent<EventRecorder>();
            Animator = Root.AddComponent<Animator>();
            Animator.controller = controller;
        }

        public Node Root { get; }
        public Node Sub { get; }
        public EventRecorder Events { get; }
        public Animator Animator { get; }
        public float X => Sub.LocalPosition.X;
    }

    private static HeadlessRunner Runner(double frameSeconds)
    {
        var run = new HeadlessRunner(frameSeconds: frameSeconds);
        run.Engine.Scenes.CreateEmpty("Test");
        return run;
    }

    public static TheoryData<double, float> FastFrames => new()
    {
        { 1.0 / 240, 1f / 60 },
        { 1.0 / 200, 1f / 30 },
        { 1.0 / 144, 1f / 60 },
        { 1.0 / 100, 1f / 30 },
        // Frames as long as the step: a new pose nearly every frame.
        { 1.0 / 60, 1f / 60 },
        { 1.0 / 45, 1f / 60 },
    };

    [Theory]
    [MemberData(nameof(FastFrames))]
    public void Poses_change_only_when_the_clock_crosses_a_step_and_then_match_the_exact_pose(double frame, float step)
    {
        using var run = Runner(frame);
        var stepped = new Girl("Stepped", OneState(step));
        var exact = new Girl("Exact", OneState(0f));
        run.Step();
        int changes = 0, frames = 0;
        double began = run.Engine.Clock.RealTime;
        for (int i = 0; i < 200; i++)
        {
            float x = stepped.X;
            run.Step();
            frames++;
            // A step begins on the frame half a frame or less short of a step after the last one began.
            bool crossed = run.Engine.Clock.RealTime - began + frame / 2 >= step;
            if (crossed)
            {
                began = run.Engine.Clock.RealTime;
                changes++;
                Assert.Equal(exact.X, stepped.X, 4);
                Assert.NotEqual(x, stepped.X);
            }
            else Assert.Equal(x, stepped.X);
        }
        // About the step's rate, not the frame rate (at most every frame): each step lasts whole
        // frames, within half a frame of the step.
        double seconds = frames * frame;
        Assert.InRange(changes, (int)Math.Min(frames, seconds / (step + frame / 2)) - 1, (int)Math.Min(frames, seconds / (step - frame / 2)) + 1);
    }

    [Fact]
    public void Animators_started_apart_change_on_the_same_frames()
    {
        using var run = Runner(1.0 / 240);
        var first = new Girl("First", OneState(1f / 60));
        run.Step(7);
        var second = new Girl("Second", OneState(1f / 60));
        second.Animator.Play("Slide", 0, 0.37f);
        run.Step(3);
        for (int i = 0; i < 120; i++)
        {
            float a = first.X, b = second.X;
            run.Step();
            Assert.Equal(a != first.X, b != second.X);
        }
        Assert.NotEqual(first.X, second.X);
    }

    // One girl on game time and one on real time, both stepped at 60 Hz, frames at 240 Hz.
    private static (HeadlessRunner Run, Girl Scaled, Girl Unscaled) OnBothClocks()
    {
        var run = Runner(1.0 / 240);
        var scaled = new Girl("Scaled", OneState(1f / 60));
        var unscaled = new Girl("Unscaled", OneState(1f / 60));
        unscaled.Animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        return (run, scaled, unscaled);
    }

    [Fact]
    public void After_a_pause_game_time_and_real_time_animators_still_change_on_the_same_frames()
    {
        var (run, scaled, unscaled) = OnBothClocks();
        using var _ = run;
        run.Step(4);
        // Paused for a step and a quarter: game time now lags real time by no whole number of steps.
        run.Engine.Clock.TimeScale = 0f;
        run.Step(5);
        run.Engine.Clock.TimeScale = 1f;
        int changes = 0;
        for (int i = 0; i < 120; i++)
        {
            float a = scaled.X, b = unscaled.X;
            run.Step();
            Assert.Equal(b != unscaled.X, a != scaled.X);
            if (a != scaled.X) changes++;
        }
        Assert.InRange(changes, 29, 31);
        Assert.NotEqual(scaled.X, unscaled.X);
    }

    [Fact]
    public void Playing_a_state_poses_at_once_even_between_steps()
    {
        using var run = Runner(1.0 / 240);
        var girl = new Girl("Girl", OneState(1f / 10));
        run.Step(5);
        girl.Animator.Play("Slide", 0, 0.5f);
        run.Step();
        Assert.Equal(50f + 100f / 240, girl.X, 3);
    }

    [Fact]
    public void Events_and_transitions_of_a_stepped_state_keep_their_exact_frames_and_a_fast_state_is_never_stepped()
    {
        AnimatorController Build(float step) => new AnimatorControllerBuilder("Test").Layer("Base")
            .State("Idle", Slide("Idle", 0.5f, loop: true).Event(0.1f, "Hit").Event(0.31f, "HitInt", 3), poseStep: step)
            .State("Hop", Slide("Hop", 0.4f, loop: false))
            .TransitionAfter("Idle", "Hop", 2f)
            .Build();
        using var run = Runner(1.0 / 240);
        var stepped = new Girl("Stepped", Build(1f / 20));
        var exact = new Girl("Exact", Build(0f));
        var calls = new List<(int Frame, string Call)>();
        var exactCalls = new List<(int Frame, string Call)>();
        stepped.Events.OnCall = c => calls.Add((run.Engine.Clock.FrameCount, c));
        exact.Events.OnCall = c => exactCalls.Add((run.Engine.Clock.FrameCount, c));
        int steppedEntered = -1, exactEntered = -1;
        for (int i = 0; i < 360; i++)
        {
            run.Step();
            if (steppedEntered < 0 && stepped.Animator.GetCurrentStateInfo(0).IsName("Hop")) steppedEntered = i;
            if (exactEntered < 0 && exact.Animator.GetCurrentStateInfo(0).IsName("Hop")) exactEntered = i;
            // Once in the fast state the two pose alike on every frame.
            if (steppedEntered >= 0) Assert.Equal(exact.X, stepped.X, 4);
        }
        Assert.Equal(exactCalls, calls);
        // Two cycles of the half-second loop before the exit time (normalized 2, one second) takes it to Hop.
        Assert.Equal(new[] { "Hit()", "HitInt(3)", "Hit()", "HitInt(3)" }, calls.Select(c => c.Call));
        Assert.Equal(239, exactEntered);
        Assert.Equal(exactEntered, steppedEntered);
    }

    [Fact]
    public void Game_time_stopped_holds_the_pose_and_an_unscaled_animator_steps_on_real_time()
    {
        var (run, scaled, unscaled) = OnBothClocks();
        using var _ = run;
        run.Step(10);
        double stopped = run.Engine.Clock.GameTime;
        run.Engine.Clock.TimeScale = 0f;
        int changes = 0;
        var held = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            float x = unscaled.X;
            run.Step();
            if (x != unscaled.X) changes++;
            held.Add(scaled.X);
        }
        // From the first step of the pause on, the stopped one shows the exact pose of the time it stopped at.
        Assert.All(held.Skip(4), x => Assert.Equal(100f * (float)stopped, x, 3));
        Assert.InRange(changes, 9, 11);
    }

    public static TheoryData<float, float, float> Steps => new()
    {
        { 0f, 0.1f, 0.1f },
        { 0.05f, 0.1f, 0.05f },
        { 0f, 0f, 0f },
        { float.NaN, -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_clip_s_step_serves_the_states_that_play_it_unless_a_state_has_its_own(float stateStep, float clipStep, float used)
    {
        var clip = Slide();
        clip.poseStep = clipStep;
        var state = new AnimatorControllerBuilder("Test").Layer("Base").State("Slide", clip, poseStep: stateStep).Build().FindState("Slide")!;
        Assert.Equal(used, state.PoseStep);
        using var run = Runner(1.0 / 240);
        var girl = new Girl("Girl", new AnimatorControllerBuilder("Test").Layer("Base").State("Slide", clip, poseStep: stateStep).Build());
        run.Step(2);
        var poses = new HashSet<float>();
        for (int i = 0; i < 48; i++)
        {
            run.Step();
            poses.Add(girl.X);
        }
        // 48 frames of 1/240 s: one pose per frame unstepped, else one per step crossed.
        Assert.InRange(poses.Count, used == 0f ? 48 : (int)(0.2f / used), used == 0f ? 48 : (int)(0.2f / used) + 1);
    }

    [Fact]
    public void Advancing_by_hand_poses_exactly()
    {
        using var run = Runner(1.0 / 60);
        var girl = new Girl("Girl", OneState(1f / 10));
        girl.Animator.Enabled = false;
        for (int i = 1; i <= 5; i++)
        {
            girl.Animator.Advance(0.01f);
            Assert.Equal(i, girl.X, 3);
        }
    }
}
