using System.Diagnostics;
using System.Globalization;
using System.Text;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Raylib;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.App;

/// <summary>
/// <c>--fps-log FILE</c>: first a run of bare frames (clear and present) as the reference, then per
/// scene visited its frames, median and 95th-percentile frame time, fill (overdraw) and the ratio
/// to the bare median (the quicker of a run of bare frames at the start and one at exit); written
/// as one table at exit. Bare and scene frames come from one run, so a noisy machine moves both.
/// </summary>
public sealed class FpsLog
{
    private const int BareFrames = 60;
    private readonly string path;
    private readonly List<double> bare = new();
    private readonly List<double> bareAtExit = new();
    private readonly Dictionary<string, Row> rows = new(StringComparer.Ordinal);
    private readonly List<string> order = new();
    private readonly Stopwatch clock = new();
    private double last;
    private string size = "";
    private RaylibBackend? window;
    private readonly FrameSections? sections = FrameSections.Wanted ? new FrameSections() : null;

    private sealed class Row
    {
        public readonly List<double> Millis = new();
        public double FillSum;
        public double FillMax;
        public double RedrawnSum;
        public double FilledSum;
        public double ResidentMax;
        public double GpuMax;
        public double HeapMax;
        public string WorstFillers = "";
        public long WorstFrame;
        public int Folded;
    }

    public FpsLog(string path) => this.path = path;

    /// <summary>Times the bare frames (only a window has them).</summary>
    public void MeasureBare(IBackend backend)
    {
        window = backend as RaylibBackend;
        TimeBare(bare);
    }

    /// <summary>
    /// Times bare frames again as the run ends, printed beside the reference: on a shared machine
    /// the load can change over a run, and this shows by how much.
    /// </summary>
    public void MeasureBareAtExit() => TimeBare(bareAtExit);

