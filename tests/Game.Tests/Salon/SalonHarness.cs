using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Salon;

/// <summary>
/// The real salon scene, headless, set up and with its opening pop-up out of the way. Every
/// press and drag goes through the input state and the event system, as a finger's would.
/// </summary>
internal sealed class SalonHarness : IDisposable
{
    public const string Stages = BeautySalonLogic.StagesPath;
    public const int ArrowLockFrames = 65;

    private readonly string folder;

    public SalonHarness(string? tutorialShown = null, bool withSound = true, string scene = SceneNames.BeautySalon, int girl = 0)
    {
        folder = Path.Combine(Path.GetTempPath(), "bd-salon-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SettingsPath = Path.Combine(folder, "settings.json");
        if (tutorialShown != null)
        {
            var seed = new SettingsStore(SettingsPath);
            seed.SetString(SettingsKeys.BeautyTutorialShown, tutorialShown);
            seed.Save();
        }
        ResetStatics();
        Runner = GameRunner.Start(settingsPath: SettingsPath);
        GameSetup.Register(Engine);
        GlobalVariables.selectedCharacterIndex[GlobalVariables.currentPlayerIndex] = girl;
        if (withSound) SoundManager.EnsureCreated();
        bool arrived = false;
        Engine.Scenes.SceneArrived += _ => arrived = true;
        Engine.Scenes.Build(scene);
        // Until the curtain has opened; by then the girl and the logic are set up too.
        if (!Runner.RunUntil(() => arrived, 900)) throw new InvalidOperationException("The salon never arrived");
        Runner.Step(12);
        World.Find("Canvas/PopUps/PopUpBattle")?.SetActive(false);
        Runner.Step();
    }

    public HeadlessRunner Runner { get; }

    public Engine Engine => Runner.Engine;

    public string SettingsPath { get; }

    public BeautySalonManager Bsm => World.Find(BeautySalonManager.NodeName)!.GetComponent<BeautySalonManager>()!;

    public BeautySalonLogic Logic => World.Find("BeautySalonLogic")!.GetComponent<BeautySalonLogic>()!;

    public Node Node(string path) => World.Find(path, includeInactive: true) ?? throw new InvalidOperationException("No node " + path);

    public Node Tool(int stage, string name) => Node($"{Stages}/Scene{stage + 1}/Entry{name}/{name}");

    public Camera Camera => Camera.main!;

    public StepCheer Cheer => Node("Canvas/" + PlayFeedback.NodeName + "/" + StepCheer.NodeName).GetComponent<StepCheer>()!;

    public IdleHint Hint => Node("Canvas/" + PlayFeedback.NodeName + "/" + IdleHint.NodeName).GetComponent<IdleHint>()!;

    public IEnumerable<string> Played => Engine.Service<RecordingAudioDevice>().Played;

    /// <summary>All stray brow hairs of the girl, both brows.</summary>
    public IReadOnlyList<Node> BrowHairs =>
        Logic.characterSetUp!.leftBrowHairsHolder!.Children.Concat(Logic.characterSetUp.rightBrowHairsHolder!.Children).ToList();

    public Node InstanceHolder => Node("ItemBeingDragged/InstanceHolder");

    /// <summary>The centre of a UI node on screen.</summary>
    public Vector2 ScreenOf(Node node)
    {
        Canvas.ForceUpdateCanvases();
        return node.GetComponent<RectTransform>()!.ScreenRect.center;
    }

    public Vector2 ScreenOfWorld(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Press(Node node) => PressAt(ScreenOf(node));

    public void PressAt(Vector2 screen) => PointerTap.At(Runner, screen);

    /// <summary>Next-stage arrow, then the lock's second.</summary>
    public void Next()
    {
        Press(Node("Canvas/ButtonsHolder/ButtonArrowRight"));
        Runner.Step(ArrowLockFrames);
    }

    public void GoToStage(int stage)
    {
        while (Bsm.currentNubOfScene < stage) Next();
    }

    /// <summary>Holds the pointer down on a point and keeps it there.</summary>
    public void Down(Vector2 at)
    {
        Engine.Service<InputState>().SetPointer(at, true);
        Runner.Step();
    }

    /// <summary>Moves the held pointer to a point in small steps, one frame each.</summary>
    public void MoveTo(Vector2 to, int steps = 6)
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

    /// <summary>Picks a tool up from its button and drags it through the points, then lets go.</summary>
    public void Drag(Node tool, params Vector2[] path)
    {
        Down(ScreenOf(tool));
        foreach (var p in path) MoveTo(p);
        Up();
    }

    /// <summary>Screen point for the dragged node so that a point at <paramref name="tipOffset"/> from it lands on <paramref name="world"/>.</summary>
    public Vector2 PointerFor(Vector3 world, Vector3 tipOffset) => ScreenOfWorld(world - tipOffset);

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
