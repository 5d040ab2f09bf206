using System.Diagnostics;

using BeautyDuel.Platform.Core;

namespace BeautyDuel.App;

/// <summary>The device's clock, for the window backend: real frame times and the local date.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double last;

    public DateTime Now => DateTime.Now;

    public double NextFrameSeconds()
    {
        double now = watch.Elapsed.TotalSeconds;
        double dt = now - last;
        last = now;
        return dt;
    }
}
