namespace BeautyDuel.Platform.Animation;

/// <summary>
/// The shared steps slow motion is posed on. A step begins on the frame nearest to a step's length
/// after the frame the last one began on, so every pose stepped alike changes on the same frames,
/// frames inside a step draw nothing new, and frames about as long as the step (a display's own
/// refresh) each begin one whatever their jitter: a boundary fixed on the clock would, now and then,
/// let two such frames fall in one step and the next skip one. The steps are counted per engine
/// (<see cref="Core.EngineClock.PoseTick"/>), on real time.
/// </summary>
public static class PoseClock
{
    /// <summary>One refresh of a 60 Hz display: motion posed this often changes no more per shown frame than it does there.</summary>
    public const float RefreshStep = 1f / 60f;

    /// <summary>Whether <paramref name="step"/> is a step (0 and odd values mean a pose every frame).</summary>
    public static bool IsStep(float step) => step > 0f && float.IsFinite(step);

    /// <summary>
    /// Whether a frame of <paramref name="frame"/> seconds that ends <paramref name="sinceLast"/>
    /// seconds after the last step began is the one nearest to the next step: half a frame or less short of it.
    /// </summary>
    public static bool Begins(double sinceLast, double frame, float step) => sinceLast + frame / 2 >= step;
}
