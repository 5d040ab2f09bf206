using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests;

/// <summary>A headless engine for a game test, started the way the game starts: every class-wide value reset first.</summary>
internal static class GameRunner
{
    /// <summary>Drawn art is kept where the game keeps it, so test runs draw each picture once.</summary>
    public static readonly string? ArtCache = SvgArt.DefaultCacheFolder("beautyduel");

    public static HeadlessRunner Start(int seed = 1, string? settingsPath = null, DateTime? start = null, bool catchErrors = false)
    {
        GameReset.Run();
        return new HeadlessRunner(seed, settingsPath, start, catchErrors: catchErrors, artCacheFolder: ArtCache);
    }
}
