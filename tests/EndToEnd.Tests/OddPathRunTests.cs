/*
 * Runs the game headless as a child process with settings, log, state-dump or XDG paths that are
 * pipes, devices, folders, links, relative or unreadable. Each test prepares such a path in its
 * own temporary folder, starts the game through Run, then checks the exit code, the messages and
 * what is left on disk. Run adds the common options and fails a test whose child timed out. Make
 * and Stat create and inspect the odd nodes with system tools, so these have to be installed.
 * Dispose removes the folder with everything the run put there.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// The game run on paths a hostile user prepared: each run must end normally (exit 0, no hang) and
/// leave what was there as it was; files of ours through links are replaced at their target.
/// </summary>
public sealed class OddPathRunTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-oddpaths-");
    private readonly ITestOutputHelper output;

    public OddPathRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string In(string name) => Path.Combine(work.FullName, name);

    /// <summary>
    /// Creating a device node takes root's rights; other users get a link from Make instead.
    /// </summary>
    private static bool IsRoot => Environment.UserName == "root";

    /// <summary>A FIFO, a device (a real node as root, else a link to /dev/full) or a folder at <paramref name="path"/>; what `stat` calls it.</summary>
    private static string Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo": Tool("mkfifo", path); break;
            case "device":
                if (IsRoot) Tool("mknod", path, "c", "1", "7"); // the same device as /dev/full
                else File.CreateSymbolicLink(path, "/dev/full");
                break;
            case "folder": Directory.CreateDirectory(path); break;
        }
        return Stat(path);
    }

    /// <summary>
    /// Follows links, so a link to a device is named by the device's type and not as a link.
    /// Comparing two results shows that the type is unchanged; it says nothing about content.
    /// </summary>
    private static string Stat(string path) => Tool("stat", "-L", "-c", "%F", path).Trim();

    private static string Tool(string name, params string[] args)
    {
        var psi = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Read to the end before waiting: a tool that filled the pipe would otherwise block while
        // this process waited for it to exit.
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        return text;
    }

    /// <summary>
    /// Starts the game with fixed seed 1 and a run limit of two seconds unless told otherwise, and
    /// returns the result with the exit code still unchecked. The dictionary passed as env is
    /// itself added to.
    /// </summary>
    private AppRunner.Result Run(IEnumerable<string> args, Dictionary<string, string?>? env = null, string? cwd = null, int? asUser = null, string quitAfter = "2")
    {
        env ??= new Dictionary<string, string?>();
        // Keeps a cache folder the caller has chosen, such as the relative "cache"; without one,
        // the cache goes into the test's own folder and not the user's.
        env.TryAdd("XDG_CACHE_HOME", In("cache"));
        var all = new List<string> { "--headless", "--quit-after", quitAfter, "--seed", "1" };
        all.AddRange(args);
        var result = AppRunner.Run(all, underXvfb: false, env, timeoutSeconds: 90, workingDirectory: cwd, asUser: asUser);
        output.WriteLine(result.Output);
        // Opening a FIFO can block until something opens its other end, so a hang is a likely way
        // to fail here. It is reported before any test looks at the exit code.
        Assert.False(result.TimedOut, "the run hung");
        return result;
    }

    [Theory]
    [InlineData("--settings", "fifo")]
    [InlineData("--settings", "device")]
    [InlineData("--settings", "folder")]
    [InlineData("--dump-state", "fifo")]
    [InlineData("--dump-state", "device")]
    [InlineData("--dump-state", "folder")]
    [InlineData("--log", "fifo")]
    [InlineData("--log", "device")]
    [InlineData("--log", "folder")]
    public void A_path_that_is_not_a_regular_file_is_refused_and_left_as_it_was(string option, string kind)
    {
        var odd = In("odd");
        var before = Make(kind, odd);
        // The last entry overwrites one of the three ordinary paths. With "--log" the log goes to
        // the odd path while settings and state keep regular files, so a refusal can come from one
        // option alone.
        var args = new Dictionary<string, string> { ["--settings"] = In("s.json"), ["--log"] = In("game.log"), ["--dump-state"] = In("state.json"), [option] = odd };

        var result = Run(args.SelectMany(p => new[] { p.Key, p.Value }));

        Assert.Equal(0, result.ExitCode);
        Assert.Equal(before, Stat(odd));
        // When the log itself is the refused path there is no log file to read, so the message has
        // to appear in the process output.
        var said = option == "--log" ? result.Output : File.ReadAllText(In("game.log"));
        Assert.Contains("not a regular file", said);
        // A refused write must not leave a half-finished temporary file behind, in subfolders
        // either.
        Assert.Empty(work.GetFiles("*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_linked_settings_file_stays_a_link_and_its_target_is_updated()
    {
        Directory.CreateDirectory(In("real"));
        // A start count of 2 must become 3, which proves the target was written; SoundOn at 0 must
        // survive, which proves the old content was read through the link first.
        File.WriteAllText(In("real/settings.json"), "{\"ints\": {\"appStartedNumber\": 2, \"SoundOn\": 0}, \"texts\": {}}");
        File.CreateSymbolicLink(In("s.json"), In("real/settings.json"));

        // Long enough for the splash to count the start.
        var result = Run(new[] { "--settings", In("s.json"), "--log", In("game.log") }, quitAfter: "4");

        Assert.Equal(0, result.ExitCode);
        // LinkTarget is null for a regular file, so this fails if saving replaced the link itself.
        Assert.NotNull(new FileInfo(In("s.json")).LinkTarget);
        var text = File.ReadAllText(In("real/settings.json"));
        Assert.Contains("\"appStartedNumber\": 3", text);
        Assert.Contains("\"SoundOn\": 0", text);
    }

    [Fact]
    public void The_default_log_sits_beside_the_settings_file()
    {
        // No log option is given, and the folder "sub" does not exist yet, so the run has to
        // create it.
        var result = Run(new[] { "--settings", In("sub/settings.json") });
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("BeautyDuel ends", File.ReadAllText(In("sub/beautyduel.log")));
    }

    [Fact]
    public void With_relative_xdg_folders_nothing_is_written_into_the_working_directory()
    {
        var cwd = Directory.CreateDirectory(In("cwd"));
        var home = In("home");
        // Relative XDG values must be passed over in favour of the usual folders under HOME. Used
        // as they stand, they would create "data" and "cache" in the working directory, which is
        // checked to be empty.
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = "data", ["XDG_CACHE_HOME"] = "cache" };

        var result = Run(Array.Empty<string>(), env, cwd.FullName);

        Assert.Equal(0, result.ExitCode);
        Assert.Empty(cwd.GetFileSystemInfos());
        Assert.True(File.Exists(Path.Combine(home, ".local/share/beautyduel/settings.json")));
        Assert.True(File.Exists(Path.Combine(home, ".local/share/beautyduel/beautyduel.log")));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(home, ".cache/beautyduel/art")));
    }

    [DropRightsFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Without_any_home_the_game_plays_from_memory_and_writes_nothing_into_the_working_directory()
    {
        var cwd = Directory.CreateDirectory(In("cwd"));
        // 0x1FF is octal 777. The other user may write here, so an empty folder afterwards is the
        // game's doing and not a refused permission.
        File.SetUnixFileMode(cwd.FullName, (UnixFileMode)0x1FF);
        // A user id with no account entry, HOME unset, the XDG folders relative: no home anywhere.
        var env = new Dictionary<string, string?> { ["HOME"] = null, ["XDG_DATA_HOME"] = "data", ["XDG_CACHE_HOME"] = "cache" };

        var result = Run(Array.Empty<string>(), env, cwd.FullName, asUser: 54321);

        Assert.Equal(0, result.ExitCode);
        Assert.Empty(cwd.GetFileSystemInfos());
        Assert.Contains("settings are kept for this run only", result.Output);
        Assert.Contains("BeautyDuel ends", result.Output);
    }

    [DropRightsFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_settings_file_it_may_not_read_is_left_untouched_and_the_game_plays_on_defaults()
    {
        const string Mine = "{\"ints\": {\"appStartedNumber\": 4, \"SoundOn\": 0}, \"texts\": {}}";
        // The folder is opened to all so that user 54321 can reach it and create the log. The
        // settings file stays readable and writable for its owner alone, which makes reading it
        // fail for the game but not for this test.
        File.SetUnixFileMode(work.FullName, (UnixFileMode)0x1FF);
        File.WriteAllText(In("s.json"), Mine);
        File.SetUnixFileMode(In("s.json"), UnixFileMode.UserRead | UnixFileMode.UserWrite);

        var result = Run(new[] { "--settings", In("s.json"), "--log", In("game.log") }, asUser: 54321);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal(Mine, File.ReadAllText(In("s.json")));
        // An unreadable file must not be treated as a damaged one and set aside under another
        // name.
        Assert.Empty(work.GetFiles("s.json.corrupt*"));
        Assert.Contains("left untouched", File.ReadAllText(In("game.log")));
    }
}
