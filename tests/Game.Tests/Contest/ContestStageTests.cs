/*
 * Checks how the contest stage is built from the two slots and where the result's Yes and No
 * buttons lead. Each test fills GlobalVariables in the callback given to ContestHarness, which
 * runs after the harness resets the game and before it builds the scene; values set later would
 * miss the stage's start. One slot number links the global records, the contestants, the stands,
 * the names and the points. Tests about the result go through VoteToVerdict first, since its
 * buttons belong to the verdict pop-up.
 */
using System.Numerics;
using BeautyDuel.Game.Contest;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;
using Xunit;

namespace BeautyDuel.Game.Tests.Contest;

public class ContestStageTests
{
    [Fact]
    public void Both_girls_stand_on_their_stands_named_girl_0_in_front_and_out_of_step()
    {
        using var h = new ContestHarness(() =>
        {
            // The template numbers differ from the slots 0 and 1, so a stage that used the slot as
            // the template would fail the name check below.
            GlobalVariables.selectedCharacterIndex = new[] { 1, 2 };
            GlobalVariables.selectedCharacterName = new[] { "小美", "小丽" };
        });
        var c = h.Contest;
        Assert.Equal(2, c.contestants.Count);
        for (int i = 0; i < 2; i++)
        {
            var girl = c.contestants[i].contestant!;
            Assert.Same(c.standsHolder[i], girl.Parent);
            Assert.Equal(new Vector3(0.7f, 0.7f, 1f), girl.LocalScale);
            Assert.StartsWith(Game.Character.Girls.GirlLook.All[i + 1].Name, girl.Name, StringComparison.Ordinal);
            Assert.True(c.contestants[i].isPlayer);
        }
        Assert.Equal(new[] { "小美", "小丽" }, c.contestants.Select(x => x.name));
        Assert.Equal(new[] { "小美", "小丽" }, c.names.Select(t => t.text));

        var front = c.contestants[0].contestant!;
        // Passing true includes inactive parts: one that is hidden now must already be on the
        // front layer when it is shown later.
        Assert.All(front.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.Equal(ContestManager.FrontLayer, r.sortingLayerName));
        Assert.All(front.GetComponentsInChildren<SpriteMeshInstance>(true), m => Assert.Equal(ContestManager.FrontLayer, m.sortingLayerName));
        Assert.DoesNotContain(c.contestants[1].contestant!.GetComponentsInChildren<SpriteRenderer>(true), r => r.sortingLayerName == ContestManager.FrontLayer);
        Assert.True(h.Runner.LogContains("Sorting layer changed"));
        Assert.True(h.Runner.LogContains("AdManager.Get().PlayNative()"));

        var idle = c.contestants.Select(x => x.contestant!.GetChild(0).GetComponent<Platform.Animation.Animator>()!.GetCurrentStateInfo(0)).ToArray();
        Assert.All(idle, s => Assert.Equal(ContestManager.IdleState, s.name));
        // Both play the idle state, but at different points in it, so the girls do not move as
        // mirror images.
        Assert.NotEqual(idle[0].normalizedTime, idle[1].normalizedTime);
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(0.25)]
    public void The_stage_opens_once_even_when_the_first_frames_are_slow(double frameSeconds)
    {
        using var h = new ContestHarness(frameSeconds: frameSeconds);
        var cover = h.Node("Canvas/LoadingMenu");
        bool shownAgain = false;
        // Covers four simulated seconds, which is 16 frames at 0.25 s each. The flag is gathered
        // on each frame because a cover that flashed up and went again would be missed by one
        // check at the end.
        for (int frame = 0; frame < 4 / frameSeconds; frame++)
        {
            h.Runner.Step();
            shownAgain |= cover.ActiveSelf;
        }
        Assert.False(shownAgain);
        // The harness subscribes before it builds the scene, so a second arrival would show up in
        // this list.
        Assert.Equal(new[] { SceneNames.Battle }, h.Arrivals);
    }

    [Fact]
    public void Each_girl_is_dressed_from_her_own_slot()
    {
        using var h = new ContestHarness(() =>
        {
            var set = Platform.Assets.Resources.Load<Game.Character.DressUpItemSpriteSet>(Game.Character.Catalogs.CatalogPaths.Set(Game.Character.Catalogs.CatalogNames.Tiaras))!;
            // Only slot 1 gets a tiara, so a stage that dressed both girls from one record would
            // fail one of the two tiara checks.
            GlobalVariables.mainCharacterDressUpData[1].tiaraSprite = set.elements[3];
        });
        var girls = h.Contest.contestants.Select(x => x.contestant!.GetComponent<Game.Character.CharacterSetUp>()!).ToArray();
        Assert.False(girls[0].Tiara!.ActiveSelf);
        Assert.True(girls[1].Tiara!.ActiveSelf);
        Assert.NotEqual(new Platform.Assets.Color(0f, 0f, 1f, 1f), GlobalVariables.mainCharacterMakeUpData[0].eyeColor);
    }

