/*
 * Checks the painted make-up (eye shadow, eyeliner, blush and the remover) by moving a simulated
 * finger through a headless studio and reading pixels back from the paint textures. A test builds
 * its own StudioHarness, walks to the stage that holds its tool, strokes through points given as
 * offsets from an eye or cheek, and samples the surface near the stroke. The tip offsets are
 * subtracted from the target points, so the tool's working point and not the finger reaches them.
 * Sample points, brush paths and palette indices are chosen together, so moving one usually means
 * moving the others.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Rendering;
using static BeautyDuel.Game.Tests.MakeUp.StudioPaint;

namespace BeautyDuel.Game.Tests.MakeUp;

public class PaintedMakeUpTests
{
    /// <summary>
    /// Offsets in world units from the finger to the working point of each tool. They must match
    /// where the tools carry their tips in the scene, or the strokes land beside the sampled
    /// points.
    /// </summary>
    private static readonly Vector3 ShadowTip = new(-0.3f, 0.3f, 0f);
    private static readonly Vector3 LinerTip = new(-0.53f, 0.8f, 0f);
    private static readonly Vector3 BlushTip = new(-0.4f, 0.6f, 0f);

    /// <summary>
    /// Runs for three girls because the surfaces are found at scene paths while the pictures hang
    /// on the girl's own nodes, whose place and scale may differ from girl to girl.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_surface_covers_exactly_the_square_the_girl_shows_its_picture_in(int girl)
    {
        using var h = new StudioHarness(girl: girl);
        var g = h.Girl;
        var pairs = new (string Surface, Platform.Core.Node Shown)[]
        {
            ("LeftEyeShadow", g.leftEyeHolder!.FindChild("S_EyeShadow_L")!), ("RightEyeShadow", g.rightEyeHolder!.FindChild("S_EyeShadow_R")!),
            ("LeftEyeLiner", g.leftEyeHolder.FindChild("S_EyeLiner_L")!), ("RightEyeLiner", g.rightEyeHolder.FindChild("S_EyeLiner_R")!),
            ("LeftBlush", g.leftBlushHolder!), ("RightBlush", g.rightBlushHolder!),
        };
        foreach (var (name, shown) in pairs)
        {
            var surface = h.Node(MakeUpLogic.TargetsPath + "/" + name);
            // A hundredth of a unit is one pixel of a picture drawn at 100 pixels per unit, before
            // the node's scale.
            Assert.True(Vector3.Distance(surface.Position, shown.Position) < 0.01f, $"{name} at {surface.Position}, picture at {shown.Position}");
            // A saved 128-pixel picture at 100 per unit, drawn at the girl's node scale, is as wide as the surface's quad.
            float quad = surface.GetComponent<Platform.Physics.MeshCollider>()!.size.X * surface.LossyScale.X;
            float picture = 1.28f * shown.LossyScale.X;
            // Comparing the ratio keeps the tolerance at one percent whatever scale the girl's
            // node has.
            Assert.InRange(quad / picture, 0.99f, 1.01f);
        }
    }

    [Fact]
    public void Eye_shadow_brushed_over_the_upper_eye_lands_on_the_lid_with_the_eyes_shut_while_it_is_held()
    {
        using var h = new StudioHarness();
        h.Next();
        var eye = h.Girl.leftEyeHolder!;
        var surface = h.Logic.leftEyeShadowPaint!;
        // Down and MoveTo are used here instead of Drag, because Drag lets go at its end and the
        // closed eye can be seen only while the brush is held.
        h.Down(h.ScreenOf(h.Tool(1, "EyeShadowHolder")));
        h.MoveTo(h.ScreenOfWorld(From(eye, 30, -30) - ShadowTip));
        Assert.True(eye.FindChild("S_EyeClosedShadow_L")!.ActiveSelf);
        Assert.False(eye.FindChild("S_EyeWhite_L")!.ActiveSelf);
        Assert.False(h.Girl.Node.GetChild(0).GetComponent<Platform.Animation.Animator>()!.Enabled);
        // With the move before it, this draws a level stroke from 30 to -30 across the eye,
        // passing over the column at 0 that is sampled below.
        h.MoveTo(h.ScreenOfWorld(From(eye, -30, -30) - ShadowTip));
        h.Up();

        Assert.True(AlphaAt(surface, From(eye, 0, -42)) > 0.3f, "the lid above the eye is coloured");
        // Negative offsets lie above the eye and positive ones below, so this sample shows that
        // the stroke coloured nothing on the far side.
        Assert.Equal(0f, AlphaAt(surface, From(eye, 0, 30)));
        Assert.True(eye.FindChild("S_EyeWhite_L")!.ActiveSelf);
        Assert.False(eye.FindChild("S_EyeClosedShadow_L")!.ActiveSelf);
        Assert.True(h.Girl.Node.GetChild(0).GetComponent<Platform.Animation.Animator>()!.Enabled);
        Assert.False(surface.drawEnabled);
    }

    [Fact]
    public void The_eye_shadow_remover_wipes_the_lid_and_its_release_gives_back_the_brush_in_the_chosen_colour()
    {
        using var h = new StudioHarness();
        h.Next();
        // Entry 0 is already selected when the studio opens, so taking entry 3 lets the end of the
        // test tell a restored choice from a fallback to the default.
        h.Choose("EyeShadowColorsHolder", 3);
        var eye = h.Girl.leftEyeHolder!;
        var surface = h.Logic.leftEyeShadowPaint!;
        h.Drag(h.Tool(1, "EyeShadowHolder"), ShadowTip, From(eye, 30, -40), From(eye, -30, -40));
        Assert.True(AlphaAt(surface, From(eye, 0, -42)) > 0.3f);

        h.Down(h.ScreenOf(h.Tool(1, "EyeShadowRemoverHolder")));
        h.MoveTo(h.ScreenOfWorld(From(eye, 30, -42)));
        // The brush has to be read between the two moves, while the remover is held, because
        // letting go puts the eye shadow brush back.
        var remover = surface.Brush;
        Assert.Equal(MakeUpLogic.RemoverBrush, remover.Width);
        Assert.Null(remover.Pattern);
        // Zero alpha, taken from the brush and written without adding, replaces paint with
        // transparency. An additive brush would leave the old paint in place.
        Assert.Equal(0f, remover.Color.a);
        Assert.True(remover.UseBrushAlpha && !remover.Additive);
        h.MoveTo(h.ScreenOfWorld(From(eye, -30, -42)));
        h.Up();

        Assert.Equal(0f, AlphaAt(surface, From(eye, 0, -42)));
        var brush = surface.Brush;
        Assert.Equal(MakeUpLogic.EyeShadowBrush, brush.Width);
        Assert.True(brush.Additive && brush.UseBrushAlpha);
        Assert.Same(h.Logic.currentPattern, brush.Pattern);
        var chosen = h.Logic.eyeShadowColorPalette!.colors[3];
        // The faint pixels of a soft pattern say little about its tint, so the most opaque one is
        // compared with the palette. The comparison rounds both sides to two decimals.
        var tinted = MaxAlphaPixel(brush.Pattern!);
        Assert.Equal(chosen.r, tinted.r, 2);
        Assert.Equal(chosen.g, tinted.g, 2);
        Assert.Equal(chosen.b, tinted.b, 2);
        Assert.Same(h.Entry("EyeShadowColorsHolder", 3), h.Logic.eyeShadowColorObj);
    }

    [Fact]
    public void Blush_dabbed_twice_blends_the_second_colour_over_the_first()
    {
        using var h = new StudioHarness();
        h.GoToStage(4);
        var cheek = h.Girl.leftBlushHolder!;
        var surface = h.Logic.leftBlushPaint!;
        Dab(h, h.Tool(4, "BlushHolder"), BlushTip, cheek.Position);
        // Sampled before the next colour is chosen, since the second dab goes on the same spot and
        // changes this pixel.
        var first = ColorAt(surface, cheek.Position);
        h.Choose("BlushColorsHolder", 7);
        Dab(h, h.Tool(4, "BlushHolder"), BlushTip, cheek.Position);
        var both = ColorAt(surface, cheek.Position);

        // The blue check at the end needs this colour's blue to be at least 0.1 above the first
        // one's, as 0.05 is kept clear on either side. A palette change can therefore break the
        // test without any change in blending.
        var second = h.Logic.blushColorPalette!.colors[7];
        // The upper limit leaves room for the second dab to add cover; a first dab at full alpha
        // could not grow.
        Assert.InRange(first.a, 0.3f, 0.95f);
        Assert.True(both.a > first.a, $"more powder, more cover: {first} then {both}");
        // Between the two colours: the first shows through the second.
        Assert.InRange(both.b, first.b + 0.05f, second.b - 0.05f);
    }

    [Fact]
    public void Eyeliner_painted_twice_replaces_the_first_line_where_they_meet()
    {
        using var h = new StudioHarness();
        h.GoToStage(2);
        var eye = h.Girl.leftEyeHolder!;
        var surface = h.Logic.leftEyeLinerPaint!;
        // The middle of the stroke, since 2 lies halfway between 14 and -10 at the same height,
        // well away from both ends of the line.
        var onLine = From(eye, 2, -43);
        h.Drag(h.Tool(2, "EyeLinerHolder"), LinerTip, From(eye, 14, -43), From(eye, -10, -43));
        Assert.True(AlphaAt(surface, onLine) > 0.8f, "a clean line on the lash line");
        // The sample is 23 below the stroke, which shows that the liner stays a thin line.
        Assert.Equal(0f, AlphaAt(surface, From(eye, 2, -20)));
        h.Choose("EyeLinerColorsHolder", 6);
        h.Drag(h.Tool(2, "EyeLinerHolder"), LinerTip, From(eye, 14, -43), From(eye, -10, -43));

        var second = h.Logic.eyeLinerColorPalette!.colors[6];
        // Both strokes follow the same path, so this pixel has to equal the second colour
        // outright, unlike blush, where the two colours mix.
        var now = ColorAt(surface, onLine);
        Assert.Equal(second.r, now.r, 2);
        Assert.Equal(second.g, now.g, 2);
        Assert.Equal(second.b, now.b, 2);
    }

    [Fact]
    public void Stage_five_puts_the_towel_on_and_stage_six_shows_the_hair_and_saves_the_six_pictures()
    {
        using var h = new StudioHarness();
        h.GoToStage(4);
        h.Drag(h.Tool(4, "BlushHolder"), BlushTip, h.Girl.leftBlushHolder!.Position);
        h.Next();
        Assert.True(h.Girl.headTowelHolder!.ActiveSelf);
        Assert.False(h.Girl.hairHolder!.ActiveSelf);
        // Blush is already on the surface at this point, yet the record still holds the blank
        // sprite: the pictures are stored by the move to stage six, not by painting.
        var blank = StudioHarness.Record.BlankSprite;
        Assert.Same(blank, StudioHarness.Record.leftBlushSprite);

        h.Next();

        Assert.False(h.Girl.headTowelHolder.ActiveSelf);
        Assert.True(h.Girl.hairHolder.ActiveSelf);
        var record = StudioHarness.Record;
        var saved = new (Sprite Sprite, TouchPaint Surface)[]
        {
            (record.leftEyeShadowSprite, h.Logic.leftEyeShadowPaint!), (record.rightEyeShadowSprite, h.Logic.rightEyeShadowPaint!),
            (record.leftEyeLinerSprite, h.Logic.leftEyeLinerPaint!), (record.rightEyeLinerSprite, h.Logic.rightEyeLinerPaint!),
            (record.leftBlushSprite, h.Logic.leftBlushPaint!), (record.rightBlushSprite, h.Logic.rightBlushPaint!),
        };
        foreach (var (sprite, surface) in saved)
        {
            // The saved sprite shares the surface's texture object, so painting on that surface
            // afterwards would also change the saved picture.
            Assert.Same(surface.DrawingTexture, sprite.Texture);
            Assert.Equal(100f, sprite.PixelsPerUnit);
            Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        }
        Assert.True(PaintedPixels(record.leftBlushSprite.Texture) > 0);
        Assert.True(h.Runner.LogContains("Safe make ap"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void A_fresh_record_gets_the_default_eyes_the_girls_own_lips_plain_lashes_and_blank_surfaces(int girl, int slot)
    {
        using var h = new StudioHarness(girl: girl, slot: slot);
        var record = StudioHarness.Record;
        Assert.Equal("2EC2FEFF", record.eyeColor.ToHtmlRGBA());
        // The lip colour depends on the girl, which is why the two cases differ in girl as well as
        // in slot.
        var lips = GirlLook.All[girl].LipColor;
        Assert.Equal(lips, record.upperLipColor);
        Assert.Equal(lips, record.lowerLipColor);
        var outlines = h.Girl.eyeOutlines!;
        Assert.Same(outlines.eyeOutlinesOpen[0], record.leftMascaraOpenSprite);
        Assert.Same(outlines.eyeOutlinesOpen[0], record.rightMascaraOpenSprite);
        Assert.Same(outlines.eyeOutlinesClosed[0], record.leftMascaraClosedSprite);
        Assert.Same(outlines.eyeOutlinesClosed[0], record.rightMascaraClosedSprite);
        // One surface of each kind stands for the six, mixing left and right.
        foreach (var surface in new[] { h.Logic.leftEyeShadowPaint, h.Logic.rightEyeLinerPaint, h.Logic.leftBlushPaint })
        {
            Assert.Equal(MakeUpLogic.SurfaceOrder, surface!.sortingOrder);
            Assert.Equal(0, PaintedPixels(surface.DrawingTexture!));
        }
    }

    [Fact]
    public void A_disabled_logic_has_left_every_tool_a_picked_up_brush_paints_nothing()
    {
        using var h = new StudioHarness();
        h.Next();
        // Switched off after set-up and after the stage move, so the surfaces and the tool are
        // already in place.
        h.Logic.Enabled = false;
        var eye = h.Girl.leftEyeHolder!;
        // The same stroke colours the lid in the remover test, so an empty texture here comes from
        // the disabled logic and not from a missed target.
        h.Drag(h.Tool(1, "EyeShadowHolder"), ShadowTip, From(eye, 30, -40), From(eye, -30, -40));
        Assert.Equal(0, PaintedPixels(h.Logic.leftEyeShadowPaint!.DrawingTexture!));
        Assert.True(eye.FindChild("S_EyeWhite_L")!.ActiveSelf);
    }

    /// <summary>One touch of a tool at a point: picked up, put there for a frame, let go.</summary>
    private static void Dab(StudioHarness h, Platform.Core.Node tool, Vector3 tip, Vector3 at)
    {
        h.Down(h.ScreenOf(tool));
        // A single step jumps straight to the point; the default of six would drag a trail of
        // powder from the tool's resting place.
        h.MoveTo(h.ScreenOfWorld(at - tip), steps: 1);
        h.Up();
    }

    /// <summary>
    /// The sort is stable, so among equally opaque pixels the first in texture order is returned.
    /// An empty texture would make First throw.
    /// </summary>
    private static Color MaxAlphaPixel(Texture2D t) => t.GetPixels().OrderByDescending(p => p.a).First();
}
