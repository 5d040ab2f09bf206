using System.Numerics;
using BenchmarkDotNet.Attributes;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// The make-up studio, headless: building the scene (art cache warm), a settled frame, and the
/// busiest frame it has — the eye-shadow brush held and moving over the lids, both surfaces painting
/// with the tinted powder, the girl's eyes shut and every shimmer zone awake.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StudioBenchmarks
{
    private HeadlessRunner run = null!;
    private InputState input = null!;
    private Vector2 lidLeft, lidRight;
    private int frame;

    [GlobalSetup(Targets = new[] { nameof(SettledFrame), nameof(PaintingFrame) })]
    public void SetupFrames()
    {
        run = GameScenes.Start();
        run.Engine.Scenes.Build(SceneNames.HairAndMakeUp);
        GameScenes.StepWhileIn(run, SceneNames.HairAndMakeUp, 200);
        input = run.Engine.Service<InputState>();
        Tap(Find("Canvas/ButtonsHolder/ButtonArrowRight"));
        run.Step(70);
        var eye = World.Find("CharacterHolder")!.GetChild(0).GetComponent<Game.Character.CharacterSetUp>()!.leftEyeHolder!;
        // The brush works 0.3 up and left of the finger; its stroke runs along the upper lid.
        lidLeft = Screen(eye.Position + new Vector3(-0.9f + 0.3f, 1.5f - 0.3f, 0f));
        lidRight = Screen(eye.Position + new Vector3(0.9f + 0.3f, 1.5f - 0.3f, 0f));
        Console.WriteLine($"// studio: {run.Engine.Service<RenderSystem>().DrawList.Commands.Count} draw commands, {GameScenes.Errors(run)} error lines");
    }

    [GlobalSetup(Target = nameof(Build))]
    public void SetupBuild()
    {
        run = GameScenes.Start();
        run.Engine.Scenes.Build(SceneNames.HairAndMakeUp);
        run.Step();
        run.Engine.Scenes.Build(SceneNames.HairAndMakeUp);
    }

    [IterationSetup(Target = nameof(PaintingFrame))]
    public void PickUpBrush()
    {
        var brush = Find($"Canvas/HairAndMakeUp/AnimationHolder/ToolsHolder/AnimationHolder/Scene2/{MakeUpTool.EyeShadow.NodeName}");
        input.SetPointer(CentreOf(brush), true);
        run.Step();
        input.SetPointer(lidLeft, true);
        run.Step(2);
    }

    [IterationCleanup(Target = nameof(PaintingFrame))]
    public void LetGo()
    {
        input.SetPointer(input.PointerPosition, false);
        run.Step();
    }

    [IterationCleanup(Target = nameof(Build))]
    public void Flush() => run.Step();

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    [Benchmark]
    public int Build()
    {
        run.Engine.Scenes.Build(SceneNames.HairAndMakeUp);
        return run.Engine.Scenes.ActiveScene!.Roots.Count;
    }

    [Benchmark]
    public void SettledFrame() => run.Step();

    [Benchmark]
    public void PaintingFrame()
    {
        // Sweeps across the lid and back in 40 frames, as a child's stroke would.
        float t = (frame++ % 40) / 20f;
        input.SetPointer(Vector2.Lerp(lidLeft, lidRight, t <= 1f ? t : 2f - t), true);
        run.Step();
    }

    private static Node Find(string path) => World.Find(path) ?? throw new InvalidOperationException("No " + path);

    private static Vector2 CentreOf(Node node)
    {
        Canvas.ForceUpdateCanvases();
        return node.GetComponent<RectTransform>()!.ScreenRect.center;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private void Tap(Node node)
    {
        var at = CentreOf(node);
        input.SetPointer(at, true);
        run.Step();
        input.SetPointer(at, false);
        run.Step();
    }
}
