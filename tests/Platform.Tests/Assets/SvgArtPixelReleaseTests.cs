/*
 * Checks that art can drop its pixels and get the same picture back, from the cache file when it
 * is there and by drawing when it is not. Kinds pairs each way of making a texture with a cache
 * state, and Make turns the kind into a call. Further tests cover painted copies, decoding put off
 * until use, damaged files and reading a size from the PNG header.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

public sealed class SvgArtPixelReleaseTests : SvgArtFixture
{
    public static TheoryData<string, bool, bool> Kinds()
    {
        var data = new TheoryData<string, bool, bool>();
        foreach (var kind in new[] { "density", "exact", "lazy" })
        {
            data.Add(kind, true, false);    // refilled from the cache file
            data.Add(kind, true, true);     // cache file gone meanwhile: drawn again
            data.Add(kind, false, false);   // no cache folder: drawn again
        }
        return data;
    }

    private static Texture2D Make(SvgArt art, string kind) => kind switch
    {
        "density" => art.Texture(Flag, 1.33f, "flag")!,   // 54×27: not a whole multiple
        "exact" => art.Texture(Flag, 30, 14, "flag")!,
        _ => art.LazyTexture(Flag, 30, 14, "flag"),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ArtDropsItsPixelsAndMakesTheSamePictureAgain(string kind, bool cached, bool deleteCache)
    {
        var art = new SvgArt(cached ? cache.FullName : null);
        var t = Make(art, kind);
        // This read also fills the texture, which the release below depends on.
        var picture = t.ReadOnlyRaw.ToArray();
        if (deleteCache) foreach (var f in cache.GetFiles()) f.Delete();

        Assert.True(t.ReleasePixels());
        Assert.False(t.IsFilled);

        Assert.Equal(picture, t.ReadOnlyRaw.ToArray());
        // The same SvgArt hands out the same object after a release, so holders of the texture
        // keep a valid one.
        Assert.Same(t, Make(art, kind));
        Assert.Equal(Color.blue, t.GetPixel(1, 1));
    }

    [Fact]
    public void ArtCopiedForPaintingKeepsThePaintAndTheSharedPictureStaysClean()
    {
        var art = new SvgArt(cache.FullName);
        var shared = art.Texture(Flag, 1f, "flag")!;
        var canvas = shared.Clone("paint");
        canvas.SetPixel(1, 1, Color.green);

        Assert.True(shared.ReleasePixels());
        // The paint exists nowhere else, so the copy could not be made again and must refuse.
        Assert.False(canvas.ReleasePixels());
        Assert.Equal(Color.green, canvas.GetPixel(1, 1));
        Assert.Equal(Color.blue, shared.GetPixel(1, 1));
    }

    [Fact]
    public void ACachedPictureIsDecodedOnlyWhenItsPixelsAreUsed()
    {
        // This art just puts the file in the folder; the next one starts without it in memory.
        new SvgArt(cache.FullName).Texture(Flag, 2f, "flag");
        var art = new SvgArt(cache.FullName);

        var t = art.Texture(Flag, 2f, "flag")!;

        Assert.Equal((80, 40), (t.Width, t.Height));
        Assert.False(t.IsFilled);
        // Counted as a cache read although nothing is decoded yet; the decoding below adds no
        // second count.
        Assert.Equal((0, 1), (art.DrawnCount, art.CacheReadCount));
        Assert.Equal(Color.red, t.GetPixel(5, 35));
        Assert.Equal((0, 1), (art.DrawnCount, art.CacheReadCount));
    }

    [Fact]
    public void ACacheFileDamagedAfterItsHeaderIsDrawnAgainWhenUsed()
    {
        var path = new SvgArt(cache.FullName).CachePath(Flag, "80x40")!;
        new SvgArt(cache.FullName).Texture(Flag, 2f, "flag");
        var bytes = File.ReadAllBytes(path);
        // The PNG signature and header chunk take 8 + 25 = 33 bytes, so 40 bytes still tell the
        // size but hold no complete picture.
        File.WriteAllBytes(path, bytes[..40]);

        var art = new SvgArt(cache.FullName);
        var t = art.Texture(Flag, 2f, "flag")!;

        Assert.Equal(Color.blue, t.GetPixel(5, 5));
        Assert.Equal(Color.red, t.GetPixel(75, 35));
        Assert.Equal(1, art.DrawnCount);
        Assert.True(runner.LogContains("unusable"));
        // Drawing again also restored the file to its full length.
        Assert.Equal(bytes.Length, new FileInfo(path).Length);
    }

    [Theory]
    [InlineData("png")]
    [InlineData("short")]
    [InlineData("not png")]
    public void PngHeaderGivesTheSizeOrNothing(string what)
    {
        var file = Path.Combine(cache.FullName, what + ".png");
        var png = PngCodec.Encode(new Texture2D(7, 5));
        // Byte 1 is the "P" of the PNG signature.
        if (what == "not png") png[1] = (byte)'X';
        // The width starts at byte 16, so 12 bytes end before it.
        File.WriteAllBytes(file, what == "short" ? png[..12] : png);

        var size = PngCodec.ReadSize(file);

        Assert.Equal(what == "png" ? (7, 5) : null, size);
    }
}
