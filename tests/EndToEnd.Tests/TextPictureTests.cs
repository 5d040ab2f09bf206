/*
 * Checks text drawing and caching without a window. One test calls TextRasterizer directly and
 * reads Skia's own font cache counters; the others take pictures from a TextCache and watch its
 * byte total, its count and the pixels.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Raylib;
using BeautyDuel.Platform.Rendering;
using SkiaSharp;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>Text pictures off the window: what the text cache keeps, and what Skia keeps for them.</summary>
public sealed class TextPictureTests
{
    private static TextRun Run(string text, float size = 40f) =>
        new(text, new Rect(0, 0, 600, 80), size, new Color(1, 1, 1));

    [Fact]
    public void Texts_of_many_sizes_keep_no_more_font_strikes_than_the_limit()
    {
        // Sizes 120, 125, 130 and so on give three times as many different fonts as the limit
        // allows.
        for (int i = 0; i < 3 * TextRasterizer.StrikeLimit; i++)
            TextRasterizer.Rasterize(new TextKey("美丽对决 123", 120 + i * 5, Bold: i % 2 == 0, 0, TextAlign.Center, 100));

        Assert.InRange(SKGraphics.GetFontCacheCountUsed(), 1, TextRasterizer.StrikeLimit);
        Assert.Equal(TextRasterizer.StrikeLimit, SKGraphics.GetFontCacheCountLimit());
    }

    [Fact]
    public void A_counting_display_keeps_the_cache_within_its_budget_and_never_drops_what_the_frame_draws()
    {
        var cache = new TextCache(new GpuTextures());
        var title = Run("投票结果", 60f);
        var first = cache.Get(title);
        for (int n = 0; n <= 400; n++)
        {
            Assert.Same(first, cache.Get(title));
            Assert.NotNull(cache.Get(Run(n.ToString(System.Globalization.CultureInfo.InvariantCulture), 120f)));
            // Beyond the budget, the title and one 600 × 200 picture at 4 bytes a pixel (480,000
            // bytes) are allowed for.
            Assert.True(cache.Bytes <= TextCache.BudgetBytes + 4L * first!.Width * first.Height + 4L * 600 * 200, $"{cache.Bytes} bytes held at {n}");
            cache.EndFrame();
        }
        // 402 different texts were asked for, the title and 0 to 400, so a count of 400 or less
        // shows that some were dropped.
        Assert.InRange(cache.Count, 2, 400);
    }

    [Fact]
    public void A_text_picture_whose_pixels_were_dropped_draws_itself_again_the_same()
    {
        var cache = new TextCache(new GpuTextures());
        var picture = cache.Get(Run("第一名：小美 150 票"))!;
        var drawn = picture.ReadOnlyRaw.ToArray();
        // Without a visible pixel, two blank pictures would pass as the same below.
        Assert.Contains(drawn, p => p >> 24 != 0);

        Assert.True(picture.CanReleasePixels);
        Assert.True(picture.ReleasePixels());
        Assert.False(picture.IsFilled);

        Assert.Equal(drawn, picture.ReadOnlyRaw.ToArray());
    }
}
