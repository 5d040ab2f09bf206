using BenchmarkDotNet.Attributes;
using BeautyDuel.Game.DressUp;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// The dress-up room: building it (eleven lists of thumbnails, art cache warm) and one headless
/// frame in each of its busy moments: a list open with a chosen item sparkling, the framing easing
/// while zoomed (restarted each frame so it never settles), and photo mode with its effect running.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DressUpBenchmarks
{
    private const string Tabs = "Canvas/DressUp/CategoriesLeftHolder/AnimationHolder/CategoriesIconsHolder";
    private HeadlessRunner run = null!;

    [Params("ListOpen", "Zooming", "PhotoMode")]
    public string Moment { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        run = GameScenes.Start();
        run.Engine.Scenes.Build(SceneNames.DressUp);
        run.Step(180);
        Tap(Tabs + "/Tab0");
        run.Step(60);
        Tap("Canvas/DressUp/CategoriesHolder/Category0/AnimationHolder/Scroll/Viewport/ItemsScrollDressHolder/#3/Button");
        run.Step(5);
        if (Moment == "PhotoMode")
        {
            Tap("Canvas/DressUp/DressUpButtons/ButtonPhoto");
            run.Step(120);
        }
        var list = run.Engine.Service<RenderSystem>().DrawList;
        Console.WriteLine($"// DressUp {Moment}: {list.Commands.Count} draw commands, {list.Vertices.Length} vertices, {GameScenes.Errors(run)} error lines");
    }

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (Moment == "Zooming")
        {
            var manager = World.Find(DressUpManager.NodeName)!.GetComponent<DressUpManager>()!;
            manager.ChangeZoomIcon();
        }
        run.Step();
    }

    private void Tap(string path)
    {
        var node = run.Engine.Scenes.Find(path) ?? throw new InvalidOperationException("No node " + path);
        Canvas.ForceUpdateCanvases();
        var at = node.GetComponent<RectTransform>()!.ScreenRect.center;
        var input = run.Engine.Service<InputState>();
        input.SetPointer(at, true);
        run.Step();
        input.SetPointer(at, false);
        run.Step();
    }
}
