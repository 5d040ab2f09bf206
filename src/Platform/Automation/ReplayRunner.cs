/*
 * Turns steps into per-frame input with nested iterators: BeforeTick advances Run by one frame,
 * Run plays a step through Play, and a yield ends the work for that frame. A step that finishes
 * without yielding lets the next one start in the same frame. ReplayAnswers gets the frame first
 * while the pointer is up or an answer is under way. Handlers added in the constructor collect log
 * lines and scene arrivals, which Holds reads. A failed step sets Failure, which ends Run and so
 * sets Finished.
 */
using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Platform.Automation;

/// <summary>
/// Plays a parsed script against the live game through the same input path as the mouse: before
/// each frame it sets the pointer and keys in <see cref="InputState"/> (after the backend fed the
/// real devices, so the script wins), then lets the frame run. Time is engine game time.
/// </summary>
public sealed class ReplayRunner
{
    private readonly Engine engine;
    private readonly IReadOnlyList<ReplayStep> steps;
    private readonly Func<Node, Vector2?> locate;
    private readonly Action<string>? screenshot;
    /// <summary>
    /// Filled from construction on, so an expect-log step can match a line logged before the step
    /// began.
    /// </summary>
    private readonly List<string> logLines = new();
    private readonly IEnumerator<int> script;
    private readonly ReplayAnswers answers;
    /// <summary>
    /// Last scene to arrive, cleared by SceneLoaded so that an arrival from before a load can't
    /// satisfy a later wait.
    /// </summary>
    private string arrivedScene = "";
    private bool pointerHeld;
    private int logCursor;

    /// <param name="locate">Screen position (pixels, y up) of a node's centre, or null when it has none on screen.</param>
    public ReplayRunner(Engine engine, IReadOnlyList<ReplayStep> steps, Func<Node, Vector2?> locate, Action<string>? screenshot = null)
    {
        this.engine = engine;
        this.steps = steps;
        this.locate = locate;
        this.screenshot = screenshot;
        engine.Logger.AddSink((_, text) => logLines.Add(text));
        engine.Scenes.SceneArrived += name => arrivedScene = name;
        engine.Scenes.SceneLoaded += _ => arrivedScene = "";
        // Run is an iterator: its body first executes in BeforeTick, when answers is already set.
        script = Run();
        answers = new ReplayAnswers(engine, locate, Pointer);
        engine.Service<InputState>().DevicePointerMuted = true;
    }

    public bool Finished { get; private set; }

    /// <summary>Set when a step could not be done: "line N: why".</summary>
    public string? Failure { get; private set; }

    /// <summary>The step being played (for messages).</summary>
    public ReplayStep? Current { get; private set; }

    /// <summary>
    /// While this says so (something covers the game, such as a full-screen ad), the next step
    /// waits to start; a step already under way goes on.
    /// </summary>
    public Func<bool>? HoldWhile { get; set; }

    /// <summary>Call after the backend fed input and before the engine ticks.</summary>
    public void BeforeTick()
    {
        if (Finished) return;
        // A pop-up the game opened by itself is answered between the script's own presses.
        if ((answers.Busy || !pointerHeld) && answers.Step()) return;
        if (!script.MoveNext()) Finished = true;
    }

    private IEnumerator<int> Run()
    {
        foreach (var step in steps)
        {
            while (HoldWhile?.Invoke() == true) yield return 0;
            Current = step;
            // Play's body starts at the first MoveNext, after any hold, so time spent held doesn't
            // count towards the step's timeout.
            var body = Play(step);
            while (body.MoveNext()) yield return 0;
            if (Failure != null) yield break;
        }
        Current = null;
    }

