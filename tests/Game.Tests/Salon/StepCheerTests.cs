/*
 * Plays each salon stage's treatment with real drags and presses and checks that finishing it
 * cheers exactly once. A stage counts as finished only after its closing action: cream washed off,
 * fruit on the eyes, strip pulled off, or last brow hair plucked. The tests read the result as
 * step keys, either from the OnCheer event or from the Done collection. They start with the
 * tutorial already marked as shown, which keeps its hand hidden.
 */
using System.Numerics;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Salon;

public class StepCheerTests
{
    /// <summary>
    /// A point on the face in world units, placed relative to the eye line so that it follows the
    /// layout if that moves.
    /// </summary>
    private static readonly Vector3 Cheek = new(1.8f, SalonLayout.EyesY - 1.6f, 0f);

    /// <summary>
    /// PointerFor turns the spot the tool's tip must reach into a pointer position; a tool without
    /// a tip offset is aimed with its own origin.
    /// </summary>
    private static void Foam(SalonHarness h, int stage, SalonTool cream) =>
        h.Drag(h.Tool(stage, cream.NodeName), h.PointerFor(Cheek, cream.TipOffset ?? Vector3.Zero));

    private static void Rinse(SalonHarness h, int stage, SalonTool washer) =>
        h.Drag(h.Tool(stage, washer.NodeName), h.PointerFor(Cheek, washer.TipOffset ?? Vector3.Zero));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_cream_washed_off_again_cheers_its_stage_once_with_a_chime_and_a_star(int stage)
    {
        using var h = new SalonHarness(tutorialShown: "true");
        h.GoToStage(stage);
        var tools = SalonTool.Stages[stage];
        var heard = new List<string>();
        h.Cheer.OnCheer += heard.Add;

        // Washing a face that has no cream on it must not count as the step.
        Rinse(h, stage, tools[1]);
        Assert.Empty(heard);
        Foam(h, stage, tools[0]);
        Assert.Empty(heard);
        // Counted after the foam, so that the one extra chime can only come from the rinse.
        int chimes = h.Played.Count(c => c == "StepCheer");
        Rinse(h, stage, tools[1]);
        Assert.Equal(new[] { SalonSteps.StepKey(stage) }, heard);
        Assert.Equal(chimes + 1, h.Played.Count(c => c == "StepCheer"));
        Assert.True(h.Node("Canvas/PlayFeedback/StepCheer/Star").ActiveSelf);

        // A second full round in the same stage adds no cheer, and after 60 frames the star of the
        // first one is hidden again.
        Foam(h, stage, tools[0]);
        Rinse(h, stage, tools[1]);
        h.Runner.Step(60);
        Assert.Single(heard);
        Assert.False(h.Node("Canvas/PlayFeedback/StepCheer/Star").ActiveSelf);
    }

    [Fact]
    public void A_washer_that_misses_the_face_cheers_nothing()
    {
        using var h = new SalonHarness(tutorialShown: "true");
        Foam(h, 0, SalonTool.FacialWash);
        h.Drag(h.Tool(0, SalonTool.ShowerName), h.ScreenOfWorld(new Vector3(7f, -4f, 0f)));
        Assert.Empty(h.Cheer.Done);
    }

    [Fact]
    public void The_arrow_moves_on_while_the_cheer_plays_and_hops()
    {
        using var h = new SalonHarness(tutorialShown: "true");
        Foam(h, 0, SalonTool.FacialWash);
        Rinse(h, 0, SalonTool.Shower);
        var arrow = h.Node("Canvas/ButtonsHolder/ButtonArrowRight");
        Assert.True(arrow.GetComponent<Bouncer>()!.Kicking);
        Assert.True(h.Node("Canvas/PlayFeedback/StepCheer/Star").ActiveSelf);
        // Pressed while the arrow is still hopping: the stage must change anyway, and the hop must
        // end at scale one, not at some size in between.
        h.Press(arrow);
        Assert.Equal(1, h.Bsm.currentNubOfScene);
        h.Runner.Step(60);
        Assert.Equal(Vector3.One, arrow.LocalScale);
    }

    [Fact]
    public void Fruit_on_the_eyes_and_the_strip_pulled_off_cheer_their_stages()
    {
        using var h = new SalonHarness(tutorialShown: "true");
        h.GoToStage(SalonTool.FruitStage);
        h.Press(h.Node(BeautySalonLogic.StagesPath + "/Scene4/ButtonFruits"));
        h.Runner.Step(60);
        h.Press(h.Bsm.SlideToolTransform!.GetChild(0).GetChild(0).GetChild(1).FindChild("FruitButton")!);
        Assert.Equal(new[] { SalonSteps.StepKey(3) }, h.Cheer.Done);

        h.Next();
        var strip = h.Tool(4, SalonTool.NoseStripsName);
        h.Drag(strip, h.ScreenOfWorld(h.Logic.mythsHolder!.Position));
        // Laying the strip on the nose is only half the step; the key appears after the remove
        // button is pressed and a frame has run.
        Assert.DoesNotContain(SalonSteps.StepKey(4), h.Cheer.Done);
        h.Press(h.Logic.removeMythsButton!);
        h.Runner.Step();
        Assert.Contains(SalonSteps.StepKey(4), h.Cheer.Done);
    }

    [Fact]
    public void The_last_brow_hair_plucked_cheers_the_last_stage()
    {
        using var h = new SalonHarness(tutorialShown: "true");
        h.GoToStage(5);
        var hairs = h.BrowHairs;
        var tip = new Vector3(-0.52f, 0.38f, 0f);
        h.Down(h.ScreenOf(h.Tool(5, SalonTool.TweezersName)));
        // The tweezers stay held from a single press down while the tip visits all hairs but one.
        // Done must still be empty then, so the cheer is tied to the last hair.
        foreach (var hair in hairs.Take(hairs.Count - 1)) h.MoveTo(h.PointerFor(hair.Position, tip), 8);
        Assert.Empty(h.Cheer.Done);
        h.MoveTo(h.PointerFor(hairs[^1].Position, tip), 8);
        h.Up();
        Assert.All(hairs, hair => Assert.False(hair.ActiveSelf));
        Assert.Equal(new[] { SalonSteps.StepKey(5) }, h.Cheer.Done);
    }
}