    private void TimeBare(List<double> into)
    {
        if (window == null) return;
        // A few unmeasured frames let the driver settle.
        for (int i = 0; i < 10; i++) window.PresentBare();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < BareFrames; i++)
        {
            double start = watch.Elapsed.TotalMilliseconds;
            window.PresentBare();
            into.Add(watch.Elapsed.TotalMilliseconds - start);
        }
    }

    /// <summary>Before each engine tick (only timed for the breakdown).</summary>
    public void BeforeTick(Engine engine) => sections?.BeforeTick(window);

    /// <summary>After each presented frame: its time since the last one, charged to the active scene.</summary>
    public bool AfterFrame(Engine engine)
    {
        double now = clock.Elapsed.TotalMilliseconds;
        bool first = !clock.IsRunning;
        if (first) clock.Start();
        double took = now - last;
        last = now;
        if (first) return true;
        var scene = engine.Scenes.ActiveSceneName ?? "(none)";
        if (window != null) sections?.AfterFrame(scene, window);
        if (!rows.TryGetValue(scene, out var row))
        {
            rows[scene] = row = new Row();
            order.Add(scene);
        }
        var screen = engine.Service<ScreenInfo>();
        size = $"{screen.Width}x{screen.Height}";
        var list = engine.Service<RenderSystem>().DrawList;
        double fill = Overdraw.Of(list, screen.Width, screen.Height);
        if (list.Fold != null) row.Folded++;
        row.Millis.Add(took);
        row.FillSum += fill;
        row.RedrawnSum += window?.LastRedrawnShare ?? 1;
        row.FilledSum += window?.LastRedrawnRegions is { } regions ? Overdraw.Within(list, screen.Width, screen.Height, regions) : fill;
        if (fill > row.FillMax)
        {
            row.FillMax = fill;
            row.WorstFrame = engine.FrameCount;
            row.WorstFillers = Fillers(list, screen.Width, screen.Height);
        }
        if (row.Millis.Count % 30 == 1)
        {
            row.ResidentMax = Math.Max(row.ResidentMax, ResidentMegabytes());
            row.GpuMax = Math.Max(row.GpuMax, (window?.GpuTextureBytes ?? 0) / 1048576.0);
            row.HeapMax = Math.Max(row.HeapMax, GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0);
        }
        return true;
    }

    /// <summary>The drawer whose worker processes drew first-start art, told beside the peak memory.</summary>
    public BeautyDuel.Platform.Assets.ArtDrawer? ArtDrawer { get; set; }

    /// <summary>Writes the table; a file that can't be written is logged, the game's end is not changed.</summary>
    public void Write()
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            BeautyDuel.Platform.Storage.FileWrite.Atomic(path, System.Text.Encoding.UTF8.GetBytes(Table()));
            Log.Info($"fps log written to {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"fps log {path} can't be written: {ex.Message}");
        }
    }

    /// <summary>
    /// The bare median the ratios are taken to: the quicker of the start's and the exit's, since a
    /// busy moment (the first scene loading beside it, another program) only ever slows a bare frame.
    /// </summary>
    public double Reference
    {
        get
        {
            double start = Percentile(bare, 0.5);
            if (bareAtExit.Count == 0) return start;
            double exit = Percentile(bareAtExit, 0.5);
            return bare.Count == 0 ? exit : Math.Min(start, exit);
        }
    }

    /// <summary>The table as markdown.</summary>
    public string Table()
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        double bareMedian = Reference;
        double atStart = Percentile(bare, 0.5);
        sb.AppendLine(c, $"window {size}; bare frame (clear and present, {bare.Count} frames): median {atStart:0.00} ms ({Fps(atStart)} fps), p95 {Percentile(bare, 0.95):0.00} ms");
        if (bareAtExit.Count > 0)
        {
            sb.AppendLine(c, $"bare frame again at exit: median {Percentile(bareAtExit, 0.5):0.00} ms, p95 {Percentile(bareAtExit, 0.95):0.00} ms");
            sb.AppendLine(c, $"reference (× bare): the quicker median, {bareMedian:0.00} ms");
        }
        sb.AppendLine();
        sb.AppendLine(c, $"peak resident memory {PeakResidentMegabytes():0} MB");
        // Its own process: the machine's cost of a first start is both peaks, held at once only while it draws.
        if (ArtDrawer is { Starts: > 0 } worker)
            sb.AppendLine(c, $"art worker: {worker.Replies} pictures, started {worker.Starts}×, its peak resident memory {worker.PeakResidentKb / 1024.0:0} MB");
        sb.AppendLine();
        sb.AppendLine("| scene | frames | median ms | p95 ms | fps (median) | × bare | overdraw mean | overdraw max | redrawn share | filled mean | resident MB | GPU textures MB | managed heap MB |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var name in order)
        {
            var r = rows[name];
            double median = Percentile(r.Millis, 0.5);
            string ratio = bareMedian > 0 ? (median / bareMedian).ToString("0.00", c) : "–";
            sb.AppendLine(c, $"| {name} | {r.Millis.Count} | {median:0.00} | {Percentile(r.Millis, 0.95):0.00} | {Fps(median)} | {ratio} | {r.FillSum / r.Millis.Count:0.00} | {r.FillMax:0.00} | {r.RedrawnSum / r.Millis.Count:0.00} | {r.FilledSum / r.Millis.Count:0.00} | {r.ResidentMax:0} | {r.GpuMax:0} | {r.HeapMax:0} |");
        }
        sb.AppendLine();
        sb.AppendLine("| scene | frames with a pop-up's dim folded into the scene | worst fill frame | biggest fillers then (share of window) |");
        sb.AppendLine("|---|---|---|---|");
        foreach (var name in order)
        {
            var r = rows[name];
            sb.AppendLine(c, $"| {name} | {r.Folded} | {r.WorstFrame} | {r.WorstFillers} |");
        }
        if (sections != null)
        {
            sb.AppendLine();
            sb.Append(sections.Table());
        }
        return sb.ToString();
    }

    // Where the fill goes: the biggest commands by node path, marked when drawn without blending.
    private static string Fillers(DrawList list, int width, int height) =>
        string.Join(", ", Overdraw.Biggest(list, width, height, 8).Select(f =>
            string.Create(CultureInfo.InvariantCulture, $"{PathOf(f.Command.Source as Node)}{(f.Command.Opaque ? " (opaque)" : "")} {f.Share:0.00}")));

    private static string PathOf(Node? n) => n == null ? "?" : n.Parent == null ? n.Name : PathOf(n.Parent) + "/" + n.Name;

    /// <summary>Resident memory now, from /proc (0 where there is none).</summary>
    public static double ResidentMegabytes() => ProcessMemory.ResidentKb() / 1024.0;

    /// <summary>The most resident memory the process has had, from /proc (0 where there is none).</summary>
    public static double PeakResidentMegabytes() => ProcessMemory.PeakResidentKb() / 1024.0;

    private static string Fps(double ms) => ms > 0 ? (1000 / ms).ToString("0", CultureInfo.InvariantCulture) : "–";

    /// <summary>Nearest-rank percentile; 0 for no samples.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double p)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.OrderBy(x => x).ToArray();
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
