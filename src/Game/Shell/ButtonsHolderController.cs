/*
 * Looks up the canvas's MenuManager and pop-up holder in Awake, fits the bar to the screen and
 * hides the arrows the current scene doesn't use. The button handlers then work through those two
 * references: ShowHideMenu plays the fold animation, while the home, repeat and more-apps clicks
 * share OpenPopUp. Lookups go by node name, so renaming a node breaks its link; a missing pop-up
 * is logged, other missing nodes are skipped.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// The in-game menu bar: stage arrows, and a fold-out row of home, repeat, more-apps and sound
/// buttons. On very wide or very tall screens the bar shrinks a little and reaches past its parent.
/// </summary>
public sealed class ButtonsHolderController : Component
{
    public const string ExpandState = "MenuButtonsExpand";
    public const string HideState = "MenuButtonsHide";

    public string nameOfCurrentScene = "";
    public MenuManager? menuManager;
    public Node? popUps;
    public bool buttonsExpanded;

    protected override void Awake()
    {
        menuManager = World.Find("Canvas")?.GetComponent<MenuManager>();
        // Inactive nodes are included so that a holder that starts hidden is still found.
        popUps = World.Find("Canvas/PopUps", includeInactive: true);
        FitToAspect();
        nameOfCurrentScene = World.ActiveSceneName;
        switch (nameOfCurrentScene)
        {
            case "JewelryDesign":
            case "Map":
                SetChildActive("ButtonArrowLeft", false);
                SetChildActive("ButtonArrowRight", false);
                break;
            case SceneNames.Accessories:
            case SceneNames.AccessoriesPunk:
            case SceneNames.DressUp:
            case SceneNames.DressUpPunk:
                SetChildActive("ButtonArrowLeft", false);
                break;
        }
    }

    public void ShowHideMenu()
    {
        menuManager?.ButtonClickSound2();
        var animator = Node.Find("ButtonsMenuHolder")?.GetComponent<Animator>();
        // buttonsExpanded, not the animator, decides the direction, and only unfolding calls the
        // ad slot.
        if (buttonsExpanded) animator?.Play(HideState);
        else
        {
            animator?.Play(ExpandState);
            ZRKGlobal.StartAds().CallAds(AdSlots.Nat1);
        }
        buttonsExpanded = !buttonsExpanded;
    }

    public void HomeButtonClick() => OpenPopUp("PopUpDialogHome");

    public void RepeatButtonClick() => OpenPopUp("PopUpDialogRepeat");

    public void MoreAppsButtonClick() => OpenPopUp("PopUpCrossPromotionOfferWall");

    private void OpenPopUp(string name)
    {
        menuManager?.ButtonClickSound2();
        var popUp = popUps?.FindChild(name);
        if (popUp == null)
        {
            Log.Warning($"No pop-up {name} in {World.ActiveSceneName}");
            return;
        }
        menuManager?.ShowPopUpMenu(popUp);
    }

    // Exactly 2.0 and 0.5 count as ordinary screens.
    private void FitToAspect()
    {
        float aspect = Camera.main?.aspect ?? Screen.aspect;
        // A 16:9 screen (1.78) returns here untouched; a 19.5:9 one (2.17) goes on to be scaled.
        if (aspect <= 2f && aspect >= 0.5f) return;
        Node.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        if (GetComponent<RectTransform>() is { } rect)
        {
            // Moves the right and left edges 70 units outside the anchors, which offsets some of
            // the width lost to the 0.9 scale.
            rect.offsetMax = new Vector2(70f, 0f);
            rect.offsetMin = new Vector2(-70f, 0f);
        }
    }

    private void SetChildActive(string child, bool active) => Node.FindChild(child)?.SetActive(active);
}
