/*
 * Checks what pointer frames leave in the texture: joined strokes, erasing, patterns, and the rows
 * reported as changed. A test sets a brush on a PaintFixture, moves the pointer with PointerAt in
 * texel coordinates, and reads single texels back. Successive PointerAt calls belong to one stroke
 * until Release ends it, so the order of these calls decides whether the space between two points
 * gets painted.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Painting;

namespace BeautyDuel.Platform.Tests.Painting;

public class TouchPaintStrokeTests
{
    private static readonly Color Empty = new(1, 1, 1, 0);

    [Theory]
    [InlineData(30, 128, 220, 128)]
    [InlineData(20, 20, 230, 200)]
    [InlineData(200, 240, 60, 10)]
    public void A_flat_stroke_between_two_frames_leaves_no_gap(int x0, int y0, int x1, int y1)
    {
        using var f = new PaintFixture();
        f.Brush(9, Color.red);
        f.PointerAt(x0, y0);
        f.PointerAt(x1, y1);
        // Every texel within three pixels of the segment is painted ...
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        // Unit vector at right angles to the stroke; multiplied by a side offset it steps that
        // many texels away from the centre line.
        var n = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X));
        // The longest segment here is about 277 texels, so a step of 0.002 moves roughly 0.55
        // texels and no gap of a whole texel slips between samples.
        for (float t = 0; t <= 1f; t += 0.002f)
            foreach (float side in new[] { -3f, 0f, 3f })
            {
                var p = Vector2.Lerp(a, b, t) + n * side;
                int px = (int)MathF.Round(p.X), py = (int)MathF.Round(p.Y);
                Assert.True(f.Pixel(px, py) == Color.red, $"gap at ({px}, {py})");
            }
        // ... and nothing seven pixels away from it.
        var mid = Vector2.Lerp(a, b, 0.5f) + n * 7;
        // A brush of 9 reaches four texels to each side. Rounding shifts a sample by at most 0.71
        // texels, so one taken at 7 still lies more than 6 away.
        Assert.Equal(Empty, f.Pixel((int)MathF.Round(mid.X), (int)MathF.Round(mid.Y)));
    }

    [Fact]
    public void Lifting_the_finger_ends_the_stroke()
    {
        using var f = new PaintFixture();
        f.Brush(9, Color.red);
        f.PointerAt(30, 50);
        f.Release();
        f.PointerAt(220, 50);
        Assert.Equal(Color.red, f.Pixel(30, 50));
        Assert.Equal(Color.red, f.Pixel(220, 50));
        // Lies on the line between the two presses; a stroke that carried on past the release
        // would have painted it red.
        Assert.Equal(Empty, f.Pixel(120, 50));
    }

    [Theory]
    [InlineData(true)]  // remover brush: clear colour, brush-alpha flag
    [InlineData(false)] // shower: clear colour, all flags off
    public void A_brush_of_alpha_zero_erases(bool brushAlpha)
    {
        using var f = new PaintFixture(Color.red);
        f.Brush(20, new Color(1, 1, 1, 0), brushAlpha: brushAlpha);
        f.PointerAt(128, 128);
        Assert.Equal(0f, f.Pixel(128, 128).a);
        // Nine texels from the centre, still under a brush 20 wide; the untouched texel checked
        // next is 12 away.
        Assert.Equal(0f, f.Pixel(137, 128).a);
        Assert.Equal(Color.red, f.Pixel(128, 140));
    }

    [Fact]
    public void An_additive_pattern_blends_by_its_alpha_and_a_plain_pattern_replaces()
    {
        var halfBlue = TextureUtils.ColorFill(4, 4, new Color(0, 0, 1, 0.5f));
        using var blend = new PaintFixture(Color.red);
        blend.Brush(9, Color.white, halfBlue, additive: true, brushAlpha: true);
        blend.PointerAt(128, 128);
        // Half-transparent blue over opaque red: red 1 × 0.5, blue 1 × 0.5, and alpha stays 1.
        ColorAssert.Near(new Color(0.5f, 0, 0.5f, 1), blend.Pixel(128, 128), "additive");

        using var replace = new PaintFixture(Color.red);
        replace.Brush(9, Color.white, halfBlue, additive: false, brushAlpha: true);
        replace.PointerAt(128, 128);
        // Without blending the texel takes the pattern's own alpha, so opaque paint becomes half
        // transparent.
        ColorAssert.Near(new Color(0, 0, 1, 0.5f), replace.Pixel(128, 128), "replace");
        Assert.Equal(Color.red, replace.Pixel(128, 140));
    }

    [Fact]
    public void An_additive_stroke_blends_each_texel_once_per_frame_however_its_stamps_overlap()
    {
        var halfBlue = TextureUtils.ColorFill(4, 4, new Color(0, 0, 1, 0.5f));
        using var f = new PaintFixture(Color.red);
        f.Brush(9, Color.white, halfBlue, additive: true);
        f.PointerAt(100, 128);
        f.PointerAt(112, 128); // about six stamps cover x = 106 this frame
        // x = 106 is six texels from the first press, out of its reach of four, so only the second
        // frame touches it. A second blend within that frame would leave red at 0.25.
        ColorAssert.Near(new Color(0.5f, 0, 0.5f, 1), f.Pixel(106, 128), "one blend");
        f.PointerAt(112, 128); // rubbing on the spot blends again
        // x = 112 was first blended in the previous frame to red 0.5; halving it again gives 0.25,
        // and blue rises to 0.75.
        ColorAssert.Near(new Color(0.25f, 0, 0.75f, 1), f.Pixel(112, 128), "second frame");
    }

    [Fact]
    public void A_pattern_is_painted_in_texture_space()
    {
        // The pattern repeats every two texels counted from the texture's corner: (100, 100) takes
        // its pixel (0, 0), and (103, 103) its pixel (1, 1). The position of the brush plays no
        // part.
        var pattern = new Texture2D(2, 2);
        pattern.SetPixel(0, 0, Color.red);
        pattern.SetPixel(1, 0, Color.green);
        pattern.SetPixel(0, 1, Color.blue);
        pattern.SetPixel(1, 1, Color.white);
        using var f = new PaintFixture();
        // The black brush colour must not show: the pattern's colours come out untinted.
        f.Brush(9, Color.black, pattern);
        f.PointerAt(101, 101);
        Assert.Equal(Color.red, f.Pixel(100, 100));
        Assert.Equal(Color.green, f.Pixel(101, 100));
        Assert.Equal(Color.blue, f.Pixel(100, 101));
        Assert.Equal(Color.white, f.Pixel(103, 103));
    }

    [Fact]
    public void Painting_works_on_a_copy_and_publishes_only_the_touched_rows()
    {
        using var f = new PaintFixture();
        Assert.NotSame(f.Original, f.Texture);
        // Empties the record of changed rows, so that the next call returns only those of the
        // stamp.
        f.Texture.TakeDirtyRows();
        int version = f.Texture.Version;
        f.Brush(9, Color.red);
        f.PointerAt(128, 128);
        // A brush of 9 on row 128 covers 128 - 4 to 128 + 4.
        Assert.Equal((124, 132), f.Texture.TakeDirtyRows());
        Assert.Equal(version + 1, f.Texture.Version);
        Assert.Equal(new Color(1, 1, 1, 0), f.Original.GetPixel(128, 128));
    }
}