    [Fact]
    public void No_on_the_result_brings_the_buttons_back_with_both_girls_on_stage()
    {
        using var h = new ContestHarness(() => GlobalVariables.contestVotesBufffers[0]["BeautySalon"] = 60);
        h.VoteToVerdict();

        h.Press(ContestManager.BattleNoPath);
        // Gives the pop-up time to go and the bottom buttons time to arrive before their states
        // are read.
        h.Runner.AdvanceSeconds(1.5);

        Assert.Equal(SceneNames.Battle, h.Engine.Scenes.ActiveSceneName);
        Assert.False(h.Node(ContestManager.BattlePopUpPath).ActiveSelf);
        Assert.Equal(ContestManager.ArriveState, h.Contest.bottomButtonsAnim!.GetCurrentStateInfo(0).name);
        // One child on each stand means that no girl was removed and none was added a second time.
        Assert.All(h.Contest.standsHolder, s => Assert.Equal(1, s.ChildCount));
        Assert.Equal(60, h.Contest.contestants[0].votes);

        // A second vote celebrates again without a second crown.
        h.VoteToVerdict();
        Assert.Single(h.Contest.contestants[0].contestant!.GetComponentsInChildren<SpriteRenderer>(true), r => r.Node.Name == "Crown");
        // One play for each vote shows that the second vote ran in full and was not ignored.
        Assert.Equal(2, h.VotingPlays);
    }

    [Fact]
    public void Yes_on_the_result_starts_a_fresh_game_on_the_home_screen()
    {
        using var h = new ContestHarness(() =>
        {
            GlobalVariables.selectedCharacterName = new[] { "小美", "小丽" };
            GlobalVariables.contestVotesBufffers[1]["BeautySalon"] = 70;
            // Set to a value that should outlive the new game: names and votes are cleared, the
            // level is kept.
            GlobalVariables.currentLvl = 3;
        });
        h.VoteToVerdict();

        h.Press(ContestManager.BattleYesPath);

        // The target scene and the cleared records are read right after the press; the scene
        // change itself is awaited at the end.
        Assert.Equal(SceneNames.HomeScreen, Game.Shell.MenuManager.nameOfSceneToLoad);
        Assert.Equal(new[] { "", "" }, GlobalVariables.selectedCharacterName);
        Assert.All(GlobalVariables.contestVotesBufffers, b => Assert.Empty(b));
        Assert.Equal(3, GlobalVariables.currentLvl);
        Assert.True(h.Runner.RunUntil(() => h.Engine.Scenes.ActiveSceneName == SceneNames.HomeScreen, 600));
    }

    [Fact]
    public void A_girl_whose_template_is_missing_still_counts_in_her_own_place()
    {
        using var h = new ContestHarness(() =>
        {
            // No template has number 7, so slot 0 has votes and a name but no girl.
            GlobalVariables.selectedCharacterIndex = new[] { 7, 0 };
            GlobalVariables.selectedCharacterName = new[] { "小美", "小丽" };
            GlobalVariables.contestVotesBufffers[0]["BeautySalon"] = 33;
            GlobalVariables.contestVotesBufffers[1]["BeautySalon"] = 20;
        });
        Assert.True(h.Runner.LogContains("No girl template 7 for the contest"));
        // The entry stays in the list with an empty contestant. Dropping it would move slot 1 into
        // place 0 and pair its girl with the wrong name and votes.
        Assert.Null(h.Contest.contestants[0].contestant);
        Assert.Equal(new[] { 33, 20 }, h.Contest.contestants.Select(c => c.votes));
        Assert.Equal(new[] { "小美", "小丽" }, h.Contest.names.Select(t => t.text));

        // With 33 against 20 the absent girl wins, so the verdict and the celebration have to cope
        // with a winner who has no node.
        h.VoteToVerdict();
        Assert.Contains("小美", h.BattleText("ContentHolder/TextBG/TextHeader").text, StringComparison.Ordinal);
        Assert.Equal("33", h.Contest.points[0].text);
    }
}
