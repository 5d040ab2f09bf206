/*
 * Exercises SVG drawing in a child process, from single pictures up to whole game runs. Some tests
 * put an ArtDrawer, which gets its child from a factory, behind an SvgArt and compare files,
 * pixels and counters. Others watch a bare child process exit or check the command line built for
 * it. The last runs the game headless twice through FirstStart and compares the two caches. xUnit
 * builds a new instance for each test case, so each has its own temporary folder, which Dispose
 * deletes.
 */
using System.Diagnostics;
using BeautyDuel.App;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// The game's own executable as an art worker: a picture it draws into a cache folder is the one
/// the game would draw itself, it leaves by itself, and a first start through it caches exactly
/// what a first start drawing in its own process caches.
/// </summary>
public sealed class ArtWorkerProcessTests : IDisposable
{
    /// <summary>
    /// The picture is 48×30 units, so scale 2.5 makes it 120×75 pixels. Its fractional edges and
    /// translucent gradient stop give blended pixels as well as flat ones.
    /// </summary>
    private const string Badge =
        "<svg xmlns='http://www.w3.org/2000/svg' width='48' height='30' viewBox='0 0 48 30'>" +
        "<defs><radialGradient id='r'><stop offset='0' stop-color='#ffe070'/><stop offset='1' stop-color='#e04090' stop-opacity='0.4'/></radialGradient></defs>" +
        "<rect x='2.5' y='3.2' width='43' height='23.6' rx='9' fill='url(#r)' stroke='#602080' stroke-width='1.7'/></svg>";

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-e2e-worker-");

    public void Dispose() => work.Delete(true);

