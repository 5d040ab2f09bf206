using BeautyDuel.Platform.Core;

namespace BeautyDuel.App;

/// <summary>
/// Runs frames until the window closes, the game quits or the time limit passes. Per frame:
/// backend input → engine tick (its fixed phase order) → backend draw → screenshots → extensions.
/// A backend that can show a frame late (<see cref="IOverlappingBackend"/>) shows it after the
/// next frame's input and tick instead, so the GPU draws while the game ticks; the game sees the
/// same order, and input reaches the screen one such wait later.
/// </summary>
public sealed class MainLoop
{
    private readonly Engine engine;
    private readonly IBackend backend;
    private readonly ScreenshotTaker? screenshots;
    private readonly List<Func<Engine, bool>> afterFrame = new();
    private readonly List<Action<Engine>> beforeTick = new();
    private readonly DrawChangeFile? changes = DrawChangeFile.FromEnvironment();
    private bool firstFrameLogged;

    public MainLoop(Engine engine, IBackend backend, ScreenshotTaker? screenshots)
    {
        this.engine = engine;
        this.backend = backend;
        this.screenshots = screenshots;
    }

    /// <summary>Seconds of engine time after which the loop ends (null: no limit).</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>Asked before every frame: a reason to end the run now (a signal), or null.</summary>
    public Func<string?>? StopRequested { get; init; }

    /// <summary>True when the time limit ended the loop.</summary>
    public bool EndedByTimeLimit { get; private set; }

    /// <summary>Adds a step run after every frame; returning false ends the loop.</summary>
    public void AfterFrame(Func<Engine, bool> step) => afterFrame.Add(step);

    /// <summary>Adds a step run after the backend fed input and before the engine ticks (automation).</summary>
    public void BeforeTick(Action<Engine> step) => beforeTick.Add(step);

    /// <summary>Why the loop ended.</summary>
    public string EndReason { get; private set; } = "";

    public void Run()
    {
        var late = backend as IOverlappingBackend;
        while (true)
        {
            if (backend.CloseRequested) { EndReason = "window closed"; break; }
            if (engine.QuitRequested) { EndReason = "quit"; break; }
            if (StopRequested?.Invoke() is { } stop) { EndReason = stop; break; }
            if (QuitAfterSeconds is { } limit && engine.Clock.RealTime >= limit - 1e-9) { EndReason = "time limit"; EndedByTimeLimit = true; break; }
            backend.BeginFrame(engine);
            foreach (var step in beforeTick) step(engine);
            engine.Tick();
            if (late == null) backend.EndFrame(engine);
            else EndFrameLate(late);
            if (!firstFrameLogged) LogFirstFrame();
            screenshots?.AfterFrame(engine, backend);
            changes?.AfterFrame(engine);
            bool go = true;
            foreach (var step in afterFrame) go &= step(engine);
            if (!go) { EndReason = "script ended"; break; }
        }
        late?.PresentWaiting();
        engine.SendApplicationQuit();
        screenshots?.TakeExit(engine, backend);
        changes?.Write();
    }

    // The frame before this one is shown now, after this frame's tick ran beside its rasterising;
    // this one is shown after the next tick. The first frame is shown at once (start-up is timed
    // to it), and so is every frame when the backend asks for it.
    private void EndFrameLate(IOverlappingBackend late)
    {
        late.PresentWaiting();
        late.Submit(engine);
        if (!late.OverlapPresent || !firstFrameLogged) late.PresentWaiting();
        late.Poll();
    }

    // Start-up cost as a player feels it: from the process start (runtime included) to the first presented frame.
    private void LogFirstFrame()
    {
        firstFrameLogged = true;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        Log.Info($"first frame after {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms");
    }
}
