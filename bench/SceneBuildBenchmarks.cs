using BeautyDuel.Platform.Headless;
using BenchmarkDotNet.Attributes;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// Building each registered scene (its node tree, components created and awake), art cache warm:
/// one build in the setup draws or reads every picture the scene uses. Each build also tears down
/// the previous copy of the scene, as a real load does. Destroyed components wait for the next
/// frame to leave the lifecycle's queues, so a frame runs after each batch of builds (not timed).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(64)]
public class SceneBuildBenchmarks
{
    private HeadlessRunner run = null!;

    public static IEnumerable<string> SceneNames() => GameScenes.Names();

    [ParamsSource(nameof(SceneNames))]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        run = GameScenes.Start();
        run.Engine.Scenes.Build(Scene);
        run.Step();
        run.Engine.Scenes.Build(Scene);
    }

    [IterationCleanup]
    public void Flush() => run.Step();

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    [Benchmark]
    public int Build()
    {
        run.Engine.Scenes.Build(Scene);
        return run.Engine.Scenes.ActiveScene!.Roots.Count;
    }
}
