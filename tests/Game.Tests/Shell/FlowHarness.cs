using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Tests.Publisher;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Host;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Shell;

/// <summary>
/// A headless run of the real game (every scene registered) on its own settings file, with the
/// class-wide state at program start. Presses go through the event system, as a finger's would.
/// </summary>
internal sealed class FlowHarness : IDisposable
{
    private readonly string folder;

    /// <param name="agreed">The terms were agreed on an earlier start, so the home screen's consent panel stays shut.</param>
    public FlowHarness(IReadOnlyDictionary<string, int>? stored = null, bool agreed = true)
    {
        folder = Path.Combine(Path.GetTempPath(), "bd-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SettingsPath = Path.Combine(folder, "settings.json");
        if (stored != null || agreed)
        {
            var seed = new SettingsStore(SettingsPath);
            foreach (var (key, value) in stored ?? new Dictionary<string, int>()) seed.SetInt(key, value);
            if (agreed) seed.SetInt(SettingsKeys.Tongyi, 1);
            seed.Save();
        }
        Runner = Launch();
    }

    public HeadlessRunner Runner { get; private set; }

    public Engine Engine => Runner.Engine;

    public string SettingsPath { get; }

    public string Scene => Engine.Scenes.ActiveSceneName;

    /// <summary>Scenes that said they can be seen, in order.</summary>
    public List<string> Arrivals { get; } = new();

    public IReadOnlyList<string> OpenedUrls => Engine.Service<SystemHost>().OpenedUrls;

    public MenuManager Menu => World.Find("Canvas")!.GetComponent<MenuManager>()!;

    /// <summary>A director that records ad requests, kept across loads like the real one.</summary>
    public FakeDirector AddDirector()
    {
        var node = new BeautyDuel.Platform.Core.Node("FakeDirector");
        var director = node.AddComponent<FakeDirector>();
        BeautyDuel.Platform.Core.Node.DontDestroyOnLoad(node);
        return director;
    }

    /// <summary>Builds the scene now, as a start with --scene would, and runs its first frame.</summary>
    public void Start(string scene)
    {
        Engine.Scenes.Build(scene);
        Runner.Step();
    }

    /// <summary>Runs frames until the scene is active (true) or the frames run out (false).</summary>
    public bool RunUntilScene(string scene, int maxFrames = 600) => Runner.RunUntil(() => Scene == scene, maxFrames);

    /// <summary>Runs frames until the scene has arrived: its curtain open.</summary>
    public bool RunUntilArrived(string scene, int maxFrames = 900) =>
        Runner.RunUntil(() => Scene == scene && Arrivals.Count > 0 && Arrivals[^1] == scene, maxFrames);

    /// <summary>A node by root path or name, shown or hidden.</summary>
    public Node Node(string path) => World.Find(path, includeInactive: true) ?? throw new InvalidOperationException($"No node {path} in {Scene}");

    /// <summary>Presses and releases at the centre of the node's rectangle.</summary>
    public void Press(string path) => Press(Node(path));

    public void Press(Node node)
    {
        Canvas.ForceUpdateCanvases();
        var centre = node.GetComponent<RectTransform>()!.ScreenRect.center;
        PressAt(centre);
    }

    public void PressAt(Vector2 screen) => PointerTap.At(Runner, screen, throughEventSystem: true);

    /// <summary>What the settings file holds now (as a fresh read of the file would see it).</summary>
    public int? StoredInt(string key)
    {
        var store = new SettingsStore(SettingsPath);
        return store.HasKey(key) ? store.GetInt(key) : null;
    }

    /// <summary>Ends this run and starts the game again on the same settings file.</summary>
    public void Restart()
    {
        Runner.Dispose();
        Runner = Launch();
    }

    private HeadlessRunner Launch()
    {
        ResetStatics();
        Arrivals.Clear();
        var runner = GameRunner.Start(settingsPath: SettingsPath);
        GameSetup.Register(runner.Engine);
        runner.Engine.Scenes.SceneArrived += Arrivals.Add;
        return runner;
    }

    private static void ResetStatics()
    {
        GameReset.Run();
    }

    public void Dispose()
    {
        Runner.Dispose();
        ResetStatics();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
