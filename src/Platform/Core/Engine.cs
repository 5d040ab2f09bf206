using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Scenes;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Core;

/// <summary>
/// One game world: clock, log, random source, scenes, component lifecycle, routines, delayed
/// calls, resources and the settings store. The most recently created engine is
/// <see cref="Current"/>, which the static facades (<see cref="Time"/>, <see cref="Log"/>,
/// <see cref="World"/> …) use. Everything runs on one thread.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly Dictionary<Type, object> services = new();
    private readonly List<IFrameSystem> systems = new();
    private bool systemsSorted = true;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Current = this;
        Logger = new Logger { MinimumLevel = options.LogLevel };
        foreach (var sink in options.LogSinks) Logger.AddSink(sink);
        Clock = new EngineClock(options.Clock ?? new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)));
        Random = new GameRandom(options.Seed);
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Resources = new ResourceRegistry();
        CatchComponentErrors = options.CatchComponentErrors;
        Settings = options.Settings ?? new SettingsStore(options.SettingsPath, line => Log.Warning(line), () => Clock.Now.ToUniversalTime());
        if (options.ArtCacheFolder != null) AddService(new Assets.SvgArt(options.ArtCacheFolder) { Drawer = options.ArtDrawer });
        else options.ArtDrawer?.Dispose();
    }

    /// <summary>The engine the static facades talk to.</summary>
    public static Engine? Current { get; private set; }

    public static Engine Require() => Current ?? throw new InvalidOperationException("No engine is running");

    public EngineClock Clock { get; }
    public Logger Logger { get; }
    public GameRandom Random { get; }
    public SceneManager Scenes { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }
    public ResourceRegistry Resources { get; }
    public SettingsStore Settings { get; }

    /// <summary>When on, an exception in a component step is logged and the frame goes on.</summary>
    public bool CatchComponentErrors { get; set; }

    /// <summary>Set by <see cref="Application.Quit"/>; the main loop ends after the frame.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Frames run so far.</summary>
    public int FrameCount => Clock.FrameCount;

    /// <summary>The per-engine instance of a subsystem, created on first use and, if it is a frame system, scheduled.</summary>
    public T Service<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        AddService(created);
        return created;
    }

    public T? TryService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Registers a subsystem instance under its own type.</summary>
    public void AddService<T>(T service) where T : class
    {
        services[service.GetType()] = service;
        if (typeof(T) != service.GetType()) services[typeof(T)] = service;
        if (service is IFrameSystem fs && !systems.Contains(fs))
        {
            systems.Add(fs);
            systemsSorted = false;
        }
    }

    /// <summary>Makes this the engine of the static facades again (tests with several engines).</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>Runs one frame in the fixed order described on <see cref="FramePhase"/>.</summary>
    public void Tick()
    {
        Current = this;
        if (!systemsSorted)
        {
            systems.Sort((a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order));
            systemsSorted = true;
        }
        Clock.BeginFrame();
        RunPhase(FramePhase.Input);
        RunPhase(FramePhase.EventSystem);
        Lifecycle.RunFrameSteps();
        RunPhase(FramePhase.Animation);
        Routines.ResumeAll();
        Invokes.RunDue();
        RunPhase(FramePhase.Physics);
        RunPhase(FramePhase.BeforeLateWork);
        Routines.ResumeEndOfFrame();
        Lifecycle.FlushDestroys();
        Scenes.ApplyPending();
        RunPhase(FramePhase.Draw);
    }

    private void RunPhase(FramePhase phase)
    {
        // Index loop: a system may register another one while running.
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].Phase == phase) systems[i].Run(this);
    }

    /// <summary>Application pause(true/false) to every live component.</summary>
    public void SendApplicationPause(bool paused) => Lifecycle.Broadcast(c => c.OnApplicationPause(paused), "OnApplicationPause");

    /// <summary>Application quit to every live component, then a save of the settings store.</summary>
    public void SendApplicationQuit()
    {
        Lifecycle.Broadcast(c => c.OnApplicationQuit(), "OnApplicationQuit");
        Settings.Save();
    }

    public void Dispose()
    {
        foreach (var s in services.Values.Distinct())
            if (s is IDisposable d) d.Dispose();
        services.Clear();
        if (Current == this) Current = null;
    }
}
