using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Salon;

/// <summary>The salon's animations: stage panels sliding, the side menu, a tool landing back on its button.</summary>
public static class SalonAnimations
{
    /// <summary>How far a panel travels off screen, in canvas units: past the sides of windows up to about 32:9.</summary>
    public const float PanelTravel = 3000f;

    /// <summary>Where the side menu waits, left of its holder.</summary>
    public const float SideMenuHidden = -620f;

    public const float PanelSeconds = 0.6f;

    public static AnimatorController Panel { get; } = new AnimatorControllerBuilder("SalonStagePanel")
        .Layer("Base")
        .State("Idle")
        .State("ScenesDepart", Slide("ScenesDepart", 0f, -PanelTravel))
        .State("ScenesArrival", Slide("ScenesArrival", PanelTravel, 0f))
        .State("ScenesArrivalReverse", Slide("ScenesArrivalReverse", 0f, PanelTravel))
        .State("ScenesDepartReverse", Slide("ScenesDepartReverse", -PanelTravel, 0f))
        .Build();

    public static AnimatorController SideMenu { get; } = SideMenuSlide.Controller("SalonSideMenu", SideMenuHidden);

    /// <summary>The tool pops back onto its button.</summary>
    public static AnimatorController ToolButton { get; } = new AnimatorControllerBuilder("SalonToolButton")
        .Layer("Base")
        .State("Idle")
        .State(ItemDragHandeler.ArrivingState, new AnimationClip(ItemDragHandeler.ArrivingState, 0.35f)
            .KeyScale("", 0f, 0.2f, KeyEase.EaseOut)
            .KeyScale("", 0.22f, 1.15f, KeyEase.EaseInOut)
            .KeyScale("", 0.35f, 1f))
        .Build();

    private static AnimationClip Slide(string name, float from, float to) =>
        new AnimationClip(name, PanelSeconds)
            .Key("", AnimatedProperty.PositionX, 0f, from, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.PositionX, PanelSeconds, to);
}
