using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Rendering;
using BenchmarkDotNet.Attributes;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// One headless frame of each registered scene once it has settled (curtain open, about 3 s in):
/// every per-frame step, animators, routines, triggers and the draw-list build.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SceneFrameBenchmarks
{
    private const int SettleFrames = 180;
    private HeadlessRunner run = null!;

    public static IEnumerable<string> SceneNames() => GameScenes.Names();

    [ParamsSource(nameof(SceneNames))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        run = GameScenes.Start();
        run.Engine.Scenes.Build(Scene);
        int stayed = GameScenes.StepWhileIn(run, Scene, SettleFrames);
        if (stayed < SettleFrames)
        {
            // A scene that moves on by itself (title card, splash, transition) is held just before it
            // leaves: game time stops, so its waits and animations stay put while frames still run.
            run.Engine.Scenes.Build(Scene);
            GameScenes.StepWhileIn(run, Scene, Math.Max(0, stayed - 2));
            run.Engine.Clock.TimeScale = 0f;
            bool held = GameScenes.StepWhileIn(run, Scene, 10) == 10;
            Console.WriteLine($"// {Scene} leaves after {stayed} frames; {(held ? "held with time scale 0" : "cannot be held: measuring " + run.Engine.Scenes.ActiveSceneName)}");
        }
        var list = run.Engine.Service<RenderSystem>().DrawList;
        Console.WriteLine($"// {Scene}: {list.Commands.Count} draw commands, {list.Vertices.Length} vertices, {GameScenes.Errors(run)} error lines");
    }

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    [Benchmark]
    public void Frame() => run.Step();
}
