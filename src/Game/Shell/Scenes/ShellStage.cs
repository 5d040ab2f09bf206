using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>A bare root canvas, for the scenes that show only the closed curtain.</summary>
public static class ShellStage
{
    public static Node Canvas(string name = "Canvas")
    {
        var node = new Node(name);
        node.AddComponent<RectTransform>();
        node.AddComponent<Canvas>().sortingLayerName = "UI";
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1920f, 1080f);
        scaler.matchWidthOrHeight = 0.5f;
        return node;
    }

    /// <summary>The closed curtain with its title under a full-screen node "Stage".</summary>
    public static Node ClosedCurtain(Node canvas)
    {
        var stage = UiFactory.Stretch("Stage", canvas).Node;
        UiFactory.Fill("Backdrop", stage, UiFactory.Html("#5a0630")).raycastTarget = false;
        CurtainBuilder.BuildClosedCurtain(stage);
        return stage;
    }
}
