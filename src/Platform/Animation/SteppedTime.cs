namespace BeautyDuel.Platform.Animation;

/// <summary>
/// The time a code-driven motion is posed at, held between steps: taken from its own clock on the
/// frames where real time enters a new step, so it changes on the same frames as the stepped
/// animators and effects (see <see cref="PoseClock"/>), whichever clock it runs on.
/// </summary>
public struct SteppedTime
{
    private long tick;
    private double held;
    private bool started;

    /// <summary><paramref name="time"/> as it was when <paramref name="realClock"/> entered its current step (every frame's own time when there is no step).</summary>
    public double At(double time, double realClock, float step = PoseClock.RefreshStep)
    {
        if (PoseClock.Tick(realClock, step) is not { } now) return time;
        if (!started || now != tick)
        {
            started = true;
            tick = now;
            held = time;
        }
        return held;
    }
}
