/*
 * Pins down the node paths, animator states and components that a scene built on the shell must
 * offer. Both theories run over the same scene list, ShellScenes, starting each scene in a new
 * harness and looking nodes up by their full path. The first checks the curtain and the pop-ups,
 * which all these scenes share. The second checks the tutorial hand and the menu bar, which the
 * home screen must not have. Renaming or moving one of these nodes in a builder breaks the lookups
 * here.
 */
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Shell;

/// <summary>The nodes, states and texts that other scenes' code looks up in every scene's shell.</summary>
public class ShellContractTests
{
    private static readonly string[] PopUps =
    {
        "PopUpDialogHome", "PopUpDialogRepeat", "PopUpCrossPromotionOfferWall", "PopUpBattle", "PopUpMessage", "PopUpDialog", "PopUpRate",
    };

    /// <summary>
    /// Built from the scene lists, so a scene added to Classy or Punk is checked by both theories
    /// without a change here.
    /// </summary>
    public static TheoryData<string> ShellScenes => new(SceneNames.Classy.Concat(SceneNames.Punk).Append(SceneNames.Battle).Append(SceneNames.HomeScreen));

    [Theory]
    [MemberData(nameof(ShellScenes))]
    public void Every_scene_carries_the_curtain_and_every_pop_up_under_Canvas(string scene)
    {
        using var h = new FlowHarness();
        h.Start(scene);
        Assert.NotNull(h.Node("Canvas").GetComponent<MenuManager>());

        var curtain = h.Node("Canvas/LoadingMenu/LoadingHolder/AnimationHolder");
        // The receiver has to sit on the same node as the animator, since that is where the
        // curtain's messages are sent.
        Assert.NotNull(curtain.GetComponent<AnimEventsNew>());
        var curtainAnimator = curtain.GetComponent<Animator>()!;
        // The state names are written out and not taken from CurtainAnimations, so changing a name
        // there cannot change what is expected here.
        Assert.True(curtainAnimator.HasState(0, "LoadingGameplayArriving"));
        Assert.True(curtainAnimator.HasState(0, "LoadingGameplayDeparting"));

        foreach (var name in PopUps)
        {
            var popUp = h.Node("Canvas/PopUps/" + name);
            Assert.NotNull(popUp.GetComponent<Menu>());
            // The name is passed as the failure message, to tell which pop-up in the loop lacks
            // the parameter.
            Assert.True(popUp.GetComponent<Animator>()!.HasParameter("IsOpen"), name);
        }
        // Only these three are checked for a header and a content text at the fixed paths that
        // MenuManager's text methods fill.
        foreach (var name in new[] { "PopUpBattle", "PopUpMessage", "PopUpDialog" })
        {
            Assert.NotNull(h.Node($"Canvas/PopUps/{name}/AnimationHolder/Body/HeaderHolder/TextHeader").GetComponent<Text>());
            Assert.NotNull(h.Node($"Canvas/PopUps/{name}/AnimationHolder/Body/ContentHolder/TextBG/TextHeader").GetComponent<Text>());
        }
        Assert.NotNull(h.Node("Canvas/PopUps/PopUpDialogHome/AnimationHolder/Body/ButtonsHolder/ButtonYes").GetComponent<Button>());
        Assert.NotNull(h.Node("Canvas/PopUps/PopUpRate").GetComponent<Rate>());
        // The menu's reference must be the very node found by path, not a second prompt.
        Assert.Same(h.Node("Canvas/PopUps/PopUpRate"), h.Menu.ratePopUp);
    }

    [Theory]
    [MemberData(nameof(ShellScenes))]
    public void Play_scenes_carry_the_tutorial_hand_and_the_menu_bar(string scene)
    {
        using var h = new FlowHarness();
        h.Start(scene);
        bool play = scene != SceneNames.HomeScreen;
        // Compares presence with play, so the hand must exist in play scenes and be absent on the
        // home screen. Inactive nodes are included because a hidden hand still counts as present.
        Assert.Equal(play, World.Find("Canvas/HandTutorialHolder/AnimationHolder", includeInactive: true) != null);
        // The contest keeps its menu bar at a path of its own.
        string barPath = scene == SceneNames.Battle ? "Canvas/UIButtonsHolder/ButtonsHolder/ButtonsHolderBattle FINAL" : "Canvas/ButtonsHolder";
        Assert.Equal(play, World.Find(barPath, includeInactive: true) != null);
        // The home screen has been checked for absence by now, and the lookups below would find
        // nothing there.
        if (!play) return;

        var hand = h.Node("Canvas/HandTutorialHolder/AnimationHolder").GetComponent<Animator>()!;
        Assert.True(hand.HasParameter(TutorialHandAnimations.Parameter));
        var bar = h.Node(barPath);
        Assert.NotNull(bar.GetComponent<ButtonsHolderController>());
        var menuButtons = h.Node(barPath + "/ButtonsMenuHolder").GetComponent<Animator>()!;
        Assert.True(menuButtons.HasState(0, ButtonsHolderController.ExpandState));
        Assert.True(menuButtons.HasState(0, ButtonsHolderController.HideState));
        foreach (var button in new[] { "ButtonArrowLeft", "ButtonArrowRight" })
            Assert.NotNull(bar.FindChild(button)?.GetComponent<Button>());
        // The names come from MenuBarAnimations, so each button listed there needs a node in the
        // bar.
        foreach (var button in MenuBarAnimations.Buttons)
            Assert.NotNull(h.Node(barPath + "/ButtonsMenuHolder/" + button));
    }
}
