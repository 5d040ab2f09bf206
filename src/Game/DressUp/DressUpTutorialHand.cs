using System.Numerics;
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.DressUp;

/// <summary>The room's tutorial hand: at "TutorialState" 0 it taps the dress tab, at 1 the first dress of the list.</summary>
public static class DressUpTutorialHand
{
    // The hand's fingertip sits this far from the animated node's centre.
    private static readonly Vector2 Fingertip = new(30f, -70f);

    private static AnimatorController? controller;

    public static AnimatorController Controller(Vector2 tab, Vector2 firstDress) =>
        controller ??= new AnimatorControllerBuilder("DressUpTutorialHand")
            .Int(DressUpManager.TutorialParameter)
            .Layer("Base")
            .State("TapDressTab", Tap("TapDressTab", tab))
            .State("TapFirstDress", Tap("TapFirstDress", firstDress))
            .AnyState("TapDressTab", AnimatorCondition.Equal(DressUpManager.TutorialParameter, 0))
            .AnyState("TapFirstDress", AnimatorCondition.Equal(DressUpManager.TutorialParameter, 1))
            .Build();

    private static AnimationClip Tap(string name, Vector2 at)
    {
        var p = at - Fingertip;
        return new AnimationClip(name, 1f, loop: true)
            .KeyPosition("", 0f, p.X, p.Y)
            .KeyScale("Hand", 0f, 1f, KeyEase.EaseInOut)
            .KeyScale("Hand", 0.5f, 0.82f, KeyEase.EaseInOut)
            .KeyScale("Hand", 1f, 1f);
    }

    internal static void ResetStatics() => controller = null;
}
