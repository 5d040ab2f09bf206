/*
 * Checks the menu bar that play scenes share: its size on long screens, the arrows it shows per
 * scene, its fold-out buttons and the dialogs they open. Each test starts a scene in FlowHarness
 * and then reads the bar's nodes or presses them. Folding and pop-ups are animated, so time has to
 * be advanced between one press and the next. The home dialog tests also watch the static game
 * state, which must be reset on "yes" and kept on "no".
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Shell;

public class MenuBarTests
{
    private const string Bar = "Canvas/ButtonsHolder";
    private const string Holder = Bar + "/ButtonsMenuHolder";

    /// <summary>
    /// The limits themselves do not shrink the bar: 2160 / 1080 is exactly 2 and 1080 / 2160
    /// exactly 0.5. 2400 / 1080 is about 2.22 and 1000 / 2100 about 0.48, so both of those do.
    /// </summary>
    [Theory]
    [InlineData(2160, 1080, false)]
    [InlineData(1080, 2160, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2400, 1080, true)]
    [InlineData(1000, 2100, true)]
    public void Only_screens_wider_than_two_or_taller_than_half_shrink_the_bar(int width, int height, bool shrunk)
    {
        using var h = new FlowHarness();
        var screen = h.Engine.Service<ScreenInfo>();
        // The size is set before the scene starts, so that the bar finds it when it is laid out.
        screen.Width = width;
        screen.Height = height;
        h.Start(SceneNames.HairAndMakeUp);
        var bar = h.Node(Bar);
        var rect = bar.GetComponent<RectTransform>()!;
        Assert.Equal(shrunk ? 0.9f : 1f, bar.LocalScale.X, 3);
        Assert.Equal(shrunk ? 0.9f : 1f, bar.LocalScale.Z, 3);
        // The shrunk bar's rectangle reaches 70 units further out on both sides, which makes it
        // 140 wider before the 0.9 scale applies.
        Assert.Equal(shrunk ? new Vector2(70f, 0f) : Vector2.Zero, rect.offsetMax);
        Assert.Equal(shrunk ? new Vector2(-70f, 0f) : Vector2.Zero, rect.offsetMin);
    }

    /// <summary>
    /// Salon and hair scenes have both arrows, dress-up and accessories only the right one, and
    /// other names neither. The left arrow counts as shown here because the bare shell has no salon
    /// logic to hide it at stage zero.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.BeautySalon, true, true)]
    [InlineData(SceneNames.HairAndMakeUpPunk, true, true)]
    [InlineData(SceneNames.DressUp, false, true)]
    [InlineData(SceneNames.DressUpPunk, false, true)]
    [InlineData(SceneNames.Accessories, false, true)]
    [InlineData(SceneNames.AccessoriesPunk, false, true)]
    [InlineData("JewelryDesign", false, false)]
    [InlineData("Map", false, false)]
    public void The_arrows_shown_depend_on_the_scene(string scene, bool left, bool right)
    {
        using var h = new FlowHarness();
        // The bare shell under the scene's name: the bar alone decides.
        h.Engine.Scenes.Registry.Register(scene, () => SceneShellBuilder.Build(ShellOptions.PlayScene));
        h.Start(scene);
        var controller = h.Node(Bar).GetComponent<ButtonsHolderController>()!;
        Assert.Equal(scene, controller.nameOfCurrentScene);
        Assert.Equal(left, h.Node(Bar + "/ButtonArrowLeft").ActiveSelf);
        Assert.Equal(right, h.Node(Bar + "/ButtonArrowRight").ActiveSelf);
    }

    [Fact]
    public void The_menu_button_folds_the_buttons_out_asking_for_an_ad_and_back_in_without_one()
    {
        using var h = new FlowHarness();
        var director = h.AddDirector();
        h.Start(SceneNames.HairAndMakeUp);
        Assert.True(h.RunUntilArrived(SceneNames.HairAndMakeUp));
        // The order of MenuBarAnimations.Buttons matters, as the index decides the resting place
        // checked below.
        var foldOut = MenuBarAnimations.Buttons.Select(b => h.Node(Holder + "/" + b)).ToArray();
        Assert.All(foldOut, b => Assert.False(b.ActiveSelf));

        h.Press(Holder + "/ButtonMenu");
        h.Runner.AdvanceSeconds(0.6);
        Assert.True(h.Node(Bar).GetComponent<ButtonsHolderController>()!.buttonsExpanded);
        Assert.Equal(new[] { "nat_1" }, director.Requests.Select(r => r.Key));
        for (int i = 0; i < foldOut.Length; i++)
        {
            Assert.True(foldOut[i].ActiveSelf);
            // Buttons rest at whole multiples of the spacing: the first at 1 × Spacing, the second
            // at 2 × Spacing, and so on.
            Assert.Equal((i + 1) * MenuBarAnimations.Spacing, foldOut[i].LocalPosition.X, 1);
            Assert.Equal(0f, foldOut[i].LocalPosition.Y, 1);
            Assert.Equal(1f, foldOut[i].LocalScale.X, 2);
        }

        h.Press(Holder + "/ButtonMenu");
        h.Runner.AdvanceSeconds(0.6);
        Assert.False(h.Node(Bar).GetComponent<ButtonsHolderController>()!.buttonsExpanded);
        Assert.All(foldOut, b => Assert.False(b.ActiveSelf));
        // Still the single request from folding out, so folding in has asked for no ad.
        Assert.Single(director.Requests);
    }

    [Theory]
    [InlineData("ButtonHome", "PopUpDialogHome")]
    [InlineData("ButtonRepeat", "PopUpDialogRepeat")]
    [InlineData("ButtonMoreApps", "PopUpCrossPromotionOfferWall")]
    public void Each_fold_out_button_opens_its_dialog_with_a_click(string button, string popUp)
    {
        using var h = new FlowHarness();
        // Starting from the intro instead of jumping to the scene brings along the nodes kept
        // across loads, SoundManager among them.
        h.Start(SceneNames.Intro);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
        h.Menu.LoadAdequateScene(SceneNames.HairAndMakeUp);
        Assert.True(h.RunUntilArrived(SceneNames.HairAndMakeUp));
        var audio = h.Engine.Service<BeautyDuel.Platform.Audio.RecordingAudioDevice>();
        h.Press(Holder + "/ButtonMenu");
        h.Runner.AdvanceSeconds(0.6);
        // Cleared after the menu press, so that the click found below must come from the fold-out
        // button.
        audio.ClearLog();

        h.Press(Holder + "/" + button);
        Assert.True(h.Node("Canvas/PopUps/" + popUp).ActiveSelf);
        Assert.Contains(audio.Events, e => e.Action == "play" && e.Clip.Contains("Click", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Confirming_the_home_dialog_starts_a_new_game_and_goes_home()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.DressUpPunk);
        Assert.True(h.RunUntilArrived(SceneNames.DressUpPunk));
        // Both values are moved off their starting state, otherwise the reset checked below would
        // prove nothing.
        GlobalVariables.currentPlayerIndex = 1;
        GlobalVariables.readyToContest = true;
        h.Press(Holder + "/ButtonMenu");
        h.Runner.AdvanceSeconds(0.6);
        h.Press(Holder + "/ButtonHome");
        h.Runner.AdvanceSeconds(0.5);

        h.Press("Canvas/PopUps/PopUpDialogHome/AnimationHolder/Body/ButtonsHolder/ButtonYes");
        // Checked with no time advanced after the press: the reset happens at the "yes" itself,
        // not when the home screen loads.
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        Assert.False(GlobalVariables.readyToContest);
        Assert.True(h.Runner.LogContains("Reset Global Variables"));
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));
    }

    [Fact]
    public void Declining_the_home_dialog_only_closes_it()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.DressUp);
        GlobalVariables.currentPlayerIndex = 1;
        // Opens the dialog directly, without the fold-out menu, since only the "no" answer is
        // tested here.
        h.Menu.ShowPopUpMenu(h.Node("Canvas/PopUps/PopUpDialogHome"));
        h.Runner.AdvanceSeconds(1.5);
        h.Press("Canvas/PopUps/PopUpDialogHome/AnimationHolder/Body/ButtonsHolder/ButtonNo");
        h.Runner.AdvanceSeconds(1.5);
        Assert.False(h.Node("Canvas/PopUps/PopUpDialogHome").ActiveSelf);
        // Slot 1 surviving shows that no new game was started; a reset would have put it back to
        // 0.
        Assert.Equal(1, GlobalVariables.currentPlayerIndex);
        Assert.Equal(SceneNames.DressUp, h.Scene);
    }
}
