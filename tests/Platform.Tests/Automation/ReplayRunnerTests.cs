/*
 * Plays short replay scripts against a small real UI and checks what reaches the widgets: clicks
 * on list entries, drag callbacks, waits and failures. BuildScene makes the world and hands back
 * the lists that its button listeners and DragProbe write to, so the tests assert on those lists
 * and on the runner's Finished and Failure. A frame here means BeforeTick on the runner, then Tick
 * on the engine, so that the input the script makes is there when the engine runs. Play wraps that
 * loop; tests that change something between frames write it out themselves.
 */
using BeautyDuel.Platform.Automation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Tests.UI;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.Automation;

public class ReplayRunnerTests
{
    /// <summary>
    /// Collapses a run of OnDrag calls into one "drag" entry, so a test can compare the whole
    /// sequence without knowing how many frames the drag took. The positions still go out one by
    /// one through Moved.
    /// </summary>
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = new();
        public void OnBeginDrag(PointerEventData e) => Calls.Add("begin");
        public Action<System.Numerics.Vector2>? Moved;
        public void OnDrag(PointerEventData e)
        {
            Moved?.Invoke(e.position);
            // The Count test comes first because Calls[^1] throws on an empty list, which is what
            // a drag without a begin would meet.
            if (Calls.Count == 0 || Calls[^1] != "drag") Calls.Add("drag");
        }
        public void OnEndDrag(PointerEventData e) => Calls.Add("end");
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it. The click list fills as the
    /// listeners run, so it can be read at any point of a test.
    /// </summary>
    private static (UiWorld World, List<int> Clicks, DragProbe Drag) BuildScene()
    {
        var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var list = UiWorld.AddRect(canvas.Node, "List", new(0.5f), new(0.5f), new(0, 0), new(1200, 300)).Node;
        var clicks = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // Entries share one name, so a path can tell them apart only by position: #0, #1 and
            // #2 sit at x -400, 0 and 400.
            var entry = UiWorld.AddImage(list, "Entry", -400 + 400 * i, 200, 200, 200).Node;
            var button = entry.AddComponent<Button>();
            // A for loop has a single i that the lambdas would share; without this copy each click
            // would record 3, the value of i after the loop.
            int index = i;
            button.onClick.AddListener(() => clicks.Add(index));
        }
        var tool = UiWorld.AddImage(canvas.Node, "Tool", -600, -300, 150, 150).Node;
        var probe = tool.AddComponent<DragProbe>();
        w.Runner.Step();
        return (w, clicks, probe);
    }

    /// <summary>
    /// Runs until the script ends or maxFrames is used up. Finished is also true after a failed
    /// step, so callers must look at Failure to tell the two endings apart.
    /// </summary>
    private static ReplayRunner Play(UiWorld w, string script, int maxFrames = 2000)
    {
        var runner = new ReplayRunner(w.Engine, ReplayScript.Parse(script), NodeLocator.ScreenCenter);
        for (int i = 0; i < maxFrames && !runner.Finished; i++)
        {
            runner.BeforeTick();
            w.Engine.Tick();
        }
        Assert.True(runner.Finished);
        return runner;
    }

    /// <summary>
    /// Two frames are enough to get the first click under way. With the cover on it still
    /// completes, while the second click stays unstarted for 60 frames and runs once HoldWhile
    /// returns false.
    /// </summary>
    [Fact]
    public void While_something_covers_the_game_the_next_step_waits_and_the_one_under_way_goes_on()
    {
        var (w, clicks, _) = BuildScene();
        using var _w = w;
        bool covered = false;
        var runner = new ReplayRunner(w.Engine, ReplayScript.Parse("click Canvas/List/#1\nclick Canvas/List/#2"), NodeLocator.ScreenCenter)
        {
            HoldWhile = () => covered,
        };
        void Frames(int n) { for (int i = 0; i < n && !runner.Finished; i++) { runner.BeforeTick(); w.Engine.Tick(); } }
        Frames(2);
        covered = true;
        Frames(60);
        Assert.Equal(new[] { 1 }, clicks);
        Assert.False(runner.Finished);
        covered = false;
        Frames(60);
        Assert.Equal(new[] { 1, 2 }, clicks);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void Clicks_address_list_entries_by_position()
    {
        var (w, clicks, _) = BuildScene();
        using var _w = w;
        var runner = Play(w, "click Canvas/List/#2\nclick Canvas/List/#0\nwait-frames 2");
        Assert.Null(runner.Failure);
        Assert.Equal(new[] { 2, 0 }, clicks);
    }

    [Fact]
    public void A_real_mouse_resting_elsewhere_does_not_move_the_scripts_presses()
    {
        var (w, clicks, _) = BuildScene();
        using var _w = w;
        var runner = new ReplayRunner(w.Engine, ReplayScript.Parse("click Canvas/List/#1"), NodeLocator.ScreenCenter);
        for (int i = 0; i < 20 && !runner.Finished; i++)
        {
            // What a window backend does every frame: report where the real cursor is.
            w.Input.SetDevicePointer(new System.Numerics.Vector2(5, 5), false);
            runner.BeforeTick();
            w.Engine.Tick();
        }
        Assert.Equal(new[] { 1 }, clicks);
        // The cursor was reported at (5, 5) in every pass, so a different final position shows
        // that the script's pointer won over the device's.
        Assert.NotEqual(new System.Numerics.Vector2(5, 5), w.Input.PointerPosition);
    }

    [Fact]
    public void Drag_step_delivers_begin_drag_and_end()
    {
        var (w, _, probe) = BuildScene();
        using var _w = w;
        var runner = Play(w, "drag Canvas/Tool by 300 200 0.25");
        Assert.Null(runner.Failure);
        Assert.Equal(new[] { "begin", "drag", "end" }, probe.Calls);
    }

    /// <summary>
    /// Offsets are measured from the drag's start, not from the previous point: "400 0 400 300"
    /// goes right by 400, then up by 300, and ends at start + (400, 300).
    /// </summary>
    [Fact]
    public void A_drag_through_points_turns_at_each_point_and_ends_at_the_last()
    {
        var (w, _, probe) = BuildScene();
        using var _w = w;
        var seen = new List<System.Numerics.Vector2>();
        probe.Moved = p => seen.Add(p);
        var start = probe.Node.GetComponent<RectTransform>()!.ScreenRect.center;
        // Script distances are in units of a 1080-high screen; k turns them into pixels, so 400
        // units are 400 * Height / 1080 pixels.
        float k = w.Engine.Service<BeautyDuel.Platform.Rendering.ScreenInfo>().Height / 1080f;
        var runner = Play(w, "drag Canvas/Tool through 400 0 400 300 0.5");
        Assert.Null(runner.Failure);
        Assert.Equal(new[] { "begin", "drag", "end" }, probe.Calls);
        // The corner is passed exactly, then the finger goes straight up from it.
        Assert.Contains(seen, p => System.Numerics.Vector2.Distance(p, start + new System.Numerics.Vector2(400, 0) * k) < 0.01f);
        Assert.True(System.Numerics.Vector2.Distance(seen[^1], start + new System.Numerics.Vector2(400, 300) * k) < 0.01f);
        // A point is either still at the starting height or already at the corner's x. A path that
        // cut the corner would have points that are neither.
        Assert.All(seen, p => Assert.True(p.Y <= start.Y + 0.01f || MathF.Abs(p.X - (start.X + 400 * k)) < 0.01f));
    }

    /// <summary>
    /// These scripts all parse; the faults show up only when the step runs, even the unknown key
    /// name. Expected texts are prefixes, so a message may carry more detail after them.
    /// </summary>
    [Theory]
    [InlineData("wait-frames 1\nclick Canvas/Nope", "line 2: no such node Canvas/Nope")]
    [InlineData("click Canvas/List/#7", "line 1: no such node")]
    [InlineData("# hidden\nclick Canvas/Tool", "line 2: node Canvas/Tool is inactive")]
    [InlineData("wait-node Canvas/Later 0.5", "line 1: timed out after 0.5 s")]
    [InlineData("expect-log never-said 0.2", "line 1: timed out")]
    [InlineData("key Hyperspace", "line 1: unknown key")]
    public void A_step_that_cannot_be_done_stops_the_run_naming_its_line(string script, string failure)
    {
        var (w, clicks, _) = BuildScene();
        using var _w = w;
        if (script.Contains("hidden")) World.Find("Canvas/Tool")!.SetActive(false);
        var runner = Play(w, script + "\nclick Canvas/List/#0");
        Assert.NotNull(runner.Failure);
        Assert.StartsWith(failure, runner.Failure);
        Assert.Empty(clicks); // nothing after the failed step ran
    }

    /// <summary>
    /// Each wait is released in turn: the node by activation, the log by a line that merely
    /// contains "door open", the scene by the arrival call. Creating the node inactive shows that
    /// existing is not enough for wait-node.
    /// </summary>
    [Fact]
    public void Waits_for_nodes_logs_and_scene_arrival()
    {
        var (w, _, _) = BuildScene();
        using var _w = w;
        var later = new Node("Later", World.Find("Canvas"));
        later.SetActive(false);
        var runner = new ReplayRunner(w.Engine, ReplayScript.Parse("wait-node Canvas/Later 5\nexpect-log \"door open\" 5\nwait-scene Test 5"), NodeLocator.ScreenCenter);
        for (int i = 0; i < 30; i++) { runner.BeforeTick(); w.Engine.Tick(); }
        Assert.False(runner.Finished);
        later.SetActive(true);
        for (int i = 0; i < 5; i++) { runner.BeforeTick(); w.Engine.Tick(); }
        // The line is logged after the runner has had five frames to pass wait-node and reach
        // expect-log.
        Log.Info("the door open now");
        World.AnnounceArrived();
        for (int i = 0; i < 5 && !runner.Finished; i++) { runner.BeforeTick(); w.Engine.Tick(); }
        Assert.True(runner.Finished, $"{runner.Current} {runner.Failure}");
        Assert.Null(runner.Failure);
    }
}
