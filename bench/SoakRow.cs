/*
 * Prints one table row per game and keeps the resident memory measured after a full collection, so
 * that later games can be set against game 2. Header comes first, then Add once for each game in
 * order, then Summary. The position in the list stands for the game, index 1 being game 2, so a
 * skipped or repeated Add would shift the baseline.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Benchmarks;

/// <summary>The soak's table: one row per game, then game 20 (or the last) against game 2.</summary>
public sealed class SoakRow
{
    // The art service's textures in memory, read by name: the probe only reports it ("–" once renamed).
    private static readonly FieldInfo? ArtMemory = typeof(SvgArt).GetField("memory", BindingFlags.NonPublic | BindingFlags.Instance);

    private readonly List<double> settled = new();

    public static void Header()
    {
        Console.WriteLine("| game | frames | level | resident MB | resident MB after a full collection | managed heap MB | GC committed MB | nodes | routines | art textures (with pixels) | error lines | vs game 2 |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
    }

    public void Add(int game, Engine engine, long frames, int errors)
    {
        // Read before the collections below, so the row shows both what the game held and what
        // stays once garbage is gone.
        double rss = Resident();
        // The first collection finds objects with finalizers, the wait lets those finalizers run,
        // and the second reclaims what they kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        double after = Resident();
        settled.Add(after);
        double heap = GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
        double committed = GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0;
        int nodes = 0;
        foreach (var scene in engine.Scenes.LoadedScenes)
            foreach (var root in scene.Roots) root.Walk(_ => nodes++);
        // Game 1 has no baseline yet and shows a dash, and game 2 shows +0.0 %. With 100 MB after
        // game 2 and 110 MB now, 110 / 100 - 1 = 0.1 prints as +10.0 %.
        string versus = settled.Count >= 2 ? Percent(after / settled[1] - 1) : "–";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {game} | {frames} | {GlobalVariables.currentLvl} | {rss:0.0} | {after:0.0} | {heap:0.0} | {committed:0.0} | {nodes} | {engine.Routines.Count} | {Textures(engine)} | {errors} | {versus} |"));
    }

    public void Summary()
    {
        if (settled.Count < 2) return;
        double last = settled[^1];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game {settled.Count} against game 2 (resident after a full collection): {last:0.0} MB vs {settled[1]:0.0} MB, {Percent(last / settled[1] - 1)}"));
    }

    private static string Percent(double share) => (share * 100).ToString("+0.0;-0.0", CultureInfo.InvariantCulture) + " %";

    private static string Textures(Engine engine)
    {
        if (engine.TryService<SvgArt>() is not { } art || ArtMemory?.GetValue(art) is not Dictionary<string, Texture2D> memory) return "–";
        return $"{memory.Count} ({memory.Values.Count(t => t.IsFilled)})";
    }

    // VmRSS from /proc; the working set elsewhere.
    private static double Resident()
    {
        // A null or zero reading falls through to the process's working set; kilobytes and bytes
        // both end up as MB.
        if (ProcessMemory.ResidentKb() is > 0 and var kb) return kb / 1024.0;
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1048576.0;
    }
}
