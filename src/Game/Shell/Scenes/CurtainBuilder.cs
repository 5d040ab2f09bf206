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

    /// <summary>How far the folds behind a drape reach past it, outwards and up and down, for wide and tall windows.</summary>
    public static readonly Vector2 DrapeBleed = new(1600f, 1300f);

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
        Drape("CurtainLeft", parent, "curtain_left", -1f);
        Drape("CurtainRight", parent, "curtain_right", 1f);
        UiFactory.Image("Valance", parent, "valance", new Vector2(0f, CurtainAnimations.ValanceClosedY), new Vector2(3600f, 300f));
        UiFactory.Image("Title", parent, "title", new Vector2(0f, CurtainAnimations.TitleY), new Vector2(1000f, 460f));
    }

    // A drape on the side given (−1 left), with more folds behind it that move with it.
    private static void Drape(string name, Node parent, string art, float side)
    {
        var drape = UiFactory.Rect(name, parent, new Vector2(side * CurtainAnimations.ClosedX, 0f), DrapeSize).Node;
        var bleedSize = new Vector2(DrapeSize.X + DrapeBleed.X, DrapeSize.Y + 2f * DrapeBleed.Y);
        UiFactory.Image("Folds", drape, "curtain_bleed", new Vector2(side * DrapeBleed.X / 2f, 0f), bleedSize, density: 0.2f);
        UiFactory.Image("Drape", drape, art, Vector2.Zero, DrapeSize);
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
