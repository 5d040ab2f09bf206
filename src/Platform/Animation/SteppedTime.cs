using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Animation;

/// <summary>
/// The time a code-driven motion is posed at, held between steps: taken from its own clock on the
/// frames where the engine's shared steps begin, so it changes on the same frames as the stepped
/// animators and effects (see <see cref="PoseClock"/>), whichever clock it runs on.
/// </summary>
public struct SteppedTime
{
    private long tick;
    private double held;
    private bool started;

    /// <summary><paramref name="time"/> as it was when the current step of <paramref name="clock"/> began (every frame's own time when there is no step).</summary>
    public double At(double time, EngineClock clock, float step = PoseClock.RefreshStep)
    {
        if (clock.PoseTick(step) is not { } now) return time;
        if (!started || now != tick)
        {
            started = true;
            tick = now;
            held = time;
        }
        return held;
    }
}
