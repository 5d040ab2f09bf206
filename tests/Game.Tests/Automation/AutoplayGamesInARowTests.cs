using BeautyDuel.Game.Automation;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Automation;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests.Automation;

/// <summary>
/// Game after game as a child plays them: the built-in player on one engine and one settings file,
/// everything a game leaves (levels, opened items, timers, prompts, ad pacing) carried into the next,
/// and afterwards a new start on that file.
/// </summary>
public sealed class AutoplayGamesInARowTests : IDisposable
{
    private const int FramesPerGame = 60 * 60 * 10;

    private readonly string folder = HarnessFolder.Create("bd-games-");

    public void Dispose() => HarnessFolder.Delete(folder);

    private string Settings => Path.Combine(folder, "settings.json");

    // Started as the app starts: the publisher layer with the host's test double, then the intro.
    private HeadlessRunner Start()
    {
        var run = GameRunner.Start(settingsPath: Settings);
        PublisherTemplates.Register(run.Engine, new ZRKVessaAdEditor());
        GameSetup.Register(run.Engine);
        GameStart.Begin(run.Engine, GameSetup.FirstScene);
        ZRKInit.AdManageInit();
        new Platform.Core.Node("AdsMgr").AddComponent<AdsMgr>();
        new Platform.Core.Node("ScenePieces").AddComponent<ScenePieces>();
        ZRKTestAdsBuilder.Build();
        return run;
    }

    /// <summary>Plays the script of <paramref name="games"/> games; for each game the scene and level it ended on.</summary>
    private static List<(string Scene, int Level)> Play(HeadlessRunner run, int games)
    {
        string text = AutoplayScript.TextFor(savePicture: false, games);
        var lines = text.Split('\n');
        var player = new ReplayRunner(run.Engine, ReplayScript.Parse(text), NodeLocator.ScreenCenter);
        var ends = new List<(string, int)>();
        int game = 1;
        for (long frame = 0; frame < (long)FramesPerGame * games && !player.Finished && player.Failure == null; frame++)
        {
            player.BeforeTick();
            run.Engine.Tick();
            // The step under way belongs to the game whose mark comes last above it.
            int now = player.Current is { } step ? GameOf(lines, step.Line) : games + 1;
            if (now <= game) continue;
            ends.Add((run.Engine.Scenes.ActiveSceneName, GlobalVariables.currentLvl));
            game = now;
        }
        Assert.True(player.Failure == null, $"game {game}: {player.Failure} (scene {run.Engine.Scenes.ActiveSceneName})");
        Assert.True(player.Finished, $"game {game} did not finish (scene {run.Engine.Scenes.ActiveSceneName})");
        return ends;
    }

    private static int GameOf(string[] lines, int line)
    {
        for (int i = Math.Min(line, lines.Length) - 1; i >= 0; i--)
            if (lines[i].StartsWith(AutoplayScript.GameMark, StringComparison.Ordinal)) return int.Parse(lines[i][AutoplayScript.GameMark.Length..]);
        return 0;
    }

    [Fact]
    public void Seven_games_in_a_row_on_one_engine_each_end_at_home_and_a_new_start_on_their_settings_plays_one_more()
    {
        List<(string Scene, int Level)> ends;
        using (var run = Start())
        {
            ends = Play(run, 7);
            Assert.DoesNotContain(run.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
            run.Engine.SendApplicationQuit();
        }

        Assert.Equal(7, ends.Count);
        Assert.All(ends, e => Assert.Equal(SceneNames.HomeScreen, e.Scene));
        // Progress carried over: every game was played on the levels the one before reached.
        for (int i = 1; i < ends.Count; i++) Assert.True(ends[i].Level > ends[i - 1].Level, $"game {i + 1} ended at level {ends[i].Level}, game {i} at {ends[i - 1].Level}");

        using var again = Start();
        Assert.True(again.RunUntil(() => GlobalVariables.instance != null, 60));
        Assert.Equal(ends[^1].Level, GlobalVariables.currentLvl);
        var more = Play(again, 1);
        Assert.Equal(SceneNames.HomeScreen, more[0].Scene);
        Assert.True(more[0].Level > ends[^1].Level);
    }
}
