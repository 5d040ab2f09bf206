using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using BeautyDuel.Platform.Assets;
using SkiaSharp;

namespace BeautyDuel.Benchmarks;

/// <summary>
/// Not a benchmark: where a start's art memory goes. Builds the intro, then the home screen, with
/// each picture's pixels made and dropped as the window backend does on upload, and prints the
/// resident memory by kind after each step and after Skia's caches, the collector and the C heap
/// are emptied, then after an aggressive collection (what it would give back, and its pause). Run it
/// with XDG_CACHE_HOME on an empty folder (first start) and again (warm).
/// `-- --art-memory [--scene NAME]`.
/// </summary>
public static class ArtMemoryProbe
{
    private static readonly FieldInfo? ArtMemory = typeof(SvgArt).GetField("memory", BindingFlags.NonPublic | BindingFlags.Instance);

    public static int Run(string[] args)
    {
        int at = Array.IndexOf(args, "--scene");
        string scene = at >= 0 && at + 1 < args.Length ? args[at + 1] : "HomeScreen";
        Console.WriteLine("| step | resident MB | C heap MB | anonymous MB | JIT code MB | GC heap MB | GC committed MB | GC fragmented MB | Skia caches MB | drawn | read |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|");
        using var run = GameScenes.Start();
        var art = run.Engine.Service<SvgArt>();
        Row("intro built", art);
        run.Engine.Scenes.Build(scene);
        run.Step(60);
        Upload(art);
        Row(scene + " built, pixels dropped", art);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        malloc_trim(0);
        Row("collected, C heap trimmed", art);
        SKGraphics.PurgeAllCaches();
        malloc_trim(0);
        Row("Skia caches purged too", art);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        double took = clock.Elapsed.TotalMilliseconds;
        Row(string.Create(CultureInfo.InvariantCulture, $"aggressive collection ({took:0.0} ms)"), art);
        clock.Restart();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        took = clock.Elapsed.TotalMilliseconds;
        Row(string.Create(CultureInfo.InvariantCulture, $"compacting collection again ({took:0.0} ms)"), art);
        return 0;
    }

    // What the window backend does: make each picture's pixels once, then let them go.
    private static void Upload(SvgArt art)
    {
        if (ArtMemory?.GetValue(art) is not Dictionary<string, Texture2D> memory) return;
        foreach (var t in memory.Values)
        {
            _ = t.ReadOnlyRaw;
            t.Analyse();
            t.ReleasePixels();
        }
    }

    private static void Row(string step, SvgArt art)
    {
        var (rss, heap, anon, jit) = Smaps();
        var gc = GC.GetGCMemoryInfo();
        double skia = (SKGraphics.GetResourceCacheTotalBytesUsed() + SKGraphics.GetFontCacheUsed()) / 1048576.0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {step} | {rss:0.0} | {heap:0.0} | {anon:0.0} | {jit:0.0} | {gc.HeapSizeBytes / 1048576.0:0.0} | {gc.TotalCommittedBytes / 1048576.0:0.0} | {gc.FragmentedBytes / 1048576.0:0.0} | {skia:0.0} | {art.DrawnCount} | {art.CacheReadCount} |"));
    }

    private static (double Rss, double Heap, double Anon, double Jit) Smaps()
    {
        double rss = 0, heap = 0, anon = 0, jit = 0;
        string kind = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 5 && parts[0].Contains('-') && !parts[0].EndsWith(':'))
            {
                kind = parts.Length > 5 ? parts[5] : "";
                continue;
            }
            if (parts[0] != "Rss:") continue;
            double mb = double.Parse(parts[1], CultureInfo.InvariantCulture) / 1024.0;
            rss += mb;
            if (kind == "[heap]") heap += mb;
            else if (kind == "") anon += mb;
            else if (kind.Contains("doublemapper", StringComparison.Ordinal)) jit += mb;
        }
        return (rss, heap, anon, jit);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
