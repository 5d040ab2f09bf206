/*
 * Fixes the order in which the engine calls component steps, from creation through updates to
 * destruction, pause and quit. Most tests let RecordingComponent write into one shared list,
 * advance whole frames with Step and compare the list with the exact expected sequence. When the
 * journal is swapped in matters: on an active node Awake and OnEnable run inside AddComponent,
 * before the caller can replace it, so tests that want those entries start with an inactive node.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Scene and empty journal for one test. The caller has to dispose the runner, which the tests
    /// do through a using variable.
    /// </summary>
    private static (HeadlessRunner, List<string>) Setup()
    {
        var run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Test");
        return (run, new List<string>());
    }

    [Fact]
    public void Added_component_runs_creation_and_enable_at_once_then_start_before_first_update()
    {
        var (run, log) = Setup();
        using var _ = run;
        var c = new Node("a").AddComponent<RecordingComponent>();
        c.Journal = log;
        // Awake and OnEnable ran before the journal was swapped in; check from the frame on.
        Assert.True(c.IsActiveAndEnabled);
        run.Step();
        run.Step();
        Assert.Equal(new[] { "c:Start", "c:Update", "c:Update" }, log);
    }

    /// <summary>
    /// Start appears once although the component is enabled twice: re-enabling gives OnEnable and
    /// then goes straight to Update. The frame with Enabled false adds nothing after OnDisable.
    /// </summary>
    [Fact]
    public void Full_order_across_enable_disable_and_destroy()
    {
        var (run, log) = Setup();
        using var _ = run;
        var node = new Node("a");
        node.SetActive(false);
        var c = node.AddComponent<RecordingComponent>();
        c.Journal = log;
        Assert.Empty(log); // inactive node: nothing yet
        node.SetActive(true);
        run.Step();
        c.Enabled = false;
        run.Step();
        c.Enabled = true;
        run.Step();
        // The node stays alive for the coming frame, hence one more Update before OnDisable and
        // OnDestroy in the expected list.
        Node.Destroy(node);
        Assert.False(node.IsDestroyed); // end of frame, not now
        run.Step();
        Assert.True(node.IsDestroyed);
        Assert.Equal(new[]
        {
            "c:Awake", "c:OnEnable", "c:Start", "c:Update",
            "c:OnDisable",
            "c:OnEnable", "c:Update",
            "c:Update", "c:OnDisable", "c:OnDestroy",
        }, log);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame_after_all_creations()
    {
        var (run, log) = Setup();
        using var _ = run;
        var host = new Node("host");
        var first = host.AddComponent<RecordingComponent>();
        first.Journal = log;
        first.Tag = "a";
        run.Step();
        log.Clear();
        first.OnUpdate = self =>
        {
            // Update runs each frame; without this check another component would be added in the
            // second step too.
            if (self.Node.Components.Count > 1) return;
            var b = self.Node.AddComponent<RecordingComponent>();
            b.Journal = log;
            b.Tag = "b";
            log.Add("b:added");
        };
        run.Step();
        Assert.Equal(new[] { "a:Update", "b:added" }, log); // b's Awake ran before the journal swap
        log.Clear();
        run.Step();
        // The new component gets no Update in the frame that added it. In the next frame its Start
        // comes before any Update, even that of the older component.
        Assert.Equal(new[] { "b:Start", "a:Update", "b:Update" }, log);
    }

    [Fact]
    public void Start_runs_after_every_creation_of_the_same_frame()
    {
        var (run, log) = Setup();
        using var _ = run;
        var parent = new Node("p");
        // Keeping the parent inactive holds back both components, so one SetActive(true) creates
        // them together, parent first, with their journals and tags already set.
        parent.SetActive(false);
        var child = new Node("c", parent);
        var a = parent.AddComponent<RecordingComponent>();
        a.Journal = log; a.Tag = "a";
        var b = child.AddComponent<RecordingComponent>();
        b.Journal = log; b.Tag = "b";
        parent.SetActive(true);
        run.Step();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable", "a:Start", "b:Start", "a:Update", "b:Update" }, log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_routines()
    {
        var (run, log) = Setup();
        using var _ = run;
        var parent = new Node("p");
        var child = new Node("c", parent);
        var c = child.AddComponent<RecordingComponent>();
        int ticks = 0;
        var routine = c.StartCoroutine(Count());
        IEnumerator<object?> Count() { while (true) { ticks++; yield return null; } }
        run.Step(2);
        // Swapped in late so that the journal holds only what the deactivation causes.
        c.Journal = log;
        parent.SetActive(false);
        int seen = ticks;
        run.Step(3);
        Assert.Equal(seen, ticks);
        // The routine is ended, not paused: its handle reports done. The child's own flag stays
        // true, since only the parent was switched off.
        Assert.True(routine.IsDone);
        Assert.Equal(new[] { "c:OnDisable" }, log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
    }

    /// <summary>
    /// Node b is only marked for destruction while a's OnDestroy runs, inside the end-of-frame
    /// pass. The single step after Destroy(a) must still finish both.
    /// </summary>
    [Fact]
    public void Destroy_in_destroy_step_is_committed_in_the_same_end_of_frame_pass()
    {
        var (run, log) = Setup();
        using var _ = run;
        var a = new Node("a");
        var b = new Node("b");
        a.AddComponent<DestroysOther>().Other = b;
        run.Step();
        Node.Destroy(a);
        run.Step();
        Assert.True(a.IsDestroyed);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void Destroy_immediate_runs_steps_before_returning_and_removes_from_parent()
    {
        var (run, log) = Setup();
        using var _ = run;
        var parent = new Node("p");
        var child = new Node("c", parent);
        var c = child.AddComponent<RecordingComponent>();
        c.Journal = log;
        // No Step follows, so the entries and the missing child are the work of this call alone.
        Node.DestroyImmediate(child);
        Assert.Equal(new[] { "c:OnDisable", "c:OnDestroy" }, log);
        Assert.Equal(0, parent.ChildCount);
        Assert.Null(parent.Find("c"));
    }

    [Fact]
    public void Pause_and_quit_reach_every_live_component_including_disabled_ones()
    {
        var (run, log) = Setup();
        using var _ = run;
        var a = new Node("a").AddComponent<RecordingComponent>();
        var b = new Node("b").AddComponent<RecordingComponent>();
        a.Journal = log; b.Journal = log; b.Tag = "b";
        b.Enabled = false;
        // Drops the OnDisable entry that switching b off has just written.
        log.Clear();
        run.Engine.SendApplicationPause(true);
        run.Engine.SendApplicationQuit();
        Assert.Equal(new[] { "c:Pause(True)", "b:Pause(True)", "c:Quit", "b:Quit" }, log);
    }

    /// <summary>
    /// The throwing node is created first, so the good one can only record its Update if the frame
    /// carries on past the exception. Its journal is its own and also holds Awake, OnEnable and
    /// Start, hence Contains.
    /// </summary>
    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on_when_errors_are_caught()
    {
        using var run = new HeadlessRunner(catchErrors: true);
        run.Engine.Scenes.CreateEmpty("Test");
        new Node("bad").AddComponent<Throws>();
        var good = new Node("good").AddComponent<RecordingComponent>();
        run.Step();
        Assert.Contains("c:Update", good.Journal);
        // The log line names the step, the component type and the node, so renaming Throws or
        // "bad" breaks this check.
        Assert.True(run.LogContains("Update of Throws on bad"));
    }

    private sealed class DestroysOther : Component
    {
        public Node? Other;
        protected internal override void OnDestroy() => Node.Destroy(Other);
    }

    private sealed class Throws : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
