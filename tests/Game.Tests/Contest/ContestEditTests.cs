/*
 * Sends one contestant from the stage back through dress-up and accessories, gives her new
 * earrings and checks that she returns wearing them with her votes updated. FlowHarness presses
 * the real buttons and waits for each scene to arrive. What she wears and her votes travel between
 * scenes in GlobalVariables, under the slot whose edit button was pressed.
 */
using BeautyDuel.Game.Contest;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Tests.Shell;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using Xunit;

namespace BeautyDuel.Game.Tests.Contest;

public class ContestEditTests
{
    private const string Forward = "Canvas/ButtonsHolder/ButtonArrowRight";
    private const string Earrings = "Canvas/AccessoriesTable/ContentHolder/PanelsHolder/EarringsList/Grid";

    [Theory]
    [InlineData(0, SceneNames.DressUp, SceneNames.Accessories)]
    [InlineData(1, SceneNames.DressUpPunk, SceneNames.AccessoriesPunk)]
    public void An_edited_girl_goes_back_through_dress_up_and_accessories_and_returns_wearing_her_new_earrings(int slot, string dressUp, string accessories)
    {
        using var h = new FlowHarness();
        h.Start(SceneNames.Battle);
        Assert.True(h.RunUntilArrived(SceneNames.Battle));
        h.Runner.AdvanceSeconds(1.2);
        // Entered by hand in place of a played salon; this total must survive the round trip.
        // Earrings worth 50 would bring it to 92.
        GlobalVariables.contestVotesBufffers[slot]["BeautySalon"] = 42;

        h.Press(ContestHarness.Edit + slot);
        Assert.True(GlobalVariables.readyToContest);
        Assert.Equal(slot, GlobalVariables.currentPlayerIndex);
        Assert.True(h.RunUntilArrived(dressUp));
        h.Press(Forward);
        Assert.True(h.RunUntilArrived(accessories));
        h.Runner.Step(10);
        h.Press(h.Node(Earrings).GetChild(2).FindChild("Button")!);
        var chosen = GlobalVariables.mainCharacterDressUpData[slot].earringsSprite;
        Assert.NotNull(chosen);
        h.Press(Forward);
        Assert.True(h.RunUntilArrived(SceneNames.Battle));
        // The index returns to 0 on arrival, which only the row for slot 1 can tell apart from an
        // index left unchanged.
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        // The contest's start routine needs this time before the contestants are read.
        h.Runner.AdvanceSeconds(1.2);

        var contest = World.Find("ContestManager")!.GetComponent<ContestManager>()!;
        var girl = contest.contestants[slot].contestant!.GetComponent<Game.Character.CharacterSetUp>()!;
        Assert.True(girl.LeftEaring!.ActiveSelf);
        // Same compares references, so the ear must show the very sprite held in the chosen
        // record.
        Assert.Same(chosen!.item, girl.LeftEaring.GetChild(0).GetComponent<SpriteRenderer>()!.sprite);
        // The salon and make-up votes of the first pass are kept; the new earrings add their style points.
        Assert.Equal(42 + chosen.StylePoints, contest.contestants[slot].votes);
    }
}
