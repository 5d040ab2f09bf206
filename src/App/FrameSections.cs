using System.Diagnostics;
using System.Globalization;
using System.Text;
using BeautyDuel.Platform.Raylib;

namespace BeautyDuel.App;

/// <summary>
/// Where a windowed frame's time goes, per scene (medians): input and engine tick (draw-list
/// build included), submission to GL, present (the rasteriser's wait and the swap) and the rest
/// (screenshots, the fps log's own fill figure). Kept by <see cref="FpsLog"/> when
/// BEAUTYDUEL_FRAME_SECTIONS=1, so the ordinary table stays as it is. With
/// BEAUTYDUEL_FRAME_SECTIONS=alternate the renderer switches between its plain and its lean paths
/// every <see cref="AlternateFrames"/> frames and each gets its own rows: a comparison made under
/// the same load, which a busy machine does not give two runs one after the other. With
/// BEAUTYDUEL_FRAME_SECTIONS=overlap the main loop switches the same way between showing a frame
/// after the next tick and showing it at once, and with =heap the heap between keeping the software
/// GL's per-frame memory and glibc's trimming, and with =redraw between drawing only what changed and
/// drawing every frame whole. The frame's time is from one presented frame to
/// the next; with the overlap, "present" is the previous frame's, shown after this frame's tick.
/// </summary>
public sealed class FrameSections
{
    private readonly Dictionary<string, List<double>[]> rows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> cpu = new(StringComparer.Ordinal);
    private double lastCpu;
    private readonly List<string> order = new();
    private long tickStart;
    private long lastFrameEnd;
    private long frames;

    /// <summary>Frames drawn one way before switching to the other, when alternating.</summary>
    public const int AlternateFrames = 30;

    private static string? Switch => Environment.GetEnvironmentVariable("BEAUTYDUEL_FRAME_SECTIONS");

    /// <summary>True when the environment asks for the breakdown.</summary>
    public static bool Wanted => Switch is "1" or "alternate" or "overlap" or "heap" or "redraw";

    private readonly bool alternate = Switch == "alternate";
    private readonly bool overlap = Switch == "overlap";
    private readonly bool heap = Switch == "heap";
    private readonly bool redraw = Switch == "redraw";

    /// <summary>Marks where the frame's engine tick begins (input is fed before it); picks the frame's path when alternating.</summary>
    public void BeforeTick(RaylibBackend? window)
    {
        tickStart = Stopwatch.GetTimestamp();
        bool other = frames / AlternateFrames % 2 == 1;
        if (alternate && window != null) window.PlainDrawing = other;
        if (overlap && window != null) window.OverlapPresent = !other;
        if (heap && window != null) window.KeepFrameChurn = !other;
        if (redraw && window != null && window.RedrawChangesOnly == other) window.RedrawChangesOnly = !other;
        frames++;
    }

    /// <summary>Charges the frame just presented to a scene.</summary>
    public void AfterFrame(string scene, RaylibBackend window)
    {
        if (alternate) scene += window.PlainDrawing ? " (plain)" : " (lean)";
        if (overlap) scene += window.OverlapPresent ? " (overlapped)" : " (in turn)";
        if (heap) scene += window.KeepFrameChurn ? " (heap kept)" : " (heap trimmed)";
        if (redraw) scene += window.RedrawChangesOnly ? " (changes)" : " (whole)";
        long now = Stopwatch.GetTimestamp();
        bool first = lastFrameEnd == 0;
        long previous = lastFrameEnd;
        lastFrameEnd = now;
        // Processor time of every thread (the rasteriser's included): a loaded machine stretches
        // wall time far more than the work a frame needs.
        double cpuNow = Environment.CpuUsage.TotalTime.TotalMilliseconds;
        double cpuFrame = cpuNow - lastCpu;
        lastCpu = cpuNow;
        if (first || tickStart == 0) return;
        double frame = Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds;
        double sinceTick = Stopwatch.GetElapsedTime(tickStart, now).TotalMilliseconds;
        double draw = window.LastDrawMilliseconds, present = window.LastPresentMilliseconds;
        double tick = Math.Max(0, sinceTick - draw - present);
        if (!rows.TryGetValue(scene, out var row))
        {
            rows[scene] = row = new[] { new List<double>(), new List<double>(), new List<double>(), new List<double>(), new List<double>() };
            order.Add(scene);
        }
        row[0].Add(tick);
        row[1].Add(draw);
        row[2].Add(present);
        row[3].Add(Math.Max(0, frame - sinceTick));
        row[4].Add(frame);
        cpu[scene] = cpu.GetValueOrDefault(scene) + cpuFrame;
    }

    /// <summary>The breakdown as markdown.</summary>
    public string Table()
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine("| scene | frames | frame ms | tick ms | submit ms | present ms | other ms | processor ms per frame (all threads, mean) |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var name in order)
        {
            var r = rows[name];
            sb.AppendLine(c, $"| {name} | {r[0].Count} | {FpsLog.Percentile(r[4], 0.5):0.00} | {FpsLog.Percentile(r[0], 0.5):0.00} | {FpsLog.Percentile(r[1], 0.5):0.00} | {FpsLog.Percentile(r[2], 0.5):0.00} | {FpsLog.Percentile(r[3], 0.5):0.00} | {cpu[name] / Math.Max(1, r[0].Count):0.00} |");
        }
        return sb.ToString();
    }
}
