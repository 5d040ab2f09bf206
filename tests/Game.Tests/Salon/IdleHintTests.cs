/*
 * Times the idle hint by counting headless frames: after eight seconds without input it appears on
 * the next useful tool, or on the arrow once the stage is done, and new input removes it. Most
 * tests mark the tutorial as shown beforehand, because the hint stays away while the tutorial hand
 * is visible.
 */
using System.Numerics;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Tests.Salon;

public class IdleHintTests
{
    /// <summary>
    /// Frames, not milliseconds: Runner.Step takes a frame count, so eight seconds are 480 steps.
    /// </summary>
    private const int Second = 60;

    /// <summary>A mouse move over empty room: input that presses nothing.</summary>
    private static void Nudge(SalonHarness h, float x = 300f)
    {
        h.Engine.Service<InputState>().SetPointer(new Vector2(x, 500f), false);
        h.Runner.Step();
    }

    [Fact]
    public void After_eight_quiet_seconds_the_next_tool_pulses_under_a_tapping_hand_and_any_input_hides_it()
    {
        using var h = new SalonHarness(tutorialShown: "true");
        Nudge(h);
        // Checks at 470 and 482 frames after the nudge enclose the 480 at which the hint is due.
        h.Runner.Step(8 * Second - 10);
        Assert.False(h.Hint.Showing);
        h.Runner.Step(12);
        var wash = h.Tool(0, SalonTool.FacialWashName);
        Assert.Same(wash, h.Hint.Target);
        Assert.True(wash.GetComponent<Bouncer>()!.Pulsing);
        Assert.True(h.Node("Canvas/PlayFeedback/IdleHint/HintHand").ActiveSelf);

        // Another x than the first nudge, so the pointer really moves.
        Nudge(h, 320f);
        Assert.False(h.Hint.Showing);
        Assert.False(h.Node("Canvas/PlayFeedback/IdleHint/HintHand").ActiveSelf);
        // Hiding the hint in mid-pulse must not leave the tool enlarged or shrunken.
        Assert.Equal(Vector3.One, wash.LocalScale);
        // Four seconds fall short of a new wait, which starts over at the nudge.
        h.Runner.Step(4 * Second);
        Assert.False(h.Hint.Showing);
    }

    [Fact]
    public void With_the_foam_on_the_hint_is_the_shower_and_with_the_stage_done_the_arrow()
    {
        using var h = new SalonHarness(tutorialShown: "true");
        var cheek = new Vector3(1.8f, SalonLayout.EyesY - 1.6f, 0f);
        h.Drag(h.Tool(0, SalonTool.FacialWashName), h.ScreenOfWorld(cheek));
        // The quiet time runs from the release that ends the drag.
        h.Runner.Step(8 * Second + 5);
        Assert.Same(h.Tool(0, SalonTool.ShowerName), h.Hint.Target);

        h.Drag(h.Tool(0, SalonTool.ShowerName), h.PointerFor(cheek, SalonTool.Shower.TipOffset!.Value));
        h.Runner.Step(8 * Second + 5);
        var arrow = h.Node("Canvas/ButtonsHolder/ButtonArrowRight");
        Assert.Same(arrow, h.Hint.Target);
        // The hint takes no touch: the arrow under it still moves the stage on.
        h.Press(arrow);
        Assert.Equal(1, h.Bsm.currentNubOfScene);
    }

    [Fact]
    public void While_the_tutorial_hand_shows_no_idle_hint_is_added()
    {
        using var h = new SalonHarness();
        Assert.True(h.Node(BeautySalonLogic.TutorialHandPath).ActiveInHierarchy);
        // Well past the eight seconds, so only the tutorial hand can be holding the hint back.
        h.Runner.Step(12 * Second);
        Assert.False(h.Hint.Showing);
    }

    [Fact]
    public void A_key_press_hides_the_hint()
    {
        using var h = new SalonHarness(tutorialShown: "true");
        h.Runner.Step(9 * Second);
        Assert.True(h.Hint.Showing);
        var input = h.Engine.Service<InputState>();
        input.SetKey(KeyCode.Space, true);
        // The press needs a frame of its own, or the key would be up again before being seen.
        h.Runner.Step();
        input.SetKey(KeyCode.Space, false);
        h.Runner.Step();
        Assert.False(h.Hint.Showing);
    }
}
