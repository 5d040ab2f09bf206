/*
 * Checks the feedback around a stage: the first colour chosen there raises one cheer carrying the
 * stage's key, and a long idle spell points the hint at a tool before that cheer and at the next
 * arrow after it.
 */
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.MakeUp;

public class StageCheerTests
{
    /// <summary>
    /// Looked up in the live scene, so a StudioHarness must exist before this is read.
    /// </summary>
    private static StepCheer Cheer => World.Find("Canvas/" + PlayFeedback.NodeName + "/" + StepCheer.NodeName)!.GetComponent<StepCheer>()!;

    [Fact]
    public void A_colour_chosen_cheers_its_stage_once_and_the_arrow_still_moves_on()
    {
        using var h = new StudioHarness();
        var heard = new List<string>();
        Cheer.OnCheer += heard.Add;
        h.Choose("EyeColorsHolder", 3);
        // A second choice in the same stage, which must not add another key to the list.
        h.Choose("EyeColorsHolder", 5);
        Assert.Equal(new[] { h.Hamm.StageKey(0) }, heard);
        h.Next();
        Assert.Equal(1, h.Hamm.currentNubOfScene);
        h.Choose("EyeShadowColorsHolder", 2);
        Assert.Equal(new[] { h.Hamm.StageKey(0), h.Hamm.StageKey(1) }, heard);
    }

    [Fact]
    public void Idle_the_hint_shows_a_tool_of_the_stage_then_after_its_cheer_the_arrow()
    {
        using var h = new StudioHarness();
        var hint = World.Find("Canvas/PlayFeedback/IdleHint")!.GetComponent<IdleHint>()!;
        h.Runner.Step(8 * 60 + 5);
        Assert.NotNull(hint.Target);
        Assert.NotSame(h.Hamm.nextArrow, hint.Target);
        h.Choose("EyeColorsHolder", 3);
        h.Runner.Step(8 * 60 + 5);
        Assert.Same(h.Hamm.nextArrow, hint.Target);
    }
}
