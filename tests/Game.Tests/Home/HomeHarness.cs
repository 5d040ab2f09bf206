using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Home;
using BeautyDuel.Game.Tests.Publisher;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Home;

/// <summary>
/// The real game, headless, started on the home screen for a slot, with a director that records
/// ad requests and a sound manager. Presses go through the event system as a finger's would.
/// </summary>
internal sealed class HomeHarness : IDisposable
{
    private readonly string folder;

    /// <summary>Builds the home screen for <paramref name="slot"/>; <paramref name="tweak"/> may change the scene before its creation steps run.</summary>
    /// <param name="stored">Text settings written before the game starts (the clock starts at 2026-06-01 10:00:00).</param>
    public HomeHarness(int slot = 0, string? firstGirlName = null, int seed = 1, Action<HomeScreen>? tweak = null,
        IReadOnlyDictionary<string, string>? stored = null, IReadOnlyDictionary<string, int>? storedInts = null)
    {
        ResetStatics();
        folder = Path.Combine(Path.GetTempPath(), "bd-home-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var settingsPath = Path.Combine(folder, "settings.json");
        if (stored != null || storedInts != null)
        {
            var seedStore = new SettingsStore(settingsPath);
            foreach (var (key, text) in stored ?? new Dictionary<string, string>()) seedStore.SetString(key, text);
            foreach (var (key, value) in storedInts ?? new Dictionary<string, int>()) seedStore.SetInt(key, value);
            seedStore.Save();
        }
        Runner = GameRunner.Start(seed, settingsPath);
        GameSetup.Register(Engine);
        // Agreed on an earlier start: the consent panel stays shut.
        Engine.Settings.SetInt(SettingsKeys.Tongyi, 1);
        Director = new Platform.Core.Node("FakeDirector").AddComponent<FakeDirector>();
        Platform.Core.Node.DontDestroyOnLoad(Director.Node);
        GlobalVariables.currentPlayerIndex = slot;
        if (firstGirlName != null) GlobalVariables.selectedCharacterName[0] = firstGirlName;
        using (Engine.Lifecycle.Defer())
        {
            Engine.Scenes.Build(SceneNames.HomeScreen);
            // Made after the build (which clears the scene before it), kept across loads like the intro's.
            SoundManager.EnsureCreated();
            tweak?.Invoke(Home);
        }
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public Engine Engine => Runner.Engine;

    public FakeDirector Director { get; }

    public string Scene => Engine.Scenes.ActiveSceneName;

    public HomeScreen Home => Engine.Scenes.Find("Canvas")!.GetComponent<HomeScreen>()!;

    public IReadOnlyList<string> AdKeys => Director.Requests.Select(r => r.Key).ToList();

    public IEnumerable<string> Played => Engine.Service<RecordingAudioDevice>().Played;

    /// <summary>Runs until the curtain has opened and the screen takes presses.</summary>
    public void WaitUntilOpen() =>
        Assert.True(Runner.RunUntil(() => Node("Canvas/LoadingMenu").ActiveSelf == false, 300), "the curtain never opened");

    public Platform.Core.Node Node(string path) => Engine.Scenes.Find(path, includeInactive: true) ?? throw new InvalidOperationException($"No node {path} in {Scene}");

    /// <summary>The name button of girl <paramref name="girl"/>: the locked one's sits under the lock overlay.</summary>
    public Platform.Core.Node NameButton(int girl, bool locked = false) =>
        Node($"Canvas/CharacterHolder/#{girl}/#0/" + (locked ? "LockedHolder/ButtonName" : "ButtonName"));

    public Animator NameAnimator(int girl) => Node($"Canvas/CharacterHolder/#{girl}/#0").GetComponent<Animator>()!;

    /// <summary>The name written on girl <paramref name="girl"/>'s plate.</summary>
    public string PlateName(int girl) => Node($"Canvas/CharacterHolder/#{girl}/#0/ButtonName/Plate/TextName").GetComponent<Text>()!.text;

    /// <summary>Presses and releases at the centre of the node's rectangle.</summary>
    public void Press(Platform.Core.Node node)
    {
        Canvas.ForceUpdateCanvases();
        var centre = node.GetComponent<RectTransform>()!.ScreenRect.center;
        PressAt(centre);
    }

    public void PressAt(Vector2 screen) => PointerTap.At(Runner, screen);

    public int LogCount(string line) => Runner.LogLines.Count(l => l.EndsWith(line, StringComparison.Ordinal));

    public void Dispose()
    {
        Runner.Dispose();
        ResetStatics();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private static void ResetStatics()
    {
        GameReset.Run();
    }
}
