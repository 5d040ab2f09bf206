/*
 * Times a rebuild of one dress-up scene over a live copy of itself. Setup warms the scene up and
 * prints its size, each iteration runs 32 builds in a row, and Flush then runs one frame outside
 * the timing.
 */
using BenchmarkDotNet.Attributes;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Benchmarks;

/// <summary>Building "DressUp" and "DressUpPunk": eleven category lists filled from the catalogs, the tabs, the girl.</summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(32)]
public class DressUpBuildBenchmarks
{
    private HeadlessRunner run = null!;

    [Params(SceneNames.DressUp, SceneNames.DressUpPunk)]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        run = GameScenes.Start();
        run.Engine.Scenes.Build(Scene);
        run.Step();
        run.Engine.Scenes.Build(Scene);
        int entries = World.Find("Canvas/DressUp/CategoriesHolder")!.Children.Sum(p => p.Find("AnimationHolder/Scroll/Viewport")!.GetChild(0).ChildCount);
        Console.WriteLine($"// {Scene}: {entries} list entries");
    }

    /// <summary>
    /// Destroyed components stay queued until a frame runs, so without this step the leftovers of
    /// one batch would pile up into the next.
    /// </summary>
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
