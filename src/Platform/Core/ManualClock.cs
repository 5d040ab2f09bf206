namespace BeautyDuel.Platform.Core;

/// <summary>
/// A clock stepped by hand: every frame lasts <see cref="FrameSeconds"/> (1/60 s unless set), and
/// the wall clock moves with it. Tests move <see cref="Now"/> forward to simulate time away.
/// </summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start, double frameSeconds = 1.0 / 60.0)
    {
        Now = start;
        FrameSeconds = frameSeconds;
    }

    public double FrameSeconds { get; set; }

    public DateTime Now { get; set; }

    public double NextFrameSeconds()
    {
        Now = Now.AddSeconds(FrameSeconds);
        return FrameSeconds;
    }

    /// <summary>Moves the wall clock without running frames (the device slept, the app was closed).</summary>
    public void Advance(TimeSpan span) => Now += span;
}
