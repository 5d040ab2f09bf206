namespace BeautyDuel.Platform.Animation;

/// <summary>
/// The shared steps slow motion is posed on: the clock cut into steps of a given length, so every
/// pose stepped alike changes on the same frames, and frames inside a step draw nothing new.
/// </summary>
public static class PoseClock
{
    /// <summary>One refresh of a 60 Hz display: motion posed this often changes no more per shown frame than it does there.</summary>
    public const float RefreshStep = 1f / 60f;

    /// <summary>The step <paramref name="clock"/> (seconds) lies in, or null when <paramref name="step"/> is no step (0: pose every frame).</summary>
    public static long? Tick(double clock, float step) =>
        step > 0f && float.IsFinite(step) ? (long)Math.Floor(clock / step) : null;

    /// <summary>The time to pose at: the start of the step the clock lies in, or the clock itself when there is no step.</summary>
    public static double At(double clock, float step) => Tick(clock, step) is { } tick ? tick * (double)step : clock;
}
