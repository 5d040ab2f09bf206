using System.Diagnostics;
using System.Globalization;
using BeautyDuel.Game;
using BeautyDuel.Game.Automation;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Automation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// Not a benchmark: plays the built-in whole game (<c>--autoplay</c>) again and again in one
/// process, each game a fresh headless start, and prints the resident memory after each game.
/// Memory that keeps rising from game to game is something a game leaves behind.
/// `-- --soak [--games N]`.
/// </summary>
public static class SoakProbe
{
    private const int MaxFramesPerGame = 60 * 60 * 20;

    public static int Run(string[] args)
    {
        int games = 20;
        int at = Array.IndexOf(args, "--games");
        if (at >= 0 && (at + 1 >= args.Length || !int.TryParse(args[at + 1], out games) || games < 1))
        {
            Console.Error.WriteLine("--games wants a positive whole number");
            return 2;
        }
        int errors = 0;
        var firstErrors = new List<string>();
        var steps = ReplayScript.Parse(AutoplayScript.Text);
        Console.WriteLine("one process; each game is a fresh start (new engine, settings in memory) playing the whole --autoplay script back to the home screen");
        Console.WriteLine("| game | frames | resident MB | resident MB after a full collection | managed heap MB | vs game 2 |");
        Console.WriteLine("|---|---|---|---|---|---|");
        double second = 0;
        for (int game = 1; game <= games; game++)
        {
            // Each game is a fresh start of the game in this process (a new engine and game state,
            // as the app makes at start-up); what a game leaves in the process shows as growth.
            using var engine = Start(() => errors++, firstErrors);
            var player = new ReplayRunner(engine, steps, NodeLocator.ScreenCenter);
            long start = engine.FrameCount;
            while (!player.Finished && engine.FrameCount - start < MaxFramesPerGame)
            {
                player.BeforeTick();
                engine.Tick();
            }
            double rss = Resident();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            double settled = Resident();
            double heap = GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
            if (game == 2) second = settled;
            string versus = second > 0 ? ((settled / second - 1) * 100).ToString("+0.0;-0.0", CultureInfo.InvariantCulture) + " %" : "–";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {game} | {engine.FrameCount - start} | {rss:0.0} | {settled:0.0} | {heap:0.0} | {versus} |"));
            if (player.Failure != null || !player.Finished)
            {
                Console.WriteLine($"game {game} did not finish: {player.Failure ?? "frame limit"}");
                return 1;
            }
        }
        Console.WriteLine($"error lines: {errors}");
        foreach (var line in firstErrors) Console.WriteLine("  " + line);
        return 0;
    }

    private static Engine Start(Action error, List<string> firstErrors)
    {
        GameReset.Run();
        var engine = new Engine(new EngineOptions
        {
            Clock = new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0)),
            Seed = 1,
            ArtCacheFolder = Platform.Assets.SvgArt.DefaultCacheFolder("beautyduel"),
            CatchComponentErrors = true,
            // Kept to a count: a log held in memory would itself grow from game to game.
            LogSinks = new Action<LogLevel, string>[]
            {
                (level, text) =>
                {
                    if (level < LogLevel.Error) return;
                    error();
                    if (firstErrors.Count < 5) firstErrors.Add(text.Split('\n')[0]);
                },
            },
        });
        GameSetup.Register(engine);
        engine.Scenes.Build(GameSetup.FirstScene);
        return engine;
    }

    // VmRSS from /proc; the working set elsewhere.
    private static double Resident()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException)
        {
        }
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1048576.0;
    }
}
