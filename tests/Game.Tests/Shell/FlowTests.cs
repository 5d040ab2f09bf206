/*
 * Walks the real game headlessly from scene to scene and checks the order of the scenes and the
 * state carried between them. Two static values steer the route: currentPlayerIndex says whose
 * turn it is, and readyToContest says whether leaving the accessories leads to the contest. Some
 * tests call SceneFlow directly, with GameReset around them because no harness resets the statics
 * there. The others press buttons through FlowHarness and wait until the next scene's curtain is
 * open.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Shell;

public class FlowTests
{
    private const string Next = "Canvas/Content/ButtonNext";
    private const string RightArrow = "Canvas/ButtonsHolder/ButtonArrowRight";
    private const string FirstGirlName = "Canvas/CharacterHolder/Character0/NameHolder/ButtonName";
    private const string BattleYes = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonYes";

    [Fact]
    public void A_run_goes_from_the_intro_through_the_splash_to_the_home_screen()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.Intro);
        // The message is built after the wait has ended, so it names the scene where the run got
        // stuck.
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen), $"stuck in {h.Scene}");
        Assert.Equal(new[] { SceneNames.Intro, SceneNames.Splash, SceneNames.HomeScreen }, h.Arrivals);
        Assert.NotNull(GlobalVariables.instance);
        Assert.True(GlobalVariables.instance!.Node.KeepAcrossLoads);
        Assert.True(SoundManager.Instance!.Node.KeepAcrossLoads);
    }

    [Fact]
    public void The_intro_is_build_index_0_and_the_scenes_follow_in_build_order()
    {
        using var h = new FlowHarness();
        var names = h.Engine.Scenes.Registry.Names.ToList();
        Assert.Equal(SceneNames.Intro, GameSetup.FirstScene);
        // Only the first names are compared, so further scenes may be registered as long as they
        // come after the build order.
        Assert.Equal(SceneNames.BuildOrder, names.Take(SceneNames.BuildOrder.Length));
    }

    /// <summary>
    /// Only slot 0 before any contest goes home, and it hands the turn to slot 1. In the other
    /// three cases the contest is next and the turn goes back to slot 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0, SceneNames.HomeScreen, 1)]
    [InlineData(false, 1, SceneNames.Battle, 0)]
    [InlineData(true, 0, SceneNames.Battle, 0)]
    [InlineData(true, 1, SceneNames.Battle, 0)]
    public void Leaving_the_accessories_table(bool readyToContest, int slot, string next, int slotAfter)
    {
        GameReset.Run();
        GlobalVariables.readyToContest = readyToContest;
        GlobalVariables.currentPlayerIndex = slot;
        Assert.Equal(next, SceneFlow.AfterAccessories());
        Assert.Equal(slotAfter, GlobalVariables.currentPlayerIndex);
        GameReset.Run();
    }

    /// <summary>
    /// Slots outside 0 and 1 are pulled to the nearer one: 2 is treated as 1, and -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(0, SceneNames.DressUp, 0)]
    [InlineData(1, SceneNames.DressUpPunk, 1)]
    [InlineData(2, SceneNames.DressUpPunk, 1)]
    [InlineData(-1, SceneNames.DressUp, 0)]
    public void The_contest_sends_one_slot_back_to_its_dress_up_room(int slot, string next, int slotAfter)
    {
        GameReset.Run();
        Assert.Equal(next, SceneFlow.EditFromContest(slot));
        Assert.True(GlobalVariables.readyToContest);
        Assert.Equal(slotAfter, GlobalVariables.currentPlayerIndex);
        GameReset.Run();
    }

    [Fact]
    public void Slot_0s_accessories_before_any_contest_hand_over_to_slot_1_on_the_home_screen()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.Accessories);
        Assert.True(h.RunUntilArrived(SceneNames.Accessories));
        MoveOn(h, SceneNames.HomeScreen);
        Assert.Equal(1, GlobalVariables.currentPlayerIndex);
    }

    [Fact]
    public void After_an_edit_from_the_contest_slot_0s_accessories_go_back_to_the_contest()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.Battle);
        Assert.True(h.RunUntilArrived(SceneNames.Battle));
        // Editing from the contest sets readyToContest. That is why the same slot 0 accessories
        // now lead to the battle, and not to the home screen as in the test above.
        h.Press("Canvas/ButtonsHolderBottom/ButtonsHolder/ButtonEdit0");
        Assert.True(h.RunUntilArrived(SceneNames.DressUp));
        Assert.True(GlobalVariables.readyToContest);
        MoveOn(h, SceneNames.Accessories);
        MoveOn(h, SceneNames.Battle);
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
    }

    /// <summary>The whole game, pressing "next" in every scene, as a child would.</summary>
    [Fact]
    public void The_flow_table_walked_scene_by_scene()
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.Intro);
        Assert.True(h.RunUntilArrived(SceneNames.HomeScreen));

        foreach (int slot in new[] { 0, 1 })
        {
            Assert.Equal(slot, GlobalVariables.currentPlayerIndex);
            var chain = slot == 0 ? SceneNames.Classy : SceneNames.Punk;
            // The home screen moves on by itself a few seconds after a girl's name is pressed.
            PressThrough(h, FirstGirlName, chain[0]);
            // Both rounds press the name of Character0, so each slot stores index 0 for itself.
            Assert.Equal(0, GlobalVariables.selectedCharacterIndex[slot]);
            // Each salon greets with the battle pop-up; it has to be closed first.
            Assert.True(h.Node("Canvas/PopUps/PopUpBattle").ActiveSelf);
            h.Press(BattleYes);
            // Gives the pop-up time to close before the arrow beneath it is pressed.
            h.Runner.AdvanceSeconds(1.3);
            // Starts at 1 because the name press has already brought the run to chain[0], the
            // salon.
            for (int i = 1; i < chain.Length; i++) MoveOn(h, chain[i]);
            MoveOn(h, slot == 0 ? SceneNames.HomeScreen : SceneNames.Battle);
        }
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);

        // The contest sends slot 1 back to dress-up; from there the accessories return to the contest.
        PressThrough(h, "Canvas/ButtonsHolderBottom/ButtonsHolder/ButtonEdit1", SceneNames.DressUpPunk);
        Assert.True(GlobalVariables.readyToContest);
        Assert.Equal(1, GlobalVariables.currentPlayerIndex);
        MoveOn(h, SceneNames.AccessoriesPunk);
        MoveOn(h, SceneNames.Battle);
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);

        // The vote, then the result pop-up's "play again" starts a new game.
        h.Press("Canvas/ButtonsHolderBottom/ButtonsHolder/ButtonVote");
        h.Runner.Step(30);
        h.Press("Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonsHolder/ButtonOk");
        // The result pop-up comes some time after the vote is confirmed, so the run waits before
        // pressing its button, which has the same path as the salon pop-up's.
        h.Runner.AdvanceSeconds(7);
        PressThrough(h, BattleYes, SceneNames.HomeScreen);
        Assert.False(GlobalVariables.readyToContest);
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        Assert.True(h.Runner.LogContains("Reset Global Variables"));

        // Every change went behind the curtain through the transition scene.
        var shown = h.Arrivals.Where(a => a != SceneNames.Transition).ToList();
        Assert.Equal(new[]
        {
            SceneNames.Intro, SceneNames.Splash, SceneNames.HomeScreen,
            SceneNames.BeautySalon, SceneNames.HairAndMakeUp, SceneNames.DressUp, SceneNames.Accessories, SceneNames.HomeScreen,
            SceneNames.BeautySalonPunk, SceneNames.HairAndMakeUpPunk, SceneNames.DressUpPunk, SceneNames.AccessoriesPunk, SceneNames.Battle,
            SceneNames.DressUpPunk, SceneNames.AccessoriesPunk, SceneNames.Battle, SceneNames.HomeScreen,
        }, shown);
        // The first three scenes, intro, splash and home, arrive without a transition. Of the 17
        // scenes shown, the other 14 must each have one.
        Assert.Equal(shown.Count - 3, h.Arrivals.Count(a => a == SceneNames.Transition));
    }

    /// <summary>
    /// Leaves the scene as a child would: a stand-in's big "next" button, or else the menu bar's
    /// right arrow, stage after stage (each press locks the arrows for a second).
    /// </summary>
    private static void MoveOn(FlowHarness h, string expected)
    {
        // Hidden nodes are searched too, so a scene that has this button at all takes this branch
        // and the arrow is not tried.
        if (World.Find(Next, includeInactive: true) != null)
        {
            PressThrough(h, Next, expected);
            return;
        }
        string from = h.Scene;
        // A scene may need one press or one per stage, so it presses until the scene changes, at
        // most 12 times. The wait of up to 70 frames lets the arrow lock run out before the next
        // press, and ends early when the scene changes.
        for (int press = 0; press < 12 && h.Scene == from; press++)
        {
            h.Press(RightArrow);
            h.Runner.RunUntil(() => h.Scene != from, 70);
        }
        // The loop may stop as soon as the transition scene is active, so the arrival of the
        // expected scene still has to be waited for.
        Assert.True(h.RunUntilArrived(expected), $"the right arrow in {from} did not lead to {expected}");
    }

    /// <summary>
    /// The expected scene must differ from the current one, since a scene that has already arrived
    /// would satisfy the wait without any move.
    /// </summary>
    private static void PressThrough(FlowHarness h, string button, string expected)
    {
        h.Press(button);
        Assert.True(h.RunUntilArrived(expected), $"{button} in {h.Scene} did not lead to {expected}");
    }
}
