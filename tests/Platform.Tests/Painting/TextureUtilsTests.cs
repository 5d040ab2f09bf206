/*
 * Checks the texture helpers pixel by pixel on pictures small enough to work out by hand:
 * mirroring, tinting at the same or another size, colour fills and copies of sprites. Strip builds
 * a new source for each call, so a test may write to its picture without disturbing another. Where
 * a helper takes a source, the test may read it back afterwards to prove that the result has
 * pixels of its own.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Painting;

namespace BeautyDuel.Platform.Tests.Painting;

public class TextureUtilsTests
{
    /// <summary>
    /// Six different colours, so a swapped row or column shows up as a wrong colour.
    /// </summary>
    private static Texture2D Strip()
    {
        var t = new Texture2D(3, 2, "strip");
        t.SetPixel(0, 0, Color.red);
        t.SetPixel(1, 0, Color.green);
        t.SetPixel(2, 0, Color.blue);
        t.SetPixel(0, 1, Color.white);
        t.SetPixel(1, 1, Color.black);
        t.SetPixel(2, 1, new Color(1, 1, 0, 0.5f));
        return t;
    }

    [Fact]
    public void Mirror_swaps_left_and_right_and_keeps_rows()
    {
        var src = Strip();
        var m = TextureUtils.Mirror(src);
        // With a width of 3, x = 0 must hold the source's x = 2, while the middle column maps to
        // itself.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++)
                Assert.Equal(src.GetPixel(2 - x, y), m.GetPixel(x, y));
        Assert.Equal(Color.red, src.GetPixel(0, 0)); // the source is left alone
    }

    [Fact]
    public void Combine_multiplies_every_channel_including_alpha()
    {
        var baseTex = new Texture2D(2, 1);
        baseTex.SetPixel(0, 0, new Color(1, 0.5f, 0.2f, 1));
        baseTex.SetPixel(1, 0, new Color(0.4f, 0.4f, 0.4f, 0.5f));
        var tint = new Color(0.5f, 1, 0, 0.8f);
        var c = TextureUtils.Combine(2, 1, tint, baseTex);
        // Channel by channel: 1 × 0.5, 0.5 × 1, 0.2 × 0 and alpha 1 × 0.8. The second pixel's
        // alpha is 0.5 × 0.8 = 0.4.
        ColorAssert.Near(new Color(0.5f, 0.5f, 0, 0.8f), c.GetPixel(0, 0), "first");
        ColorAssert.Near(new Color(0.2f, 0.4f, 0, 0.4f), c.GetPixel(1, 0), "second");
    }

    [Fact]
    public void Combine_at_another_size_samples_the_base_to_the_nearest_pixel()
    {
        var c = TextureUtils.Combine(6, 4, Color.white, Strip());
        Assert.Equal(6, c.Width);
        // From 3 × 2 to 6 × 4 each source pixel covers a 2 × 2 block: (5, 0) falls in source pixel
        // (2, 0), and (2, 3) in (1, 1).
        Assert.Equal(Color.blue, c.GetPixel(5, 0));
        Assert.Equal(Color.black, c.GetPixel(2, 3));
    }

    [Fact]
    public void Combine_without_a_base_logs_and_gives_the_plain_colour()
    {
        using var run = new BeautyDuel.Platform.Headless.HeadlessRunner();
        var c = TextureUtils.Combine(4, 4, Color.green, null);
        Assert.Equal(Color.green, c.GetPixel(3, 3));
        Assert.True(run.LogContains("no base texture"));
    }

    [Fact]
    public void Colour_fill_and_sprite_copy()
    {
        var fill = TextureUtils.ColorFill(256, 256, new Color(1, 1, 1, 0));
        Assert.All(fill.GetPixels(), p => Assert.Equal(new Color(1, 1, 1, 0), p));

        var src = Strip();
        var copy = TextureUtils.SpriteToTexture(Sprite.Create(src))!;
        Assert.Equal(src.GetPixels(), copy.GetPixels());
        // If both textures shared their pixels, this write would turn the source's red corner
        // black.
        copy.SetPixel(0, 0, Color.black);
        Assert.Equal(Color.red, src.GetPixel(0, 0));
        Assert.Null(TextureUtils.SpriteToTexture(null));
    }
}
