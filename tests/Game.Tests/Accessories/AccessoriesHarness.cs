/*
 * Builds the accessories scene on a headless engine and gives tests short ways to press its tabs
 * and items and to read the result. The constructor works in a fixed order: seed the settings
 * file, reset the static game state, start the engine, set the slot and its record, then build the
 * scene and wait for its arrival. Presses are taps at a node's screen centre, so they reach only
 * what is open and on screen. Game state lives in statics, which is why it is reset both before
 * and after each harness.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.DressUp;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Tests.Publisher;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Accessories;

/// <summary>
/// The real accessories table, headless, with the girl arrived. The slot, the record and the
/// tutorial key are set before the scene is built; presses go through the event system.
/// </summary>
internal sealed class AccessoriesHarness : IDisposable
{
    public const string Tabs = "Canvas/AccessoriesTable/CategoryHolder/TabsHolder";
    public const string Lists = "Canvas/AccessoriesTable/ContentHolder/PanelsHolder";
    public const string Forward = "Canvas/ButtonsHolder/ButtonArrowRight";

    /// <summary>
    /// These three arrays share one index, the category 0 to 3 that Entry, Tab, Set and Choose
    /// take, so their order must stay the same.
    /// </summary>
    public static readonly string[] ListNames = { "EarringsList", "NecklessList", "SunglassesList", "TiaraList" };
    public static readonly string[] TabNames = { "EarringsHolder", "NecklessHolder", "SunglassesHolder", "TiaraHolder" };
    public static readonly string[] SetNames = { CatalogNames.Earrings, CatalogNames.Neclesses, CatalogNames.Sunglasses, CatalogNames.Tiaras };

    private readonly string folder;

    /// <param name="keepLocks">Keep the item locks; otherwise every item is opened, as for a player who has them all.</param>
    public AccessoriesHarness(int slot = 0, bool readyToContest = false, string? tutorialShown = null, Action<CharacterDressUpData>? dress = null,
        bool withDirector = false, bool arrive = true, bool keepLocks = false)
    {
        folder = Path.Combine(Path.GetTempPath(), "bd-acc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SettingsPath = Path.Combine(folder, "settings.json");
        // Written before the runner opens the same file. With null nothing is written, so the
        // table meets a missing key, as on a first start.
        if (tutorialShown != null)
        {
            var seed = new SettingsStore(SettingsPath);
            seed.SetString(SettingsKeys.AccessoriesTutorialShown, tutorialShown);
            seed.Save();
        }
        // Must come before the slot and record are set below, or it would wipe them; it clears
        // what an earlier test left.
        ResetStatics();
        Runner = new HeadlessRunner(settingsPath: SettingsPath);
        GameSetup.Register(Engine);
        SoundManager.EnsureCreated();
        // Its first frame keeps it across the scene load, as the intro's does.
        Runner.Step();
        if (withDirector)
        {
            var node = new Platform.Core.Node("FakeDirector");
            Director = node.AddComponent<FakeDirector>();
            // The fake must outlive the scene load, or it would be gone before the table asks it
            // for anything.
            Platform.Core.Node.DontDestroyOnLoad(node);
        }
        GlobalVariables.currentPlayerIndex = slot;
        GlobalVariables.readyToContest = readyToContest;
        dress?.Invoke(GlobalVariables.mainCharacterDressUpData[slot]);
        // Subscribed before the build so that the arrival can't be missed.
        Engine.Scenes.SceneArrived += s => Arrivals.Add(s);
        Engine.Scenes.Build(slot == 0 ? SceneNames.Accessories : SceneNames.AccessoriesPunk);
        // The caller gets the scene before its first frame and must step it; the locks are then
        // still on, whatever keepLocks says.
        if (!arrive) return;
        if (!Runner.RunUntil(() => Arrivals.Count > 0, 900)) throw new InvalidOperationException("The accessories table never arrived");
        if (!keepLocks) OpenAllItems();
        Runner.Step(5);
    }

    /// <summary>Takes every lock overlay off (they stay off: the states only ever hide them).</summary>
    public void OpenAllItems()
    {
        // Inactive items are included because the lists of closed tabs hold items too.
        foreach (var item in Engine.Scenes.FindObjectsOfType<ItemState>(includeInactive: true))
            item.Node.FindChild(ItemState.LockedHolderName)?.SetActive(false);
    }

    public HeadlessRunner Runner { get; }

    public Engine Engine => Runner.Engine;

    public string SettingsPath { get; }

    public FakeDirector? Director { get; }

    public List<string> Arrivals { get; } = new();

    public AccessoriesManager Manager => World.Find("AccessoriesManager")!.GetComponent<AccessoriesManager>()!;

    public CharacterSetUp Girl => Manager.characterSetUp!;

    /// <summary>
    /// Clamped because there are two records: an index of 2 would read record 1 instead of
    /// throwing.
    /// </summary>
    public CharacterDressUpData Record => GlobalVariables.mainCharacterDressUpData[Math.Clamp(GlobalVariables.currentPlayerIndex, 0, 1)];

    /// <summary>
    /// Evaluated when enumerated, so it covers everything played up to the assertion.
    /// </summary>
    public IEnumerable<string> Played => Engine.Service<RecordingAudioDevice>().Events.Where(e => e.Action == "play").Select(e => e.Clip);

    public static DressUpItemSpriteSet Set(int category) => Resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(SetNames[category]))!;

    public Node Node(string path) => World.Find(path, includeInactive: true) ?? throw new InvalidOperationException("No node " + path);

    /// <summary>
    /// Entry 0 is the "none" choice, so entry n shows element n − 1 of the category's set.
    /// </summary>
    public Node Entry(int category, int entry) => Node($"{Lists}/{ListNames[category]}/Grid").GetChild(entry);

    public Node Tab(int category) => Node($"{Tabs}/{TabNames[category]}/AnimationHolder");

    public void Press(Node node)
    {
        // Brings the layout up to date first; a list opened a moment ago could otherwise give an
        // old rectangle and the tap would miss.
        Canvas.ForceUpdateCanvases();
        PointTap(node.GetComponent<RectTransform>()!.ScreenRect.center);
    }

    public void PressTab(int category) => Press(Tab(category).FindChild("Button")!);

    /// <summary>Opens the category's tab, then presses the entry's item button.</summary>
    public void Choose(int category, int entry)
    {
        // The tab has to come first, since a tap on an item in a closed list would not land on it.
        PressTab(category);
        Press(Entry(category, entry).FindChild("Button")!);
    }

    private void PointTap(Vector2 at) => PointerTap.At(Runner, at, throughEventSystem: true);

    private static void ResetStatics() => GameReset.Run();

    public void Dispose()
    {
        // The engine goes first, so that it no longer uses the folder when that is deleted.
        Runner.Dispose();
        ResetStatics();
        // A file still in use must not fail a test that has otherwise passed.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
