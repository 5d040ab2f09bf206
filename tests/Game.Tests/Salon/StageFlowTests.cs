/*
 * Presses the salon's arrows through SalonHarness and checks which stage, event and scene change
 * follow. The zero-based currentNubOfScene is the state that matters: a move forward or back
 * changes it by one and raises OnNextScene or OnPreviousScene, while a press with no stage left to
 * go to raises neither. A press also locks the arrows, so a test that presses a second time must
 * first step ArrowLockFrames. The last test pins the node paths the salon's parts are found by.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Salon;

public class StageFlowTests
{
    private const string Right = "Canvas/ButtonsHolder/ButtonArrowRight";
    private const string Left = "Canvas/ButtonsHolder/ButtonArrowLeft";

    [Theory]
    [InlineData(SceneNames.BeautySalon, 0, SceneNames.HairAndMakeUp)]
    [InlineData(SceneNames.BeautySalonPunk, 1, SceneNames.HairAndMakeUpPunk)]
    public void Five_panels_give_four_stages_and_the_fourth_press_from_the_last_ends_the_salon(string scene, int slot, string next)
    {
        // The slot is a static value, so it is set before the harness builds the scene and again
        // afterwards, to make sure the presses below run with this slot whatever the construction
        // left there.
        GlobalVariables.currentPlayerIndex = slot;
        using var h = new SalonHarness(scene: scene);
        GlobalVariables.currentPlayerIndex = slot;
        var stages = h.Node(SalonHarness.Stages);
        // Keep four stage panels and the non-stage last child.
        Node.DestroyImmediate(stages.FindChild("Scene6"));
        // DestroyImmediate takes the panels out at once, so the count below already sees it: seven
        // children less two leaves Scene1 to Scene4 and the last child, and the highest stage
        // index becomes 3.
        Node.DestroyImmediate(stages.FindChild("Scene5"));
        Assert.Equal(5, stages.ChildCount);
        var bsm = h.Bsm;
        int raised = 0;
        bsm.OnNextScene += () => raised++;

        for (int i = 1; i <= 3; i++)
        {
            h.Next();
            Assert.Equal(i, bsm.currentNubOfScene);
        }
        Assert.Equal(3, raised);
        Assert.Equal("", MenuManager.nameOfSceneToLoad);

        // At index 3 there is no further stage, so this press leaves the index and the event count
        // alone and names the next scene instead.
        h.Next();
        Assert.Equal(3, bsm.currentNubOfScene);
        Assert.Equal(3, raised);
        Assert.Equal(next, MenuManager.nameOfSceneToLoad);
        // The key is "BeautySalon" for both rows, the punk scene included; only the slot index
        // tells the two girls' votes apart.
        Assert.True(GlobalVariables.contestVotesBufffers[slot].ContainsKey("BeautySalon"));
    }

    [Fact]
    public void The_left_arrow_shows_from_stage_one_and_hides_again_at_stage_zero()
    {
        using var h = new SalonHarness();
        Assert.False(h.Node(Left).ActiveSelf);
        h.Next();
        Assert.True(h.Node(Left).ActiveSelf);
        int back = 0;
        h.Bsm.OnPreviousScene += () => back++;
        h.Press(h.Node(Left));
        h.Runner.Step(SalonHarness.ArrowLockFrames);
        Assert.Equal(0, h.Bsm.currentNubOfScene);
        Assert.Equal(1, back);
        Assert.False(h.Node(Left).ActiveSelf);
    }

    [Fact]
    public void Left_at_stage_zero_raises_no_event_but_locks_both_arrows_for_a_second()
    {
        using var h = new SalonHarness();
        // The arrow is hidden at stage zero, so it is shown by hand to let a press reach it.
        h.Node(Left).SetActive(true);
        int back = 0;
        h.Bsm.OnPreviousScene += () => back++;
        h.Press(h.Node(Left));
        Assert.Equal(0, back);
        Assert.Equal(0, h.Bsm.currentNubOfScene);
        Assert.False(h.Node(Right).GetComponent<Button>()!.Enabled);
        Assert.False(h.Node(Left).GetComponent<Button>()!.Enabled);

        // A press during the lock does nothing.
        h.Press(h.Node(Right));
        Assert.Equal(0, h.Bsm.currentNubOfScene);
        h.Runner.Step(SalonHarness.ArrowLockFrames);
        Assert.True(h.Node(Right).GetComponent<Button>()!.Enabled);
        h.Press(h.Node(Right));
        Assert.Equal(1, h.Bsm.currentNubOfScene);
    }

    [Fact]
    public void Panels_are_named_by_stage_and_the_fruit_and_strip_steps_hold_their_buttons()
    {
        using var h = new SalonHarness();
        var stages = h.Node(SalonHarness.Stages);
        // Names count from 1 and indexes from 0, so Scene4 is stage index 3 and Scene5 is index 4.
        for (int i = 0; i < h.Bsm.StageCount; i++) Assert.Equal("Scene" + (i + 1), stages.GetChild(i).Name);
        Assert.NotNull(h.Node(SalonHarness.Stages + "/Scene4/RemoveFruitButton").GetComponent<RaycastTarget>());
        Assert.NotNull(h.Node(SalonHarness.Stages + "/Scene4/ButtonFruits").GetComponent<Button>());
        Assert.NotNull(h.Node(SalonHarness.Stages + "/Scene5/RemoveMythsButton").GetComponent<Button>());
        Assert.NotNull(h.Node(SalonHarness.Stages + "/Scene5/EntryNoseStripsHolder/NoseStripsHolder").GetComponent<ItemDragHandeler>());
    }
}
