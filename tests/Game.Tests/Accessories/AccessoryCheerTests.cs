/*
 * Checks the play feedback on the accessories table: the cheer for a category's first piece and
 * the hint that points at a category still empty.
 */
using BeautyDuel.Game.DressUp;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Accessories;

public class AccessoryCheerTests
{
    private static StepCheer Cheer => World.Find("Canvas/" + PlayFeedback.NodeName + "/" + StepCheer.NodeName)!.GetComponent<StepCheer>()!;

    [Fact]
    public void A_first_piece_of_each_category_cheers_once_and_taking_it_off_cheers_nothing()
    {
        using var h = new AccessoriesHarness(tutorialShown: "true");
        var heard = new List<string>();
        Cheer.OnCheer += heard.Add;
        h.Choose(0, 0);
        // Entry 0 takes the piece off. Next, entry 2 cheers, entry 3 only swaps earrings and stays
        // silent, and the first tiara cheers again.
        Assert.Empty(heard);
        h.Choose(0, 2);
        h.Choose(0, 3);
        h.PressTab(3);
        h.Runner.Step(60);
        h.Choose(3, 1);
        Assert.Equal(new[] { AccessoriesManager.CheerPrefix + 0, AccessoriesManager.CheerPrefix + 3 }, heard);
    }

    [Fact]
    public void The_idle_hint_shows_the_first_bare_category()
    {
        using var h = new AccessoriesHarness(tutorialShown: "true");
        h.Choose(0, 2);
        var hint = World.Find("Canvas/PlayFeedback/IdleHint")!.GetComponent<IdleHint>()!;
        h.Runner.Step(8 * 60 + 5);
        // Earrings (0) are worn, so necklaces (1) are the first bare category.
        Assert.Same(h.Tab(1), hint.Target);
    }
}
