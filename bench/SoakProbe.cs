using System.Globalization;
using BeautyDuel.Game;
using BeautyDuel.Game.Automation;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Automation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// Not a benchmark: plays the built-in whole game (<c>--autoplay</c>) again and again and prints the
/// resident memory after each game. By default all games run on ONE engine and one settings file,
/// as a child plays game after game (progress, levels, unlocked items, timers, prompts and ad
/// pacing carry over); <c>--fresh</c> makes each game a new start of the game in this process on
/// that same settings file, as a new run of the app would be. Memory that keeps rising from game
/// to game is something a game leaves behind.
/// `-- --soak [--games N] [--fresh] [--host sim]`.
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
        bool fresh = args.Contains("--fresh");
        int hostAt = Array.IndexOf(args, "--host");
        bool sim = hostAt >= 0 && hostAt + 1 < args.Length && args[hostAt + 1] == "sim";
        var folder = Directory.CreateTempSubdirectory("bd-soak-");
        try
        {
            var settings = Path.Combine(folder.FullName, "settings.json");
            var errors = new SoakErrors();
            Console.WriteLine(fresh
                ? "each game a fresh start (new engine) on one settings file, playing the whole --autoplay script back to the home screen"
                : "all games on ONE engine and one settings file, each playing the whole --autoplay script back to the home screen");
            Console.WriteLine($"host: {(sim ? "simulator, full-screen ads closed as soon as they can be" : "none")}; settings {settings}");
            SoakRow.Header();
            return fresh ? Fresh(games, settings, sim, errors) : OneEngine(games, settings, sim, errors);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int OneEngine(int games, string settings, bool sim, SoakErrors errors)
    {
        string text = AutoplayScript.TextFor(savePicture: false, games);
        var gameOfLine = GameOfLine(text);
        var steps = ReplayScript.Parse(text);
        using var run = SoakEngine.Start(settings, sim, errors);
        var player = run.Player(steps);
        var rows = new SoakRow();
        int game = 1;
        long start = run.Engine.FrameCount;
        while (!player.Finished && player.Failure == null && run.Engine.FrameCount - start < MaxFramesPerGame)
        {
            player.BeforeTick();
            run.Engine.Tick();
            int now = player.Current is { } step ? gameOfLine[step.Line] : games + 1;
            if (now <= game) continue;
            rows.Add(game, run.Engine, run.Engine.FrameCount - start, errors.Count);
            game = now;
            start = run.Engine.FrameCount;
        }
        if (Unfinished(game, player, run.Engine, errors)) return 1;
        rows.Summary();
        errors.Print();
        return 0;
    }

    private static int Fresh(int games, string settings, bool sim, SoakErrors errors)
    {
        var steps = ReplayScript.Parse(AutoplayScript.Text);
        var rows = new SoakRow();
        for (int game = 1; game <= games; game++)
        {
            using var run = SoakEngine.Start(settings, sim, errors);
            var player = run.Player(steps);
            long start = run.Engine.FrameCount;
            while (!player.Finished && player.Failure == null && run.Engine.FrameCount - start < MaxFramesPerGame)
            {
                player.BeforeTick();
                run.Engine.Tick();
            }
            // Saved as the app saves at its end, so the next start reads what this game left.
            run.Engine.SendApplicationQuit();
            rows.Add(game, run.Engine, run.Engine.FrameCount - start, errors.Count);
            if (Unfinished(game, player, run.Engine, errors)) return 1;
        }
        rows.Summary();
        errors.Print();
        return 0;
    }

    // A game that failed or ran out of frames ends the soak with its scene named.
    private static bool Unfinished(int game, ReplayRunner player, Engine engine, SoakErrors errors)
    {
        if (player.Failure == null && player.Finished) return false;
        Console.WriteLine($"game {game} did not finish: {player.Failure ?? "frame limit"} (scene {engine.Scenes.ActiveSceneName})");
        errors.Print();
        return true;
    }

    /// <summary>For each line of a several-game script, the game it belongs to (0 before the first).</summary>
    internal static int[] GameOfLine(string text)
    {
        var lines = text.Split('\n');
        var games = new int[lines.Length + 2];
        int game = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].StartsWith(AutoplayScript.GameMark, StringComparison.Ordinal))
                game = int.Parse(lines[i][AutoplayScript.GameMark.Length..], CultureInfo.InvariantCulture);
            games[i + 1] = game;
        }
        games[^1] = game;
        return games;
    }
}
