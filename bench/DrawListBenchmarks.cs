/*
 * Times RenderSystem.Build by itself, called directly and not through a frame, on a scene that
 * Setup fills once. Setup keeps the runner, the render system and one root node in fields, and
 * both benchmarks rebuild the same scene from them. They differ only in whether that node is
 * shifted before the build, so the gap between the two results is the cost of the move.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Benchmarks;

/// <summary>Draw-list build for 2,000 world sprites on four sorting layers, headless, one camera.</summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private static readonly string[] Layers = { "Background", "Default", "Character", "UI" };
    private HeadlessRunner run = null!;
    private RenderSystem render = null!;
    private Node moving = null!;

    [GlobalSetup]
    public void Setup()
    {
        run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Bench");
        new Node("Main Camera") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        var sprite = Sprite.Create(new Texture2D(64, 64), pixelsPerUnit: 100f);
        for (int g = 0; g < 20; g++)
        {
            var group = new Node("group" + g) { LocalPosition = new Vector3(g - 10, 0, 0) };
            for (int i = 0; i < 100; i++)
            {
                var node = new Node("s" + i, group) { LocalPosition = new Vector3(0, i * 0.05f - 2.5f, 0), LocalEulerAngles = new Vector3(0, 0, i) };
                var r = node.AddComponent<SpriteRenderer>();
                r.sprite = sprite;
                // With g = 3 and i = 6 the index is 9 % 4 = 1, Default; neighbours in a group
                // never share a layer, and each layer gets 500 sprites.
                r.sortingLayerName = Layers[(g + i) % Layers.Length];
                r.sortingOrder = i % 7;
            }
        }
        // The camera node is made before the groups, so index 1 is group0 as long as Roots keeps
        // creation order.
        moving = run.Engine.Scenes.ActiveScene!.Roots[1];
        render = run.Engine.Service<RenderSystem>();
        run.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    /// <summary>Everything still: world matrices stay cached.</summary>
    [Benchmark]
    public int Build2000Sprites()
    {
        render.Build(run.Engine);
        return render.DrawList.Commands.Count;
    }

    /// <summary>One node moved first, so every world matrix is recomputed, as in a frame with animation.</summary>
    [Benchmark]
    public int Build2000SpritesAfterAMove()
    {
        moving.LocalPosition += new Vector3(0.001f, 0, 0);
        render.Build(run.Engine);
        return render.DrawList.Commands.Count;
    }
}
