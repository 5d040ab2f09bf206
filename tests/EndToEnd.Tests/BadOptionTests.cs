/*
 * Runs the built game headless with command lines it must refuse, then checks the exit code, the
 * output and the files left behind. The table of cases is static and can't know the temporary
 * folder of a test instance, so its arguments hold placeholders that the theory replaces with real
 * paths before the run. A separate test covers a folder the game may not write to, which needs a
 * run under another user id.
 */
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>Options that can't work end the start with exit code 2 and one plain line naming the option, before any file is touched.</summary>
public sealed class BadOptionTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-options-");
    private readonly ITestOutputHelper output;

    public BadOptionTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string In(string name) => Path.Combine(work.FullName, name);

    /// <summary>
    /// Compared as exact text after the run, so even a rewrite with the same values but other
    /// spacing would fail.
    /// </summary>
    private const string Settings = "{\"version\": 1, \"ints\": {\"SoundOn\": 0, \"appStartedNumber\": 3}, \"texts\": {}}";

    /// <summary>
    /// Each row holds a label, the arguments and a text the output line must contain. {s} stands
    /// for the settings file, {d} for the dump, {link} for a symbolic link to the settings and
    /// {dir} for the work folder. The label is also read by the test: one starting with "default
    /// log" gets an extra file.
    /// </summary>
    public static TheoryData<string, string[], string> Cases => new()
    {
        { "log is the settings", new[] { "--settings", "{s}", "--log", "{s}" }, "--settings and --log" },
        { "log is the dump", new[] { "--settings", "{s}", "--log", "{d}", "--dump-state", "{d}" }, "--log and --dump-state" },
        { "dump is the settings", new[] { "--settings", "{s}", "--dump-state", "{s}" }, "--settings and --dump-state" },
        { "log links to the settings", new[] { "--settings", "{s}", "--log", "{link}" }, "--settings and --log" },
        { "default log is the settings", new[] { "--settings", "{dir}/beautyduel.log" }, "--settings and --log" },
        { "empty settings", new[] { "--settings", "" }, "--settings wants a path" },
        { "empty log", new[] { "--settings", "{s}", "--log", "" }, "--log wants a path" },
        { "empty dump", new[] { "--settings", "{s}", "--dump-state", " " }, "--dump-state wants a path" },
        { "empty screenshots", new[] { "--settings", "{s}", "--screenshots", "" }, "--screenshots wants a path" },
        { "empty replay", new[] { "--settings", "{s}", "--replay", "" }, "--replay wants a path" },
        { "seed not a number", new[] { "--settings", "{s}", "--seed", "abc" }, "--seed wants a whole number, not 'abc'" },
        { "seed too large", new[] { "--settings", "{s}", "--seed", "99999999999" }, "--seed wants a whole number" },
        { "quit-after NaN", new[] { "--settings", "{s}", "--quit-after", "NaN" }, "--quit-after wants a number" },
        { "quit-after infinite", new[] { "--settings", "{s}", "--quit-after", "Infinity" }, "--quit-after wants a number" },
        { "quit-after overflows", new[] { "--settings", "{s}", "--quit-after", "1e999" }, "--quit-after wants a number" },
        { "quit-after negative", new[] { "--settings", "{s}", "--quit-after", "-1" }, "--quit-after wants a number" },
        { "host-fail not a number", new[] { "--settings", "{s}", "--host-fail", "abc" }, "--host-fail is a share from 0 to 1, not 'abc'" },
        { "host-fail NaN", new[] { "--settings", "{s}", "--host-fail", "NaN" }, "--host-fail is a share from 0 to 1" },
        { "screenshots is a file", new[] { "--settings", "{s}", "--screenshots", "{s}" }, "--screenshots" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_option_exits_2_with_one_plain_line_and_leaves_the_settings_alone(string why, string[] args, string expected)
    {
        File.WriteAllText(In("s.json"), Settings);
        // The link is a different path to the same file, so comparing the two paths as text would
        // not reveal the clash.
        File.CreateSymbolicLink(In("link"), In("s.json"));
        // This case names beautyduel.log as the settings and passes no --log, so the clash is with
        // the log path the game picks by itself.
        if (why.StartsWith("default log", StringComparison.Ordinal)) File.WriteAllText(In("beautyduel.log"), Settings);
        var filled = args.Select(a => a.Replace("{s}", In("s.json")).Replace("{d}", In("d.json"))
            .Replace("{link}", In("link")).Replace("{dir}", work.FullName)).ToList();
        filled.Add("--headless");
        // If the game wrongly accepted the options, it would end after a second instead of running
        // into AppRunner's timeout. Cases that test --quit-after keep their own value.
        if (!filled.Contains("--quit-after")) filled.AddRange(new[] { "--quit-after", "1" });

        var result = AppRunner.Run(filled, underXvfb: false, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = In("cache") });
        output.WriteLine(result.Output);

        Assert.Equal(2, result.ExitCode);
        // The output joins stdout and stderr, so a stack trace or an extra message on either one
        // fails here.
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        Assert.DoesNotContain("System.", line);
        Assert.DoesNotContain("Exception", line);
        Assert.Equal(Settings, File.ReadAllText(In("s.json")));
        Assert.False(File.Exists(In("d.json")));
    }

    [DropRightsFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_screenshots_folder_that_refuses_files_exits_2_naming_the_option()
    {
        var locked = Directory.CreateDirectory(In("locked"));
        // The mode is 705 in octal: the owner may write, others may only list and enter. Root
        // would not be held back by it, hence the run as user and group 54321.
        File.SetUnixFileMode(locked.FullName, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        // 0x1FF is 777 in octal, which opens the work folder to that user. Settings, log and cache
        // can then be created there, leaving the screenshots folder as the one place that refuses.
        File.SetUnixFileMode(work.FullName, (UnixFileMode)0x1FF);
        var result = AppRunner.Run(new[] { "--headless", "--settings", In("s.json"), "--log", In("game.log"), "--screenshots", locked.FullName, "--quit-after", "1" },
            underXvfb: false, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = In("cache"), ["HOME"] = work.FullName }, asUser: 54321);
        output.WriteLine(result.Output);
        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith("--screenshots", result.Output.Trim());
        // This test never writes s.json itself, so its absence shows the game stopped before
        // saving settings.
        Assert.False(File.Exists(In("s.json")));
    }
}
