/*
 * Uses the face tools as a player would and checks what they leave behind: paint on the mask, the
 * treatment count, the experience entries and the spoken lines. A test builds its own
 * SalonHarness, walks to the tool's stage, drags the tool and reads the result from the salon
 * logic or GlobalVariables. Those counters are static, and the harness runs the game reset when it
 * is built and when it is disposed, so two harnesses must not overlap.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Tests.Salon;

public class FaceTreatmentTests
{
    /// <summary>
    /// Off the centre line on purpose of the stroke test, which mirrors it to x -1.8 and needs the
    /// two points, 3.6 units apart, to be painted separately.
    /// </summary>
    private static readonly Vector3 Cheek = new(1.8f, SalonLayout.EyesY - 1.6f, 0f);
    private static readonly Vector3 Chin = new(0.3f, SalonLayout.EyesY - 3f, 0f);

    /// <summary>Alpha of the face mask where a world point lies.</summary>
    private static float MaskAlphaAt(SalonHarness h, Vector3 world)
    {
        var tex = h.Logic.paintEngineFaceMask!.DrawingTexture!;
        var centre = new Vector2(0f, SalonLayout.EyesY) + SalonLayout.MaskCentre;
        // The distance from the mask's centre, divided by its size, runs from -0.5 to 0.5, and
        // adding 0.5 turns that into 0 to 1. The centre gives 0.5, which is pixel 256 on a texture
        // 512 wide. Nothing is clamped here, so the point has to lie on the mask.
        float u = (world.X - centre.X) / SalonLayout.MaskSize.X + 0.5f;
        float v = (world.Y - centre.Y) / SalonLayout.MaskSize.Y + 0.5f;
        return tex.GetPixel((int)(u * tex.Width), (int)(v * tex.Height)).a;
    }

    [Fact]
    public void The_facial_wash_paints_foam_on_the_face_and_the_shower_washes_it_off_again_and_again()
    {
        using var h = new SalonHarness();
        var wash = h.Tool(0, SalonTool.FacialWashName);
        var shower = h.Tool(0, SalonTool.ShowerName);
        Assert.Equal(0f, MaskAlphaAt(h, Cheek));
        // The second round shows that a rinsed mask can still be painted.
        for (int round = 0; round < 2; round++)
        {
            h.Drag(wash, h.ScreenOfWorld(Cheek), h.ScreenOfWorld(Chin));
            Assert.True(MaskAlphaAt(h, Cheek) > 0.5f);
            Assert.True(MaskAlphaAt(h, Chin) > 0.5f);
            Assert.False(h.Logic.paintEngineFaceMask!.drawEnabled);

            // The shower acts at an offset from the finger, so the pointer is shifted back by it;
            // the wash is aimed with the pointer itself.
            var spray = SalonTool.Shower.TipOffset!.Value;
            h.Drag(shower, h.PointerFor(Cheek, spray), h.PointerFor(Chin, spray));
            Assert.Equal(0f, MaskAlphaAt(h, Cheek));
            Assert.Equal(0f, MaskAlphaAt(h, Chin));
        }
        // Four drags were made, yet a round of foam and rinse adds up to only one treatment.
        Assert.Equal(2, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void Each_new_stroke_of_a_cream_paints_where_it_goes()
    {
        using var h = new SalonHarness();
        var wash = h.Tool(0, SalonTool.FacialWashName);
        var otherCheek = new Vector3(-Cheek.X, Cheek.Y, 0f);
        h.Drag(wash, h.ScreenOfWorld(Cheek));
        // The mirrored cheek must still be bare here, or the last check could pass without the
        // second stroke painting anything.
        Assert.Equal(0f, MaskAlphaAt(h, otherCheek));
        h.Drag(wash, h.ScreenOfWorld(otherCheek));
        Assert.True(MaskAlphaAt(h, Cheek) > 0.5f);
        Assert.True(MaskAlphaAt(h, otherCheek) > 0.5f);
    }

    /// <summary>
    /// The pattern number is an index into the logic's patterns, with -1 for a brush without one.
    /// The creams paint with alpha 1, while the shower and the massage machine paint with alpha 0,
    /// which is how a stroke clears the mask instead of covering it.
    /// </summary>
    [Theory]
    [InlineData(0, SalonTool.FacialWashName, BeautySalonLogic.CreamBrush, 0, true)]
    [InlineData(1, SalonTool.FacialScrubName, BeautySalonLogic.CreamBrush, 1, true)]
    [InlineData(2, SalonTool.MassageCreamName, BeautySalonLogic.CreamBrush, 0, true)]
    [InlineData(5, SalonTool.GreenMaskName, BeautySalonLogic.GreenMaskBrush, 2, true)]
    [InlineData(0, SalonTool.ShowerName, BeautySalonLogic.ShowerBrush, -1, false)]
    [InlineData(2, SalonTool.MassageMachineName, BeautySalonLogic.MassageBrush, -1, false)]
    public void Each_face_tool_picks_its_brush(int stage, string tool, int size, int pattern, bool opaque)
    {
        using var h = new SalonHarness();
        h.GoToStage(stage);
        h.Down(h.ScreenOf(h.Tool(stage, tool)));
        h.MoveTo(h.ScreenOfWorld(Chin));
        // The brush is read while the tool is still held, after the pick-up has set it.
        var brush = h.Logic.paintEngineFaceMask!.Brush;
        Assert.Equal(size, brush.Width);
        Assert.Equal(size, brush.Height);
        Assert.Same(pattern < 0 ? null : h.Logic.patterns[pattern], brush.Pattern);
        Assert.Equal(opaque ? 1f : 0f, brush.Color.a);
        Assert.False(brush.Additive || brush.CanDrawOnBlack || brush.UseLockMask || brush.UseBrushAlpha);
        h.Up();
        // The point of action is shared by the tools, so it must return to zero or the next tool
        // would start with this one's offset.
        Assert.Equal(Vector3.Zero, h.Logic.itemPointOfAction!.LocalPosition);
    }

    [Fact]
    public void Plucking_three_hairs_and_one_shower_count_four_treatments()
    {
        using var h = new SalonHarness();
        h.GoToStage(5);
        var setUp = h.Logic.characterSetUp!;
        // Moving between the three lowest hairs, the tip never rises above one that should stay.
        // That matters because a fourth pluck would spoil the exact count.
        var hairs = setUp.leftBrowHairsHolder!.Children.Concat(setUp.rightBrowHairsHolder!.Children)
            .OrderBy(n => n.Position.Y).Take(3).ToList();
        var tip = new Vector3(-0.52f, 0.38f, 0f);

        h.Down(h.ScreenOf(h.Tool(5, SalonTool.TweezersName)));
        h.MoveTo(h.ScreenOfWorld(new Vector3(4f, -2.5f, 0f)));
        foreach (var hair in hairs) h.MoveTo(h.PointerFor(hair.Position, tip), 8);
        h.Up();
        Assert.All(hairs, hair => Assert.False(hair.ActiveSelf));
        Assert.Equal(3, GlobalVariables.numberOfItemsUsed);
        Assert.True(GlobalVariables.xpBuffer.ContainsKey("Tweezers"));
        // The point of action stays in the scene after the release, so its collider has to be off
        // by then.
        Assert.False(h.Logic.itemPointOfAction!.GetComponent<Platform.Physics.CircleCollider2D>()!.Enabled);

        // No foam was painted in this test, so the shower counts for being used, not for what it
        // washes away.
        h.Drag(h.Tool(5, SalonTool.ShowerName), h.ScreenOfWorld(Chin));
        Assert.Equal(4, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void A_strip_picked_twice_and_laid_on_the_nose_is_pulled_off_once_by_the_next_stage()
    {
        using var h = new SalonHarness();
        h.GoToStage(4);
        var strip = h.Tool(4, SalonTool.NoseStripsName);
        var patch = h.Logic.mythsHolder!;
        // The first pick-up ends away from the nose and must leave the patch's strip hidden.
        h.Drag(strip, h.ScreenOfWorld(new Vector3(4f, -3f, 0f)));
        Assert.False(patch.GetChild(0).ActiveSelf);

        h.Down(h.ScreenOf(strip));
        h.MoveTo(h.ScreenOfWorld(patch.Position), 10);
        Assert.True(patch.GetChild(0).ActiveSelf);
        // Once the strip lies on the nose, the copy under the finger stops drawing, otherwise two
        // strips would be seen while the tool is held.
        Assert.False(h.InstanceHolder.GetChild(0).GetComponent<SpriteRenderer>()!.Enabled);
        h.Up();
        // Laying the strip counts nothing yet; the treatment is counted when the stage is left and
        // the strip comes off.
        Assert.Equal(0, GlobalVariables.numberOfItemsUsed);

        // A plain press instead of Next, because the particles are checked at once, before the
        // frames of the arrow lock go by.
        h.Press(h.Node("Canvas/ButtonsHolder/ButtonArrowRight"));
        Assert.Equal(1, GlobalVariables.numberOfItemsUsed);
        Assert.True(patch.GetComponent<MythsClass>()!.removed);
        Assert.False(patch.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(patch.GetChild(0).ActiveSelf);
        Assert.True(patch.GetChild(1).GetComponent<ParticleSystem>()!.isPlaying);
        Assert.True(GlobalVariables.xpBuffer.ContainsKey("Myths"));
        h.Runner.Step(SalonHarness.ArrowLockFrames);

        // Neither going back nor another strip brings the blackheads back or counts again.
        h.Press(h.Node("Canvas/ButtonsHolder/ButtonArrowLeft"));
        h.Runner.Step(SalonHarness.ArrowLockFrames);
        h.Down(h.ScreenOf(strip));
        h.MoveTo(h.ScreenOfWorld(patch.Position), 10);
        h.Up();
        h.Next();
        Assert.False(patch.GetChild(0).ActiveSelf);
        Assert.Equal(1, GlobalVariables.numberOfItemsUsed);
    }

    /// <summary>
    /// Pulling the blackheads off depends on a strip having been laid, not just on leaving the
    /// stage. The strip is picked up here but let go away from the nose.
    /// </summary>
    [Fact]
    public void Moving_on_without_a_strip_on_the_nose_removes_nothing()
    {
        using var h = new SalonHarness();
        h.GoToStage(4);
        h.Drag(h.Tool(4, SalonTool.NoseStripsName), h.ScreenOfWorld(new Vector3(4f, -3f, 0f)));
        h.Next();
        Assert.False(h.Logic.mythsHolder!.GetComponent<MythsClass>()!.removed);
        Assert.True(h.Logic.mythsHolder.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(0, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void The_green_mask_and_the_strip_say_their_lines_in_the_bubble()
    {
        using var h = new SalonHarness();
        h.GoToStage(4);
        h.Down(h.ScreenOf(h.Tool(4, SalonTool.NoseStripsName)));
        h.MoveTo(h.ScreenOfWorld(Chin));
        var bubble = h.Logic.speechBubble!;
        Assert.True(bubble.IsShowing);
        Assert.Equal("我们把讨厌的黑头去掉吧！", bubble.text!.text);
        // Kept aside because the next line replaces currentAudioSource, and the old source must
        // then be found silent.
        var first = h.Logic.currentAudioSource!;
        // The voice is identified by its node's name, the same key that PlaySentence takes.
        Assert.Equal("LetsGetRidOfThisNastyBlackheads", first.Node.Name);
        h.Up();

        h.Next();
        h.Down(h.ScreenOf(h.Tool(5, SalonTool.GreenMaskName)));
        h.MoveTo(h.ScreenOfWorld(Chin));
        Assert.Equal("面膜会让皮肤闪闪发光！", bubble.text.text);
        Assert.Equal("TheMaskWillMakeTheSkinGlow", h.Logic.currentAudioSource!.Node.Name);
        Assert.False(first.isPlaying);
        h.Up();
    }

    [Fact]
    public void A_line_with_no_voice_node_plays_nothing_and_keeps_the_current_one()
    {
        using var h = new SalonHarness();
        // A known line goes first so that there is a source to keep; otherwise the comparison
        // could pass with null on both sides.
        h.Logic.PlaySentence("LetsGetRidOfThisNastyBlackheads");
        var playing = h.Logic.currentAudioSource;
        h.Logic.PlaySentence("NoSuchLine");
        Assert.Same(playing, h.Logic.currentAudioSource);
    }
}
