using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>One seed, one game: two whole autoplay games with the same --seed dump the same state.</summary>
public sealed class SeedDeterminismTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-seed-");
    private readonly ITestOutputHelper output;

    public SeedDeterminismTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    /// <summary>The fields the README names as timing: they follow the clock, not the seed.</summary>
    public static JsonObject WithoutTiming(JsonObject state)
    {
        var copy = state.DeepClone().AsObject();
        copy.Remove("frames");
        if (copy["settings"] is JsonObject settings)
            foreach (var key in settings.Select(p => p.Key).Where(k => k.StartsWith("ButtonUnlockTimer", StringComparison.Ordinal) || k == "LastDateTR").ToList())
                settings.Remove(key);
        return copy;
    }

    private JsonObject Play(string name)
    {
        string dir = Path.Combine(work.FullName, name);
        Directory.CreateDirectory(dir);
        var args = new List<string>
        {
            "--headless", "--autoplay", "--seed", "11", "--quit-after", "400",
            "--dump-state", Path.Combine(dir, "state.json"), "--settings", Path.Combine(dir, "settings.json"), "--log", Path.Combine(dir, "game.log"),
        };
        // One art cache for both: a cache file read or drawn must not change the game.
        var result = AppRunner.Run(args, underXvfb: false, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = Path.Combine(work.FullName, "cache") });
        output.WriteLine(result.Output);
        Assert.False(result.TimedOut);
        Assert.Equal(0, result.ExitCode);
        return JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "state.json")))!.AsObject();
    }

    [Fact]
    public void Two_autoplay_games_with_one_seed_dump_the_same_state()
    {
        var first = Play("first");
        var second = Play("second");

        // A whole game was played: back home, the slots filled, buttons listed.
        Assert.Equal("HomeScreen", (string?)first["scene"]);
        Assert.NotEmpty(first["targets"]!.AsArray());
        Assert.NotNull(first["store"]!["mainCharacterDressUpData"]![1]);
        Assert.Equal(WithoutTiming(first).ToJsonString(), WithoutTiming(second).ToJsonString());
    }

    [Fact]
    public void Only_the_named_timing_fields_are_left_out()
    {
        var state = JsonNode.Parse("""
            { "scene": "HomeScreen", "frames": 12, "settings": { "ButtonUnlockTimerCharacter2": "2026-06-01 10:30:00", "LastDateTR": "x", "SoundOn": 1 } }
            """)!.AsObject();
        Assert.Equal("""{"scene":"HomeScreen","settings":{"SoundOn":1}}""", WithoutTiming(state).ToJsonString());
    }
}
