using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Headless;

/// <summary>
/// The headless backend: no window, no device, the same frame loop with a fixed delta. Tests and
/// benchmarks step it frame by frame and read the log it captures.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    private readonly List<string> logLines = new();

    public HeadlessRunner(int seed = 1, string? settingsPath = null, DateTime? start = null, double frameSeconds = 1.0 / 60.0, bool catchErrors = false,
        string? artCacheFolder = null)
    {
        Clock = new ManualClock(start ?? new DateTime(2026, 6, 1, 10, 0, 0), frameSeconds);
        Engine = new Engine(new EngineOptions
        {
            Clock = Clock,
            Seed = seed,
            SettingsPath = settingsPath,
            ArtCacheFolder = artCacheFolder,
            CatchComponentErrors = catchErrors,
            LogLevel = LogLevel.Debug,
            LogSinks = new Action<LogLevel, string>[] { (level, text) => logLines.Add(text) },
        });
    }

    public Engine Engine { get; }

    public ManualClock Clock { get; }

    /// <summary>Every line logged so far, oldest first.</summary>
    public IReadOnlyList<string> LogLines => logLines;

    public bool LogContains(string text) => logLines.Any(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick();
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Tick();
        }
        return condition();
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of real time at the fixed delta.</summary>
    public void AdvanceSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Clock.FrameSeconds - 1e-6));

    public void Dispose() => Engine.Dispose();
}
