/*
 * Builds the studio for a test and gives it finger-like controls. The constructor seeds the
 * settings file, resets the static game data, starts the headless engine, chooses slot and girl,
 * and runs frames until the scene has arrived and the make-up logic is set up. Tests then combine
 * Press, Choose, Next, Down, MoveTo and Up, which change the pointer and advance frames, with
 * lookups that read the live scene. Dispose must be called, as it stops the engine, resets the
 * static data again and removes the temporary folder.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.MakeUp;

/// <summary>
/// The real studio scene, headless and set up, for a chosen slot and girl. Every press and drag
/// goes through the input state and the event system, as a finger's would.
/// </summary>
internal sealed class StudioHarness : IDisposable
{
    public const string Stages = "Canvas/HairAndMakeUp/AnimationHolder/ToolsHolder/AnimationHolder";
    public const string Menu = MakeUpLogic.ButtonsPath;
    /// <summary>
    /// Frames to run after an arrow press before the next one, so that the stage move is over and
    /// the arrow answers again.
    /// </summary>
    public const int ArrowLockFrames = 65;

    private readonly string folder;

    public StudioHarness(int girl = 0, int slot = 0, string? tutorialShown = "true", bool withSound = true)
    {
        // A unique folder for each harness keeps the settings of one test out of another's.
        folder = Path.Combine(Path.GetTempPath(), "bd-studio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SettingsPath = Path.Combine(folder, "settings.json");
        // Null leaves the file unwritten, which is how a first visit is played. The seed must be
        // saved before the runner is given the path.
        if (tutorialShown != null)
        {
            var seed = new SettingsStore(SettingsPath);
            seed.SetString(SettingsKeys.MakeUpTutorialShown, tutorialShown);
            seed.Save();
        }
        ResetStatics();
        Runner = new HeadlessRunner(settingsPath: SettingsPath);
        GameSetup.Register(Engine);
        if (withSound) SoundManager.EnsureCreated();
        // Slot and girl go in after the reset, which would otherwise wipe them, and before the
        // build, which needs them.
        GlobalVariables.currentPlayerIndex = slot;
        GlobalVariables.selectedCharacterIndex[slot] = girl;
        bool arrived = false;
        Engine.Scenes.SceneArrived += _ => arrived = true;
        Engine.Scenes.Build(slot == 0 ? SceneNames.HairAndMakeUp : SceneNames.HairAndMakeUpPunk);
        // Arrival and set-up are awaited separately and within a frame limit, so a broken scene
        // fails here with a clear message instead of as a null further on.
        if (!Runner.RunUntil(() => arrived, 900)) throw new InvalidOperationException("The studio never arrived");
        if (!Runner.RunUntil(() => Logic.IsSetUp, 300)) throw new InvalidOperationException("The make-up logic never set up");
        Runner.Step(70);
    }

    public HeadlessRunner Runner { get; }

    public Engine Engine => Runner.Engine;

    public string SettingsPath { get; }

    /// <summary>
    /// Found anew on each read, so it follows the scene now loaded; it fails on null if the studio
    /// is gone.
    /// </summary>
    public HairAndMakeUpManager Hamm => World.Find(HairAndMakeUpManager.NodeName)!.GetComponent<HairAndMakeUpManager>()!;

    public MakeUpLogic Logic => World.Find("Canvas")!.GetComponent<MakeUpLogic>()!;

    public CharacterSetUp Girl => Logic.characterSetUp!;

    public static CharacterMakeUpData Record => MakeUpLogic.Record;

    /// <summary>
    /// Inactive nodes are included because tests also look at hidden tools, hands and menus.
    /// </summary>
    public Node Node(string path) => World.Find(path, includeInactive: true) ?? throw new InvalidOperationException("No node " + path);

    /// <summary>
    /// Stages count from 0 but their nodes from 1: Tool(1, "EyeShadowHolder") looks under Scene2.
    /// </summary>
    public Node Tool(int stage, string name) => Node($"{Stages}/Scene{stage + 1}/{name}");

    /// <summary>Entry <paramref name="index"/> of a side-menu holder.</summary>
    public Node Entry(string holder, int index) => Node($"{Menu}/{holder}/List").GetChild(index);

    public Node InstanceHolder => Node("ItemBeingDragged/InstanceHolder");

    public Camera Camera => Camera.main!;

    public Vector2 ScreenOf(Node node)
    {
        // Without a layout update the rectangle could still show where the node was before the
        // last change.
        Canvas.ForceUpdateCanvases();
        return node.GetComponent<RectTransform>()!.ScreenRect.center;
    }

    public Vector2 ScreenOfWorld(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Press(Node node) => PointerTap.At(Runner, ScreenOf(node));

    /// <summary>Opens a slide tool from its stage's opener and presses one of its entries.</summary>
    public void Choose(string holder, int index)
    {
        // Finds which stage owns the holder; a name not in the list throws. The studio must
        // already be at that stage, as this method does not move there.
        var choice = MakeUpChoice.All.First(c => c.Holder == holder);
        Press(Node($"{Stages}/Scene{choice.Stage + 1}/ButtonOpen{holder}"));
        // The entry can be pressed only once the menu has slid in.
        Runner.Step(40);
        Press(Entry(holder, index).FindChild("Button")!);
        Runner.Step();
    }

    public void Next()
    {
        Press(Node("Canvas/ButtonsHolder/ButtonArrowRight"));
        Runner.Step(ArrowLockFrames);
    }

    public void Previous()
    {
        Press(Node("Canvas/ButtonsHolder/ButtonArrowLeft"));
        Runner.Step(ArrowLockFrames);
    }

    /// <summary>
    /// Moves forward only and does nothing when the studio is already at or past the stage. The
    /// last stage is 6, and a higher number would not be reached.
    /// </summary>
    public void GoToStage(int stage)
    {
        while (Hamm.currentNubOfScene < stage) Next();
    }

    public void Down(Vector2 at)
    {
        Engine.Service<InputState>().SetPointer(at, true);
        Runner.Step();
    }

    public void MoveTo(Vector2 to, int steps = 6)
    {
        var input = Engine.Service<InputState>();
        // The stroke starts where the pointer was left, with the button kept down throughout. With
        // six steps the third frame is at 3/6, halfway, and the sixth lands exactly on the target.
        var from = input.PointerPosition;
        for (int i = 1; i <= steps; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            Runner.Step();
        }
    }

    public void Hold(int frames) => Runner.Step(frames);

    public void Up()
    {
        var input = Engine.Service<InputState>();
        // Released at the last position, so letting go adds no movement of its own.
        input.SetPointer(input.PointerPosition, false);
        Runner.Step();
    }

    /// <summary>Picks a tool up and moves it so that its working point (at <paramref name="tip"/> from the finger) runs through the world points.</summary>
    public void Drag(Node tool, Vector3 tip, params Vector3[] path)
    {
        Down(ScreenOf(tool));
        foreach (var p in path) MoveTo(ScreenOfWorld(p - tip));
        Up();
    }

    /// <summary>A face point of the art frame in the world, where the girl stands still.</summary>
    public static Vector3 Face(float svgX, float svgY) => MakeUpLayout.FaceWorld(new Vector2(svgX, svgY));

    private static void ResetStatics() => GameReset.Run();

    public void Dispose()
    {
        // The runner goes first, before the folder that holds its settings file is deleted.
        Runner.Dispose();
        ResetStatics();
        // A folder that cannot be deleted because of an I/O error is left behind and does not fail
        // the test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
