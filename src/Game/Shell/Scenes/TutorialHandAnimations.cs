/*
 * Builds the controller that SceneShellBuilder puts on the tutorial hand, with TutorialState
 * choosing between a still Idle and a looping Tap that scales the Hand child.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>The tutorial hand's default moves: hidden at state 0, a gentle tap at any other state.</summary>
public static class TutorialHandAnimations
{
    public const string Parameter = "TutorialState";

    public static AnimatorController Controller { get; } = Build();

    /// <summary>
    /// The two any-state conditions are exact opposites, so whatever the integer, negative
    /// included, one state applies.
    /// </summary>
    private static AnimatorController Build() =>
        new AnimatorControllerBuilder("TutorialHand")
            .Int(Parameter)
            .Layer("Base")
            .State("Idle")
            .State("Tap", Tap())
            .AnyState("Tap", AnimatorCondition.NotEqual(Parameter, 0))
            .AnyState("Idle", AnimatorCondition.Equal(Parameter, 0))
            .Build();

    /// <summary>
    /// Scale starts and ends at 1, so the loop has no jump.
    /// </summary>
    private static AnimationClip Tap() =>
        new AnimationClip("Tap", 1f, loop: true) { poseStep = PoseClock.RefreshStep }
            .KeyScale("Hand", 0f, 1f, KeyEase.EaseInOut)
            .KeyScale("Hand", 0.5f, 0.85f, KeyEase.EaseInOut)
            .KeyScale("Hand", 1f, 1f);
}
