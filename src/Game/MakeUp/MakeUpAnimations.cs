using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The studio's own animations: the side menu (it waits further out than the salon's, so no
/// window shape shows it), the mascara sparkle sweeping along the lashes.
/// </summary>
public static class MakeUpAnimations
{
    public const float SideMenuHidden = -1100f;

    public static AnimatorController SideMenu { get; } = new AnimatorControllerBuilder("StudioSideMenu")
        .Layer("Base")
        .State("Hidden")
        .State("SideLeftToolArriving", new AnimationClip("SideLeftToolArriving", 0.45f)
            .Key("", AnimatedProperty.PositionX, 0f, SideMenuHidden, KeyEase.EaseOut)
            .Key("", AnimatedProperty.PositionX, 0.32f, 24f, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.PositionX, 0.45f, 0f)
            .Event(0.45f, nameof(AnimEventsHair.ReturnCanPlayAnimationToTrue)))
        .State("SideLeftToolDeparting", new AnimationClip("SideLeftToolDeparting", 0.35f)
            .Key("", AnimatedProperty.PositionX, 0f, 0f, KeyEase.EaseIn)
            .Key("", AnimatedProperty.PositionX, 0.35f, SideMenuHidden))
        .Build();

    /// <summary>
    /// "MoveParticle": the sparkle runs from the inner to the outer corner of the eye (local x from
    /// <paramref name="from"/> to <paramref name="to"/>) while it showers glitter.
    /// </summary>
    public static AnimatorController LashSparkle(string name, float from, float to, float y) =>
        new AnimatorControllerBuilder(name)
            .Layer("Base")
            .State("Idle")
            .State("MoveParticle", new AnimationClip("MoveParticle", 0.7f)
                .Key("", AnimatedProperty.PositionX, 0f, from, KeyEase.EaseInOut)
                .Key("", AnimatedProperty.PositionX, 0.7f, to)
                .Key("", AnimatedProperty.PositionY, 0f, y)
                .Key("", AnimatedProperty.PositionY, 0.35f, y + 0.12f, KeyEase.EaseOut)
                .Key("", AnimatedProperty.PositionY, 0.7f, y, KeyEase.EaseIn)
                .Event(0f, nameof(MakeUp.LashSparkle.Shower)))
            .Build();
}
