using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The shell every scene carries on its root node "Canvas": navigation (<see cref="MenuManager"/>),
/// the pop-ups, the loading curtain and, in play scenes, the menu bar and the tutorial hand. Call it
/// from a scene builder; the components are created when the builder returns.
/// </summary>
public static class SceneShellBuilder
{
    public const int TutorialHandOrder = 60;

    public static SceneShell Build(ShellOptions? options = null)
    {
        options ??= ShellOptions.Plain;
        var canvasNode = new Node("Canvas");
        canvasNode.AddComponent<RectTransform>();
        var canvas = canvasNode.AddComponent<Canvas>();
        canvas.sortingLayerName = "UI";
        var scaler = canvasNode.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1920f, 1080f);
        scaler.matchWidthOrHeight = 0.5f;
        var menu = canvasNode.AddComponent<MenuManager>();

        var bar = options.MenuBar ? MenuBarBuilder.Build(canvasNode, menu) : null;
        var hand = options.TutorialHand ? BuildTutorialHand(canvasNode) : null;
        var popUps = ShellPopUps.Build(canvasNode, menu, options.BattleNoButton);
        var curtain = CurtainBuilder.BuildLoadingMenu(canvasNode);
        return new SceneShell(canvasNode, menu, popUps, curtain, bar, hand);
    }

    // Play scenes move the hand and drive "TutorialState"; by default it taps in place.
    private static Node BuildTutorialHand(Node canvas)
    {
        var holder = UiFactory.Stretch("HandTutorialHolder", canvas).Node;
        CurtainBuilder.Overlay(holder, TutorialHandOrder);
        holder.GetComponent<Canvas>()!.sortingLayerName = "UI";
        var animated = UiFactory.Rect("AnimationHolder", holder, Vector2.Zero, new Vector2(200f, 240f)).Node;
        UiFactory.Image("Hand", animated, "hand", new Vector2(40f, -60f), new Vector2(200f, 240f));
        animated.AddComponent<Animator>().controller = TutorialHandAnimations.Controller;
        animated.SetActive(false);
        return animated;
    }
}
