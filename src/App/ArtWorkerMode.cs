using System.Globalization;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.App;

/// <summary>
/// The hidden mode that draws first-start art for the game (<c>--art-worker [IDLE_SECONDS]</c> as the
/// first argument; not in the usage), and the drawer the game gives its engine to use it.
/// </summary>
internal static class ArtWorkerMode
{
    public const string Flag = "--art-worker";

    /// <summary>Set to 1, art is drawn in the game's own process as before (comparisons, debugging).</summary>
    public const string InProcessSwitch = "BEAUTYDUEL_ART_IN_PROCESS";

    /// <summary>
    /// How long a worker waits for the next picture before it leaves: longer than the pauses inside
    /// one scene's loading (under 3 s), shorter than those between rooms (7 s to minutes). A start
    /// costs 0.4-1 s, but waiting 15 s (half the starts in a game) saved no time and held the worker longer.
    /// </summary>
    public static readonly TimeSpan Idle = TimeSpan.FromSeconds(5);

    // A large picture at a full-HD size with the worker's own start and a busy machine fits well inside.
    private static readonly TimeSpan ReplyTime = TimeSpan.FromSeconds(20);

    public static bool Wanted(string[] args) => args.Length > 0 && args[0] == Flag;

    /// <summary>Serves requests on stdin and stdout until stdin ends or stays idle; the exit code.</summary>
    public static int Run(string[] args)
    {
        var idle = args.Length > 1 && double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0
            ? TimeSpan.FromSeconds(seconds)
            : Idle;
        // Ctrl+C and a closed terminal reach the whole process group: the game decides, and its end closes our input.
        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, c => c.Cancel = true);
        using var hangUp = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGHUP, c => c.Cancel = true);
        using var input = Console.OpenStandardInput();
        using var output = Console.OpenStandardOutput();
        return ArtWorkerServer.Run(input, output, idle);
    }

    /// <summary>The drawer for a game run, or null when the switch keeps drawing in process.</summary>
    public static ArtDrawer? Drawer() =>
        Environment.GetEnvironmentVariable(InProcessSwitch) == "1" ? null : new ArtDrawer(() => ArtWorkerChildProcess.Start(Idle), ReplyTime);
}