    private IEnumerator<int> Play(ReplayStep s)
    {
        var clock = engine.Clock;
        switch (s.Kind)
        {
            case ReplayStepKind.Wait:
            {
                double end = clock.GameTime + s.Seconds;
                while (clock.GameTime < end - 1e-6) yield return 0;
                break;
            }
            case ReplayStepKind.WaitFrames:
                for (int i = 0; i < (int)s.A; i++) yield return 0;
                break;
            case ReplayStepKind.WaitScene:
            case ReplayStepKind.WaitNode:
            case ReplayStepKind.ExpectLog:
            {
                // The condition is tested before the deadline, so it passes even when met in a
                // late frame. Frames taken by an answer count too, as the deadline is in game
                // time.
                double deadline = clock.GameTime + s.Seconds;
                while (!Holds(s))
                {
                    if (clock.GameTime > deadline + 1e-6) { Fail(s, TimeoutText(s)); yield break; }
                    yield return 0;
                }
                break;
            }
            case ReplayStepKind.Click:
            {
                if (!Locate(s, s.Target!, out var at)) yield break;
                // Move, press and release get a frame each. The last yield lets the release run
                // before the next step can overwrite the pointer.
                Pointer(at, false);
                yield return 0;
                Pointer(at, true);
                yield return 0;
                Pointer(at, false);
                yield return 0;
                break;
            }
            case ReplayStepKind.DragTo:
            case ReplayStepKind.DragBy:
            {
                if (!Locate(s, s.Text, out var from)) yield break;
                Vector2 to;
                if (s.Kind == ReplayStepKind.DragTo)
                {
                    // Both ends are found before the press, so a failure leaves the pointer up; a
                    // target that moves later is not followed.
                    if (!Locate(s, s.Target!, out to)) yield break;
                }
                else
                {
                    to = from + CanvasToScreen(new Vector2(s.A, s.B));
                }
                Pointer(from, false);
                yield return 0;
                Pointer(from, true);
                yield return 0;
                // The length is counted in frames, not read from the clock: 0.5 s gives 30 moves
                // at any frame rate.
                int frames = Math.Max(2, (int)Math.Ceiling(s.Seconds * 60));
                for (int i = 1; i <= frames; i++)
                {
                    Pointer(Vector2.Lerp(from, to, i / (float)frames), true);
                    yield return 0;
                }
                Pointer(to, false);
                yield return 0;
                break;
            }
            case ReplayStepKind.DragThrough:
            {
                if (!Locate(s, s.Text, out var start)) yield break;
                Pointer(start, false);
                yield return 0;
                Pointer(start, true);
                yield return 0;
                // The time is shared evenly: 1 s over 3 legs gives 20 frames each. With the floor
                // of 2 frames a leg, many legs can take longer than Seconds.
                int legs = s.Via.Length / 2;
                int perLeg = Math.Max(2, (int)Math.Ceiling(s.Seconds * 60 / Math.Max(1, legs)));
                var at = start;
                for (int leg = 0; leg < legs; leg++)
                {
                    // Offsets count from start, not from the previous point: 100 0 100 50 ends at
                    // (100, 50), not (200, 50).
                    var next = start + CanvasToScreen(new Vector2(s.Via[2 * leg], s.Via[2 * leg + 1]));
                    for (int i = 1; i <= perLeg; i++)
                    {
                        Pointer(Vector2.Lerp(at, next, i / (float)perLeg), true);
                        yield return 0;
                    }
                    at = next;
                }
                Pointer(at, false);
                yield return 0;
                break;
            }
            case ReplayStepKind.Key:
            {
                if (!Enum.TryParse<KeyCode>(s.Text, ignoreCase: true, out var key))
                {
                    Fail(s, $"unknown key '{ReplayScript.Quote(s.Text)}'");
                    yield break;
                }
                var input = engine.Service<InputState>();
                // Down for one frame, or longer if an answer takes the frames before the release.
                input.SetKey(key, true);
                yield return 0;
                input.SetKey(key, false);
                yield return 0;
                break;
            }
            case ReplayStepKind.Answer:
                // Takes no frame. The rule can first fire at the next BeforeTick, because answers
                // has had its turn in this one.
                answers.Add(s);
                break;
            case ReplayStepKind.Screenshot:
                screenshot?.Invoke(s.Text);
                yield return 0;
                break;
        }
    }

    private bool Holds(ReplayStep s) => s.Kind switch
    {
        ReplayStepKind.WaitScene => engine.Scenes.ActiveSceneName == s.Target && arrivedScene == s.Target && !engine.Scenes.IsLoadPending,
        ReplayStepKind.WaitNode => engine.Scenes.Find(s.Target!, includeInactive: true) is { ActiveInHierarchy: true },
        ReplayStepKind.ExpectLog => SeekLog(s.Text),
        _ => true,
    };

    /// <summary>
    /// Finds the next matching line and uses it up, with the lines before it. After A, B, A,
    /// expecting B moves logCursor to 2, so expecting A then matches the second A. Without a match
    /// the cursor stays and the next frame searches again.
    /// </summary>
    private bool SeekLog(string text)
    {
        for (int i = logCursor; i < logLines.Count; i++)
        {
            if (!logLines[i].Contains(text, StringComparison.Ordinal)) continue;
            logCursor = i + 1;
            return true;
        }
        return false;
    }

    private string TimeoutText(ReplayStep s) => s.Kind switch
    {
        ReplayStepKind.WaitScene => $"timed out after {s.Seconds:0.#} s waiting for scene {ReplayScript.Quote(s.Target)} (active: {engine.Scenes.ActiveSceneName})",
        ReplayStepKind.WaitNode => $"timed out after {s.Seconds:0.#} s waiting for node {ReplayScript.Quote(s.Target)}",
        _ => $"timed out after {s.Seconds:0.#} s waiting for a log line with '{ReplayScript.Quote(s.Text)}'",
    };

    /// <summary>
    /// Looks once, without waiting, so a node that appears later needs a wait-node step first. The
    /// search includes inactive nodes so that the error can tell them from missing ones. On false,
    /// Failure is set and the caller must end its iterator.
    /// </summary>
    private bool Locate(ReplayStep s, string path, out Vector2 at)
    {
        at = default;
        var node = engine.Scenes.Find(path, includeInactive: true);
        if (node == null) { Fail(s, $"no such node {ReplayScript.Quote(path)}"); return false; }
        if (!node.ActiveInHierarchy) { Fail(s, $"node {ReplayScript.Quote(path)} is inactive"); return false; }
        var p = locate(node);
        if (p == null) { Fail(s, $"node {ReplayScript.Quote(path)} has no place on screen"); return false; }
        at = p.Value;
        return true;
    }

    /// <summary>
    /// Scales an offset, not a position: at a height of 2160, k is 2 and (100, 50) becomes (200,
    /// 100) pixels.
    /// </summary>
    private Vector2 CanvasToScreen(Vector2 canvas)
    {
        var screen = engine.Service<Rendering.ScreenInfo>();
        // Canvas units are 1920×1080 reference pixels, matched on height as the game's canvases are.
        float k = screen.Height / 1080f;
        return canvas * k;
    }

    /// <summary>
    /// Script and answers both move the pointer through here, which keeps pointerHeld right;
    /// BeforeTick relies on it to keep an answer from breaking into a drag.
    /// </summary>
    private void Pointer(Vector2 at, bool down)
    {
        pointerHeld = down;
        engine.Service<InputState>().SetPointer(at, down);
    }

    /// <summary>
    /// Records the failure without stopping anything itself: callers end the step, then Run sees
    /// Failure and ends the script.
    /// </summary>
    private void Fail(ReplayStep s, string why)
    {
        Failure = $"line {s.Line}: {why}";
        Log.Error($"Replay stopped at {Failure}");
    }
}
