using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.DressUp;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Tests.Publisher;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.DressUp;

/// <summary>
/// The real dress-up room, headless, arrived and set up. Every press, drag and wheel turn goes
/// through the input state and the event system, as a finger's or a mouse's would.
/// </summary>
internal sealed class DressUpHarness : IDisposable
{
    public const string Room = "Canvas/DressUp";
    public const int PanelFrames = 45;

    private readonly string folder;
    private readonly bool keepLocks;

    /// <param name="keepLocks">Keep the item locks; otherwise every item is opened, as for a player who has them all.</param>
    public DressUpHarness(int slot = 0, int girl = 0, string? tutorialShown = null, bool keepStatics = false, bool keepLocks = false)
    {
        this.keepLocks = keepLocks;
        folder = Path.Combine(Path.GetTempPath(), "bd-dressup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SettingsPath = Path.Combine(folder, "settings.json");
        if (tutorialShown != null)
        {
            var seed = new SettingsStore(SettingsPath);
            seed.SetString(SettingsKeys.DressUpTutorialShown, tutorialShown);
            seed.Save();
        }
        int particle = DressUpManager.currentParticle;
        Runner = GameRunner.Start(settingsPath: SettingsPath);
        if (keepStatics) DressUpManager.currentParticle = particle;
        DressUpPicture.FolderOverride = Path.Combine(folder, "Pictures");
        GameSetup.Register(Engine);
        Director = new Platform.Core.Node("FakeDirector").AddComponent<FakeDirector>();
        Platform.Core.Node.DontDestroyOnLoad(Director.Node);
        GlobalVariables.currentPlayerIndex = slot;
        GlobalVariables.selectedCharacterIndex[slot] = girl;
        Enter(slot == 0 ? SceneNames.DressUp : SceneNames.DressUpPunk);
    }

    public HeadlessRunner Runner { get; }

    public Engine Engine => Runner.Engine;

    public string SettingsPath { get; }

    public string Folder => folder;

    public FakeDirector Director { get; }

    public DressUpManager Manager => World.Find(DressUpManager.NodeName)!.GetComponent<DressUpManager>()!;

    public CharacterDressUpData Record => GlobalVariables.mainCharacterDressUpData[GlobalVariables.currentPlayerIndex];

    public RecordingAudioDevice Audio => Engine.Service<RecordingAudioDevice>();

    /// <summary>The room's own "it fits" sounds played so far.</summary>
    public int ItemSounds => Audio.Played.Count(c => DressUpSounds.ClickNames.Contains(c));

    /// <summary>Builds the scene as a visit does and runs until its girl is dressed.</summary>
    public void Enter(string scene)
    {
        bool arrived = false;
        Engine.Scenes.SceneArrived += _ => arrived = true;
        Engine.Scenes.Build(scene);
        if (!Runner.RunUntil(() => arrived, 900)) throw new InvalidOperationException("The dress-up room never arrived");
        if (!keepLocks) OpenAllItems();
        Runner.Step(5);
    }

    /// <summary>Takes every lock overlay off (they stay off: the states only ever hide them).</summary>
    public void OpenAllItems()
    {
        var room = World.Find(Room, includeInactive: true);
        if (room == null) return;
        foreach (var item in room.GetComponentsInChildren<ItemState>(includeInactive: true))
            item.Node.FindChild(ItemState.LockedHolderName)?.SetActive(false);
    }

    public Node Node(string path) => World.Find(path, includeInactive: true) ?? throw new InvalidOperationException("No node " + path);

    public Node Tab(int tab) => Node($"{Room}/CategoriesLeftHolder/AnimationHolder/CategoriesIconsHolder/Tab{tab}");

    public Node Panel(int tab) => Node($"{Room}/CategoriesHolder/Category{tab}");

    public ScrollRect Scroll(int tab) => Node($"{Room}/CategoriesHolder/Category{tab}/AnimationHolder/Scroll").GetComponent<ScrollRect>()!;

    public Node List(int tab) => Scroll(tab).content!.Node;

    public Node Entry(int tab, int index) => List(tab).GetChild(index);

    public bool Marked(int tab, int index) => Entry(tab, index).GetChild(0).ActiveSelf;

    public ParticleSystem Sparkle(string name) => Manager.selectParticlesHolder!.FindChild(name)!.GetComponent<ParticleSystem>()!;

    /// <summary>The centre of a UI node on screen.</summary>
    public Vector2 ScreenOf(Node node)
    {
        Canvas.ForceUpdateCanvases();
        return node.GetComponent<RectTransform>()!.ScreenRect.center;
    }

    public void Press(Node node) => PointerTap.At(Runner, ScreenOf(node));

    /// <summary>Presses a tab and lets its panel slide in (and the old one go).</summary>
    public void Open(int tab)
    {
        Press(Tab(tab));
        Runner.Step(PanelFrames);
    }

    /// <summary>Opens the tab when needed, scrolls the entry into view and taps it.</summary>
    public void Choose(int tab, int index)
    {
        if (Manager.currentCategory != tab) Open(tab);
        ShowEntry(tab, index);
        Press(Entry(tab, index).GetChild(1));
        Runner.Step();
    }

    /// <summary>Moves the list so that entry <paramref name="index"/> sits in the middle of its band.</summary>
    public void ShowEntry(int tab, int index)
    {
        var scroll = Scroll(tab);
        scroll.StopMovement();
        int row = index / DressUpListBuilder.Columns;
        float y = 10f + DressUpListBuilder.Cell / 2f + row * DressUpListBuilder.Cell - DressUpListBuilder.ViewSize.Y / 2f;
        scroll.content!.anchoredPosition = new Vector2(0f, Math.Max(0f, y));
        Runner.Step();
    }

    public void Down(Vector2 at)
    {
        Engine.Service<InputState>().SetPointer(at, true);
        Runner.Step();
    }

    public void MoveTo(Vector2 to, int steps = 8)
    {
        var input = Engine.Service<InputState>();
        var from = input.PointerPosition;
        for (int i = 1; i <= steps; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            Runner.Step();
        }
    }

    public void Up()
    {
        var input = Engine.Service<InputState>();
        input.SetPointer(input.PointerPosition, false);
        Runner.Step();
    }

    public void Wheel(Vector2 at, float notches)
    {
        var input = Engine.Service<InputState>();
        input.SetPointer(at, false);
        input.AddScroll(new Vector2(0f, notches));
        Runner.Step();
    }

    public void Dispose()
    {
        Runner.Dispose();
        GameReset.Run();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
