/*
 * Checks that mascara and lipstick change only the eye or lip they touch, and that the girl's
 * renderers and the make-up record agree. The tests open the studio at stage 3 or 5, pick up a
 * tool with Down, steer its tip with MoveTo and Hold, and let go with Up. Lip colour eases in over
 * about a second of contact, so the number of steps spent in a zone is part of what is tested.
 * Outlines and LipColor read what is drawn, while StudioHarness.Record gives what is stored.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Tests.MakeUp;

public class LashesAndLipsTests
{
    /// <summary>
    /// Where each tool's working tip sits relative to the hand. The tests subtract it from the
    /// wanted point, so a wrong offset would make the tip miss its zone.
    /// </summary>
    private static readonly Vector3 MascaraTip = new(-0.5f, 0.5f, 0f);
    private static readonly Vector3 LipstickTip = new(-0.45f, 0.65f, 0f);

    [Fact]
    public void The_biggest_mascara_on_the_left_eye_only_gives_it_the_third_lashes_in_the_chosen_colour()
    {
        using var h = new StudioHarness();
        h.GoToStage(3);
        h.Choose("MascaraColorsHolder", 3);
        var colour = h.Logic.mascaraColorPalette!.colors[3];
        var outlines = h.Girl.eyeOutlines!;
        // The eye's touch zone shares its place with the shimmer spot on the girl, which is used
        // here to aim.
        var leftZone = h.Girl.shimmersHolder!.FindChild("LeftEyeShimmerHolder")!.Position;

        // Round under the right eye, then up into the left eye's zone only.
        h.Down(h.ScreenOf(h.Tool(3, "MascaraSize3Holder")));
        h.MoveTo(h.ScreenOfWorld(new Vector3(4f, -2.6f, 0f) - MascaraTip));
        h.MoveTo(h.ScreenOfWorld(new Vector3(-2f, -2.6f, 0f) - MascaraTip));
        h.MoveTo(h.ScreenOfWorld(leftZone - MascaraTip));
        h.Up();

        var (leftOpen, leftClosed) = Outlines(h, "_L");
        var (rightOpen, rightClosed) = Outlines(h, "_R");
        // The third brush size gives index 2 in both outline lists; index 0 holds the plain
        // lashes.
        Assert.Same(outlines.eyeOutlinesOpen[2], leftOpen.sprite);
        Assert.Same(outlines.eyeOutlinesClosed[2], leftClosed.sprite);
        Assert.Equal(colour, leftOpen.color);
        // The right eye was only passed below, so it must keep the plain outline in black, in the
        // drawing and in the record.
        Assert.Same(outlines.eyeOutlinesOpen[0], rightOpen.sprite);
        Assert.Equal(Color.black, rightOpen.color);
        var record = StudioHarness.Record;
        Assert.Same(outlines.eyeOutlinesOpen[2], record.leftMascaraOpenSprite);
        Assert.Same(outlines.eyeOutlinesClosed[2], record.leftMascaraClosedSprite);
        Assert.Equal(colour, record.leftMascaraColor);
        Assert.Same(outlines.eyeOutlinesOpen[0], record.rightMascaraOpenSprite);
        Assert.Equal(Color.black, record.rightMascaraColor);
        // Child 0 of the particles answers for the left eye and child 1 for the right, so only the
        // first may be playing.
        Assert.Equal("MoveParticle", h.Logic.mascaraParticlesHolder!.GetChild(0).GetComponent<Animator>()!.GetCurrentStateInfo(0).name);
        Assert.NotEqual("MoveParticle", h.Logic.mascaraParticlesHolder.GetChild(1).GetComponent<Animator>()!.GetCurrentStateInfo(0).name);
        Assert.Equal(10, GlobalVariables.contestVotesBufffers[0]["MascaraColors"]);
        Assert.True(GlobalVariables.xpBuffer.ContainsKey("Mascara"));

        // A new colour waits for the brush; the remover puts the girl's plain lashes back but keeps the record.
        h.Choose("MascaraColorsHolder", 5);
        // Choosing a colour alone does not repaint lashes already done.
        Assert.Equal(colour, leftOpen.color);
        // Dragged with a zero offset, since the remover works at the hand's own position, and
        // brought in from below as the brush was.
        h.Drag(h.Tool(3, "MascaraRemoverHolder"), Vector3.Zero, new Vector3(-2f, -2.6f, 0f), leftZone);
        Assert.Same(outlines.eyeOutlinesOpen[0], leftOpen.sprite);
        Assert.Same(outlines.eyeOutlinesClosed[0], leftClosed.sprite);
        Assert.Equal(Color.black, leftOpen.color);
        // Drawing and record part ways here: the lashes look plain again, but the sprite and
        // colour stay stored.
        Assert.Same(outlines.eyeOutlinesOpen[2], record.leftMascaraOpenSprite);
        Assert.Equal(colour, record.leftMascaraColor);
        Assert.True(GlobalVariables.xpBuffer.ContainsKey("Remover"));
    }

    [Fact]
    public void Half_a_second_of_lipstick_on_the_upper_lip_leaves_it_and_the_record_halfway()
    {
        using var h = new StudioHarness();
        h.GoToStage(5);
        // Taken before the touch, as the start from which progress is measured.
        var start = LipColor(h, upper: true);
        var target = h.Logic.lipstickColorPalette!.colors[0];
        var upper = h.Node(MakeUpLogic.TargetsPath + "/Lipstick/UpperLipZone").Position;
        h.Down(h.ScreenOf(h.Tool(5, "LipstickHolder")));
        h.MoveTo(h.ScreenOfWorld(upper + new Vector3(0f, 0.5f, 0f) - LipstickTip));
        // Starts just outside the zone and enters in a single step, so the time in contact is
        // known: this step and the 29 held after it make 30, half a second.
        h.MoveTo(h.ScreenOfWorld(upper - LipstickTip), steps: 1);
        h.Hold(29);
        h.MoveTo(h.ScreenOfWorld(upper + new Vector3(0f, 1.2f, 0f) - LipstickTip), steps: 1);
        // With the tip off the lip, 20 more steps must add nothing; had the colouring run on, it
        // would stand near 0.83 instead of 0.5.
        h.Hold(20);

        var now = StudioHarness.Record.upperLipColor;
        // Turns the blue channel into a share of the way: from 0.4 to 0.8, a reading of 0.6 gives
        // 0.5. Start and target must differ in blue, or this would divide by zero.
        float t = (now.b - start.b) / (target.b - start.b);
        Assert.InRange(t, 0.45f, 0.55f);
        Assert.Equal(now, LipColor(h, upper: true));
        Assert.Equal(start, LipColor(h, upper: false));
        h.Up();
        Assert.Equal(now, StudioHarness.Record.upperLipColor);
    }

    [Fact]
    public void Lifting_the_lipstick_off_one_lip_stops_the_colouring_of_both()
    {
        using var h = new StudioHarness();
        h.GoToStage(5);
        var bare = LipColor(h, upper: false);
        var upper = h.Node(MakeUpLogic.TargetsPath + "/Lipstick/UpperLipZone").Position;
        var lower = h.Node(MakeUpLogic.TargetsPath + "/Lipstick/LowerLipZone").Position;
        h.Down(h.ScreenOf(h.Tool(5, "LipstickHolder")));
        h.MoveTo(h.ScreenOfWorld(upper + new Vector3(0f, 1.2f, 0f) - LipstickTip));
        // Where the two zones meet: both lips start colouring.
        h.MoveTo(h.ScreenOfWorld((upper + lower) / 2f - LipstickTip), steps: 1);
        // Long enough for both lips to change visibly, yet well short of the full second.
        h.Hold(12);
        Assert.NotEqual(bare.ToHtmlRGBA(), StudioHarness.Record.upperLipColor.ToHtmlRGBA());
        Assert.NotEqual(bare.ToHtmlRGBA(), StudioHarness.Record.lowerLipColor.ToHtmlRGBA());

        // Down off the upper lip, still on the lower one: both stop where they were.
        h.MoveTo(h.ScreenOfWorld(lower + new Vector3(0f, -0.2f, 0f) - LipstickTip), steps: 1);
        // Read straight after leaving the upper zone, to be compared once more time has passed.
        var upperStopped = StudioHarness.Record.upperLipColor.ToHtmlRGBA();
        var lowerStopped = StudioHarness.Record.lowerLipColor.ToHtmlRGBA();
        h.Hold(30);

        Assert.Equal(upperStopped, StudioHarness.Record.upperLipColor.ToHtmlRGBA());
        Assert.Equal(lowerStopped, StudioHarness.Record.lowerLipColor.ToHtmlRGBA());
        // Shows that the lower lip stopped partway and did not simply arrive at its full colour.
        Assert.NotEqual(h.Logic.lipstickColorPalette!.colors[0].ToHtmlRGBA(), lowerStopped);
        h.Up();
    }

    [Fact]
    public void The_lipstick_remover_takes_both_lips_back_to_their_bare_colour_until_it_is_let_go()
    {
        using var h = new StudioHarness();
        h.GoToStage(5);
        var upper = h.Node(MakeUpLogic.TargetsPath + "/Lipstick/UpperLipZone").Position;
        h.Down(h.ScreenOf(h.Tool(5, "LipstickHolder")));
        h.MoveTo(h.ScreenOfWorld(upper - LipstickTip));
        // More than the full second, so the lip reaches the palette colour exactly. No colour was
        // chosen, and entry 0 is what gets applied.
        h.Hold(70);
        h.Up();
        Assert.Equal(h.Logic.lipstickColorPalette!.colors[0].ToHtmlRGBA(), StudioHarness.Record.upperLipColor.ToHtmlRGBA());

        h.Down(h.ScreenOf(h.Tool(5, "LipstickRemoverHolder")));
        // Aimed without LipstickTip, as the remover has no tip offset.
        h.MoveTo(h.ScreenOfWorld(upper));
        h.Hold(70);
        h.Up();

        var bare = h.Logic.lipstickDefaultColor.ToHtmlRGBA();
        Assert.Equal(bare, StudioHarness.Record.upperLipColor.ToHtmlRGBA());
        // The remover was held at the upper lip, yet the lower one is checked as well, both as
        // stored and as drawn.
        Assert.Equal(bare, StudioHarness.Record.lowerLipColor.ToHtmlRGBA());
        Assert.Equal(bare, LipColor(h, upper: false).ToHtmlRGBA());
    }

    /// <summary>
    /// The two names differ only in the capital S, so the match on the picture's name is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("LipStickTube", true)]
    [InlineData("LipstickTube", false)]
    public void Only_a_picture_named_with_LipStick_colours_the_lips(string picture, bool colours)
    {
        using var h = new StudioHarness();
        h.GoToStage(5);
        var tool = h.Tool(5, "LipstickHolder");
        // Renamed before the tool is picked up, because the picture in hand is made from this
        // object and its name decides the outcome.
        tool.GetComponent<BeautyDuel.Game.Salon.ItemDragHandeler>()!.ObjectToInstantiate!.Name = picture;
        var bare = LipColor(h, upper: true).ToHtmlRGBA();
        var upper = h.Node(MakeUpLogic.TargetsPath + "/Lipstick/UpperLipZone").Position;
        h.Down(h.ScreenOf(tool));
        h.MoveTo(h.ScreenOfWorld(upper - LipstickTip));
        h.Hold(20);
        h.Up();
        // Colour, experience and votes go together: the wrong name must bring none of the three.
        Assert.Equal(colours, bare != StudioHarness.Record.upperLipColor.ToHtmlRGBA());
        Assert.Equal(colours, GlobalVariables.xpBuffer.ContainsKey("Lipstick"));
        Assert.Equal(colours, GlobalVariables.contestVotesBufffers[0].ContainsKey("LipstickColors"));
    }

    [Fact]
    public void The_lipstick_in_the_panel_and_in_hand_shows_the_chosen_colour()
    {
        using var h = new StudioHarness();
        h.GoToStage(5);
        h.Choose("LipStickColorsHolder", 4);
        var chosen = h.Logic.lipstickColorPalette!.colors[4];
        Assert.Equal(chosen, h.Node(MakeUpLogic.LipstickImagePath).GetComponent<Platform.UI.Image>()!.color);
        h.Down(h.ScreenOf(h.Tool(5, "LipstickHolder")));
        // Dragged 300 pixels to the left, so that the picture in hand exists before it is read.
        h.MoveTo(h.ScreenOf(h.Tool(5, "LipstickHolder")) + new Vector2(-300f, 0f));
        // The first child in hand is the picture, and the coloured part is that picture's own
        // first child.
        Assert.Equal(chosen, h.InstanceHolder.GetChild(0).GetChild(0).GetComponent<SpriteRenderer>()!.color);
        h.Up();
    }

    /// <summary>
    /// Returns the open and closed outline renderers of one eye. The side is also the suffix of the
    /// node names, so it must be "_L" or "_R"; anything but "_L" looks under the right eye.
    /// </summary>
    private static (SpriteRenderer Open, SpriteRenderer Closed) Outlines(StudioHarness h, string side)
    {
        var holder = side == "_L" ? h.Girl.leftEyeHolder! : h.Girl.rightEyeHolder!;
        return (holder.FindChild("S_EyeOutlineOpen" + side)!.GetComponent<SpriteRenderer>()!, holder.FindChild("S_EyeOutlineClosed" + side)!.GetComponent<SpriteRenderer>()!);
    }

    /// <summary>
    /// Reads the colour from the lip's mesh and not from the record, so that the tests can compare
    /// the two.
    /// </summary>
    private static Color LipColor(StudioHarness h, bool upper) =>
        (upper ? h.Girl.upperLipHolder! : h.Girl.lowerLipHolder!).GetComponent<SpriteMeshInstance>()!.color;
}
