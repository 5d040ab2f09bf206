/*
 * Follows a vote from the button press to the verdict: when the results start, how the scores
 * climb, who is named and crowned, and what is locked or muted on the way. A girl's total joins
 * her vote buffer and the style points of what she wears, and it is already summed when the
 * ContestHarness constructor returns, so both are set in its callback. Tests that only need the
 * outcome use VoteToVerdict; those about timing press the vote and OK buttons themselves and step
 * the frames between.
 */
using BeautyDuel.Game.Contest;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using Xunit;

namespace BeautyDuel.Game.Tests.Contest;

public class ContestVerdictTests
{
    /// <summary>
    /// Puts the whole total under a single buffer key. Zero adds no entry, so the zero cases also
    /// cover a girl without salon votes.
    /// </summary>
    private static void Votes(int slot, int value)
    {
        if (value > 0) GlobalVariables.contestVotesBufffers[slot]["BeautySalon"] = value;
    }

    /// <summary>
    /// A tie, a win for slot 0 and a win for slot 1. The last is decided by one vote, 50 against
    /// 51, and a tie names neither girl.
    /// </summary>
    public static TheoryData<int, int, string> Cases => new()
    {
        { 0, 0, "两个看起来都非常的美丽!\n是否重新尝试?" },
        { 120, 80, "赢得选美的名媛是: \n小美\n1号角色是最美的\n是否重新尝试?" },
        { 50, 51, "赢得选美的名媛是: \n小丽\n2号角色这次获得了选美优胜\n是否重新尝试?" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_count_up_ends_on_the_totals_and_the_verdict_names_the_winner(int votes0, int votes1, string verdict)
    {
        using var h = new ContestHarness(() =>
        {
            GlobalVariables.selectedCharacterName = new[] { "小美", "小丽" };
            Votes(0, votes0);
            Votes(1, votes1);
        });
        Assert.Equal(new[] { votes0, votes1 }, h.Contest.contestants.Select(c => c.votes));

        h.VoteToVerdict();

        Assert.Equal(votes0.ToString(), h.Contest.points[0].text);
        Assert.Equal(votes1.ToString(), h.Contest.points[1].text);
        Assert.True(h.Node(ContestManager.BattlePopUpPath).ActiveSelf);
        Assert.Equal("胜利!", h.BattleText("HeaderHolder/TextHeader").text);
        Assert.Equal(verdict, h.BattleText("ContentHolder/TextBG/TextHeader").text);
        // The celebrated girls wear a crown: the winner, or both on a tie.
        for (int i = 0; i < 2; i++)
        {
            // Using >= on both sides makes a tie true for both girls: 0 to 0 crowns two, while 50
            // to 51 crowns only the second.
            bool celebrated = (i == 0 ? votes0 >= votes1 : votes1 >= votes0);
            var girl = h.Contest.contestants[i].contestant!;
            Assert.Equal(celebrated, girl.FindInSubtree(ContestCelebration.CrownName) != null);
        }
        Assert.True(h.Node("Confetti").ActiveSelf);
    }

    [Fact]
    public void The_score_counts_up_in_forty_steps_cut_towards_zero()
    {
        // 120 gives a different number on each of the forty steps. A total of 10 would repeat
        // numbers, and the list below, which records only changes, would hide those steps.
        using var h = new ContestHarness(() => Votes(0, 120));
        var seen = new List<string>();
        h.Press(ContestHarness.Vote);
        h.Runner.Step(30);
        h.Press(ContestManager.MessageOkPath);
        // Reads the text after each single frame for 300 frames, or five seconds, since a longer
        // stride could jump over a step.
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            h.Runner.Step();
            string now = h.Contest.points[0].text;
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
        }
        // f = k/40 for k = 0…40, so 120 shows every multiple of 3 once, ending on the total.
        Assert.Equal(Enumerable.Range(0, 41).Select(k => (120 * k / 40).ToString()), seen);
        Assert.Equal("0", h.Contest.points[1].text);
    }

    [Fact]
    public void A_girl_wearing_a_200_point_item_with_a_salon_draw_of_30_totals_230()
    {
        using var h = new ContestHarness(() =>
        {
            var set = Platform.Assets.Resources.Load<Game.Character.DressUpItemSpriteSet>(Game.Character.Catalogs.CatalogPaths.Set(Game.Character.Catalogs.CatalogNames.Earrings))!;
            // First throws if the catalogue has no such earring, so the test cannot pass with a
            // cheaper one.
            GlobalVariables.mainCharacterDressUpData[0].earringsSprite = set.elements.First(e => e.StylePoints == 200);
            Votes(0, 30);
        });
        Assert.Equal(230, h.Contest.contestants[0].votes);
        Assert.Equal(0, h.Contest.contestants[1].votes);
        // The two log lines show the parts separately: 200 from the earrings and 30 from the
        // buffer.
        Assert.True(h.Runner.LogContains("DA votes 200"));
        Assert.True(h.Runner.LogContains("BM points: 30"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_results_start_once_at_OK_or_three_seconds_after_the_vote(bool tapOk)
    {
        using var h = new ContestHarness();
        h.Press(ContestHarness.Vote);
        Assert.Equal(0, Game.Publisher.ZRKGlobal.show);
        Assert.Equal(ContestTexts.BattleTitle, h.Node(ContestManager.MessagePopUpPath + "/AnimationHolder/Body/HeaderHolder/TextHeader").GetComponent<Platform.UI.Text>()!.text);
        h.Runner.Step(30);
        if (tapOk) h.Press(ContestManager.MessageOkPath);

        // 1.25 s later the routine has played the voting sound, if it started at the tap.
        h.Runner.AdvanceSeconds(1.5);
        // Half a second before the tap and 1.5 s after it make about two seconds since the vote.
        // That is short of the three-second automatic start, so without a tap nothing has played
        // yet.
        Assert.Equal(tapOk ? 1 : 0, h.VotingPlays);

        h.Runner.AdvanceSeconds(8);
        // By now the automatic start is long past in both cases. A count of one after a tap shows
        // that it did not run the results a second time.
        Assert.Equal(1, h.VotingPlays);
        Assert.True(h.Node(ContestManager.BattlePopUpPath).ActiveSelf);
    }

    [Fact]
    public void Pressing_vote_and_edit_again_while_the_scores_count_starts_no_second_count_and_keeps_the_girls()
    {
        using var h = new ContestHarness(() => Votes(0, 40));
        h.Press(ContestHarness.Vote);
        h.Runner.Step(30);
        h.Press(ContestManager.MessageOkPath);
        // A child who keeps tapping while the pop-up goes and the scores start to count.
        for (int i = 0; i < 24; i++)
        {
            // Even rounds press vote and odd rounds press the edit button of girl 1, four frames
            // apart, so presses land both while the pop-up leaves and while the count runs.
            h.Press(i % 2 == 0 ? ContestHarness.Vote : ContestHarness.Edit + "1");
            h.Runner.Step(4);
        }
        h.Runner.AdvanceSeconds(10);

        Assert.Equal(1, h.VotingPlays);
        Assert.False(h.Node(ContestManager.MessagePopUpPath).ActiveSelf);
        Assert.True(h.Node(ContestManager.BattlePopUpPath).ActiveSelf);
        Assert.Equal("40", h.Contest.points[0].text);
        // An accepted edit press sets this flag to true, so false shows that none of the edit
        // presses got through.
        Assert.False(GlobalVariables.readyToContest);
        Assert.Equal(Game.Kit.SceneNames.Battle, h.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_menu_button_is_locked_while_the_scores_count()
    {
        using var h = new ContestHarness(() => Votes(1, 40));
        var menu = h.Node(ContestManager.MenuButtonPath).GetComponent<Platform.UI.Button>()!;
        Assert.True(menu.interactable);
        h.Press(ContestHarness.Vote);
        h.Runner.Step(30);
        h.Press(ContestManager.MessageOkPath);
        h.Runner.AdvanceSeconds(2);
        // Two seconds after OK the count is still running; five more bring the verdict, the same
        // seven seconds VoteToVerdict waits.
        Assert.False(menu.interactable);
        Assert.Equal(ContestManager.ShowScoreState, h.Contest.bottomButtonsAnim!.GetCurrentStateInfo(0).name);
        h.Runner.AdvanceSeconds(5);
        Assert.True(menu.interactable);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, true)]
    public void The_drum_roll_and_the_cheer_follow_the_sound_switch(int soundOn, int votingPlays, bool cheerMuted)
    {
        using var h = new ContestHarness(() => Votes(0, 10));
        // Changed after the stage is built, so the switch has to be obeyed when the vote runs and
        // not only when the scene is set up.
        Game.Shell.SoundManager.soundOn = soundOn;
        h.VoteToVerdict();
        // The two sounds obey the switch differently: with sound off the voting sound is not
        // played at all, while the cheer keeps its clip and is muted.
        Assert.Equal(votingPlays, h.VotingPlays);
        var cheer = h.Contest.celebration!.cheer!;
        Assert.Equal(ContestSounds.CheerName, cheer.clip!.Name);
        Assert.Equal(cheerMuted, cheer.mute);
    }
}
