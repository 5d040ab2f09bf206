using System.Diagnostics;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>SIGTERM, SIGINT and SIGHUP end the game as closing its window does: the "ends" line, the state dump and the exit screenshot.</summary>
public sealed class SignalTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-signal-");
    private readonly ITestOutputHelper output;

    public SignalTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string In(string name) => Path.Combine(work.FullName, name);

    private AppRunner.Result RunAndSignal(string signal, bool window)
    {
        var args = new List<string>
        {
            "--settings", In("s.json"), "--log", In("game.log"), "--dump-state", In("state.json"),
            "--screenshots", In("shots"),
            // Headless frames run as fast as they can: 600 s of game time can pass before the signal does.
            "--quit-after", window ? "600" : "200000",
        };
        if (!window) args.Add("--headless");
        using var app = StartArrived(args, window);
        Assert.True(Arrived(), "the home screen never arrived");
        int pid = window ? GameProcessUnder(app.Id) : app.Id;
        using (var kill = Process.Start("kill", new[] { "-s", signal, pid.ToString() })) kill.WaitForExit();
        var result = app.WaitForExit(60);
        output.WriteLine(result.Output);
        return result;
    }

    // Started, and signalled only once the home screen has arrived: the game is well into its loop.
    private AppRunner.RunningApp StartArrived(List<string> args, bool window)
    {
        for (int attempt = 1; ; attempt++)
        {
            var app = AppRunner.Start(args, underXvfb: window, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = In("cache") });
            for (int i = 0; i < 600 && !Arrived() && !app.HasExited; i++) Thread.Sleep(100);
            if (Arrived() || attempt == 2 || !AppRunner.DisplayFailed(app.Output)) return app;
            app.Dispose(); // the virtual display was not there (see AppRunner.Run): once more
        }
    }

    private bool Arrived() => File.Exists(In("game.log")) && ReadShared(In("game.log")).Contains("HomeScreen");

    private static string ReadShared(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(fs).ReadToEnd();
    }

    // xvfb-run starts the game as a child of its own shell; the signal must reach the game itself.
    private static int GameProcessUnder(int root)
    {
        var queue = new Queue<int>(new[] { root });
        while (queue.Count > 0)
        {
            int pid = queue.Dequeue();
            var cmdline = File.Exists($"/proc/{pid}/cmdline") ? File.ReadAllText($"/proc/{pid}/cmdline") : "";
            if (cmdline.Contains("BeautyDuel.dll") && cmdline.StartsWith("dotnet", StringComparison.Ordinal)) return pid;
            foreach (var task in Directory.Exists($"/proc/{pid}/task") ? Directory.GetDirectories($"/proc/{pid}/task") : Array.Empty<string>())
                foreach (var child in File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    queue.Enqueue(int.Parse(child));
        }
        throw new InvalidOperationException("the game's process was not found under xvfb-run");
    }

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    [InlineData("HUP", "SIGHUP")]
    public void A_signal_ends_the_run_with_the_ends_line_and_the_state_dump(string signal, string name)
    {
        var result = RunAndSignal(signal, window: false);

        Assert.False(result.TimedOut);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains($"BeautyDuel ends: {name}", File.ReadAllText(In("game.log")));
        Assert.Contains("\"scene\": \"HomeScreen\"", File.ReadAllText(In("state.json")));
    }

    [XvfbFact]
    public void A_signal_to_the_windowed_game_also_writes_the_exit_screenshot()
    {
        var result = RunAndSignal("TERM", window: true);

        Assert.Equal(0, result.ExitCode);
        Assert.Contains("BeautyDuel ends: SIGTERM", File.ReadAllText(In("game.log")));
        Assert.True(File.Exists(In("state.json")));
        Assert.Single(Directory.GetFiles(In("shots"), "*-exit.png"));
    }
}
