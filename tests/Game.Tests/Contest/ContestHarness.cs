using System.Numerics;
using BeautyDuel.Game.Contest;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Contest;

/// <summary>
/// The real contest, headless, with both girls on stage and the start routine finished. The slots'
/// records, buffers and names are set by <c>prepare</c> before the scene is built; presses go
/// through the event system.
/// </summary>
internal sealed class ContestHarness : IDisposable
{
    public const string Vote = "Canvas/ButtonsHolderBottom/ButtonsHolder/ButtonVote";
    public const string Edit = "Canvas/ButtonsHolderBottom/ButtonsHolder/ButtonEdit";

    private readonly string folder;

    public ContestHarness(Action? prepare = null, double frameSeconds = 1.0 / 60.0)
    {
        folder = Path.Combine(Path.GetTempPath(), "bd-contest-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        GameReset.Run();
        Runner = new HeadlessRunner(settingsPath: Path.Combine(folder, "settings.json"), frameSeconds: frameSeconds);
        GameSetup.Register(Engine);
        SoundManager.EnsureCreated();
        // Its first frame keeps it across the scene load, as the intro's does.
        Runner.Step();
        prepare?.Invoke();
        Engine.Scenes.SceneArrived += s => Arrivals.Add(s);
        Engine.Scenes.Build(SceneNames.Battle);
        if (!Runner.RunUntil(() => Arrivals.Count > 0, 900)) throw new InvalidOperationException("The contest never arrived");
        // The start routine ends a second and a few frames after the scene starts.
        Runner.AdvanceSeconds(1.2);
    }

    public HeadlessRunner Runner { get; }

    public Engine Engine => Runner.Engine;

    public List<string> Arrivals { get; } = new();

    public ContestManager Contest => World.Find("ContestManager")!.GetComponent<ContestManager>()!;

    public int VotingPlays => Engine.Service<RecordingAudioDevice>().Events.Count(e => e.Action == "play" && e.Clip == Content.Sounds.SoundNames.Voting);

    public Text BattleText(string part) => Node($"{ContestManager.BattlePopUpPath}/AnimationHolder/Body/{part}").GetComponent<Text>()!;

    public Node Node(string path) => World.Find(path, includeInactive: true) ?? throw new InvalidOperationException("No node " + path);

    public void Press(string path) => Press(Node(path));

    public void Press(Node node)
    {
        Canvas.ForceUpdateCanvases();
        PointerTap.At(Runner, node.GetComponent<RectTransform>()!.ScreenRect.center, throughEventSystem: true);
    }

    /// <summary>Presses the vote button and taps OK at once; runs until the verdict pop-up is up.</summary>
    public void VoteToVerdict()
    {
        Press(Vote);
        Runner.Step(30);
        Press(ContestManager.MessageOkPath);
        Runner.AdvanceSeconds(7);
    }

    public void Dispose()
    {
        Runner.Dispose();
        GameReset.Run();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
