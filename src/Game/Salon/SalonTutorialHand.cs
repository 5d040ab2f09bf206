using System.Numerics;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The salon's tutorial hand: at "TutorialState" 0 it taps the facial wash, at 1 (wash in hand)
/// it glides from the tray to the face, at 2 (foam on) it taps the shower.
/// </summary>
public static class SalonTutorialHand
{
    public static AnimatorController Controller(Vector2 wash, Vector2 face, Vector2 shower) =>
        new AnimatorControllerBuilder("SalonTutorialHand")
            .Int(BeautySalonLogic.TutorialParameter)
            .Layer("Base")
            .State("TapWash", HandClips.Tap("TapWash", wash))
            .State("DragToFace", HandClips.Drag("DragToFace", wash, face))
            .State("TapShower", HandClips.Tap("TapShower", shower))
            .AnyState("TapWash", AnimatorCondition.Equal(BeautySalonLogic.TutorialParameter, 0))
            .AnyState("DragToFace", AnimatorCondition.Equal(BeautySalonLogic.TutorialParameter, 1))
            .AnyState("TapShower", AnimatorCondition.Equal(BeautySalonLogic.TutorialParameter, 2))
            .Build();
}
