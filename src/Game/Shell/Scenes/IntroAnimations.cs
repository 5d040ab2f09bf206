/*
 * Builds the single-state controller that IntroScene puts on its closed-curtain stage. One clip
 * moves the title and the sparkles by node name, and its two events call SceneArrival and then
 * IntroLoading, which sit on the same node as the animator.
 */
using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The title card: the title bounces in over the closed curtain, the sparkles twinkle, then the
/// card hands over to the splash.
/// </summary>
public static class IntroAnimations
{
    public const string TitleCard = "TitleCard";
    public const float Seconds = 2.4f;
    /// <summary>
    /// Must match the number of positions in IntroScene, which names its nodes "Sparkle1" onwards
    /// in the same way.
    /// </summary>
    public const int SparkleCount = 5;

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build() =>
        new AnimatorControllerBuilder("Intro").Layer("Base").State(TitleCard, Card()).Build();

    private static AnimationClip Card()
    {
        var clip = new AnimationClip(TitleCard, Seconds)
            .KeyScale("Title", 0f, 0f)
            .KeyScale("Title", 0.2f, 0f, KeyEase.EaseOut)
            .KeyScale("Title", 0.6f, 1.2f, KeyEase.EaseInOut)
            .KeyScale("Title", 0.8f, 0.95f, KeyEase.EaseInOut)
            .KeyScale("Title", 0.95f, 1f)
            .Key("Title", AnimatedProperty.RotationZ, 0.2f, -12f, KeyEase.EaseOut)
            .Key("Title", AnimatedProperty.RotationZ, 0.65f, 4f, KeyEase.EaseInOut)
            .Key("Title", AnimatedProperty.RotationZ, 0.9f, 0f);
        for (int i = 0; i < SparkleCount; i++)
        {
            string s = "Sparkle" + (i + 1);
            // Starts are 0.2 s apart: 0.7 for the first, 1.5 for the fifth, which is gone again at
            // 2.1. A seventh would end at 2.5, past the clip's 2.4.
            float t = 0.7f + i * 0.2f;
            clip.KeyScale(s, 0f, 0f)
                .KeyScale(s, t, 0f, KeyEase.EaseOut)
                .KeyScale(s, t + 0.25f, 1.2f, KeyEase.EaseIn)
                .KeyScale(s, t + 0.6f, 0f)
                .Key(s, AnimatedProperty.RotationZ, t, 0f)
                .Key(s, AnimatedProperty.RotationZ, t + 0.6f, 90f);
        }
        // The scene is announced at 1.0 s, just after the title settles at 0.95; the splash loads
        // only when the clip ends.
        return clip.Event(1.0f, nameof(SceneArrival.AnnounceArrived))
            .Event(Seconds, nameof(IntroLoading.LoadSpashScreen));
    }
}
