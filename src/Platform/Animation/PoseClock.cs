namespace BeautyDuel.Platform.Animation;

/// <summary>
/// The shared steps slow motion is posed on: the clock cut into steps of a given length, so every
/// pose stepped alike changes on the same frames. Frames nearly a step long (see
/// <see cref="SteppedFrameShare"/>) are not stepped: there stepping would only repeat a pose now
/// and then, where frame and step boundaries jitter past each other.
/// </summary>
public static class PoseClock
{
    /// <summary>Frames shorter than this share of a step are stepped; longer ones pose exactly.</summary>
    public const float SteppedFrameShare = 0.75f;

    /// <summary>The step <paramref name="clock"/> lies in, or null when a frame of <paramref name="frame"/> seconds poses exactly.</summary>
    public static long? Tick(double clock, float frame, float step) =>
        step > 0f && float.IsFinite(step) && frame < SteppedFrameShare * step ? (long)Math.Floor(clock / step) : null;

    /// <summary>The time to pose at: the start of the step the clock lies in, or the clock itself when not stepped.</summary>
    public static double At(double clock, float frame, float step) =>
        Tick(clock, frame, step) is { } tick ? tick * (double)step : clock;
}
