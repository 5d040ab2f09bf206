/*
 * Starts the game as a child process and lets a replay script or the built-in autoplay play it,
 * then judges the run by its exit code, output, log, settings and dumped state. Run launches the
 * script tests, headless or in a virtual window; tests that need other options build their own
 * argument list. Settings, cache, logs and state all go into one temporary folder per test, which
 * Dispose deletes. The failure tests pin the exit codes: 2 for a script that does not parse, 3 for
 * one that fails or is cut short.
 */
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>The executable driven by a replay script, headless and in a virtual window, read back through its state document.</summary>
public sealed class ReplayRunTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("bd-replay-");
    private readonly ITestOutputHelper output;

    public ReplayRunTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => work.Delete(true);

    private string PathIn(string name) => Path.Combine(work.FullName, name);

    /// <summary>
    /// Looks beside the test assembly, so the script files have to be copied to the output folder.
    /// </summary>
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Scripts", name);

    /// <summary>
    /// The window flag decides two things that must agree: whether "--headless" is passed and
    /// whether the process is started under Xvfb. Output and log are written to the test output
    /// before the caller asserts anything, so a failed run can still be read.
    /// </summary>
    private AppRunner.Result Run(string script, bool window)
    {
        var args = new List<string>
        {
            "--replay", script, "--dump-state", PathIn("state.json"), "--settings", PathIn("settings.json"),
            "--log", PathIn("game.log"), "--seed", "3", "--quit-after", "120", "--screenshots", PathIn("shots"),
        };
        if (!window) args.Add("--headless");
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = PathIn("cache") };
        var result = AppRunner.Run(args, underXvfb: window, env);
        output.WriteLine(result.Output);
        if (File.Exists(PathIn("game.log"))) output.WriteLine(File.ReadAllText(PathIn("game.log")));
        return result;
    }

    /// <summary>
    /// Reads and parses the file anew on each access, so callers that need several values keep the
    /// result. It throws if the run left no state file.
    /// </summary>
    private JsonObject State => JsonNode.Parse(File.ReadAllText(PathIn("state.json")))!.AsObject();

    private void AssertChoseFirstGirl(AppRunner.Result result)
    {
        // Timeout and exit code come first, since a run that broke off may have left no state to
        // read.
        Assert.False(result.TimedOut);
        Assert.Equal(0, result.ExitCode);
        var state = State;
        Assert.Equal("BeautySalon", (string?)state["scene"]);
        var store = state["store"]!.AsObject();
        Assert.Equal(0, (int)store["currentPlayerIndex"]!);
        Assert.Equal(0, (int)store["selectedCharacterIndex"]![0]!);
        var name = (string?)store["selectedCharacterName"]![0];
        Assert.False(string.IsNullOrEmpty(name));
        Assert.NotEqual("First", name);
        // The chosen girl's default outfit is on the slot.
        var outfit = store["mainCharacterDressUpData"]![0]!.AsObject();
        // One filled field is enough; the other parts of the outfit may be null.
        Assert.Contains(outfit, f => f.Value != null);
    }

    [Fact]
    public void Choosing_the_first_girl_headless_reaches_the_salon_with_her_in_the_store()
    {
        AssertChoseFirstGirl(Run(Script("choose-first-girl.replay"), window: false));
    }

    [XvfbFact]
    public void The_example_script_plays_through_the_real_window()
    {
        var result = Run(Script("choose-first-girl.replay"), window: true);
        AssertChoseFirstGirl(result);
        Assert.True(File.Exists(Path.Combine(work.FullName, "shots", "salon.png")));
    }

    [Fact]
    public void Autoplay_plays_both_girls_through_the_contest_and_back_home()
    {
        // Built here and not through Run, because autoplay takes the place of the "--replay"
        // script.
        var args = new List<string>
        {
            "--headless", "--autoplay", "--dump-state", PathIn("state.json"), "--settings", PathIn("settings.json"),
            "--log", PathIn("game.log"), "--seed", "5", "--quit-after", "400",
        };
        var result = AppRunner.Run(args, underXvfb: false, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = PathIn("cache") });
        output.WriteLine(result.Output);
        Assert.Equal(0, result.ExitCode);
        var log = File.ReadAllText(PathIn("game.log"));
        Assert.Contains("HomeScreenCharacterData/0/0", log);
        Assert.Contains("HomeScreenCharacterData/1/1", log);
        // Split yields one piece more than there are matches: two visits cut the log into three
        // pieces, and 3 - 1 is 2.
        Assert.Equal(2, log.Split("Key: BeautySalon").Length - 1); // one salon visit per girl
        Assert.Contains("Reset Global Variables", log);
        Assert.Equal("HomeScreen", (string?)State["scene"]);
        // The second girl's turn must not linger: after the contest the player index is back at 0.
        Assert.Equal(0, (int)State["store"]!["currentPlayerIndex"]!);
    }

    [Fact]
    public void A_missing_node_ends_the_run_with_code_3_naming_the_line()
    {
        var script = PathIn("missing.replay");
        File.WriteAllText(script, "wait-scene HomeScreen\n# the next line names nothing\nclick Canvas/NoSuchButton\nwait 1\n");
        var result = Run(script, window: false);
        Assert.Equal(3, result.ExitCode);
        Assert.Contains("line 3: no such node Canvas/NoSuchButton", result.Output);
        Assert.True(File.Exists(PathIn("settings.json")), "the settings are saved as at any exit");
    }

    [Fact]
    public void A_script_that_does_not_parse_exits_2_before_the_game_starts()
    {
        var script = PathIn("bad.replay");
        File.WriteAllText(script, "wait-scene HomeScreen\nfly away\n");
        var result = Run(script, window: false);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("line 2: unknown step 'fly'", result.Output);
        // The run asks for a state dump, so its absence shows that the script was rejected before
        // there was any game to describe.
        Assert.False(File.Exists(PathIn("state.json")));
    }

    [Fact]
    public void Eight_autoplay_runs_on_one_settings_file_all_end_well_the_rate_prompt_answered()
    {
        // The runs have to follow one another, because each starts from the settings the previous
        // one saved. Each has its own log, so what happened in the sixth and seventh can be told
        // apart, and its own seed, so the games are not all dealt alike.
        for (int run = 1; run <= 8; run++)
        {
            var args = new List<string>
            {
                "--headless", "--autoplay", "--settings", PathIn("settings.json"), "--log", PathIn($"game{run}.log"),
                "--seed", run.ToString(), "--quit-after", "400",
            };
            var result = AppRunner.Run(args, underXvfb: false, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = PathIn("cache") });
            output.WriteLine($"run {run}: exit {result.ExitCode}\n{result.Output}");
            // Checked inside the loop, so the first bad run stops the test before later ones build
            // on its settings.
            Assert.True(result.ExitCode == 0, $"run {run} ended with {result.ExitCode}: {result.Output}");
        }
        // The sixth start opened the prompt; the built-in player declined it, so it never came back.
        Assert.Contains("Replay answers Canvas/PopUps/PopUpRate", File.ReadAllText(PathIn("game6.log")));
        Assert.DoesNotContain("Replay answers", File.ReadAllText(PathIn("game7.log")));
        Assert.Contains("\"alreadyRated\": 1", File.ReadAllText(PathIn("settings.json")));
    }

    [Fact]
    public void Quit_after_ending_an_unfinished_replay_exits_3_naming_the_step()
    {
        var script = PathIn("long.replay");
        File.WriteAllText(script, "wait-scene HomeScreen\nwait 100\n");
        var args = new List<string>
        {
            "--headless", "--replay", script, "--settings", PathIn("settings.json"), "--log", PathIn("game.log"), "--quit-after", "5",
        };
        var result = AppRunner.Run(args, underXvfb: false, new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = PathIn("cache") });
        output.WriteLine(result.Output);
        Assert.Equal(3, result.ExitCode);
        Assert.Contains("line 2: --quit-after ended the run before the script did", result.Output);
    }
}
