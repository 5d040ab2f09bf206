/*
 * Defines the contest's keyframed clips and wraps them in animator controllers that are built
 * once, when the class is first used, and then shared. The clips address their targets by name, so
 * the scene's nodes have to carry the same names as the keys. The bottom bar's states are joined
 * by no transition and must be played by name, whereas the crown passes from its drop to its float
 * by itself. Where one clip follows another, the end values of the first are matched by the start
 * values of the second, so edits to a pair belong together.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Contest;

/// <summary>
/// The contest's moves: the bottom bar (buttons drop away and the score plates pop up; buttons
/// come back), the spotlights' slow sweep, and the winner's crown dropping on and floating.
/// </summary>
public static class ContestAnimations
{
    /// <summary>
    /// Serves as both the state name and the clip name, as do the crown, sash and sweep constants
    /// below.
    /// </summary>
    public const string BottomIdle = "BottomButtonsIdle";
    /// <summary>
    /// Target name used by the bottom bar's clips; a node renamed in the scene needs the same
    /// change here, and likewise for the score plates.
    /// </summary>
    public const string Buttons = "ButtonsHolder";
    public const string Scores = "ScoresHolder";
    /// <summary>
    /// ShowScore ends at this height and Arrive starts from it, so the buttons return from exactly
    /// where they went.
    /// </summary>
    public const float ButtonsAwayY = -420f;

    public const string CrownDrop = "CrownDrop";
    public const string CrownFloat = "CrownFloat";
    public const string SashShow = "SashShow";
    public const string Sweep = "SpotlightSweep";

    /// <summary>
    /// The idle state needs one key per target, as it only holds a pose: plates scaled to 0,
    /// buttons at height 0.
    /// </summary>
    public static AnimatorController Bottom { get; } = new AnimatorControllerBuilder("ContestBottom")
        .Layer("Base")
        .State(BottomIdle, new AnimationClip(BottomIdle, 0.1f).KeyScale(Scores, 0f, 0f).Key(Buttons, AnimatedProperty.PositionY, 0f, 0f))
        .State(ContestManager.ShowScoreState, ShowScore())
        .State(ContestManager.ArriveState, Arrive())
        .Build();

    /// <summary>
    /// The drop clip lasts 1 second and its last keys are at 0.8, so the crown rests briefly before
    /// the float takes over.
    /// </summary>
    public static AnimatorController Crown { get; } = new AnimatorControllerBuilder("ContestCrown")
        .Layer("Base")
        .State(CrownDrop, Drop())
        .State(CrownFloat, Float())
        .TransitionAfter(CrownDrop, CrownFloat, 1f)
        .Build();

    /// <summary>
    /// The sash stays at scale 0 for the first 0.3 seconds, swells to 1.12 at 0.5 and settles at 1
    /// by 0.6.
    /// </summary>
    public static AnimatorController Sash { get; } = new AnimatorControllerBuilder("ContestSash")
        .Layer("Base")
        .State(SashShow, new AnimationClip(SashShow, 0.6f)
            .KeyScale("Sash", 0f, 0f).KeyScale("Sash", 0.3f, 0f, KeyEase.EaseOut).KeyScale("Sash", 0.5f, 1.12f, KeyEase.EaseInOut).KeyScale("Sash", 0.6f, 1f))
        .Build();

    /// <summary>A beam swinging slowly to and fro about its lamp; the two lamps swing opposite ways.</summary>
    public static AnimatorController Spotlight(bool left) => left ? SweepLeft : SweepRight;

    /// <summary>
    /// Built once per side and handed out by Spotlight, so asking again for a side returns the same
    /// controller.
    /// </summary>
    private static readonly AnimatorController SweepLeft = SweepController(left: true);
    private static readonly AnimatorController SweepRight = SweepController(left: false);

    /// <summary>
    /// Both sides use the same state name, so a caller can play Sweep on either lamp without
    /// knowing which it has.
    /// </summary>
    private static AnimatorController SweepController(bool left)
    {
        // The sign mirrors the swing: the left lamp goes 0, 5, -5, 0 at 0, 1.5, 4.5 and 6 seconds,
        // the right one 0, -5, 5, 0. Equal first and last angles let the loop repeat without a
        // jump.
        float s = left ? 1f : -1f;
        var clip = new AnimationClip(Sweep, 6f, loop: true)
            .Key("", AnimatedProperty.RotationZ, 0f, 0f, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.RotationZ, 1.5f, 5f * s, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.RotationZ, 4.5f, -5f * s, KeyEase.EaseInOut)
            .Key("", AnimatedProperty.RotationZ, 6f, 0f, KeyEase.EaseInOut);
        // A slow swing of a soft beam: posed per refresh, the frames between draw nothing new.
        clip.poseStep = PoseClock.RefreshStep;
        return new AnimatorControllerBuilder(left ? "SpotlightLeft" : "SpotlightRight").Layer("Base").State(Sweep, clip).Build();
    }

    /// <summary>
    /// The buttons first rise by 20 as a wind-up, then fall out by 0.4 seconds. The plates are held
    /// at 0 until 0.3, so they start growing during the last 0.1 seconds of the fall, overshoot to
    /// 1.15 and settle at 1.
    /// </summary>
    private static AnimationClip ShowScore() => new AnimationClip(ContestManager.ShowScoreState, 0.7f)
        .Key(Buttons, AnimatedProperty.PositionY, 0f, 0f, KeyEase.EaseIn)
        .Key(Buttons, AnimatedProperty.PositionY, 0.1f, 20f, KeyEase.EaseIn)
        .Key(Buttons, AnimatedProperty.PositionY, 0.4f, ButtonsAwayY)
        .KeyScale(Scores, 0f, 0f)
        .KeyScale(Scores, 0.3f, 0f, KeyEase.EaseOut)
        .KeyScale(Scores, 0.55f, 1.15f, KeyEase.EaseInOut)
        .KeyScale(Scores, 0.7f, 1f);

    /// <summary>
    /// The buttons overshoot to 24 before settling at 0. The plates are keyed at 1 from start to
    /// end, so this clip keeps them at the size ShowScore left them.
    /// </summary>
    private static AnimationClip Arrive() => new AnimationClip(ContestManager.ArriveState, 0.5f)
        .Key(Buttons, AnimatedProperty.PositionY, 0f, ButtonsAwayY, KeyEase.EaseOut)
        .Key(Buttons, AnimatedProperty.PositionY, 0.35f, 24f, KeyEase.EaseInOut)
        .Key(Buttons, AnimatedProperty.PositionY, 0.5f, 0f)
        .KeyScale(Scores, 0f, 1f)
        .KeyScale(Scores, 0.5f, 1f);

    // Falls from above the stage, bounces once on her hair, settles.
    private static AnimationClip Drop() => new AnimationClip(CrownDrop, 1f)
        .Key("Crown", AnimatedProperty.PositionY, 0f, 4f, KeyEase.EaseIn)
        .Key("Crown", AnimatedProperty.PositionY, 0.45f, 0f, KeyEase.EaseOut)
        .Key("Crown", AnimatedProperty.PositionY, 0.62f, 0.35f, KeyEase.EaseIn)
        .Key("Crown", AnimatedProperty.PositionY, 0.8f, 0f)
        .Key("Crown", AnimatedProperty.RotationZ, 0f, -25f, KeyEase.EaseOut)
        .Key("Crown", AnimatedProperty.RotationZ, 0.45f, 6f, KeyEase.EaseInOut)
        .Key("Crown", AnimatedProperty.RotationZ, 0.8f, 0f)
        .KeyScale("Crown", 0f, 0.6f, KeyEase.EaseOut)
        .KeyScale("Crown", 0.45f, 1.1f, KeyEase.EaseInOut)
        .KeyScale("Crown", 0.8f, 1f);

    /// <summary>
    /// Height starts at 0, where the drop ends, and both height and tilt finish on their first
    /// values, so the loop closes smoothly. Scale has no keys here; the drop has already brought it
    /// to 1.
    /// </summary>
    private static AnimationClip Float() => new AnimationClip(CrownFloat, 2.4f, loop: true) { poseStep = PoseClock.RefreshStep }
        .Key("Crown", AnimatedProperty.PositionY, 0f, 0f, KeyEase.EaseInOut)
        .Key("Crown", AnimatedProperty.PositionY, 1.2f, 0.12f, KeyEase.EaseInOut)
        .Key("Crown", AnimatedProperty.PositionY, 2.4f, 0f, KeyEase.EaseInOut)
        .Key("Crown", AnimatedProperty.RotationZ, 0f, -3f, KeyEase.EaseInOut)
        .Key("Crown", AnimatedProperty.RotationZ, 1.2f, 3f, KeyEase.EaseInOut)
        .Key("Crown", AnimatedProperty.RotationZ, 2.4f, -3f, KeyEase.EaseInOut);
}
