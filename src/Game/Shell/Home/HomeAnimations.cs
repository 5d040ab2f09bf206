/*
 * Keyframes the reactions of the home screen's name nodes and speech bubbles and packs them into
 * two controllers, built once when the class is initialised. HomeNamesBuilder gives one to the
 * name nodes and the other to the bubbles. Clips reach their targets by node path, so the path
 * constants must match the tree that HomeNamesBuilder and HomeLockedGirlBuilder create. No
 * transitions are declared here, so moving between states is left to callers.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// The name nodes' moves (paths from the name node): the plate jumps and a crown pops up when
/// the girl is chosen; the padlock shakes when a locked girl is pressed; the locked idle and the
/// unlocking that a countdown plays. And the speech bubble popping open.
/// </summary>
public static class HomeAnimations
{
    /// <summary>
    /// State names, reused as clip names where the state has a clip. The two clicked states take
    /// theirs from HomeScreen instead.
    /// </summary>
    public const string NameIdle = "NameIdle";
    public const string NameLockedIdle = "NameLockedIdle";
    public const string NameLockedUnlocking = "NameLockedUnlocking";
    public const string BubblePop = "BubblePop";

    /// <summary>
    /// Both builders type these node names as literals, except LockedHolder, which is built from
    /// the constant below; rename a node in both places or its keys lose their target.
    /// </summary>
    public const string Plate = "ButtonName/Plate";
    public const string Crown = "ButtonName/Crown";
    /// <summary>
    /// Built inactive. The locked idle switches it on at 0 s and the unlocking switches it off with
    /// its last key at 1 s, after the veil and padlock have finished vanishing at 0.95 s.
    /// </summary>
    public const string Locked = "LockedHolder";
    /// <summary>
    /// Goes through the second "ButtonName", the one inside the overlay, not the name button that
    /// holds the plate and crown.
    /// </summary>
    public const string Padlock = "LockedHolder/ButtonName/Padlock";
    public const string Timer = "LockedHolder/ButtonName/TimerHolder";
    /// <summary>
    /// A sibling of the overlay's button, so the padlock's swing and scaling leave it alone.
    /// </summary>
    public const string Veil = "LockedHolder/Veil";
    public const string Video = "LockedHolder/ButtonVideo";

    /// <summary>
    /// One controller object serves the name nodes of the three girls, yet the overlay paths exist
    /// under the locked girl's node alone, so the locked states are meant for her.
    /// </summary>
    public static AnimatorController NameController { get; } = new AnimatorControllerBuilder("HomeName")
        .Layer("Base")
        .State(NameIdle)
        .State(HomeScreen.NameClickedState, Clicked())
        .State(HomeScreen.NameLockedClickedState, LockedClicked())
        .State(NameLockedIdle, LockedIdle())
        .State(NameLockedUnlocking, Unlocking())
        .Build();

    public static AnimatorController BubbleController { get; } = new AnimatorControllerBuilder("HomeBubble")
        .Layer("Base")
        .State(BubblePop, Pop())
        .Build();

    /// <summary>
    /// The plate settles at 1.16 rather than 1, leaving the chosen name enlarged when the clip
    /// ends. The crown is built inactive, so it is switched on first, but stays at scale 0 until
    /// 0.2 s to let the plate jump before it pops to 1.25 and settles at 1.
    /// </summary>
    private static AnimationClip Clicked() => new AnimationClip(HomeScreen.NameClickedState, 1.1f)
        .KeyScale(Plate, 0f, 1f, KeyEase.EaseOut)
        .KeyScale(Plate, 0.18f, 1.3f, KeyEase.EaseInOut)
        .KeyScale(Plate, 0.36f, 1.08f, KeyEase.EaseInOut)
        .KeyScale(Plate, 0.5f, 1.16f)
        .Key(Plate, AnimatedProperty.RotationZ, 0f, 0f, KeyEase.EaseOut)
        .Key(Plate, AnimatedProperty.RotationZ, 0.15f, -6f, KeyEase.EaseInOut)
        .Key(Plate, AnimatedProperty.RotationZ, 0.32f, 5f, KeyEase.EaseInOut)
        .Key(Plate, AnimatedProperty.RotationZ, 0.5f, 0f)
        .KeyActive(Crown, 0f, true)
        .KeyScale(Crown, 0f, 0f)
        .KeyScale(Crown, 0.2f, 0f, KeyEase.EaseOut)
        .KeyScale(Crown, 0.45f, 1.25f, KeyEase.EaseInOut)
        .KeyScale(Crown, 0.6f, 1f)
        .Key(Crown, AnimatedProperty.RotationZ, 0.2f, -20f, KeyEase.EaseOut)
        .Key(Crown, AnimatedProperty.RotationZ, 0.6f, 0f);

    /// <summary>
    /// A dying swing: -14, 12, -8, 4, then 0 degrees. Angle and scale both end at their rest
    /// values, so the padlock is left straight and at its built size.
    /// </summary>
    private static AnimationClip LockedClicked() => new AnimationClip(HomeScreen.NameLockedClickedState, 0.6f)
        .Key(Padlock, AnimatedProperty.RotationZ, 0f, 0f)
        .Key(Padlock, AnimatedProperty.RotationZ, 0.08f, -14f, KeyEase.EaseInOut)
        .Key(Padlock, AnimatedProperty.RotationZ, 0.2f, 12f, KeyEase.EaseInOut)
        .Key(Padlock, AnimatedProperty.RotationZ, 0.32f, -8f, KeyEase.EaseInOut)
        .Key(Padlock, AnimatedProperty.RotationZ, 0.44f, 4f, KeyEase.EaseInOut)
        .Key(Padlock, AnimatedProperty.RotationZ, 0.6f, 0f)
        .KeyScale(Padlock, 0f, 1f, KeyEase.EaseOut)
        .KeyScale(Padlock, 0.1f, 1.14f, KeyEase.EaseInOut)
        .KeyScale(Padlock, 0.6f, 1f);

    // Shut, the padlock swinging gently on its ribbon, the countdown shown under it.
    private static AnimationClip LockedIdle() => new AnimationClip(NameLockedIdle, 2.4f, loop: true) { poseStep = PoseClock.RefreshStep }
        .KeyActive(Locked, 0f, true)
        .KeyActive(Timer, 0f, true)
        .KeyAlpha(Veil, 0f, 1f)
        .KeyScale(Padlock, 0f, 1f)
        .Key(Padlock, AnimatedProperty.RotationZ, 0f, -3f, KeyEase.EaseInOut)
        .Key(Padlock, AnimatedProperty.RotationZ, 1.2f, 3f, KeyEase.EaseInOut)
        .Key(Padlock, AnimatedProperty.RotationZ, 2.4f, -3f, KeyEase.EaseInOut)
        // The video button breathes, so it is seen.
        .KeyScale(Video, 0f, 1f, KeyEase.EaseInOut)
        .KeyScale(Video, 1.2f, 1.07f, KeyEase.EaseInOut)
        .KeyScale(Video, 2.4f, 1f, KeyEase.EaseInOut);

    // The padlock jumps, swells and is gone, the frost melts away; the girl is free to choose.
    private static AnimationClip Unlocking() => new AnimationClip(NameLockedUnlocking, 1f)
        .KeyActive(Locked, 0f, true)
        .KeyActive(Video, 0f, false)
        .KeyActive(Timer, 0.3f, false)
        .KeyAlpha(Veil, 0f, 1f)
        .KeyAlpha(Veil, 0.4f, 1f, KeyEase.EaseIn)
        .KeyAlpha(Veil, 0.95f, 0f)
        .KeyScale(Padlock, 0f, 1f, KeyEase.EaseOut)
        .KeyScale(Padlock, 0.25f, 0.85f, KeyEase.EaseInOut)
        .KeyScale(Padlock, 0.6f, 1.5f, KeyEase.EaseIn)
        .KeyScale(Padlock, 0.95f, 0f)
        .Key(Padlock, AnimatedProperty.RotationZ, 0f, 0f)
        .Key(Padlock, AnimatedProperty.RotationZ, 0.6f, 25f)
        .KeyActive(Locked, 1f, false);

    /// <summary>
    /// Overshoots to 1.12, dips to 0.96 and lands on exactly 1, so the name is read at its laid-out
    /// size.
    /// </summary>
    private static AnimationClip Pop() => new AnimationClip(BubblePop, 0.5f)
        .KeyScale("", 0f, 0.2f, KeyEase.EaseOut)
        .KeyScale("", 0.22f, 1.12f, KeyEase.EaseInOut)
        .KeyScale("", 0.36f, 0.96f, KeyEase.EaseInOut)
        .KeyScale("", 0.5f, 1f);
}
