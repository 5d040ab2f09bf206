using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>A whole OPPO game with the host simulator asks for every slot key the game uses.</summary>
public sealed class PublisherSlotsRunTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-slots-");
    private readonly ITestOutputHelper output;

    public PublisherSlotsRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string PathIn(string name) => Path.Combine(work.FullName, name);

    [Fact]
    public void An_oppo_autoplay_requests_every_slot_key_agrees_to_the_terms_and_ends_normally()
    {
        var args = new List<string>
        {
            "--headless", "--autoplay", "--channel", "OPPO", "--host", "sim", "--dump-state", PathIn("state.json"),
            "--settings", PathIn("settings.json"), "--log", PathIn("game.log"), "--seed", "5", "--quit-after", "600",
        };
        var result = AppRunner.Run(args, underXvfb: false, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = PathIn("cache") });
        var log = File.Exists(PathIn("game.log")) ? File.ReadAllText(PathIn("game.log")) : "";
        output.WriteLine(result.Output);
        output.WriteLine(log);
        Assert.False(result.TimedOut);
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("ends: script ended", log);
        Assert.Equal("HomeScreen", (string?)JsonNode.Parse(File.ReadAllText(PathIn("state.json")))!["scene"]);

        var asked = Regex.Matches(log, @"zrk:::request (\S+)").Select(m => m.Groups[1].Value).ToHashSet();
        foreach (var key in new[] { "nat", "nat_1", "flo", "cflo" }) Assert.Contains(key, asked);
        // "ban" goes through the banner control, not a request: its record's unit (2104 on OPPO) shows.
        Assert.Contains("host sim: showBanner(2104)", log);
        // The dress-up rooms' floating icon asks again each time one is shown, the contest shows its patch.
        Assert.True(Regex.Matches(log, @"zrk:::request flo\b").Count >= 4);
        Assert.Contains("host sim: showWaterFallPatchAd(10001)", log);

        var settings = JsonNode.Parse(File.ReadAllText(PathIn("settings.json")))!;
        Assert.Equal(1, (int)settings["ints"]!["tongyi"]!);
    }
}
