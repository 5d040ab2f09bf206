using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// The desktop window: per frame, <see cref="BeginFrame"/> reads the events raylib polled (close,
/// size, focus, mouse, keys) into the engine and <see cref="EndFrame"/> draws the engine's draw list
/// and presents it. Minimising or losing focus pauses the game's components; coming back resumes them.
/// </summary>
public sealed class RaylibBackend : IOverlappingBackend
{
    private readonly GpuTextures gpu = new();
    private readonly TextCache texts;
    private readonly DrawListRenderer renderer;
    private readonly FrameCapture capture;
    private readonly System.Diagnostics.Stopwatch sinceFirstFrame = new();
    private Engine? watched;
    private bool paused;
    private bool everFocused;
    private bool disposed;

    private RaylibBackend()
    {
        texts = new TextCache(gpu);
        renderer = new DrawListRenderer(gpu, texts) { Plain = Environment.GetEnvironmentVariable("BEAUTYDUEL_RENDER_PLAIN") == "1" };
        capture = new FrameCapture(renderer);
        textBounds = renderer.TextBounds;
    }

    public bool CloseRequested { get; private set; }

    /// <summary>Where the frame's draw list comes from (the engine's render system unless replaced).</summary>
    public Func<Engine, DrawList?> DrawListProvider { get; set; } = e => e.Service<RenderSystem>().DrawList;

    /// <summary>Frames presented so far.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>Opens the window; null with the reason when there is no display or GL context.</summary>
    public static RaylibBackend? TryOpen(RaylibWindowOptions options, out string? why)
    {
        why = DisplayProbe.WhyNot();
        if (why != null) return null;
        NativeHeap.TuneForTextures();
        NativeHeap.KeepFrameChurn();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.Vsync) flags |= ConfigFlags.VSyncHint;
        if (options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(options.Fullscreen ? 0 : options.Width, options.Fullscreen ? 0 : options.Height, options.Title);
        DisplayProbe.Done();
        if (!Rl.IsWindowReady())
        {
            why = "the window could not be opened (no usable display or OpenGL driver)";
            return null;
        }
        // Escape is the game's back key, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(320, 200);
        if (!GlfwInside.HookButtons(RaylibInput.Edges)) Log.Warning("Mouse button edges not heard: a press and release inside one frame may be lost");
        Log.Info($"Window {Rl.GetRenderWidth()}x{Rl.GetRenderHeight()}{(options.Fullscreen ? " full screen" : "")}, vsync {(options.Vsync ? "on" : "off")}");
        var backend = new RaylibBackend { KeepsBackBuffer = BackBufferProbe.KeptAcrossSwaps() };
        if (!backend.KeepsBackBuffer)
            Log.Info("The back buffer is not kept across swaps: frames are drawn whole");
        else if (Environment.GetEnvironmentVariable("BEAUTYDUEL_FULL_REDRAW") == "1")
            Log.Info("Frames are drawn whole (BEAUTYDUEL_FULL_REDRAW=1)");
        else
        {
            backend.RedrawChangesOnly = true;
            Log.Info("The back buffer keeps its pixels across swaps: frames redraw only what changed");
        }
        return backend;
    }

    public void BeginFrame(Engine engine)
    {
        // raylib polls events at the end of every presented frame; the first frame polls here.
        if (FramesPresented == 0) Rl.PollInputEvents();
        if (Rl.WindowShouldClose()) CloseRequested = true;
        PublishScreenSize(engine);
        TrackPause(engine);
        if (watched != engine)
        {
            watched = engine;
            engine.Scenes.SceneLoaded += _ => gpu.SceneChanged();
        }
        // Registered before the first tick, so the first frame already has a list to present.
        engine.Service<RenderSystem>();
        RaylibInput.Feed(engine.Service<InputState>());
    }

    /// <summary>
    /// Tells the engine the window's drawing size. Runs each frame, and once before the first scene
    /// is built, so that scene's creation steps already see the real window shape.
    /// </summary>
    public void PublishScreenSize(Engine engine)
    {
        var screen = engine.Service<ScreenInfo>();
        screen.Width = Math.Max(1, Rl.GetRenderWidth());
        screen.Height = Math.Max(1, Rl.GetRenderHeight());
    }

    /// <summary>Draws and shows the frame at once, then reads the window's events (what raylib's EndDrawing does).</summary>
    public void EndFrame(Engine engine)
    {
        Submit(engine);
        PresentWaiting();
        Poll();
    }

    /// <summary>
    /// Whether the main loop shows a frame after the next tick. Off with fewer than
    /// <see cref="OverlapProcessors"/> processors, where the software rasteriser's threads already
    /// keep every one busy and the tick beside them only pre-empts one (measured a little slower
    /// on three), and with BEAUTYDUEL_PRESENT_IN_TURN=1.
    /// </summary>
    public bool OverlapPresent { get; set; } =
        Environment.ProcessorCount >= OverlapProcessors && Environment.GetEnvironmentVariable("BEAUTYDUEL_PRESENT_IN_TURN") != "1";

    /// <summary>Processors from which a frame is shown after the next tick by default.</summary>
    public const int OverlapProcessors = 4;

