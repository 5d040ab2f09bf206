namespace BeautyDuel.Platform.Assets;

/// <summary>
/// How finely display art is drawn: the window's scale from the 1920×1080 reference (the one
/// factor world and canvas share), held to [¼, 2] and taken in steps of a twelfth, so a small
/// resize draws nothing again and the art cache holds few sizes. Common 16:9 windows (720p,
/// 900p, 1080p, 1440p) land exactly on a step; others round up unless within 2 % of the step
/// below, so art is almost never stretched larger than it was drawn.
/// </summary>
public sealed class ArtDensity
{
    public const int StepsPerUnit = 12;
    public const int MinStep = 3;
    public const int MaxStep = 24;
    public const int ReferenceStep = StepsPerUnit;
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>The step in twelfths (12: the reference density). Raised or lowered by <see cref="Follow"/>.</summary>
    public int Step { get; private set; } = ReferenceStep;

    /// <summary>Pixels of art per reference pixel now.</summary>
    public float Factor => FactorOf(Step);

    /// <summary>A side under this many pixels is a minimised window, not a size to draw for.</summary>
    public const int MinWindowSide = 32;

    /// <summary>Follows a window of that drawing size (a minimised one is ignored); true when the step changed.</summary>
    public bool Follow(int width, int height)
    {
        if (width < MinWindowSide || height < MinWindowSide) return false;
        int step = StepFor(WindowScale(width, height));
        if (step == Step) return false;
        Step = step;
        return true;
    }

    /// <summary>Sets the step directly (a fixed density; clamped).</summary>
    public void Set(int step) => Step = Math.Clamp(step, MinStep, MaxStep);

    /// <summary>The factor that shows the whole reference area in a window ("expand").</summary>
    public static float WindowScale(int width, int height) =>
        width <= 0 || height <= 0 ? 1f : MathF.Min(width / ReferenceWidth, height / ReferenceHeight);

    /// <summary>The step for a window scale (see the class notes for the rounding).</summary>
    public static int StepFor(float scale)
    {
        if (!float.IsFinite(scale) || scale <= 0f) return ReferenceStep;
        int step = (int)MathF.Ceiling(scale * StepsPerUnit * 0.98f);
        return Math.Clamp(step, MinStep, MaxStep);
    }

    public static float FactorOf(int step) => step / (float)StepsPerUnit;
}
