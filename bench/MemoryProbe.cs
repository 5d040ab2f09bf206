using System.Diagnostics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// Not a benchmark: loads every scene of the flow in order, several rounds, headless, and prints the
/// working set and managed heap after each round. A steady heap over rounds means nothing a scene
/// builds is kept alive by the ones after it.
/// </summary>
public static class MemoryProbe
{
    public static int Run(string[] args)
    {
        int rounds = 8;
        int at = Array.IndexOf(args, "--rounds");
        if (at >= 0 && (at + 1 >= args.Length || !int.TryParse(args[at + 1], out rounds) || rounds < 1))
        {
            Console.Error.WriteLine("--rounds wants a positive whole number");
            return 2;
        }
        using var run = GameScenes.Start();
        var registered = run.Engine.Scenes.Registry.Names.ToHashSet();
        var play = SceneNames.Classy.Concat(SceneNames.Punk).Append(SceneNames.Battle).Where(registered.Contains).ToArray();
        Console.WriteLine($"a round: {SceneNames.Intro} (on by itself to {SceneNames.HomeScreen}), then through {SceneNames.Transition} to each of {string.Join(", ", play)}; 3 s of frames in each");
        Console.WriteLine("| round | working set MB | peak working set MB | managed heap MB (after full GC) | gen2 GCs | live roots | frames |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        Report(run, 0);
        for (int round = 1; round <= rounds; round++)
        {
            Visit(run, SceneNames.Intro, SceneNames.HomeScreen);
            foreach (var scene in play)
            {
                // The way the menus move on: name the scene, then go through the curtain scene.
                MenuManager.nameOfSceneToLoad = scene;
                Visit(run, SceneNames.Transition, scene);
            }
            Report(run, round);
        }
        Console.WriteLine($"error lines in the log: {GameScenes.Errors(run)}; log lines kept by the probe: {run.LogLines.Count}");
        foreach (var line in run.LogLines.Where(GameScenes.IsError).Distinct().Take(5)) Console.WriteLine("  " + line.Split('\n')[0]);
        return 0;
    }

    private static void Visit(HeadlessRunner run, string load, string arrive)
    {
        run.Engine.Scenes.LoadScene(load);
        if (!run.RunUntil(() => run.Engine.Scenes.ActiveSceneName == arrive, 900))
            Console.WriteLine($"  {load} did not lead to {arrive} (at {run.Engine.Scenes.ActiveSceneName})");
        run.Step(180);
    }

    private static void Report(HeadlessRunner run, int round)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        int roots = run.Engine.Scenes.LoadedScenes.Sum(s => s.Roots.Count);
        Console.WriteLine($"| {round} | {self.WorkingSet64 / 1048576.0:0.0} | {self.PeakWorkingSet64 / 1048576.0:0.0} | {heap / 1048576.0:0.00} | {GC.CollectionCount(2)} | {roots} | {run.Engine.FrameCount} |");
    }
}
