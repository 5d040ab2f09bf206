/*
 * Builds the one animator controller that closes and opens the loading curtain. CurtainBuilder
 * puts it on the "AnimationHolder" node, beside an AnimEventsNew, and the clips find their targets
 * by the child names used there. Each clip's last moment fires an event that names an
 * AnimEventsNew method: closing ends in LoadScene, opening in LoadingTurnOffObject. The closed
 * pose is shared through the constants, so the built nodes, the end of closing and the start of
 * opening agree.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The loading curtain's moves. Closing: the drapes swing in from both sides, the pelmet drops and
/// the title pops up between them, then the scene changes. Opening: the title bows out and the
/// drapes part. Positions are canvas units from the screen's centre.
/// </summary>
public static class CurtainAnimations
{
    public const string Arriving = "LoadingGameplayArriving";
    public const string Departing = "LoadingGameplayDeparting";

    /// <summary>
    /// With drapes 1100 wide, a centre at 530 puts the inner edge at 530 - 550 = -20, so each drape
    /// reaches 20 units past the middle and no gap shows.
    /// </summary>
    public const float ClosedX = 530f;
    public const float OpenX = 1700f;
    public const float ValanceClosedY = 430f;
    public const float ValanceOpenY = 760f;
    public const float TitleY = 30f;

    public const float ArrivingSeconds = 1.0f;
    public const float DepartingSeconds = 1.3f;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build() =>
        new AnimatorControllerBuilder("LoadingCurtain")
            .Layer("Base")
            .State("Closed")
            .State(Arriving, Closing())
            .State(Departing, Opening())
            .Build();

    private static AnimationClip Closing()
    {
        // Posed per refresh: a 60 Hz display shows the same, and frames between redraw none of the stage.
        var clip = new AnimationClip(Arriving, ArrivingSeconds) { poseStep = PoseClock.RefreshStep };
        // Side mirrors one set of keys. The right drape runs from 1700 to 505, 25 too far inwards,
        // then settles back at 530.
        foreach (var (path, side) in new[] { ("CurtainLeft", -1f), ("CurtainRight", 1f) })
            clip.Key(path, AnimatedProperty.PositionX, 0f, side * OpenX, KeyEase.EaseOut)
                .Key(path, AnimatedProperty.PositionX, 0.5f, side * (ClosedX - 25f), KeyEase.EaseInOut)
                .Key(path, AnimatedProperty.PositionX, 0.62f, side * ClosedX);
        clip.Key("Valance", AnimatedProperty.PositionY, 0f, ValanceOpenY, KeyEase.EaseOut)
            .Key("Valance", AnimatedProperty.PositionY, 0.35f, ValanceClosedY);
        // Two zero keys hold the title hidden until 0.45 s, when the drapes have nearly met; with
        // the first alone it would start growing at once.
        clip.KeyScale("Title", 0f, 0f)
            .KeyScale("Title", 0.45f, 0f, KeyEase.EaseOut)
            .KeyScale("Title", 0.7f, 1.15f, KeyEase.EaseInOut)
            .KeyScale("Title", 0.85f, 1f);
        clip.Key("Title", AnimatedProperty.RotationZ, 0.45f, -8f, KeyEase.EaseOut)
            .Key("Title", AnimatedProperty.RotationZ, 0.75f, 3f, KeyEase.EaseInOut)
            .Key("Title", AnimatedProperty.RotationZ, 0.9f, 0f);
        // The last key is at 0.9 s, so the curtain is at rest and covers the stage when the scene
        // changes.
        return clip.Event(ArrivingSeconds, nameof(AnimEventsNew.LoadScene));
    }

    private static AnimationClip Opening()
    {
        var clip = new AnimationClip(Departing, DepartingSeconds) { poseStep = PoseClock.RefreshStep };
        clip.KeyScale("Title", 0f, 1f, KeyEase.EaseOut)
            .KeyScale("Title", 0.15f, 1.12f, KeyEase.EaseIn)
            .KeyScale("Title", 0.45f, 0f);
        foreach (var (path, side) in new[] { ("CurtainLeft", -1f), ("CurtainRight", 1f) })
            clip.Key(path, AnimatedProperty.PositionX, 0f, side * ClosedX)
                .Key(path, AnimatedProperty.PositionX, 0.35f, side * (ClosedX - 30f), KeyEase.EaseIn)
                .Key(path, AnimatedProperty.PositionX, 1.05f, side * OpenX);
        // The repeated closed value keeps the pelmet still until 0.9 s, while the drapes part
        // beneath it; it is up at 1.25 s, just before the closing event.
        clip.Key("Valance", AnimatedProperty.PositionY, 0f, ValanceClosedY)
            .Key("Valance", AnimatedProperty.PositionY, 0.9f, ValanceClosedY, KeyEase.EaseIn)
            .Key("Valance", AnimatedProperty.PositionY, 1.25f, ValanceOpenY);
        return clip.Event(DepartingSeconds, nameof(AnimEventsNew.LoadingTurnOffObject));
    }
}
