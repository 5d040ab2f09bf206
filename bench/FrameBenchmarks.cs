/*
 * Times HeadlessRunner.Step on a shallow scene: 50 groups, each with 99 children and a Spinner of
 * its own, give 50 × 100 = 5,000 updates a frame.
 */
using BenchmarkDotNet.Attributes;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Benchmarks;

/// <summary>One headless frame over 5,000 nodes, each with one per-frame component.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessRunner run = null!;

    public sealed class Spinner : Component
    {
        private float angle;
        protected internal override void Update()
        {
            angle += Time.deltaTime * 30f;
            // One subtraction is enough to get back to 360 or less while a frame adds under 360
            // degrees, that is, lasts under 12 seconds.
            if (angle > 360f) angle -= 360f;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Bench");
        for (int i = 0; i < 50; i++)
        {
            var group = new Node("group" + i);
            for (int j = 0; j < 99; j++) new Node("n" + j, group).AddComponent<Spinner>();
            group.AddComponent<Spinner>();
        }
        run.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    [Benchmark]
    public void Frame5000() => run.Step();
}
