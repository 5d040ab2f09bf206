using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The studio's tutorial hand: at "TutorialState" 0 it taps the eye-colour opener, at 1 a colour
/// in the menu, at 2 the next arrow, at 3 it carries the eye-shadow brush to the lid.
/// </summary>
public static class MakeUpTutorialHand
{
    // The hand's fingertip sits this far from the animated node's centre.
    private static readonly Vector2 Fingertip = new(30f, -70f);

    public static readonly Vector2 Opener = MakeUpLayout.Opener;
    public static readonly Vector2 FirstColour = new(MakeUpLayout.SideMenuX - MakeUpSideMenuBuilder.ColorCell, MakeUpLayout.SideMenuY + 160f);
    public static readonly Vector2 ArrowRight = new(820f, -400f);
    public static readonly Vector2 Brush = new(MakeUpLayout.TrayX, MakeUpLayout.EntryRows(3)[0]);

    public static void Show(Node hand)
    {
        var animator = hand.GetComponent<Animator>();
        if (animator != null) animator.controller = Controller;
        hand.SetActive(true);
    }

    private static AnimatorController Controller { get; } = new AnimatorControllerBuilder("StudioTutorialHand")
        .Int(HairAndMakeUpManager.TutorialParameter)
        .Layer("Base")
        .State("TapOpener", Tap("TapOpener", Opener))
        .State("TapColour", Tap("TapColour", FirstColour))
        .State("TapArrow", Tap("TapArrow", ArrowRight))
        .State("DragToLid", Drag(Brush, LidOnCanvas()))
        .AnyState("TapOpener", AnimatorCondition.Equal(HairAndMakeUpManager.TutorialParameter, 0))
        .AnyState("TapColour", AnimatorCondition.Equal(HairAndMakeUpManager.TutorialParameter, 1))
        .AnyState("TapArrow", AnimatorCondition.Equal(HairAndMakeUpManager.TutorialParameter, 2))
        .AnyState("DragToLid", AnimatorCondition.Equal(HairAndMakeUpManager.TutorialParameter, 3))
        .Build();

    // The left lid on the canvas: world units are 108 canvas units; the brush works 0.3 up and left of the finger.
    private static Vector2 LidOnCanvas()
    {
        var lid = MakeUpLayout.FaceWorld(new Vector2(Character.Girls.GirlFaceLayout.EyeLeft.X, Character.Girls.GirlFaceLayout.EyeLeft.Y - 30f));
        return new Vector2(lid.X + 0.3f, lid.Y - 0.3f) * 108f;
    }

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
        return new AnimationClip("DragToLid", 1.8f, loop: true)
            .KeyPosition("", 0f, a.X, a.Y, KeyEase.EaseInOut)
            .KeyPosition("", 1.2f, b.X, b.Y, KeyEase.EaseInOut)
            .KeyPosition("", 1.8f, b.X, b.Y)
            .KeyScale("Hand", 0f, 0.85f)
            .KeyScale("Hand", 1.3f, 0.85f, KeyEase.EaseOut)
            .KeyScale("Hand", 1.8f, 1f);
    }
}
