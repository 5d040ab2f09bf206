namespace BeautyDuel.Platform.Core;

/// <summary>
/// Game and real time of the current engine. Values change once per frame, at the frame's start,
/// so every step of a frame sees the same figures.
/// </summary>
public static class Time
{
    private static Engine E => Engine.Require();

    /// <summary>Scaled seconds of this frame (0 while <see cref="timeScale"/> is 0).</summary>
    public static float deltaTime => E.Clock.DeltaTime;

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public static float unscaledDeltaTime => E.Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float time => (float)E.Clock.GameTime;

    /// <summary>Real seconds since the engine started.</summary>
    public static float unscaledTime => (float)E.Clock.RealTime;

    public static float realtimeSinceStartup => (float)E.Clock.RealTime;

    /// <summary>Multiplier from real to game time; 0 freezes game-time waits and invokes.</summary>
    public static float timeScale
    {
        get => E.Clock.TimeScale;
        set => E.Clock.TimeScale = Math.Max(0f, value);
    }

    public static int frameCount => E.Clock.FrameCount;

    /// <summary>The device's local wall-clock date and time.</summary>
    public static DateTime Now => E.Clock.Now;
}
