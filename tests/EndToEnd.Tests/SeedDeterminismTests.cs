using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>One seed, one game: two whole autoplay games with the same --seed dump the same state, also as the second game on a settings file.</summary>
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

    /// <summary>Plays <paramref name="games"/> autoplay games, one process after another on one settings file; the last one's state.</summary>
    private JsonObject Play(string name, int games)
    {
        string dir = Path.Combine(work.FullName, name);
        Directory.CreateDirectory(dir);
        var state = Path.Combine(dir, "state.json");
        for (int game = 1; game <= games; game++)
        {
            var args = new List<string>
            {
                "--headless", "--autoplay", "--seed", "11", "--quit-after", "400",
                "--dump-state", state, "--settings", Path.Combine(dir, "settings.json"), "--log", Path.Combine(dir, $"game{game}.log"),
            };
            // One art cache for all: a cache file read or drawn must not change the game.
            var result = AppRunner.Run(args, underXvfb: false, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = Path.Combine(work.FullName, "cache") });
            output.WriteLine(result.Output);
            Assert.False(result.TimedOut);
            Assert.Equal(0, result.ExitCode);
        }
        return JsonNode.Parse(File.ReadAllText(state))!.AsObject();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Autoplay_games_with_one_seed_dump_the_same_state(int games)
    {
        var first = Play("first", games);
        var second = Play("second", games);

        // A whole game was played: back home, the slots filled, buttons listed.
        Assert.Equal("HomeScreen", (string?)first["scene"]);
        Assert.NotEmpty(first["targets"]!.AsArray());
        Assert.NotNull(first["store"]!["mainCharacterDressUpData"]![1]);
        // Every start was counted on the one file: a later game plays on what the earlier ones left.
        Assert.Equal(games, (int)first["settings"]!["appStartedNumber"]!);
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
