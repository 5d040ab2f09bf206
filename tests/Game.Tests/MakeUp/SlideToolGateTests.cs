/*
 * Checks that opening a second slide tool while the first is still arriving is held back until the
 * animation gate opens, and is then carried out without another tap. It registers a small scene
 * with the real side menu, the manager and two plain buttons wired to ChangeSlideTool with 2 and
 * 4. Real taps then press both buttons in quick succession, and frame counts place the checks
 * before and after the gate opens.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.MakeUp;

/// <summary>
/// The studio's side menu with two openers on one screen (the studio itself never shows two at
/// once), built under the studio's scene name so the menu's arrival reopens the studio's gate.
/// </summary>
public class SlideToolGateTests
{
    [Fact]
    public void With_tool_two_arriving_opener_four_waits_for_the_gate_then_hides_tool_two_and_shows_tool_four()
    {
        // The gate is a static field, so state left by an earlier test has to be cleared before
        // the scene is built.
        GameReset.Run();
        using var runner = new HeadlessRunner();
        GameSetup.Register(runner.Engine);
        HairAndMakeUpManager? hamm = null;
        // Comes after GameSetup.Register so that this builder is the one used under the studio's
        // name.
        runner.Engine.Scenes.Registry.Register(SceneNames.HairAndMakeUp, () =>
        {
            var shell = SceneShellBuilder.Build(ShellOptions.Plain);
            new Node("Main Camera").AddComponent<Camera>();
            hamm = new Node(HairAndMakeUpManager.NodeName).AddComponent<HairAndMakeUpManager>();
            MakeUpSideMenuBuilder.Build(UiFactory.Stretch("Studio", shell.Canvas).Node, hamm, shell.Menu);
            foreach (var (index, x) in new[] { (2, 300f), (4, 600f) })
                UiFactory.Button("Open" + index, shell.Canvas, "button_close", new Vector2(x, -300f), new Vector2(150f, 150f))
                    .onClick.AddPersistentListener(hamm, nameof(HairAndMakeUpManager.ChangeSlideTool), index);
        });
        bool arrived = false;
        // Subscribed before the build so that an early arrival is not missed.
        runner.Engine.Scenes.SceneArrived += _ => arrived = true;
        runner.Engine.Scenes.Build(SceneNames.HairAndMakeUp);
        Assert.True(runner.RunUntil(() => arrived, 600));
        runner.Step(5);
        var tools = hamm!.SlideToolTransform!;

        Tap(runner, "Canvas/Open2");
        Assert.True(tools.GetChild(2).ActiveSelf);
        Assert.False(HairAndMakeUpManager.canPlayAnimation);
        Tap(runner, "Canvas/Open4");
        runner.Step(5);
        // Still arriving: the second opening waits its turn.
        Assert.Equal(2, hamm.currentSlideToolIndex);
        Assert.False(tools.GetChild(4).ActiveSelf);

        // Long enough for tool two to finish arriving and the waiting request for tool four to be
        // served.
        runner.Step(40);

        Assert.Equal(4, hamm.currentSlideToolIndex);
        Assert.False(tools.GetChild(2).ActiveSelf);
        Assert.True(tools.GetChild(4).ActiveSelf);
        GameReset.Run();
    }

    private static void Tap(HeadlessRunner runner, string path)
    {
        // Brings the layout up to date first, because the tap is aimed at the centre of the
        // button's current screen rectangle.
        Canvas.ForceUpdateCanvases();
        var at = World.Find(path)!.GetComponent<RectTransform>()!.ScreenRect.center;
        PointerTap.At(runner, at, throughEventSystem: true);
    }
}
