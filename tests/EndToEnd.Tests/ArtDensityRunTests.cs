using BeautyDuel.Platform.Assets;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// In a real window smaller than the reference, art is drawn at the window's scale and still lands
/// where the reference window puts it, scaled: the demo's button outline in a 1280×720 window
/// against the same outline at 1920×1080.
/// </summary>
public sealed class ArtDensityRunTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-e2e-density-");
    private readonly ITestOutputHelper output;

    public ArtDensityRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private (Texture2D Shot, string[] CacheFiles) Run(int width, int height)
    {
        var dir = Path.Combine(work.FullName, $"{width}x{height}");
        var args = new[]
        {
            "--scene", "Demo", "--screenshots", Path.Combine(dir, "shots"), "--quit-after", "2", "--no-vsync", "--window", $"{width}x{height}",
            "--settings", Path.Combine(dir, "settings.json"), "--log", Path.Combine(dir, "game.log"), "--seed", "7",
        };
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = Path.Combine(dir, "cache") };
        var run = AppRunner.Run(args, underXvfb: true, env);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}");
        var shot = PngCodec.TryDecode(File.ReadAllBytes(Path.Combine(dir, "shots", "001-Demo.png")), "shot", out var error);
        Assert.True(shot != null, error);
        var files = Directory.GetFiles(Path.Combine(dir, "cache"), "*.png", SearchOption.AllDirectories).Select(f => Path.GetFileName(f)).ToArray();
        return (shot!, files);
    }

    // The button's white outline: near-white pixels in the lower middle of the window, as a box
    // (left, top, right, bottom) in picture pixels from the top-left.
    private static (int, int, int, int) Outline(Texture2D shot)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int top = shot.Height / 2 + shot.Height / 20; top < shot.Height; top++)
            for (int x = shot.Width / 4; x < shot.Width * 3 / 4; x++)
            {
                var c = shot.GetPixel(x, shot.Height - 1 - top);
                if (c.R8 < 240 || c.G8 < 240 || c.B8 < 240) continue;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, top), Math.Max(x1, x), Math.Max(y1, top));
            }
        return (x0, y0, x1, y1);
    }

    [XvfbFact]
    public void Art_drawn_for_a_smaller_window_lands_where_the_reference_window_puts_it()
    {
        var (big, bigFiles) = Run(1920, 1080);
        var (small, smallFiles) = Run(1280, 720);

        // The pill (260×100 at two pixels a unit) was drawn at each window's own scale.
        Assert.Contains(bigFiles, f => f.EndsWith("-520x200.png"));
        Assert.Contains(smallFiles, f => f.EndsWith("-347x134.png"));
        Assert.DoesNotContain(smallFiles, f => f.EndsWith("-520x200.png"));

        var a = Outline(big);
        var b = Outline(small);
        output.WriteLine($"outline at 1920x1080 {a}, at 1280x720 {b}");
        Assert.True(a.Item3 - a.Item1 > 300, $"no button outline found at 1920x1080: {a}");
        const float f = 2f / 3f;
        var expected = new[] { a.Item1 * f, a.Item2 * f, (a.Item3 + 1) * f - 1, (a.Item4 + 1) * f - 1 };
        var found = new[] { b.Item1, b.Item2, b.Item3, b.Item4 };
        for (int i = 0; i < 4; i++)
            Assert.True(Math.Abs(found[i] - expected[i]) <= 1.5f, $"edge {i}: {found[i]} at 1280x720, {expected[i]:0.0} expected from 1920x1080 {a}");
    }
}
