using BeautyDuel.Game;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Benchmarks;

/// <summary>The game's scenes on a headless engine, as the benchmarks and the memory probe use them.</summary>
public static class GameScenes
{
    /// <summary>Every registered scene name, in build order.</summary>
    public static IEnumerable<string> Names()
    {
        using var run = new HeadlessRunner();
        GameSetup.Register(run.Engine);
        return run.Engine.Scenes.Registry.Names.ToArray();
    }

    /// <summary>
    /// A headless engine with the game registered and the intro built once: the intro makes the
    /// state store and the sound manager the play scenes expect (both kept across loads).
    /// </summary>
    public static HeadlessRunner Start(int seed = 1)
    {
        BeautyDuel.Game.Kit.GameReset.Run();
        var run = new HeadlessRunner(seed, catchErrors: true, artCacheFolder: Platform.Assets.SvgArt.DefaultCacheFolder("beautyduel"));
        GameSetup.Register(run.Engine);
        run.Engine.Service<RenderSystem>();
        run.Engine.Scenes.Build(GameSetup.FirstScene);
        run.Step();
        return run;
    }

    /// <summary>Runs up to <paramref name="frames"/> frames while <paramref name="scene"/> stays active; the frames it stayed.</summary>
    public static int StepWhileIn(HeadlessRunner run, string scene, int frames)
    {
        int stayed = 0;
        while (stayed < frames && run.Engine.Scenes.ActiveSceneName == scene)
        {
            run.Step();
            stayed++;
        }
        return run.Engine.Scenes.ActiveSceneName == scene ? stayed : stayed - 1;
    }

    /// <summary>Error lines logged so far (a scene that throws while building or running shows here).</summary>
    public static int Errors(HeadlessRunner run) => run.LogLines.Count(IsError);

    public static bool IsError(string line) =>
        line.Contains("Can't load scene", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal);
}
