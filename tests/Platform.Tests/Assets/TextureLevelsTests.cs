using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Assets;

public class TextureLevelsTests
{
    [Theory]
    [InlineData(0f, 0)]        // not drawn, or unknown
    [InlineData(1.3f, 0)]
    [InlineData(0.51f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.26f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.01f, 2)]     // never coarser than the last level
    public void A_level_loses_nothing_the_draws_can_show(float pixelsPerTexel, int level)
    {
        Assert.Equal(level, TextureLevels.For(pixelsPerTexel));
    }

    [Fact]
    public void A_reduced_copy_weights_colour_by_alpha_and_repeats_the_edge_past_the_picture()
    {
        // 3×2 pixels, bottom row first: a red opaque pixel beside a clear green one, then a blue one.
        uint red = Texture2D.Pack(Color.red), clearGreen = Texture2D.Pack(new Color(0, 1, 0, 0)), blue = Texture2D.Pack(Color.blue);
        var px = new[] { red, clearGreen, blue, red, clearGreen, blue };
        var reduced = TextureLevels.Reduce(px, 3, 2, (0, 0, 3, 2), level: 1, out int w, out int h);

        Assert.Equal((2, 1), (w, h));
        // Left texel: two red, two clear: red at half alpha, no green bleeding in from the clear pixels.
        var left = Texture2D.Unpack(reduced[0]);
        Assert.Equal((255, 0, 0), (left.R8, left.G8, left.B8));
        Assert.InRange(left.A8, 127, 128);
        // Right texel: the blue column, repeated past the right edge: opaque blue.
        Assert.Equal(Color.blue, Texture2D.Unpack(reduced[1]));
        Assert.Equal((4, 2), TextureLevels.Covered(3, 2, 1));
    }

    [Fact]
    public void A_draw_list_reports_the_largest_scale_each_texture_is_drawn_at()
    {
        var tex = new Texture2D(100, 50);
        var list = new DrawList();
        var uv = new Rect(0, 0, 1, 1);
        // Drawn at 40×20 pixels (0.4 pixels per texel), and again at 25×12.5.
        list.AddQuad(tex, new(0, 0), new(40, 0), new(40, 20), new(0, 20), uv, Color.white);
        list.AddQuad(tex, new(50, 0), new(75, 0), new(75, 12.5f), new(50, 12.5f), uv, Color.white);
        list.Finish(200, 100);
        Assert.Equal(0.4f, tex.DrawScale, 3);

        // The next list counts afresh: a quarter of the picture over 50×25 pixels is 2 pixels per texel.
        list.Clear();
        list.AddQuad(tex, new(0, 0), new(100, 0), new(100, 50), new(0, 50), new Rect(0, 0, 0.5f, 0.5f), Color.white);
        list.Finish(200, 100);
        Assert.Equal(2f, tex.DrawScale, 3);
    }
}
