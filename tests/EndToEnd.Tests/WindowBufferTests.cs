using BeautyDuel.Platform.Raylib;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// The window is made without depth and stencil buffers (the game never tests depth; a software
/// GL holds that buffer in process memory), and the config choice keeps everything else as it was.
/// </summary>
public sealed class WindowBufferTests : IDisposable
{
    private const int DoubleBuffer = 5, Red = 8, Green = 9, Blue = 10, Depth = 12, Stencil = 13;
    private const int Drawable = 0x8010, Render = 0x8011, Samples = 100001;
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-e2e-");

    public void Dispose() => work.Delete(true);

    private static Dictionary<int, int> Config(int depth = 0, int stencil = 0, int doubled = 1, int bits = 8, int samples = 0, int drawable = 1, int render = 1) =>
        new()
        {
            [Depth] = depth, [Stencil] = stencil, [DoubleBuffer] = doubled, [Red] = bits, [Green] = bits, [Blue] = bits,
            [Samples] = samples, [Drawable] = drawable, [Render] = render,
        };

    public static TheoryData<string, int[]> Lists => new()
    {
        // name: the configs (by the case below), then the ones expected at the front, in order.
        { "depth and stencil only: left alone", new[] { 1, 2 } },
        { "plain ones moved to the front in order", new[] { 1, 0, 2, 0 } },
        { "single-buffered, multisampled, 5-bit, pixmap-only and index-colour ones dropped", new[] { 3, 4, 5, 6, 7, 0 } },
    };

    private static readonly Dictionary<int, int>[] Kinds =
    {
        Config(), Config(depth: 24, stencil: 8), Config(depth: 0, stencil: 8), Config(doubled: 0), Config(samples: 4),
        Config(bits: 5), Config(drawable: 2), Config(render: 2),
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Only_plain_double_buffered_configs_without_depth_are_offered(string name, int[] kinds)
    {
        // Each config is its list position plus one, so a moved config can be traced.
        var configs = kinds.Select((_, i) => (IntPtr)(i + 1)).ToArray();
        var before = configs.ToArray();

        int kept = GlxDepthlessConfigs.Keep(configs, (config, attribute) => Kinds[kinds[(int)config - 1]][attribute]);

        var plain = before.Where(c => kinds[(int)c - 1] == 0).ToArray();
        Assert.True(plain.Length == kept, name);
        if (kept == 0) Assert.Equal(before, configs);
        else Assert.Equal(plain, configs.Take(kept).ToArray());
    }

    [XvfbFact]
    public void The_window_has_no_depth_or_stencil_buffer()
    {
        string log = Path.Combine(work.FullName, "game.log");
        var run = AppRunner.Run(new[]
        {
            "--scene", "Intro", "--window", "640x360", "--quit-after", "0.5",
            "--settings", Path.Combine(work.FullName, "settings.json"), "--log", log,
        }, underXvfb: true, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = Path.Combine(work.FullName, "cache") });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}");
        Assert.Contains("Window framebuffer: 0 depth and 0 stencil bits", File.ReadAllText(log));
    }
}