    /// <summary>
    /// Formatting with the invariant culture keeps a decimal point in the argument whatever the
    /// machine's locale.
    /// </summary>
    private static ArtWorkerChildProcess Child(double idleSeconds) =>
        ArtWorkerChildProcess.Start("dotnet", new[] { AppRunner.AppDll(), ArtWorkerMode.Flag, idleSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) });

    [Fact]
    public void A_child_process_draws_the_picture_this_process_would()
    {
        using var runner = new HeadlessRunner();
        var byWorker = Path.Combine(work.FullName, "worker");
        var byHere = Path.Combine(work.FullName, "here");
        using var drawer = new ArtDrawer(() => Child(30), TimeSpan.FromSeconds(60));
        var art = new SvgArt(byWorker) { Drawer = drawer };

        var shown = art.Texture(Badge, 2.5f, "badge")!;
        // No Drawer is set and the folder is a different one, so this picture can't come from the
        // worker or from the file it cached.
        new SvgArt(byHere).Texture(Badge, 2.5f, "badge");

        // One start and one reply show that the child really drew the picture; the comparisons
        // below would also hold if both had been drawn in this process.
        Assert.True((drawer.Starts, drawer.Replies) == (1, 1), string.Join("\n", runner.LogLines));
        var written = Assert.Single(Directory.GetFiles(byWorker));
        var expected = Assert.Single(Directory.GetFiles(byHere));
        Assert.Equal(Path.GetFileName(expected), Path.GetFileName(written));
        Assert.Equal(File.ReadAllBytes(expected), File.ReadAllBytes(written));
        // The files matched above; this checks the texture handed back to the caller, against a
        // direct rasterisation at 48 × 2.5 = 120 by 30 × 2.5 = 75 pixels.
        Assert.Equal(SvgRasterizer.Rasterize(Badge, 120, 75, 1f, "badge", out _)!.ReadOnlyRaw.ToArray(), shown.ReadOnlyRaw.ToArray());
    }

    [Theory]
    [InlineData("SIGINT")]
    [InlineData("SIGHUP")]
    public void A_signal_to_the_terminals_process_group_leaves_the_worker_to_the_game(string signal)
    {
        using var runner = new HeadlessRunner();
        ArtWorkerChildProcess? child = null;
        // The factory also stores the child in a local, which stays null until the drawer first
        // runs it; the first Texture call must therefore come before the signal is sent.
        using var drawer = new ArtDrawer(() => child = Child(30), TimeSpan.FromSeconds(60));
        var art = new SvgArt(work.FullName) { Drawer = drawer };
        Assert.NotNull(art.Texture(Badge, 1f, "badge"));

        // Cutting off the first three letters turns "SIGINT" into the argument "-INT". The signal
        // goes to the child's id alone, so the test process isn't hit.
        using (var kill = Process.Start("kill", new[] { "-" + signal[3..], child!.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }))
            kill.WaitForExit();
        // Null means the child was still running when the second was over.
        Assert.Null(child.WaitForExit(TimeSpan.FromSeconds(1)));

        // A new scale asks for a picture that isn't cached yet, so the child has to answer again.
        // One start with two replies then proves it is the same child as before the signal.
        Assert.NotNull(art.Texture(Badge, 2f, "badge"));
        Assert.Equal((1, 2), (drawer.Starts, drawer.Replies));
        Assert.True(drawer.Usable, string.Join("\n", runner.LogLines));
    }

    [Theory]
    [InlineData("its input closes", 600, true)]
    [InlineData("no request comes", 0.2, false)]
    public void The_worker_leaves_by_itself_when(string when, double idleSeconds, bool closeInput)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { AppRunner.AppDll(), ArtWorkerMode.Flag, idleSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        // With 600 idle seconds, well past the 60 waited below, only the closed input can explain
        // an exit in time. In the other case the input stays open, so the 0.2 second idle limit
        // has to end the child.
        if (closeInput) child.StandardInput.Close();

        bool left = child.WaitForExit(TimeSpan.FromSeconds(60));
        // Killing comes before the assertions, so a failing test leaves no child behind.
        if (!left) child.Kill();

        Assert.True(left, $"still running after {when}");
        Assert.Equal(ArtWorkerServer.QuietExit, child.ExitCode);
        Assert.Equal("", child.StandardOutput.ReadToEnd());
    }

    [Theory]
    [InlineData("/usr/share/dotnet/dotnet", "/opt/bd/BeautyDuel.dll", "/opt/bd/BeautyDuel.dll --art-worker 5")]
    [InlineData("/opt/bd/BeautyDuel", "/opt/bd/BeautyDuel.dll", "--art-worker 5")]
    [InlineData("/opt/bd/BeautyDuel", null, "--art-worker 5")]
    public void The_worker_is_started_through_the_host_the_game_runs_in(string host, string? assembly, string expected)
    {
        // When the host is dotnet, the game's assembly must come first as the program to run; when
        // the host is the game's own executable, the assembly is left out, whether known or null.
        Assert.Equal(expected, string.Join(" ", ArtWorkerChildProcess.Arguments(host, assembly, TimeSpan.FromSeconds(5))));
    }

    [Fact]
    public void Through_dotnet_without_the_games_assembly_the_worker_is_not_started()
    {
        var ex = Assert.Throws<InvalidOperationException>(() => ArtWorkerChildProcess.Arguments("/usr/bin/dotnet", null, TimeSpan.FromSeconds(5)));
        Assert.Contains("assembly", ex.Message);
    }

    [Fact]
    public void A_first_start_caches_through_the_worker_what_it_caches_drawing_itself()
    {
        var worker = FirstStart("worker", inProcess: false);
        var here = FirstStart("here", inProcess: true);

        // Two empty caches would pass the comparisons below, so at least one picture is required
        // first.
        Assert.NotEmpty(here.Files);
        Assert.Equal(here.Files.Keys.Order(), worker.Files.Keys.Order());
        foreach (var (name, bytes) in here.Files) Assert.True(bytes.SequenceEqual(worker.Files[name]), $"{name} differs");
        // Equal caches alone don't show who drew them. This line and the next make sure a worker
        // ran and the game did not turn to drawing for itself.
        Assert.Contains("Art worker ended after", worker.Log);
        Assert.DoesNotContain("drawing art in this process", worker.Log);
        Assert.DoesNotContain("Art worker", here.Log);
        // The worker's own memory is told beside the game's, for every picture it drew.
        Assert.Contains(worker.Fps, l => System.Text.RegularExpressions.Regex.IsMatch(l, $@"^art worker: {here.Files.Count} pictures, started [1-9]\d*×, its peak resident memory [1-9]\d* MB$"));
        Assert.DoesNotContain(here.Fps, l => l.StartsWith("art worker", StringComparison.Ordinal));
    }

    private (Dictionary<string, byte[]> Files, string Log, string[] Fps) FirstStart(string name, bool inProcess)
    {
        var dir = Path.Combine(work.FullName, name);
        var log = Path.Combine(dir, "game.log");
        // AppRunner removes a variable whose value is null, so a switch set in the shell running
        // the tests can't reach the worker run. The cache folder is new for each name, which makes
        // the run a first start.
        var env = new Dictionary<string, string?>
        {
            ["XDG_CACHE_HOME"] = Path.Combine(dir, "cache"),
            [ArtWorkerMode.InProcessSwitch] = inProcess ? "1" : null,
        };
        var run = AppRunner.Run(new[] { "--headless", "--quit-after", "3", "--seed", "3", "--settings", Path.Combine(dir, "s.json"), "--log", log, "--fps-log", Path.Combine(dir, "fps.md") }, underXvfb: false, env);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}");
        // Keys are bare file names gathered from all subfolders; the same name in two of them
        // would make ToDictionary throw.
        var files = Directory.GetFiles(Path.Combine(dir, "cache"), "*.png", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        return (files, File.ReadAllText(log), File.ReadAllLines(Path.Combine(dir, "fps.md")));
    }
}