    public void Submit(Engine engine)
    {
        PresentWaiting();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Rl.BeginDrawing();
        var list = DrawListProvider(engine);
        int height = Rl.GetRenderHeight();
        if (list != null && RedrawChangesOnly)
        {
            renderer.Touch(list);
            // A copy held at another level since the last look changes pixels the list does not name.
            bool levelsMoved = gpu.LevelChanges != levelsSeen;
            levelsSeen = gpu.LevelChanges;
            damage.Compare(list, Rl.GetRenderWidth(), height, textBounds, levelsMoved);
            if (damage.Whole)
            {
                renderer.Clear(list);
                renderer.Draw(list, height);
            }
            else
            {
                foreach (var region in damage.Regions) renderer.DrawRegion(list, height, region, damage);
                if (check != null && check.Due())
                    check.Compare(FramesPresented, engine.Scenes.ActiveSceneName ?? "", () =>
                    {
                        renderer.Clear(list);
                        renderer.Draw(list, height);
                    });
            }
        }
        else
        {
            damage.Invalidate();
            renderer.Clear(list);
            if (list != null) renderer.Draw(list, height);
        }
        LastRedrawnShare = list == null || !RedrawChangesOnly ? 1 : damage.Share;
        Rlgl.DrawRenderBatchActive();
        // The software GL rasterises on its own threads from here, while the caller goes on.
        GlFlush.Now();
        LastDrawMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        gpu.EndFrame();
        texts.EndFrame();
        waiting = true;
    }

    /// <summary>
    /// Whether a frame redraws only the regions where its draw list differs from the last one, the
    /// rest of the window keeping the last frame's pixels: on when the back buffer is kept across
    /// swaps (a software GL, where every pixel filled costs), unless BEAUTYDUEL_FULL_REDRAW=1.
    /// </summary>
    public bool RedrawChangesOnly
    {
        get => redrawChangesOnly;
        set
        {
            redrawChangesOnly = value && KeepsBackBuffer;
            damage.Invalidate();
        }
    }

    /// <summary>Whether the window's back buffer was found to keep its pixels across swaps.</summary>
    public bool KeepsBackBuffer { get; private init; }

    private bool redrawChangesOnly;
    private long levelsSeen;
    private readonly RedrawCheck? check = RedrawCheck.FromEnvironment();
    private readonly FrameDamage damage = new();
    private readonly Func<TextRun, BeautyDuel.Platform.Assets.Rect?> textBounds;

    /// <summary>The regions the last frame drew again; null when it was drawn whole.</summary>
    public IReadOnlyList<BeautyDuel.Platform.Assets.Rect>? LastRedrawnRegions =>
        RedrawChangesOnly && !damage.Whole ? damage.Regions : null;

    /// <summary>Share of the window the last frame drew again (1 when drawn whole).</summary>
    public double LastRedrawnShare { get; private set; } = 1;

    public void PresentWaiting()
    {
        if (!waiting) return;
        waiting = false;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Rl.SwapScreenBuffer();
        LastPresentMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        FramesPresented++;
        if (FramesPresented == 1) sinceFirstFrame.Start();
    }

    public void Poll()
    {
        Rl.PollInputEvents();
        // raylib's own picture key, as EndDrawing has it (its animated recording is not reachable from here).
        if (Rl.IsKeyPressed(KeyboardKey.F12) && !Rl.IsKeyDown(KeyboardKey.LeftControl)) Rl.TakeScreenshot($"screenshot{f12Shots++:000}.png");
    }

    private bool waiting;
    private int f12Shots;

    /// <summary>
    /// The last frame's submission: uploads, text pictures and handing the draw list to GL (under a
    /// software GL this includes its vertex work and binning, which run on the calling thread).
    /// </summary>
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>The last frame's present: waiting for the rasteriser and swapping.</summary>
    public double LastPresentMilliseconds { get; private set; }

    /// <summary>Draws every command through rlgl's own shader (the reference the lean shaders match).</summary>
    public bool PlainDrawing
    {
        get => renderer.Plain;
        set => renderer.Plain = value;
    }

    /// <summary>Whether the heap keeps the software GL's per-frame memory (see <see cref="NativeHeap.KeepFrameChurn"/>); on from the start.</summary>
    public bool KeepFrameChurn
    {
        get => keepFrameChurn;
        set
        {
            if (value != keepFrameChurn) NativeHeap.KeepFrameChurn(value);
            keepFrameChurn = value;
        }
    }

    private bool keepFrameChurn = true;

    /// <summary>Bytes of the textures held on the GPU (under a software GL, process memory).</summary>
    public long GpuTextureBytes => gpu.Bytes;

    /// <summary>A bare frame: clear and present, nothing drawn (the reference a scene's frame is measured against).</summary>
    public void PresentBare()
    {
        PresentWaiting();
        damage.Invalidate();
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        Rl.EndDrawing();
    }

    /// <summary>Frames per second presented after the first frame (start-up excluded).</summary>
    public double FramesPerSecond =>
        FramesPresented > 1 && sinceFirstFrame.Elapsed.TotalSeconds > 0 ? (FramesPresented - 1) / sinceFirstFrame.Elapsed.TotalSeconds : 0;

    public bool SaveScreenshot(Engine engine, string path) =>
        (FramesPresented > 0 || waiting) && capture.Save(DrawListProvider(engine), path);

    private void TrackPause(Engine engine)
    {
        bool focused = Rl.IsWindowFocused();
        everFocused |= focused;
        // Without a window manager (Xvfb) focus never arrives: that is not a pause.
        bool away = Rl.IsWindowMinimized() || (everFocused && !focused);
        if (away == paused) return;
        paused = away;
        engine.SendApplicationPause(away);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (FramesPresented > 1) Log.Info($"fps: {FramesPerSecond:0} ({FramesPresented} frames presented)");
        gpu.Dispose();
        renderer.Dispose();
        Rl.CloseWindow();
    }
}
