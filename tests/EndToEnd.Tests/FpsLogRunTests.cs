using BeautyDuel.App;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>--fps-log: the bare reference first, then one row per scene visited.</summary>
public sealed class FpsLogRunTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-fps-");
    private readonly ITestOutputHelper output;

    public FpsLogRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string PathIn(string name) => Path.Combine(work.FullName, name);

    private string[] Run(bool window, string? sections = null)
    {
        var args = new List<string>
        {
            "--scene", "HomeScreen", "--quit-after", "3", "--fps-log", PathIn("fps.md"),
            "--settings", PathIn("settings.json"), "--log", PathIn("game.log"), "--no-vsync", "--window", "640x360",
        };
        if (!window) args.Add("--headless");
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = PathIn("cache"), ["BEAUTYDUEL_FRAME_SECTIONS"] = sections };
        var result = AppRunner.Run(args, underXvfb: window, env);
        output.WriteLine(result.Output);
        Assert.Equal(0, result.ExitCode);
        var table = File.ReadAllLines(PathIn("fps.md"));
        output.WriteLine(string.Join('\n', table));
        return table;
    }

    // The cells of the first row naming the scene.
    private static string[] Row(string[] table, string scene) =>
        table.First(l => l.StartsWith($"| {scene} |", StringComparison.Ordinal)).Split('|', StringSplitOptions.TrimEntries)[1..^1];

    [Fact]
    public void A_headless_run_writes_a_row_for_each_scene_with_its_frames_and_fill()
    {
        var table = Run(window: false);
        var home = Row(table, "HomeScreen");
        Assert.InRange(int.Parse(home[1]), 100, 400);
        // The home screen covers the window with its stage and draws girls and names over it;
        // headless, art is never uploaded, so nothing is cut to its ink and the figure is high.
        Assert.InRange(double.Parse(home[6], System.Globalization.CultureInfo.InvariantCulture), 1.0, 10.0);
    }

    [XvfbFact]
    public void A_window_run_measures_bare_frames_and_gives_each_scene_its_ratio_to_them()
    {
        var table = Run(window: true);
        Assert.StartsWith("window 640x360; bare frame (clear and present, 60 frames): median ", table[0]);
        Assert.Matches(@"^bare frame again at exit: median \d+\.\d\d ms", table[1]);
        var c = System.Globalization.CultureInfo.InvariantCulture;
        // The ratios are to the quicker of the two bare medians.
        double Median(string line) => double.Parse(System.Text.RegularExpressions.Regex.Match(line, @"median (\d+\.\d\d) ms").Groups[1].Value, c);
        double reference = Math.Min(Median(table[0]), Median(table[1]));
        Assert.Equal($"reference (× bare): the quicker median, {reference.ToString("0.00", c)} ms", table[2]);
        var home = Row(table, "HomeScreen");
        double ratio = double.Parse(home[2], c) / reference;
        // Within the rounding of the printed figures.
        Assert.InRange(double.Parse(home[5], c), ratio * 0.97 - 0.01, ratio * 1.03 + 0.01);
        // Redrawn in parts where little changed: a share of the window, and no more filled than the list draws.
        Assert.InRange(double.Parse(home[8], c), 0.01, 1.0);
        Assert.InRange(double.Parse(home[9], c), 0.0, double.Parse(home[6], c));
        Assert.True(double.Parse(home[10], c) > 50, "resident memory in MB");
    }

    [XvfbTheory]
    [InlineData("alternate", "lean", "plain")]
    [InlineData("overlap", "overlapped", "in turn")]
    [InlineData("redraw", "changes", "whole")]
    public void Alternating_gives_each_way_its_own_breakdown_rows(string sections, string one, string other)
    {
        var table = Run(window: true, sections: sections);
        var header = Array.FindIndex(table, l => l.StartsWith("| scene | frames | frame ms | tick ms | submit ms | present ms |", StringComparison.Ordinal));
        Assert.True(header > 0, "no breakdown table");
        var c = System.Globalization.CultureInfo.InvariantCulture;
        foreach (var way in new[] { one, other })
        {
            var cells = Row(table[header..], $"HomeScreen ({way})");
            Assert.True(int.Parse(cells[1], c) > 0, $"no frames for the {way} way");
            double frame = double.Parse(cells[2], c), present = double.Parse(cells[5], c);
            Assert.True(present > 0, $"no present time for the {way} way");
            Assert.True(frame >= present, $"the {way} way's frame ({frame}) is shorter than its present ({present})");
            // Processor time of every thread, the rasteriser's included.
            Assert.True(double.Parse(cells[7], c) > 0, $"no processor time for the {way} way");
        }
        // The ordinary tables keep one row for the scene, whichever way its frames were drawn.
        Assert.DoesNotContain(table[..header], l => l.StartsWith("| HomeScreen (", StringComparison.Ordinal));
        Assert.True(int.Parse(Row(table, "HomeScreen")[1], c) > 0, "the scene's frames in the ordinary table");
    }

    [Theory]
    [InlineData(new double[0], 0.5, 0.0)]
    [InlineData(new[] { 3.0 }, 0.95, 3.0)]
    [InlineData(new[] { 5.0, 1.0, 4.0, 2.0, 3.0 }, 0.5, 3.0)]
    [InlineData(new[] { 5.0, 1.0, 4.0, 2.0, 3.0 }, 0.95, 5.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.5, 2.0)]
    public void Percentiles_are_nearest_rank(double[] samples, double p, double expected)
    {
        Assert.Equal(expected, FpsLog.Percentile(samples, p));
    }
}
