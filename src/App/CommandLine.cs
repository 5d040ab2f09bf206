/*
 * Declares the options, lets System.CommandLine split the arguments, then checks the values itself
 * and fills a LaunchOptions. Parse has three outcomes: options with no error, null with an error
 * line, or null with helpShown set because the version or help was already printed. The checks run
 * in a fixed order and stop at the first failure, so a caller gets one message even when several
 * values are wrong. Numbers are read with the invariant culture, so the user's locale doesn't
 * change what is accepted.
 */
using System.CommandLine;
using System.Globalization;
using System.Reflection;

namespace BeautyDuel.App;

/// <summary>Turns arguments into <see cref="LaunchOptions"/>; a bad option gives one line and exit code 2.</summary>
public static class CommandLine
{
    /// <summary>
    /// Appended to the error messages below, so it stays a single line. It is written by hand: an
    /// option added in Parse doesn't appear here by itself.
    /// </summary>
    public const string Usage =
        "usage: BeautyDuel [--version] [--settings PATH] [--headless] [--window WxH] [--fullscreen] [--seed N] [--screenshots DIR] " +
        "[--scene NAME] [--replay FILE] [--dump-state FILE] [--autoplay] [--quit-after SECONDS] [--channel NAME] " +
        "[--host none|sim] [--host-fail RATE] [--log PATH] [--verbose] [--no-vsync] [--fps-log FILE]";

