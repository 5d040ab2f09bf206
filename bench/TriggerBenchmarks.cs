/*
 * Measures physics.Run alone on a scene that Setup builds once, first with nothing moving between
 * passes and then with the bodies shifted before each one. Both benchmarks share that scene and
 * its physics service, and return the contact count so the work has a visible result. Positions
 * and sizes come from the index, not from a random source, so each run measures the same layout.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Benchmarks;

/// <summary>One trigger pass over 200 colliders (circles and boxes, a fifth on kinematic bodies) spread over a scene.</summary>
[MemoryDiagnoser]
public class TriggerBenchmarks
{
    private HeadlessRunner run = null!;
    private PhysicsSystem physics = null!;
    private readonly List<Node> movers = new();
    private int frame;

    public sealed class Listener : Component
    {
        /// <summary>
        /// Net number of open contacts: an enter adds one and the matching exit takes it away.
        /// </summary>
        public int Contacts;
        private void OnTriggerEnter2D(Collider2D other) => Contacts++;
        private void OnTriggerExit2D(Collider2D other) => Contacts--;
    }

    [GlobalSetup]
    public void Setup()
    {
        run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Bench");
        // Keeps the fractional part, which scatters successive indices over 0 to 1. For i = 1, x
        // is 0.618 * 16 - 8, about 1.89.
        static float Frac(double x) => (float)(x - Math.Floor(x));
        for (int i = 0; i < 200; i++)
        {
            var holder = new Node("Zone" + i);
            holder.LocalPosition = new Vector3(Frac(i * 0.6180339) * 16 - 8, Frac(i * 0.4142136) * 9 - 4.5f, 0);
            var n = new Node("Collider", holder);
            if (i % 5 == 0)
            {
                n.AddComponent<Rigidbody2D>();
                // The holder is what moves, and the body on its child goes along; indices 0, 5, 10
                // and so on give 40 movers.
                movers.Add(holder);
            }
            if (i % 2 == 0) n.AddComponent<CircleCollider2D>().radius = 0.1f + Frac(i * 0.73) * 0.3f;
            else n.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.5f);
            n.GetComponent<Collider2D>()!.isTrigger = i % 3 != 0;
            n.AddComponent<Listener>();
        }
        physics = run.Engine.Service<PhysicsSystem>();
        run.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    [Benchmark(Baseline = true)]
    public int StillPass200()
    {
        physics.Run(run.Engine);
        return physics.ContactCount;
    }

    /// <summary>The 40 bodies move every pass, so contacts begin and end.</summary>
    [Benchmark]
    public int MovingPass200()
    {
        // Alternating the sign brings the bodies back after two passes, so the layout doesn't
        // drift however many passes are run.
        float dx = (frame++ & 1) == 0 ? 0.05f : -0.05f;
        foreach (var m in movers) m.LocalPosition += new Vector3(dx, 0, 0);
        physics.Run(run.Engine);
        return physics.ContactCount;
    }
}
