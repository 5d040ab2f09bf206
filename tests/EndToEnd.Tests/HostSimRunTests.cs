/*
 * Plays whole headless games under different channel and host options and judges them by exit
 * code, final scene and log text. Autoplay builds the shared arguments, runs the app and returns
 * its result with the log; Scene then reads the state the run dumped. The log is the only evidence
 * of host calls, so the tests depend on its exact wording.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>Whole games with the desktop host simulator answering the publisher layer.</summary>
public sealed class HostSimRunTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-hostsim-");
    private readonly ITestOutputHelper output;

    public HostSimRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string PathIn(string name) => Path.Combine(work.FullName, name);

    private (AppRunner.Result Result, string Log) Autoplay(params string[] extra)
    {
        var args = new List<string>
        {
            "--headless", "--autoplay", "--dump-state", PathIn("state.json"), "--settings", PathIn("settings.json"),
            "--log", PathIn("game.log"), "--seed", "5", "--quit-after", "600",
        };
        args.AddRange(extra);
        var result = AppRunner.Run(args, underXvfb: false, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = PathIn("cache") });
        output.WriteLine(result.Output);
        // A run that dies before logging yields an empty string, so the test fails on its exit
        // code rather than on a missing file.
        var log = File.Exists(PathIn("game.log")) ? File.ReadAllText(PathIn("game.log")) : "";
        output.WriteLine(log);
        return (result, log);
    }

    /// <summary>
    /// Valid only after Autoplay has run, since the game writes this file; a state without a scene
    /// gives an empty string.
    /// </summary>
    private string Scene => (string?)JsonNode.Parse(File.ReadAllText(PathIn("state.json")))!["scene"] ?? "";

    [Fact]
    public void An_oppo_game_with_the_simulator_shows_its_slots_holds_for_the_interstitial_and_is_never_left_held()
    {
        var (result, log) = Autoplay("--channel", "OPPO", "--host", "sim");
        Assert.Equal(0, result.ExitCode);
        Assert.Equal("HomeScreen", Scene);
        Assert.Contains("host sim: showBanner(2104)", log);
        Assert.Contains("host sim: showNativeBanner(2102)", log);
        Assert.Contains("host sim: showNativeInterstitialAd(2101)", log);
        int holds = Regex.Matches(log, "zrk:::game pause").Count;
        // Needed because the next check alone would pass with zero pauses and zero resumes.
        Assert.True(holds > 0);
        // Each pause must be matched by a resume to normal speed: three pauses need three such
        // lines. The word boundary keeps a value such as 10 from counting as 1.
        Assert.Equal(holds, Regex.Matches(log, @"zrk:::game resum : timeScale = 1\b").Count);
    }

    [Fact]
    public void When_every_simulated_ad_fails_the_game_still_plays_through()
    {
        var (result, log) = Autoplay("--channel", "VIVO", "--host", "sim", "--host-fail", "1");
        Assert.Equal(0, result.ExitCode);
        Assert.Equal("HomeScreen", Scene);
        Assert.Contains("host sim: ad 2201 failed (simulated)", log);
        // A failed pausing interstitial answers like a close: every hold ends.
        int holds = Regex.Matches(log, "zrk:::game pause").Count;
        Assert.True(holds > 0);
        Assert.Equal(holds, Regex.Matches(log, @"zrk:::game resum : timeScale = 1\b").Count);
    }

    [Fact]
    public void Without_a_host_nothing_is_called_and_an_unknown_channel_means_no_ads()
    {
        var (result, log) = Autoplay("--channel", "NOPE");
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("Unknown channel 'NOPE'; no ads this run (channel NONE)", log);
        Assert.Contains("zrk:::current channel:NONE", log);
        // The simulator was not asked for, so none of its lines may appear.
        Assert.DoesNotContain("host sim:", log);
    }
}