    /// <summary>The build's version (from the assembly), as <c>--version</c> prints it.</summary>
    public static string Version =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CommandLine).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>Parses; on failure <paramref name="error"/> holds the one line to print.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error, out bool helpShown)
    {
        // Both out values start in the success state; each early return changes just the one that
        // applies.
        error = null;
        helpShown = false;
        // Options with a number, size or fixed choice are declared as text too, so that a bad
        // value reaches the checks below and gets a message naming what is wanted.
        var settings = new Option<string?>("--settings") { Description = "settings file" };
        var headless = new Option<bool>("--headless") { Description = "no window: fixed 1/60 s frames" };
        var window = new Option<string?>("--window") { Description = "window size WxH" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "full screen" };
        var seed = new Option<string?>("--seed") { Description = "seed of every random draw" };
        var screenshots = new Option<string?>("--screenshots") { Description = "folder for a PNG per arrived scene" };
        var scene = new Option<string?>("--scene") { Description = "start in that scene" };
        var replay = new Option<string?>("--replay") { Description = "script of steps to play" };
        var dump = new Option<string?>("--dump-state") { Description = "write the game state as JSON at exit" };
        var autoplay = new Option<bool>("--autoplay") { Description = "a built-in player plays one game" };
        var quitAfter = new Option<string?>("--quit-after") { Description = "leave after that many seconds" };
        var channel = new Option<string?>("--channel") { Description = "publisher channel" };
        var host = new Option<string?>("--host") { Description = "none or sim" };
        var hostFail = new Option<string?>("--host-fail") { Description = "share of simulated ads that fail, 0 to 1" };
        var log = new Option<string?>("--log") { Description = "log file" };
        var verbose = new Option<bool>("--verbose") { Description = "debug lines too, echoed to stderr" };
        var noVsync = new Option<bool>("--no-vsync") { Description = "draw as fast as possible (measuring)" };
        var fpsLog = new Option<string?>("--fps-log") { Description = "write frame times and fill per scene to FILE at exit" };
        var root = new RootCommand("BeautyDuel — a dress-up and beauty contest game")
        {
            settings, headless, window, fullscreen, seed, screenshots, scene, replay, dump, autoplay, quitAfter,
            channel, host, hostFail, log, verbose, noVsync, fpsLog,
        };
        // Parsing collects errors in the result and doesn't throw for bad input, which lets
        // version and help be answered before the errors are looked at. So --version beside an
        // unknown option still prints the version.
        var result = root.Parse(args);
        // Answered before anything starts: no window, no settings, no log.
        if (args.Contains("--version"))
        {
            helpShown = true;
            Console.WriteLine("BeautyDuel " + Version);
            return null;
        }
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            helpShown = true;
            // RootCommand brings its own help option, so invoking the result prints the option
            // descriptions given above.
            result.Invoke();
            return null;
        }
        if (result.Errors.Count > 0)
        {
            // Later errors are dropped to keep the message to one line, and Quoted limits its
            // length because the library's message can repeat what was typed.
            error = $"{Quoted(result.Errors[0].Message)} — {Usage}";
            return null;
        }
        // This default size survives when --window is absent, because the null test then skips
        // TryParseSize, which would overwrite both values.
        int w = 1280, h = 720;
        var size = result.GetValue(window);
        if (size != null && !TryParseSize(size, out w, out h))
        {
            error = $"--window wants WxH such as 1280x720, not '{Quoted(size)}' — {Usage}";
            return null;
        }
        var hostValue = result.GetValue(host) ?? "none";
        if (hostValue is not ("none" or "sim"))
        {
            error = $"--host is none or sim, not '{Quoted(hostValue)}' — {Usage}";
            return null;
        }
        double failRate = 0;
        // The range is tested as a negated pattern so that NaN is refused: it parses as a double,
        // but fails both comparisons. Testing for below 0 or above 1 would let it through. Both
        // ends are allowed, and an absent option leaves the rate at 0.
        if (result.GetValue(hostFail) is { } failText
            && (!double.TryParse(failText, NumberStyles.Float, CultureInfo.InvariantCulture, out failRate) || !(failRate is >= 0 and <= 1)))
        {
            error = $"--host-fail is a share from 0 to 1, not '{Quoted(failText)}' — {Usage}";
            return null;
        }
        // An absent path is null and passes; one that is empty or only spaces is stopped here,
        // before anything tries to open it. Whether the path exists isn't checked.
        foreach (var path in new[] { settings, screenshots, replay, dump, log })
            if (result.GetValue(path) is { } p && p.Trim().Length == 0)
            {
                error = $"{path.Name} wants a path, not an empty text — {Usage}";
                return null;
            }
        // Null means no seed was given, which keeps it distinct from a seed of 0.
        int? seedValue = null;
        if (result.GetValue(seed) is { } seedText)
        {
            // Only digits with an optional leading sign pass: -5 is accepted, while 1.5, text with
            // spaces around it or a number too large for an int gives the error.
            if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed))
            {
                error = $"--seed wants a whole number, not '{Quoted(seedText)}' — {Usage}";
                return null;
            }
            seedValue = parsed;
        }
        double? q = null;
        if (result.GetValue(quitAfter) is { } quitText)
        {
            // Zero is allowed. The finite test is needed beside the sign test, since NaN is not
            // below 0 and infinity is a positive number; both can come out of the parse.
            if (!double.TryParse(quitText, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) || !double.IsFinite(parsed) || parsed < 0)
            {
                error = $"--quit-after wants a number of seconds, 0 or more, not '{Quoted(quitText)}' — {Usage}";
                return null;
            }
            q = parsed;
        }
        // Reached only when the checks above have passed. Scene and channel go on as typed, with
        // no check of their names here.
        return new LaunchOptions
        {
            SettingsPath = result.GetValue(settings),
            Headless = result.GetValue(headless),
            WindowWidth = w,
            WindowHeight = h,
            Fullscreen = result.GetValue(fullscreen),
            Seed = seedValue,
            ScreenshotsDir = result.GetValue(screenshots),
            Scene = result.GetValue(scene),
            ReplayFile = result.GetValue(replay),
            DumpStateFile = result.GetValue(dump),
            Autoplay = result.GetValue(autoplay),
            QuitAfterSeconds = q,
            Channel = result.GetValue(channel),
            Host = hostValue,
            HostFailRate = failRate,
            LogPath = result.GetValue(log),
            Verbose = result.GetValue(verbose),
            NoVsync = result.GetValue(noVsync),
            FpsLogFile = result.GetValue(fpsLog),
        };
    }

    /// <summary>At most 200 characters of what was typed.</summary>
    internal static string Quoted(string text) => text.Length <= 200 ? text : text[..200] + "…";

    /// <summary>
    /// Reads a size such as 1280x720, with a small or capital x, and accepts widths from 320 to
    /// 8192 and heights from 200 to 8192, ends included.
    /// </summary>
    private static bool TryParseSize(string text, out int w, out int h)
    {
        // Both must be set up front, because the && chain below can stop before either parse has
        // run.
        w = h = 0;
        var parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None takes digits only, so signs and spaces fail. "1280x" splits into
        // "1280" and an empty text, which doesn't parse, and "1x2x3" fails on its three parts.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w >= 320 && h >= 200 && w <= 8192 && h <= 8192;
    }
}
