/*
 * Checks the switches that decide whether a pointer frame paints, and where: closed gates, an
 * unpressed pointer, the ray from a tool's tip, leaving the surface, the lock mask and protected
 * black outlines. The tests set a switch on the fixture, run frames with PointerAt and compare
 * texels with Empty or the brush colour. The mask and outline tests first pass in a picture
 * through SetDrawingTexture, because both rules look at that starting picture and not at paint
 * added later.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Tests.Painting;

public class TouchPaintSwitchTests
{
    private static readonly Color Empty = new(1, 1, 1, 0);

    /// <summary>
    /// Each entry closes one gate and leaves the others open, so a failure points to a single
    /// condition. The text serves as the assertion message.
    /// </summary>
    public static TheoryData<string, Action<PaintFixture>> Gates => new()
    {
        { "mesh collider disabled", f => f.Collider.Enabled = false },
        { "drawing off", f => f.Paint.drawEnabled = false },
        { "surface node inactive", f => f.Surface.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Nothing_is_painted_while_a_gate_is_closed(string what, Action<PaintFixture> close)
    {
        using var f = new PaintFixture();
        f.Brush(16, Color.red);
        close(f);
        // Read after the gate is closed, so that only the two frames below could raise it. An
        // unchanged version covers the whole texture, where the pixel check covers one texel.
        int version = f.Texture.Version;
        f.PointerAt(100, 100);
        f.PointerAt(150, 120);
        Assert.True(version == f.Texture.Version, what);
        Assert.Equal(Empty, f.Pixel(100, 100));
    }

    [Fact]
    public void A_hovering_pointer_paints_nothing_until_pressed()
    {
        using var f = new PaintFixture();
        f.Brush(16, Color.red);
        f.PointerAt(100, 100, down: false);
        Assert.Equal(Empty, f.Pixel(100, 100));
        f.PointerAt(100, 100, down: true);
        Assert.Equal(Color.red, f.Pixel(100, 100));
    }

    [Fact]
    public void The_alternative_ray_paints_under_the_ray_source_not_under_the_finger()
    {
        using var f = new PaintFixture();
        f.Brush(16, Color.red);
        var holder = new Node("InstanceHolder");
        // The holder's scale of 2 makes the tip's local position half its world position, so a ray
        // built from the local one would land on another texel.
        holder.LocalScale = new Vector3(2, 2, 1);
        var tip = new Node("ItemPointOfAction", holder);
        tip.Position = PaintFixture.WorldOf(60, 60) + new Vector3(0, 0, -3); // depth does not matter to an orthographic ray
        f.Paint.raySource = tip;
        f.Paint.useAlternativeRay = true;
        f.PointerAt(200, 200);
        Assert.Equal(Color.red, f.Pixel(60, 60));
        Assert.Equal(Empty, f.Pixel(200, 200));

        // The tool moves while the finger stays: the stroke follows the tip.
        tip.Position = PaintFixture.WorldOf(60, 180);
        f.PointerAt(200, 200);
        // Halfway between the tip's two places, (60, 60) and (60, 180), and out of reach of a
        // single stamp at either: only a joined stroke paints it.
        Assert.Equal(Color.red, f.Pixel(60, 120));

        f.Paint.useAlternativeRay = false;
        f.PointerAt(200, 200);
        Assert.Equal(Color.red, f.Pixel(200, 200));
    }

    [Fact]
    public void The_alternative_ray_without_a_ray_source_paints_nothing_and_says_so_once()
    {
        using var f = new PaintFixture();
        f.Brush(16, Color.red);
        f.Paint.useAlternativeRay = true;
        f.PointerAt(100, 100);
        // The second frame is there for the log check: a warning written per frame would appear
        // twice and fail Assert.Single.
        f.PointerAt(110, 100);
        Assert.Equal(Empty, f.Pixel(100, 100));
        Assert.Single(f.Run.LogLines, l => l.Contains("alternative ray without a ray source"));
    }

    [Fact]
    public void A_tip_off_the_surface_paints_nothing_and_a_new_stroke_starts_when_it_comes_back()
    {
        using var f = new PaintFixture();
        f.Brush(9, Color.red);
        f.PointerAt(20, 128);
        f.PointerAt(400, 128); // off the quad
        f.PointerAt(230, 128);
        Assert.Equal(Color.red, f.Pixel(20, 128));
        Assert.Equal(Color.red, f.Pixel(230, 128));
        // The pointer stays pressed throughout, so a stroke resumed from x = 20 would have run
        // through this texel on its way to 230.
        Assert.Equal(Empty, f.Pixel(120, 128));
    }

    [Fact]
    public void A_lock_mask_brush_paints_only_where_the_starting_picture_has_alpha()
    {
        var start = TextureUtils.ColorFill(PaintFixture.Size, PaintFixture.Size, new Color(1, 1, 1, 0));
        // The left half, x 0 to 127, becomes opaque; from x = 128 on the picture stays clear.
        for (int y = 0; y < PaintFixture.Size; y++)
            for (int x = 0; x < 128; x++) start.SetPixel(x, y, Color.white);
        using var f = new PaintFixture();
        f.Paint.SetDrawingTexture(start);
        f.Brush(33, Color.red, lockMask: true);
        f.PointerAt(128, 128);
        // A brush of 33 at 128 spans 112 to 144 and so covers both 120 and 136; the mask alone
        // makes the difference.
        Assert.Equal(Color.red, f.Pixel(120, 128));
        Assert.Equal(Empty, f.Pixel(136, 128));
        // The same stamp without the mask shows that x = 136 was within reach all along.
        f.Brush(33, Color.red);
        f.PointerAt(128, 128);
        Assert.Equal(Color.red, f.Pixel(136, 128));
    }

    [Fact]
    public void Black_outlines_of_the_starting_picture_stay_unless_the_brush_may_draw_on_black()
    {
        var start = TextureUtils.ColorFill(PaintFixture.Size, PaintFixture.Size, new Color(1, 1, 1, 0));
        // A black line one texel thick along row 128, through the middle of the stamp at (100,
        // 128).
        for (int x = 0; x < PaintFixture.Size; x++) start.SetPixel(x, 128, Color.black);
        using var f = new PaintFixture();
        f.Paint.SetDrawingTexture(start);
        f.Brush(9, Color.red);
        f.PointerAt(100, 128);
        Assert.Equal(Color.black, f.Pixel(100, 128));
        Assert.Equal(Color.red, f.Pixel(100, 130));

        // Black the player painted is not an outline: it can be painted over.
        f.Brush(9, Color.black);
        f.PointerAt(50, 50);
        f.Release();
        f.Brush(9, Color.blue);
        f.PointerAt(50, 50);
        Assert.Equal(Color.blue, f.Pixel(50, 50));

        // Ends the stroke at (50, 50); otherwise the next press would be joined to it by a line.
        f.Release();
        f.Brush(9, Color.red, drawOnBlack: true);
        f.PointerAt(100, 128);
        Assert.Equal(Color.red, f.Pixel(100, 128));
    }
}
