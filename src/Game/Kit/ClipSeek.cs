using BeautyDuel.Platform.Animation;

namespace BeautyDuel.Game.Kit;

/// <summary>Finding the point of a clip that matches where a node is now, so a clip can start there instead of jumping to its first key.</summary>
public static class ClipSeek
{
    private const int Samples = 64;

    /// <summary>
    /// The normalised time of <paramref name="state"/>'s clip at which its curve of
    /// <paramref name="property"/> on the animator's own node comes nearest to
    /// <paramref name="value"/> (the earliest such point); 0 when the state has no such curve.
    /// </summary>
    public static float TimeAt(Animator animator, string state, AnimatedProperty property, float value)
    {
        var clip = animator.controller?.FindState(state)?.Clip;
        var curve = clip?.Curves.FirstOrDefault(c => c.Path.Length == 0 && c.Property == property);
        if (clip == null || curve == null || clip.length <= 0f) return 0f;
        float best = 0f, bestMiss = float.MaxValue;
        for (int i = 0; i <= Samples; i++)
        {
            float t = i / (float)Samples;
            float miss = Math.Abs(curve.Evaluate(t * clip.length) - value);
            if (miss < bestMiss)
            {
                bestMiss = miss;
                best = t;
            }
        }
        return best;
    }
}
