using System.Numerics;
using BenchmarkDotNet.Attributes;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Benchmarks;

/// <summary>One stamp of a 33-pixel brush on a 256×256 surface, with its rows marked and published for upload.</summary>
[MemoryDiagnoser]
public class PaintBenchmarks
{
    private PaintSurface surface = null!;
    private PaintBrush flat = null!;
    private PaintBrush patternAdditive = null!;
    private PaintBrush guarded = null!;
    private PaintBrush softErase = null!;
    private PaintSurface guardedSurface = null!;
    private HeadlessRunner run = null!;
    private int i;

    [GlobalSetup]
    public void Setup()
    {
        surface = new PaintSurface(TextureUtils.ColorFill(256, 256, new Color(1, 1, 1, 0)));
        var foam = TextureUtils.Combine(128, 128, new Color(1, 0.8f, 0.9f, 0.7f), TextureUtils.ColorFill(128, 128, Color.white));
        flat = new PaintBrush { Width = 33, Height = 33, Color = new Color(1, 1, 1, 0) };
        patternAdditive = new PaintBrush { Width = 33, Height = 33, Pattern = foam, Additive = true, UseBrushAlpha = true };
        // A picture with outlines and transparent parts: every pixel is checked against the guard.
        var picture = TextureUtils.ColorFill(256, 256, new Color(1, 1, 1, 0));
        for (int x = 0; x < 256; x++) picture.SetPixel(x, 128, Color.black);
        guardedSurface = new PaintSurface(picture.Clone(), picture);
        guarded = patternAdditive with { UseLockMask = true };
        // The salon's rinse: a replacing alpha-0 brush with a soft rim (every pixel weighed).
        softErase = flat with { Softness = 2.5f };
        SetupComponent();
    }

    private void SetupComponent()
    {
        run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Bench");
        var cam = new Node("Main Camera");
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var face = new Node("FaceMask");
        face.AddComponent<MeshCollider>().size = new Vector2(2.56f, 2.56f);
        var paint = face.AddComponent<TouchPaint>();
        paint.SetDrawingTexture(TextureUtils.ColorFill(256, 256, new Color(1, 1, 1, 0)));
        paint.SetVectorBrush(BrushShape.Circle, 33, 33, Color.white, null, false, false, false, false);
        paint.drawEnabled = true;
        run.Engine.Service<InputState>().SetPointer(new Vector2(960, 540), true);
        run.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    // Moves a little each call, as a finger does, so every stamp writes.
    private Vector2 Next() => new(100 + (i++ & 31), 128);

    [Benchmark(Baseline = true)]
    public bool FlatStamp33()
    {
        surface.Stamp(flat, Next());
        return surface.Commit();
    }

    [Benchmark]
    public bool PatternAdditiveStamp33()
    {
        surface.Stamp(patternAdditive, Next());
        return surface.Commit();
    }

    [Benchmark]
    public bool SoftRimEraseStamp33()
    {
        surface.Stamp(softErase, Next());
        return surface.Commit();
    }

    [Benchmark]
    public bool GuardedPatternStamp33()
    {
        guardedSurface.Stamp(guarded, Next());
        return guardedSurface.Commit();
    }

    /// <summary>The touch-painting component's whole frame path: ray, stamp, commit (plus an otherwise empty headless frame).</summary>
    [Benchmark]
    public void ComponentFrame()
    {
        run.Engine.Service<InputState>().SetPointer(new Vector2(940 + (i++ & 31), 540), true);
        run.Step();
    }
}
