/*
 * Runs the demo scene on a headless runner and looks at what it leaves behind: the arrival events,
 * the draw list, the sounds recorded by the audio device and the controller's ring count. The
 * constructor builds the scene, but the tests must step the runner themselves before looking. The
 * chime's samples are checked directly, without stepping.
 */
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>The demo scene without a window: it arrives, draws its title and rings when its button is pressed.</summary>
public sealed class DemoSceneTests : IDisposable
{
    private readonly HeadlessRunner runner = new();
    private readonly List<string> arrived = new();

    public DemoSceneTests()
    {
        runner.Engine.AddService(new SvgArt(cacheFolder: null));
        // Subscribed before the scene is built, so that no arrival can be missed and a second one
        // would show up in the list.
        runner.Engine.Scenes.SceneArrived += arrived.Add;
        runner.Engine.Scenes.Registry.Register(DemoScene.Name, DemoScene.Build);
        runner.Engine.Scenes.Build(DemoScene.Name);
    }

    public void Dispose() => runner.Dispose();

    [Fact]
    public void ArrivesOnceAndDrawsBackdropTitleAndButton()
    {
        runner.Step(3);

        Assert.Equal(new[] { DemoScene.Name }, arrived);
        var list = runner.Engine.Service<RenderSystem>().DrawList;
        Assert.Contains(list.Commands, c => c.Text?.Text == DemoScene.Title);
        var textured = list.Commands.Where(c => c.Kind == DrawKind.Triangles && c.Texture != null).ToList();
        Assert.Equal(2, textured.Count); // the backdrop and the button, both drawn from SVG
        Assert.DoesNotContain(runner.LogLines, l => l.Contains("not drawn"));
    }

    [Fact]
    public void PressingTheButtonRingsTheChime()
    {
        runner.Step();
        var button = World.Find("Canvas/ChimeButton")!.GetComponent<RectTransform>()!;
        var centre = button.ScreenRect.center;
        var input = runner.Engine.Service<InputState>();

        input.SetPointer(centre, true);
        // A step between press and release lets the engine see the pointer down before it goes up.
        runner.Step();
        input.SetPointer(centre, false);
        runner.Step(2);

        var device = runner.Engine.Service<RecordingAudioDevice>();
        Assert.Equal(new[] { "demo_chime" }, device.Played);
        Assert.Equal(1, World.FindObjectOfType<DemoController>()!.Rings);
    }

    [Fact]
    public void ChimeIsShortAndNotClipped()
    {
        var chime = DemoScene.Chime();

        // Samples divided by the sample rate give seconds.
        Assert.InRange(chime.Length / (float)Synth.Rate, 0.6f, 1.2f);
        Assert.Equal(0.8f, chime.Max(Math.Abs), 3);
        // Ending near zero avoids a click when playback stops.
        Assert.True(Math.Abs(chime[^1]) < 0.01f);
    }
}
