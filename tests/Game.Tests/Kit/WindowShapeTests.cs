/*
 * Opens the salon, dress-up, studio and home scenes at several window sizes and checks, in screen
 * pixels, that touch targets are not cut by an edge. A test calls Open, which returns a harness
 * with the loading curtain gone, then TargetsInView, which itself fails on a cut target and
 * returns the others so that the test can look for particular paths. The salon test also taps on
 * to a later stage, and the home test compares the girls' projected feet with their podiums. Open
 * hands the harness to its caller, which must dispose it.
 */
using System.Numerics;
using BeautyDuel.Game.Automation;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell.Home;
using BeautyDuel.Game.Tests.Core;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Kit;

/// <summary>
/// The rooms on windows of every shape: nothing a finger should reach is cut by a window edge, the
/// current stage's tools are in view, and the home screen's girls stand on their podiums.
/// </summary>
public class WindowShapeTests
{
    /// <summary>
    /// Width and height pairs: two 16:9 windows, a 4:3 one, an extra-wide one and an upright one,
    /// so that both narrow and wide layouts are tried.
    /// </summary>
    public static readonly TheoryData<int, int> Windows = new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 2560, 1080 }, { 1080, 1920 },
    };

    /// <summary>
    /// The size is written before the game is registered and the scene begun, so the scene is built
    /// for this window and not resized afterwards.
    /// </summary>
    private static StoreHarness Open(string scene, int width, int height)
    {
        var h = new StoreHarness();
        var screen = h.Engine.Service<ScreenInfo>();
        screen.Width = width;
        screen.Height = height;
        GameSetup.Register(h.Engine);
        GameStart.Begin(h.Engine, scene);
        // True once the loading menu is either missing or inactive; a null result from Find counts
        // as open. If 400 is not enough, the test stops here and not at a puzzling layout check.
        Assert.True(h.Runner.RunUntil(() => h.Engine.Scenes.Find("Canvas/LoadingMenu") is not { ActiveSelf: true }, 400), "the curtain never opened");
        Canvas.ForceUpdateCanvases();
        return h;
    }

    /// <summary>On-screen targets, in screen pixels; each must lie wholly inside the window.</summary>
    private static List<(string Path, Rect Rect)> TargetsInView(StoreHarness h, int width, int height)
    {
        var inView = new List<(string, Rect)>();
        foreach (var entry in TouchTargets.Collect(h.Engine))
        {
            var node = h.Engine.Scenes.Find(entry!["path"]!.GetValue<string>(), includeInactive: true)!;
            var r = node.GetComponent<RectTransform>()!.ScreenRect;
            // A target wholly outside is skipped, since panels may wait off-screen. In a 1280 wide
            // window one starting at x 1280 is skipped, while one from 1270 to 1330 touches the
            // window and fails the check below, as 1330 is more than 1281.
            bool touches = r.xMax > 0 && r.yMax > 0 && r.xMin < width && r.yMin < height;
            if (!touches) continue;
            // One pixel of slack on each side absorbs rounding in the layout.
            Assert.True(r.xMin >= -1 && r.yMin >= -1 && r.xMax <= width + 1 && r.yMax <= height + 1,
                $"{node.Path} is cut by the window edge at {width}x{height}: {r}");
            inView.Add((node.Path, r));
        }
        return inView;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Salon_arrows_menu_and_first_tools_are_whole_and_in_view(int width, int height)
    {
        using var h = Open(SceneNames.BeautySalon, width, height);

        var inView = TargetsInView(h, width, height);

        foreach (var name in new[] { "ButtonArrowRight", "ButtonMenu" })
            Assert.Contains(inView, t => t.Path.EndsWith("/" + name));
        Assert.Contains(inView, t => t.Path.Contains("/ToolsHolder/") && t.Path.Contains("/Entry"));

        // Past the pop-up and one stage on, the panel that left waits out of sight too.
        Tap(h, "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonYes");
        // Gives the pop-up time to leave before the arrow is tapped, as the later wait does for
        // the stage change.
        h.Runner.Step(90);
        Tap(h, "Canvas/ButtonsHolder/ButtonArrowRight");
        h.Runner.Step(90);
        Canvas.ForceUpdateCanvases();
        // Collects afresh, so the edge check runs again on the new stage, including the panel that
        // has just slid away.
        Assert.Contains(TargetsInView(h, width, height), t => t.Path.Contains("/Scene2/"));
    }

    /// <summary>
    /// Layout is refreshed first, because the tap goes to the centre of the node's current screen
    /// rectangle.
    /// </summary>
    private static void Tap(StoreHarness h, string path)
    {
        Canvas.ForceUpdateCanvases();
        PointerTap.At(h.Runner, h.Engine.Scenes.Find(path)!.GetComponent<RectTransform>()!.ScreenRect.center);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Dress_up_targets_in_view_are_whole(int width, int height) => RoomTargetsInViewAreWhole(SceneNames.DressUp, width, height);

    [Theory]
    [MemberData(nameof(Windows))]
    public void Studio_targets_in_view_are_whole(int width, int height) => RoomTargetsInViewAreWhole(SceneNames.HairAndMakeUp, width, height);

    private static void RoomTargetsInViewAreWhole(string scene, int width, int height)
    {
        using var h = Open(scene, width, height);

        var inView = TargetsInView(h, width, height);

        // Guards against an empty pass: with no target in view, the edge check would have nothing
        // to fail on.
        Assert.Contains(inView, t => t.Path.EndsWith("/ButtonArrowRight"));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Home_names_and_title_are_whole_and_each_girl_stands_on_her_podium(int width, int height)
    {
        using var h = Open(SceneNames.HomeScreen, width, height);

        var inView = TargetsInView(h, width, height);
        for (int girl = 0; girl < 2; girl++)
            Assert.Contains(inView, t => t.Path == $"Canvas/CharacterHolder/Character{girl}/NameHolder/ButtonName");
        var title = h.Engine.Scenes.Find("Canvas/TitleHolder")!.GetComponent<RectTransform>()!.ScreenRect;
        // Checked by hand because the title is looked up by path and not through the touch
        // targets; yMax and both x edges are held to the same one-pixel slack.
        Assert.True(title.yMax <= height + 1 && title.xMin >= -1 && title.xMax <= width + 1, $"title cut: {title}");

        var camera = Camera.main!;
        var group = h.Engine.Scenes.Find("GirlsHolder0")!;
        for (int girl = 0; girl < HomeLayout.GirlCount; girl++)
        {
            var root = group.GetChild(girl).Position;
            // FeetBelowRoot is in the girl's own units, so it is multiplied by GirlScale before
            // being taken off the world position; the result is then projected to pixels to be
            // comparable with the podium's rectangle.
            var feet = camera.WorldToScreenPoint(root - new Vector3(0f, HomeLayout.FeetBelowRoot * HomeLayout.GirlScale, 0f));
            var podium = h.Engine.Scenes.Find("Canvas/Background/Podium" + girl)!.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(podium.Contains(new Vector2(feet.X, feet.Y)), $"girl {girl}'s feet at {feet} are off her podium {podium} at {width}x{height}");
        }
    }
}
