using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Platform.Core;

public sealed class EngineOptions
{
    /// <summary>The time source; a <see cref="ManualClock"/> at 1/60 s per frame when not given.</summary>
    public IClock? Clock { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>File of the settings store; null keeps it in memory.</summary>
    public string? SettingsPath { get; init; }

    public SettingsStore? Settings { get; init; }

    /// <summary>Folder where SVG art is kept as PNG files between runs; null keeps it in memory.</summary>
    public string? ArtCacheFolder { get; init; }

    /// <summary>Draws art cache misses in a worker process (see <see cref="Assets.ArtDrawer"/>); only used with <see cref="ArtCacheFolder"/>. The engine owns it.</summary>
    public Assets.ArtDrawer? ArtDrawer { get; init; }

    /// <summary>Log sinks attached before anything else runs, so start-up lines are kept.</summary>
    public IReadOnlyList<Action<LogLevel, string>> LogSinks { get; init; } = Array.Empty<Action<LogLevel, string>>();

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>Log and go on when a component throws (the game); tests may want exceptions to surface.</summary>
    public bool CatchComponentErrors { get; init; } = true;
}
