/*
 * Runs the built game as a separate process and judges it from outside, by exit code, console
 * output, log file and screenshots. RunDemo starts it under a virtual display with a three-second
 * limit and keeps its files in a temporary folder, which Dispose removes. The drawing test then
 * decodes the arrival picture and measures it with WhiteShare and LuminanceDeviation, using
 * CanvasBox to turn canvas units into pixels. The other test starts the game without a usable
 * display and expects a refusal that names the reason.
 */
using System.Text.RegularExpressions;
using BeautyDuel.Platform.Assets;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>The real executable in a real (virtual) window: it starts, draws, takes screenshots and ends cleanly.</summary>
public sealed class WindowedRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder and can't
    /// read another's log or screenshots.
    /// </summary>
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-e2e-");
    private readonly ITestOutputHelper output;

    public WindowedRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string PathIn(string name) => Path.Combine(work.FullName, name);

    private AppRunner.Result RunDemo(params string[] extra)
    {
        var args = new List<string>
        {
            "--scene", "Demo", "--screenshots", PathIn("shots"), "--quit-after", "3",
            "--settings", PathIn("settings.json"), "--log", PathIn("game.log"), "--seed", "7",
        };
        args.AddRange(extra);
        // A private art cache, so the run neither reads nor leaves the user's.
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = PathIn("cache") };
        return AppRunner.Run(args, underXvfb: true, env);
    }

    /// <summary>
    /// Read from disk at each use, so it shows what the finished run wrote. The placeholder keeps a
    /// failure message readable when the game stopped before it made a log.
    /// </summary>
    private string Log => File.Exists(PathIn("game.log")) ? File.ReadAllText(PathIn("game.log")) : "(no log)";

    /// <summary>Share of pixels in a box (top-left origin, as in the picture file) that are near white.</summary>
    private static double WhiteShare(Texture2D shot, int left, int top, int width, int height)
    {
        int white = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                // GetPixel counts rows from the bottom while the box counts from the top, hence
                // the flip: in a 600-pixel picture row 0 reads y = 599.
                var c = shot.GetPixel(x, shot.Height - 1 - y);
                if (c.R8 >= 235 && c.G8 >= 235 && c.B8 >= 235) white++;
            }
        return white / (double)(width * height);
    }

    /// <summary>
    /// Standard deviation of brightness, as the root of the mean square minus the squared mean,
    /// over every second pixel both ways. One flat colour gives about 0.
    /// </summary>
    private static double LuminanceDeviation(Texture2D shot)
    {
        double sum = 0, sq = 0;
        int n = 0;
        for (int y = 0; y < shot.Height; y += 2)
            for (int x = 0; x < shot.Width; x += 2)
            {
                var c = shot.GetPixel(x, y);
                double l = 0.299 * c.R8 + 0.587 * c.G8 + 0.114 * c.B8;
                sum += l;
                sq += l * l;
                n++;
            }
        double mean = sum / n;
        // Rounding can push the difference slightly below zero on a flat picture; without the
        // clamp the root would be NaN.
        return Math.Sqrt(Math.Max(0, sq / n - mean * mean));
    }

    /// <summary>A box given in canvas units around the screen centre (y up), in picture pixels (top-left origin).</summary>
    private static (int Left, int Top, int Width, int Height) CanvasBox(int w, int h, float x0, float y0, float x1, float y1)
    {
        // The canvas scaler "expands": the whole 1920×1080 reference area fits the window.
        float f = MathF.Min(w / 1920f, h / 1080f);
        // For 800×600 the width limits the scale to about 0.4167, so the title box (-300, 190,
        // 300, 330) becomes left 275, top 162, width 250, height 58. The y edges swap, because the
        // higher canvas edge is the upper picture row.
        int left = (int)(w / 2f + x0 * f), right = (int)(w / 2f + x1 * f);
        int top = (int)(h / 2f - y1 * f), bottom = (int)(h / 2f - y0 * f);
        return (left, top, right - left, bottom - top);
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void DemoSceneDrawsItsBackdropAndChineseTitle(int width, int height)
    {
        var run = RunDemo("--no-vsync", "--window", $"{width}x{height}");

        Assert.False(run.TimedOut, "the game did not end by itself:\n" + run.Output);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{Log}");
        var arrived = PathIn("shots/001-Demo.png");
        Assert.True(File.Exists(arrived), "no arrival screenshot\n" + Log);
        Assert.True(File.Exists(PathIn("shots/002-exit.png")), "no exit screenshot\n" + Log);
        Assert.Contains("Text font:", Log);

        var shot = PngCodec.TryDecode(File.ReadAllBytes(arrived), "shot", out var error);
        Assert.True(shot != null, error);
        // CanvasBox below works from the requested size, so the picture must match it pixel for
        // pixel.
        Assert.Equal((width, height), (shot!.Width, shot.Height));
        Assert.True(LuminanceDeviation(shot) > 8, "the picture is (nearly) one flat colour");
        // The white title is centred 260 canvas units above the middle; below it there is only backdrop.
        var (l, t, w, h) = CanvasBox(width, height, -300, 190, 300, 330);
        // At 800×600 the box holds 14,500 pixels, so the 8% limit asks for more than 1,160
        // near-white ones.
        double title = WhiteShare(shot, l, t, w, h);
        (l, t, w, h) = CanvasBox(width, height, -300, 0, 300, 90);
        double below = WhiteShare(shot, l, t, w, h);
        output.WriteLine($"white in title box {title:P1}, below it {below:P1}");
        Assert.True(title > 0.08, $"the title area is not inked ({title:P1} white)");
        Assert.True(below < 0.01, $"white outside the title ({below:P1}): the text is not where it should be");

        // The rate is only reported, since it depends on the machine; the test requires just that
        // the line is there.
        var fps = Regex.Match(Log, @"fps: (\d+)");
        Assert.True(fps.Success, "no fps line at exit\n" + Log);
        output.WriteLine($"windowed frame rate at {width}x{height}, vsync off: {fps.Groups[1].Value} fps");
    }

    [Theory]
    [InlineData(null, "no display")]
    [InlineData(":987", "cannot be opened")]
    public void WithoutADisplayTheGameSaysSoInOneLine(string? display, string reason)
    {
        // Both display variables are overridden, so the outcome doesn't hang on the desktop
        // session the tests run in.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["XDG_CACHE_HOME"] = PathIn("cache") };

        var run = AppRunner.Run(new[] { "--scene", "Demo", "--settings", PathIn("settings.json"), "--log", PathIn("game.log") }, underXvfb: false, env);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}\n{run.Output}");
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Other output lines are allowed, but the prefix and the reason must stand in the same
        // line.
        Assert.Contains(lines, l => l.StartsWith("BeautyDuel can't start:") && l.Contains(reason));
    }
}
