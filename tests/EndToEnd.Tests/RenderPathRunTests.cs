/*
 * Runs the game under Xvfb in a given scene with an environment variable that makes it save a
 * plainly drawn twin beside each screenshot. The test pairs every "name.plain.png" with
 * "name.png", loads both and requires identical pixels. Compare measures how many pixels differ
 * and by how much, for the message, while Variety guards against two blank pictures passing as
 * equal.
 */
using BeautyDuel.Platform.Assets;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// The renderer's lean shaders (for large untinted and untextured draws) draw the same picture as
/// rlgl's own: every screenshot of a run is also drawn the plain way from the same draw list, and
/// the two are compared pixel for pixel.
/// </summary>
public sealed class RenderPathRunTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-paths-");
    private readonly ITestOutputHelper output;

    public RenderPathRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string PathIn(string name) => Path.Combine(work.FullName, name);

    [XvfbTheory]
    [InlineData("HomeScreen", 1280, 720)]
    [InlineData("BeautySalon", 1920, 1080)]
    [InlineData("HairAndMakeUp", 1280, 720)]
    [InlineData("Battle", 1920, 1080)]
    public void The_lean_shaders_draw_what_the_plain_path_draws(string scene, int width, int height)
    {
        var args = new[]
        {
            "--scene", scene, "--screenshots", PathIn("shots"), "--quit-after", "4", "--no-vsync", "--window", $"{width}x{height}",
            "--settings", PathIn("settings.json"), "--log", PathIn("game.log"), "--seed", "5",
        };
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = PathIn("cache"), ["BEAUTYDUEL_SCREENSHOTS_PLAIN"] = "1" };
        var run = AppRunner.Run(args, underXvfb: true, env);
        string log = File.Exists(PathIn("game.log")) ? File.ReadAllText(PathIn("game.log")) : "(no log)";
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{log}");
        // Matching pictures say something about the lean shaders only if these were built.
        Assert.DoesNotContain("shader could not be built", log);

        var plains = Directory.GetFiles(PathIn("shots"), "*.plain.png");
        // With no files the loop below would run zero times and the test would pass without
        // comparing anything.
        Assert.True(plains.Length >= 2, "expected the arrival and exit pictures drawn both ways:\n" + log);
        foreach (var plainPath in plains)
        {
            var fastPath = plainPath.Replace(".plain.png", ".png", StringComparison.Ordinal);
            var fast = PngCodec.Load(fastPath)!;
            var plain = PngCodec.Load(plainPath)!;
            // Compare walks both pictures by the first one's length, so the sizes have to agree
            // before it is called.
            Assert.Equal((plain.Width, plain.Height), (fast.Width, fast.Height));
            var (differing, largest) = Compare(fast.ReadOnlyRaw, plain.ReadOnlyRaw);
            output.WriteLine($"{Path.GetFileName(fastPath)}: {differing} pixels differ, by at most {largest} levels");
            Assert.True(Variety(plain.ReadOnlyRaw) > 100, $"{Path.GetFileName(plainPath)} is nearly one colour: nothing was compared");
            Assert.True(differing == 0, $"{Path.GetFileName(fastPath)}: {differing} pixels differ from the plain path, by up to {largest} levels");
        }
    }

    private static (int Differing, int Largest) Compare(ReadOnlySpan<uint> a, ReadOnlySpan<uint> b)
    {
        int differing = 0, largest = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i]) continue;
            differing++;
            // Takes the four bytes of a pixel one at a time. 0xFF102030 against 0xFF122030 differs
            // at shift 16 by 2, which counts as one pixel and a largest difference of 2. The casts
            // to int come before the subtraction because unsigned values would wrap below zero.
            for (int shift = 0; shift < 32; shift += 8)
                largest = Math.Max(largest, Math.Abs((int)((a[i] >> shift) & 0xFF) - (int)((b[i] >> shift) & 0xFF)));
        }
        return (differing, largest);
    }

    // How many distinct colours a picture has (up to a small cap): a blank frame compares equal to anything.
    private static int Variety(ReadOnlySpan<uint> pixels)
    {
        var seen = new HashSet<uint>();
        // Samples one pixel in 97 and stops at 101 distinct colours, just enough for the caller's
        // "more than 100". As 97 shares no factor with widths of 1280 or 1920, the samples shift
        // across the columns from row to row.
        for (int i = 0; i < pixels.Length && seen.Count <= 100; i += 97) seen.Add(pixels[i]);
        return seen.Count;
    }
}
