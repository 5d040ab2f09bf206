using System.Text.RegularExpressions;
using BeautyDuel.Platform.Assets;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>The real executable in a real (virtual) window: it starts, draws, takes screenshots and ends cleanly.</summary>
public sealed class WindowedRunTests : IDisposable
{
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

    private string Log => File.Exists(PathIn("game.log")) ? File.ReadAllText(PathIn("game.log")) : "(no log)";

    /// <summary>Share of pixels in a box (top-left origin, as in the picture file) that are near white.</summary>
    private static double WhiteShare(Texture2D shot, int left, int top, int width, int height)
    {
        int white = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                var c = shot.GetPixel(x, shot.Height - 1 - y);
                if (c.R8 >= 235 && c.G8 >= 235 && c.B8 >= 235) white++;
            }
        return white / (double)(width * height);
    }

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
        return Math.Sqrt(Math.Max(0, sq / n - mean * mean));
    }

    [XvfbFact]
    public void DemoSceneDrawsItsBackdropAndChineseTitle()
    {
        var run = RunDemo("--no-vsync");

        Assert.False(run.TimedOut, "the game did not end by itself:\n" + run.Output);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{Log}");
        var arrived = PathIn("shots/001-Demo.png");
        Assert.True(File.Exists(arrived), "no arrival screenshot\n" + Log);
        Assert.True(File.Exists(PathIn("shots/002-exit.png")), "no exit screenshot\n" + Log);
        Assert.Contains("Text font:", Log);

        var shot = PngCodec.TryDecode(File.ReadAllBytes(arrived), "shot", out var error);
        Assert.True(shot != null, error);
        Assert.Equal((1280, 720), (shot!.Width, shot.Height));
        Assert.True(LuminanceDeviation(shot) > 8, "the picture is (nearly) one flat colour");
        // The title sits centred 260 canvas units above the middle: around y = 187 of 720.
        double title = WhiteShare(shot, 440, 140, 400, 95);
        double below = WhiteShare(shot, 440, 300, 400, 60);
        output.WriteLine($"white in title box {title:P1}, below it {below:P1}");
        Assert.True(title > 0.08, $"the title area is not inked ({title:P1} white)");
        Assert.True(below < 0.01, $"white outside the title ({below:P1}): the text is not where it should be");

        var fps = Regex.Match(Log, @"fps: (\d+)");
        Assert.True(fps.Success, "no fps line at exit\n" + Log);
        output.WriteLine($"windowed frame rate, vsync off: {fps.Groups[1].Value} fps");
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoInOneLine()
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_CACHE_HOME"] = PathIn("cache") };

        var run = AppRunner.Run(new[] { "--scene", "Demo", "--settings", PathIn("settings.json"), "--log", PathIn("game.log") }, underXvfb: false, env);

        Assert.Equal(1, run.ExitCode);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains(lines, l => l.StartsWith("BeautyDuel can't start:") && l.Contains("no display"));
    }
}
