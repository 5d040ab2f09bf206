using System.Numerics;
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The salon's tutorial hand: at "TutorialState" 0 it taps the facial wash, at 1 (wash in hand)
/// it glides from the tray to the face, at 2 (foam on) it taps the shower.
/// </summary>
public static class SalonTutorialHand
{
    // The hand's fingertip sits this far from the animated node's centre.
    private static readonly Vector2 Fingertip = new(30f, -70f);

    public static AnimatorController Controller(Vector2 wash, Vector2 face, Vector2 shower) =>
        new AnimatorControllerBuilder("SalonTutorialHand")
            .Int(BeautySalonLogic.TutorialParameter)
            .Layer("Base")
            .State("TapWash", Tap("TapWash", wash))
            .State("DragToFace", Drag(wash, face))
            .State("TapShower", Tap("TapShower", shower))
            .AnyState("TapWash", AnimatorCondition.Equal(BeautySalonLogic.TutorialParameter, 0))
            .AnyState("DragToFace", AnimatorCondition.Equal(BeautySalonLogic.TutorialParameter, 1))
            .AnyState("TapShower", AnimatorCondition.Equal(BeautySalonLogic.TutorialParameter, 2))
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

    private static AnimationClip Drag(Vector2 from, Vector2 to)
    {
        var a = from - Fingertip;
        var b = to - Fingertip;
        return new AnimationClip("DragToFace", 1.8f, loop: true)
            .KeyPosition("", 0f, a.X, a.Y, KeyEase.EaseInOut)
            .KeyPosition("", 1.2f, b.X, b.Y, KeyEase.EaseInOut)
            .KeyPosition("", 1.8f, b.X, b.Y)
            .KeyScale("Hand", 0f, 0.85f)
            .KeyScale("Hand", 1.3f, 0.85f, KeyEase.EaseOut)
            .KeyScale("Hand", 1.8f, 1f);
    }
}
