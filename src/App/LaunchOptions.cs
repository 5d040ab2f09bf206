/*
 * Carries the command-line choices as init-only values for the launch code; a null means the
 * option was not given, and the reader picks the fallback.
 */
namespace BeautyDuel.App;

/// <summary>The parsed command line.</summary>
public sealed record LaunchOptions
{
    public string? SettingsPath { get; init; }
    public bool Headless { get; init; }
    public int WindowWidth { get; init; } = 1280;
    public int WindowHeight { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public int? Seed { get; init; }
    public string? ScreenshotsDir { get; init; }
    public string? Scene { get; init; }
    public string? ReplayFile { get; init; }
    public string? DumpStateFile { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>
    /// Compared with the engine clock's RealTime before each frame, so the frame that reaches the
    /// limit is still completed.
    /// </summary>
    public double? QuitAfterSeconds { get; init; }
    public string? Channel { get; init; }
    public string Host { get; init; } = "none";
    public double HostFailRate { get; init; }
    public string? LogPath { get; init; }
    public bool Verbose { get; init; }
    public bool NoVsync { get; init; }
    public string? FpsLogFile { get; init; }
}
