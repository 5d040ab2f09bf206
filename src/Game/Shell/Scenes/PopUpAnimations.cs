/*
 * Defines the state machine that PopUpBuilder attaches to each pop-up root it creates. Closed has
 * no clip, Open plays Opening and Close plays Closing, and the IsOpen flag alone moves between
 * them. The clips address child nodes by name, so AnimationHolder and Backdrop must match the
 * nodes PopUpBuilder makes.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// Pop-ups scale in with a little overshoot while the screen behind dims, and shrink away when
/// closed; both follow the pop-up's "IsOpen" flag.
/// </summary>
public static class PopUpAnimations
{
    public const string Closed = "Closed";
    public const string Open = "Open";
    public const string Close = "Close";
    public const float BackdropAlpha = 0.55f;

    public static AnimatorController Controller { get; } = Build();

    /// <summary>
    /// Nothing leads back to Closed: once shown, a pop-up alternates between Open and Close.
    /// </summary>
    private static AnimatorController Build() =>
        new AnimatorControllerBuilder("PopUp")
            .Bool(Menu.IsOpenParameter)
            .Layer("Base")
            .State(Closed)
            .State(Open, Opening())
            .State(Close, Closing())
            .Transition(Closed, Open, AnimatorCondition.IsTrue(Menu.IsOpenParameter))
            .Transition(Open, Close, AnimatorCondition.IsFalse(Menu.IsOpenParameter))
            .Transition(Close, Open, AnimatorCondition.IsTrue(Menu.IsOpenParameter))
            .Build();

    /// <summary>
    /// Scale goes from 0.3 to 1.08 at 0.28 s, then settles at 1 by 0.42 s, inside the 0.45 s clip.
    /// </summary>
    private static AnimationClip Opening() =>
        new AnimationClip(Open, 0.45f)
            .KeyScale("AnimationHolder", 0f, 0.3f, KeyEase.EaseOut)
            .KeyScale("AnimationHolder", 0.28f, 1.08f, KeyEase.EaseInOut)
            .KeyScale("AnimationHolder", 0.42f, 1f)
            .Key("AnimationHolder", AnimatedProperty.PositionY, 0f, -60f, KeyEase.EaseOut)
            .Key("AnimationHolder", AnimatedProperty.PositionY, 0.3f, 0f)
            .KeyAlpha("Backdrop", 0f, 0f)
            .KeyAlpha("Backdrop", 0.3f, BackdropAlpha);

    /// <summary>
    /// Starts from the values Opening ends on, scale 1 and BackdropAlpha, so closing a settled
    /// pop-up shows no jump.
    /// </summary>
    private static AnimationClip Closing() =>
        new AnimationClip(Close, 0.35f)
            .KeyScale("AnimationHolder", 0f, 1f, KeyEase.EaseOut)
            .KeyScale("AnimationHolder", 0.1f, 1.06f, KeyEase.EaseIn)
            .KeyScale("AnimationHolder", 0.35f, 0f)
            .KeyAlpha("Backdrop", 0f, BackdropAlpha)
            .KeyAlpha("Backdrop", 0.35f, 0f);
}
