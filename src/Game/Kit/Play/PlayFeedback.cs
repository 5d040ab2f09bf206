using System.Numerics;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// A play room's reward and hint layer: <see cref="StepCheer"/> and <see cref="IdleHint"/> on one
/// overlay above the room's UI and below its pop-ups, catching no touch. A room adds it once when
/// it builds, calls <c>Cheer</c> when a step is done and tells the hint what comes next.
/// </summary>
public sealed record PlayFeedback(StepCheer Cheer, IdleHint Hint)
{
    public const string NodeName = "PlayFeedback";

    /// <summary>Drawn above the room's canvas and below the tutorial hand (60) and the pop-ups.</summary>
    public const int Order = 55;

    /// <summary>
    /// Builds the layer under <paramref name="canvas"/>. <paramref name="nextArrow"/> hops after each
    /// cheer, the star flies to <paramref name="progressMark"/>, <paramref name="next"/> names what the
    /// idle hint shows, and while <paramref name="tutorialHand"/> is shown the hint waits.
    /// </summary>
    public static PlayFeedback Add(Node canvas, Node? nextArrow, Node? progressMark, Func<Node?> next, Node? tutorialHand = null)
    {
        var layer = UiFactory.Stretch(NodeName, canvas).Node;
        var overlay = layer.AddComponent<Canvas>();
        overlay.overrideSorting = true;
        overlay.sortingLayerName = "PopUp";
        overlay.sortingOrder = Order;

        var cheerNode = UiFactory.Stretch(StepCheer.NodeName, layer).Node;
        var cheer = cheerNode.AddComponent<StepCheer>();
        cheer.nextArrow = nextArrow;
        cheer.progressMark = progressMark;
        cheer.chime = cheerNode.AddComponent<AudioSource>();
        cheer.sparkles = new Image[8];
        for (int i = 0; i < cheer.sparkles.Length; i++)
            cheer.sparkles[i] = Quiet(UiFactory.Image("Sparkle" + i, cheerNode, "sparkle", Vector2.Zero, new Vector2(70f, 70f)));
        cheer.star = Quiet(UiFactory.Image("Star", cheerNode, "star_full", Vector2.Zero, new Vector2(110f, 110f)));

        var hintNode = UiFactory.Stretch(IdleHint.NodeName, layer).Node;
        var hint = hintNode.AddComponent<IdleHint>();
        hint.next = next;
        hint.tutorialHand = tutorialHand;
        hint.hand = Quiet(UiFactory.Image("HintHand", hintNode, "hand", Vector2.Zero, new Vector2(170f, 204f)));
        return new PlayFeedback(cheer, hint);
    }

    // Pictures of this layer never take a touch away from what lies under them.
    private static Image Quiet(Image image)
    {
        image.raycastTarget = false;
        image.Node.SetActive(false);
        return image;
    }
}
