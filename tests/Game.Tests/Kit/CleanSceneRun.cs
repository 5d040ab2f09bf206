using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Kit;

/// <summary>
/// One scene as a player meets it: the game started through its intro (the state store and the
/// sound manager made), then the scene built and run for a few seconds with a pointer hovering
/// across the screen. Every warning and error line is kept; an exception is not caught.
/// </summary>
internal sealed class CleanSceneRun : IDisposable
{
    public const int Frames = 180;
    public const string BattleYes = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonYes";
    public const string MenuButton = "Canvas/ButtonsHolder/ButtonsMenuHolder/ButtonMenu";

    private readonly List<string> complaints = new();

    public CleanSceneRun(string scene, Action<Engine>? register = null)
    {
        Runner = GameRunner.Start();
        Runner.Engine.Logger.AddSink((level, text) =>
        {
            if (level >= LogLevel.Warning) complaints.Add($"{level}: {text}");
        });
        GameSetup.Register(Runner.Engine);
        register?.Invoke(Runner.Engine);
        Runner.Engine.Service<RenderSystem>();
        Runner.Engine.Service<EventSystem>();
        Runner.Engine.Scenes.Build(GameSetup.FirstScene);
        Runner.Step();
        // The transition is only ever reached with the scene it loads written down.
        if (scene == SceneNames.Transition) MenuManager.nameOfSceneToLoad = SceneNames.HomeScreen;
        Runner.Engine.Scenes.Build(scene);
    }

    public HeadlessRunner Runner { get; }

    public IReadOnlyList<string> Complaints => complaints;

    /// <summary>Runs <paramref name="frames"/> frames with the pointer up, sweeping the screen in a slow figure.</summary>
    public void Hover(int frames = Frames)
    {
        var input = Runner.Engine.Service<InputState>();
        var screen = Runner.Engine.Service<ScreenInfo>();
        for (int f = 0; f < frames; f++)
        {
            var at = new Vector2(screen.Width * (0.5f + 0.46f * MathF.Sin(f * 0.071f)), screen.Height * (0.5f + 0.46f * MathF.Sin(f * 0.113f + 1f)));
            input.SetPointer(at, false);
            Runner.Step();
        }
    }

    /// <summary>
    /// What a player opens first: the opening pop-up answered with its yes button, then the menu
    /// bar's fold-out column, each given time to settle.
    /// </summary>
    public void OpenWhatAPlayerOpens()
    {
        // The contest keeps its menu button at a path of its own.
        foreach (var path in new[] { BattleYes, MenuButton, Game.Contest.ContestManager.MenuButtonPath })
        {
            var node = Runner.Engine.Scenes.Find(path);
            if (node is not { ActiveInHierarchy: true }) continue;
            Canvas.ForceUpdateCanvases();
            PointerTap.At(Runner, node.GetComponent<RectTransform>()!.ScreenRect.center);
            Runner.Step(90);
        }
    }

    public void Dispose() => Runner.Dispose();
}
