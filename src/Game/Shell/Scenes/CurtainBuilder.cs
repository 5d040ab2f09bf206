using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The stage curtain with the game's title. Built closed, so the first frame of a new scene shows
/// what the last frame of the old one showed.
/// </summary>
public static class CurtainBuilder
{
    public const int SortingOrder = 200;
    public static readonly Vector2 DrapeSize = new(1100f, 1240f);

    /// <summary>"LoadingMenu/LoadingHolder/AnimationHolder" under <paramref name="canvas"/>, shown and closed.</summary>
    public static Node BuildLoadingMenu(Node canvas)
    {
        var menu = UiFactory.Stretch("LoadingMenu", canvas).Node;
        Overlay(menu, SortingOrder);
        // Eats every press while the curtain is up.
        UiFactory.Fill("InputBlocker", menu, Color.clear).raycastTarget = true;
        var holder = UiFactory.Stretch("LoadingHolder", menu).Node;
        var animated = UiFactory.Stretch("AnimationHolder", holder).Node;
        BuildClosedCurtain(animated);
        animated.AddComponent<Animator>().controller = CurtainAnimations.Controller;
        animated.AddComponent<AnimEventsNew>();
        return menu;
    }

    /// <summary>The drapes, pelmet and title, closed, under <paramref name="parent"/> (the transition and splash show just this).</summary>
    public static void BuildClosedCurtain(Node parent)
    {
        UiFactory.Image("CurtainLeft", parent, "curtain_left", new Vector2(-CurtainAnimations.ClosedX, 0f), DrapeSize);
        UiFactory.Image("CurtainRight", parent, "curtain_right", new Vector2(CurtainAnimations.ClosedX, 0f), DrapeSize);
        UiFactory.Image("Valance", parent, "valance", new Vector2(0f, CurtainAnimations.ValanceClosedY), new Vector2(2400f, 300f));
        UiFactory.Image("Title", parent, "title", new Vector2(0f, CurtainAnimations.TitleY), new Vector2(1000f, 460f));
    }

    /// <summary>Makes <paramref name="node"/> its own canvas drawn above the scene at <paramref name="order"/>.</summary>
    public static void Overlay(Node node, int order)
    {
        var canvas = node.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingLayerName = "PopUp";
        canvas.sortingOrder = order;
    }
}
