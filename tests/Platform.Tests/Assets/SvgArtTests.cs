/*
 * Covers SvgArt as its callers see it: the size and row order of a drawn texture, sprites, bad
 * SVG, and the cache folder. Cache tests use one SvgArt to write a file and a new one over the
 * same folder to act as the next start, then tell drawing from reading by DrawnCount and
 * CacheReadCount. Several tests put damaged, wrongly sized or odd files in the cache first. The
 * pixels to expect come from Flag, red above and blue at the bottom left.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

public sealed class SvgArtTests : SvgArtFixture
{
    [Fact]
    public void DrawsAtTheDensityWithRowsBottomFirst()
    {
        var t = new SvgArt(cache.FullName).Texture(Flag, 2f, "flag");

        Assert.NotNull(t);
        Assert.Equal((80, 40), (t.Width, t.Height));
        Assert.Equal(Color.blue, t.GetPixel(5, 5));        // bottom-left
        Assert.Equal(0f, t.GetPixel(75, 5).a);            // bottom-right is empty
        Assert.Equal(Color.red, t.GetPixel(5, 35));        // top
        Assert.Equal(Color.red, t.GetPixel(75, 35));
    }

    [Fact]
    public void ExactSizeStretchesThePicture()
    {
        // A null folder means no cache, so the picture is drawn.
        var t = new SvgArt(null).Texture(Flag, 10, 30, "tall");

        Assert.Equal((10, 30), (t!.Width, t.Height));
        // The 40 × 20 picture fills 10 × 30 without keeping its shape: blue covers x below 5 and y
        // below 15.
        Assert.Equal(Color.blue, t.GetPixel(1, 2));
        Assert.Equal(Color.red, t.GetPixel(8, 28));
    }

    [Fact]
    public void SecondStartReadsTheCacheInsteadOfDrawing()
    {
        var first = new SvgArt(cache.FullName);
        var drawn = first.Texture(Flag, 1.5f, "flag")!;
        Assert.Equal((1, 0), (first.DrawnCount, first.CacheReadCount));
        // Within one SvgArt the same request gives the same object, with no drawing or file read.
        Assert.Same(drawn, first.Texture(Flag, 1.5f, "flag"));
        // The size is part of the key: 40 × 1.5 = 60 and 20 × 1.5 = 30.
        Assert.True(File.Exists(first.CachePath(Flag, "60x30")));

        var second = new SvgArt(cache.FullName);
        var read = second.Texture(Flag, 1.5f, "flag")!;

        Assert.Equal((0, 1), (second.DrawnCount, second.CacheReadCount));
        Assert.Equal(drawn.Raw.ToArray(), read.Raw.ToArray());
    }

    [Fact]
    public void DifferentSvgOrSizeIsADifferentEntry()
    {
        var art = new SvgArt(cache.FullName);
        art.Texture(Flag, 1f);
        art.Texture(Flag, 2f);
        art.Texture(Flag, 16, 16);
        // Same size as the first request, so just the text can tell the two entries apart.
        art.Texture(Flag.Replace("#0000ff", "#00ff00"), 1f);

        Assert.Equal(4, art.DrawnCount);
        Assert.Equal(4, cache.GetFiles("*.png").Length);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("wrong size")]
    public void UnusableCacheFileIsDrawnAgainAndReplaced(string damage)
    {
        // CachePath names the file without drawing, so the test can find what the next line
        // writes.
        var path = new SvgArt(cache.FullName).CachePath(Flag, "16x8")!;
        new SvgArt(cache.FullName).Texture(Flag, 16, 8);
        switch (damage)
        {
            case "garbage": File.WriteAllText(path, "this is no png"); break;
            case "empty": File.WriteAllBytes(path, Array.Empty<byte>()); break;
            // A valid PNG of the wrong size, which has to be caught by its size and not by a
            // decoding error.
            default: File.WriteAllBytes(path, PngCodec.Encode(new Texture2D(3, 3))); break;
        }

        var art = new SvgArt(cache.FullName);
        var t = art.Texture(Flag, 16, 8);

        Assert.Equal((1, 0), (art.DrawnCount, art.CacheReadCount));
        Assert.Equal(Color.blue, t!.GetPixel(1, 1));
        Assert.True(runner.LogContains("unusable"));
        // A third start reads the file, which shows that the bad one was replaced and not merely
        // passed over.
        var again = new SvgArt(cache.FullName);
        again.Texture(Flag, 16, 8);
        Assert.Equal(1, again.CacheReadCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void AValidPngOfTheWrongSizeAtADensityIsDrawnAgainAndReplaced(float density)
    {
        // Besides writing the file, this gives the right size for the density, such as 100 × 50 at
        // 2.5.
        var expected = new SvgArt(cache.FullName).Texture(Flag, density)!;
        var file = Assert.Single(cache.GetFiles("*.png"));
        File.WriteAllBytes(file.FullName, PngCodec.Encode(new Texture2D(3, 3)));

        var art = new SvgArt(cache.FullName);
        var t = art.Texture(Flag, density)!;

        Assert.Equal((expected.Width, expected.Height), (t.Width, t.Height));
        Assert.Equal(1, art.DrawnCount);
        Assert.Equal(Color.blue, t.GetPixel(1, 1));
        Assert.Equal((expected.Width, expected.Height), PngCodec.ReadSize(Assert.Single(cache.GetFiles("*.png")).FullName));
    }

    [Fact]
    public void AFifoInPlaceOfACacheFileIsNeitherReadNorReplaced()
    {
        var path = new SvgArt(cache.FullName).CachePath(Flag, "16x8")!;
        Storage.OddFiles.Make("fifo", path);

        Texture2D? t = null;
        // Opening a fifo for reading can block until a writer comes, so the call runs under a
        // guard against hanging.
        Storage.OddFiles.WithoutHanging(() => t = new SvgArt(cache.FullName).Texture(Flag, 16, 8));

        Assert.Equal(Color.blue, t!.GetPixel(1, 1));
        // The picture is drawn, but the fifo must still be there, not overwritten by a PNG.
        Assert.Equal(BeautyDuel.Platform.Storage.FileKind.Fifo, BeautyDuel.Platform.Storage.FileProbe.KindOf(path));
        Assert.True(runner.LogContains("not a regular file"));
    }

    /// <summary>
    /// Three ways to fail: no text, a tag cut short, and well-formed markup whose root is not svg.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<svg")]
    [InlineData("<html><body>nope</body></html>")]
    public void BadSvgGivesNullAndALogLine(string svg)
    {
        var art = new SvgArt(cache.FullName);

        Assert.Null(art.Texture(svg, 1f, "broken"));
        Assert.Null(art.Sprite(svg, "broken"));
        Assert.True(runner.LogContains("Art 'broken' not drawn"));
        // A failed picture leaves no file behind that a later start could take for a good one.
        Assert.Empty(cache.GetFiles());
    }

    [Fact]
    public void SpriteCarriesPivotAndPixelsPerUnit()
    {
        var sprite = new SvgArt(null).Sprite(Flag, "flag", 2f, new System.Numerics.Vector2(0.5f, 0f), 108f);

        Assert.NotNull(sprite);
        Assert.Equal("flag", sprite.Name);
        // The rect is in texture pixels, the 40 × 20 picture at density 2.
        Assert.Equal(new Rect(0, 0, 80, 40), sprite.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), sprite.Pivot);
        // World size is pixels over pixels per unit: 80 / 108 is about 0.7407.
        Assert.Equal(80f / 108f, sprite.WorldSize.X, 4);
        // Measure gives the size written in the SVG, before density is applied.
        Assert.Equal((40f, 20f), SvgRasterizer.Measure(Flag));
    }

    [Fact]
    public void DefaultCacheFolderFollowsXdg()
    {
        // The variable belongs to the whole process, so the old value is kept and put back even
        // when an assertion fails.
        var before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", "/tmp/xdg-cache-test");
            Assert.Equal("/tmp/xdg-cache-test/beautyduel/art", SvgArt.DefaultCacheFolder("beautyduel"));
            // Null removes the variable, which brings in the .cache folder.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", null);
            Assert.EndsWith(Path.Combine(".cache", "beautyduel", "art"), SvgArt.DefaultCacheFolder("beautyduel"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", before);
        }
    }
}
