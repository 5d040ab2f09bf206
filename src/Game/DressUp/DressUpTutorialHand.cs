using System.Numerics;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.DressUp;

/// <summary>The room's tutorial hand: at "TutorialState" 0 it taps the dress tab, at 1 the first dress of the list.</summary>
public static class DressUpTutorialHand
{
    private static AnimatorController? controller;

    public static AnimatorController Controller(Vector2 tab, Vector2 firstDress) =>
        controller ??= new AnimatorControllerBuilder("DressUpTutorialHand")
            .Int(DressUpManager.TutorialParameter)
            .Layer("Base")
            .State("TapDressTab", HandClips.Tap("TapDressTab", tab))
            .State("TapFirstDress", HandClips.Tap("TapFirstDress", firstDress))
            .AnyState("TapDressTab", AnimatorCondition.Equal(DressUpManager.TutorialParameter, 0))
            .AnyState("TapFirstDress", AnimatorCondition.Equal(DressUpManager.TutorialParameter, 1))
            .Build();

    internal static void ResetStatics() => controller = null;
}
