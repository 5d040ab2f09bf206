using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// A room's side menu sliding in from the left with a small overshoot and out again; once in, it
/// lets the tools animate again. Each room says where its menu waits.
/// </summary>
public static class SideMenuSlide
{
    public static AnimatorController Controller(string name, float hiddenX) => new AnimatorControllerBuilder(name)
        .Layer("Base")
        .State("Hidden")
        .State("SideLeftToolArriving", new AnimationClip("SideLeftToolArriving", 0.45f)
            .Key("", AnimatedProperty.PositionX, 0f, hiddenX, KeyEase.EaseOut)
            .Key("", AnimatedProperty.PositionX, 0.32f, 24f, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.PositionX, 0.45f, 0f)
            .Event(0.45f, nameof(AnimEventsHair.ReturnCanPlayAnimationToTrue)))
        .State("SideLeftToolDeparting", new AnimationClip("SideLeftToolDeparting", 0.35f)
            .Key("", AnimatedProperty.PositionX, 0f, 0f, KeyEase.EaseIn)
            .Key("", AnimatedProperty.PositionX, 0.35f, hiddenX))
        .Build();
}
