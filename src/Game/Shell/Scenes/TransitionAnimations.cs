/*
 * Builds the looping clip that TransitionScene plays on its LoadingDots node, one hop per dot,
 * staggered in time. The names Dot1 to Dot3 must match the nodes made there.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>Three sparkles hopping one after another while the next scene gets ready.</summary>
public static class TransitionAnimations
{
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var clip = new AnimationClip("Hop", 0.9f, loop: true) { poseStep = PoseClock.RefreshStep };
        for (int i = 0; i < 3; i++)
        {
            string d = "Dot" + (i + 1);
            // Each dot starts 0.15 s after the one before; the last leaves at 0.3 s, peaks at 0.5
            // s and lands at 0.7 s, before the 0.9 s loop restarts.
            float t = i * 0.15f;
            clip.Key(d, AnimatedProperty.PositionY, 0f, 0f)
                .Key(d, AnimatedProperty.PositionY, t, 0f, KeyEase.EaseOut)
                .Key(d, AnimatedProperty.PositionY, t + 0.2f, 40f, KeyEase.EaseIn)
                .Key(d, AnimatedProperty.PositionY, t + 0.4f, 0f)
                .Key(d, AnimatedProperty.RotationZ, 0f, 0f)
                .Key(d, AnimatedProperty.RotationZ, 0.9f, 120f);
        }
        return new AnimatorControllerBuilder("LoadingDots").Layer("Base").State("Hop", clip).Build();
    }
}
