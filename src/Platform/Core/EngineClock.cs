namespace BeautyDuel.Platform.Core;

/// <summary>Per-engine time figures, advanced once at the start of each frame.</summary>
public sealed class EngineClock
{
    private readonly IClock source;

    internal EngineClock(IClock source) => this.source = source;

    public IClock Source => source;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int FrameCount { get; private set; }
    public DateTime Now => source.Now;

    private readonly Dictionary<float, PoseSteps> poseSteps = new();

    private sealed class PoseSteps
    {
        public long Tick;
        public double BeganAt;
        public int Frame;
    }

    /// <summary>
    /// The number of the step of <paramref name="step"/> seconds this frame lies in, the same for
    /// every motion posed on that step; null when it is no step (see <see cref="Animation.PoseClock"/>).
    /// </summary>
    public long? PoseTick(float step)
    {
        if (!Animation.PoseClock.IsStep(step)) return null;
        if (!poseSteps.TryGetValue(step, out var s))
        {
            poseSteps[step] = new PoseSteps { BeganAt = RealTime, Frame = FrameCount };
            return 0;
        }
        if (s.Frame != FrameCount)
        {
            s.Frame = FrameCount;
            if (Animation.PoseClock.Begins(RealTime - s.BeganAt, UnscaledDeltaTime, step))
            {
                s.Tick++;
                s.BeganAt = RealTime;
            }
        }
        return s.Tick;
    }

    internal void BeginFrame()
    {
        double real = source.NextFrameSeconds();
        if (real < 0) real = 0;
        // A long stall (debugger, minimised window) must not turn into one huge game step.
        if (real > 0.25) real = 0.25;
        UnscaledDeltaTime = (float)real;
        DeltaTime = (float)(real * TimeScale);
        RealTime += real;
        GameTime += real * TimeScale;
        FrameCount++;
    }
}
