/*
 * Follows a picture from an empty cache folder to its first use and on to a second SvgArt over the
 * same folder. Make builds the texture by one of three routes and SizeOf gives the size to expect,
 * so one test body covers them all. The expected pixels come straight from SvgRasterizer. Other
 * tests cover publishing for upload, a folder that can't be written, and the row order when
 * decoding into an existing texture.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

/// <summary>
/// A first start (empty cache) writes each picture's file and takes its pixels from it when used:
/// what it shows must be the picture as drawn, pixel for pixel, and the same a later start reads.
/// </summary>
public sealed class SvgArtFirstStartTests : SvgArtFixture
{
    // Soft edges, a see-through gradient and a half-clear stroke: straight-alpha round trips show here.
    private const string Soft =
        "<svg xmlns='http://www.w3.org/2000/svg' width='37' height='23' viewBox='0 0 37 23'>" +
        "<defs><linearGradient id='g' x1='0' y1='0' x2='1' y2='1'>" +
        "<stop offset='0' stop-color='#ff8040' stop-opacity='0.9'/><stop offset='1' stop-color='#2040ff' stop-opacity='0.1'/>" +
        "</linearGradient></defs>" +
        "<ellipse cx='18.3' cy='11.7' rx='15.2' ry='9.1' fill='url(#g)'/>" +
        "<path d='M3 20 Q18 -4 34 20' stroke='#30c060' stroke-opacity='0.55' stroke-width='2.7' fill='none'/></svg>";

    private static Texture2D Make(SvgArt art, string kind) => kind switch
    {
        "density" => art.Texture(Soft, 2.3f, "soft")!,
        "exact" => art.Texture(Soft, 61, 40, "soft")!,
        _ => art.LazyTexture(Soft, 61, 40, "soft"),
    };

    /// <summary>
    /// Density sizes round up: 37 × 2.3 = 85.1 gives 86 and 23 × 2.3 = 52.9 gives 53.
    /// </summary>
    private static (int W, int H) SizeOf(string kind) => kind == "density" ? (86, 53) : (61, 40);

    [Theory]
    [InlineData("density")]
    [InlineData("exact")]
    [InlineData("lazy")]
    public void AFirstStartShowsTheDrawnPictureAndALaterStartReadsTheSame(string kind)
    {
        var (w, h) = SizeOf(kind);
        var drawn = SvgRasterizer.Rasterize(Soft, w, h, 1f, "soft", out var error)!;
        Assert.Null(error);
        var pixels = drawn.ReadOnlyRaw.ToArray();
        // Alpha is the top byte. Without partly clear pixels the comparisons below would miss
        // rounding errors in straight alpha.
        Assert.Contains(pixels, p => p >> 24 is > 0 and < 255);

        var first = new SvgArt(cache.FullName);
        var t = Make(first, kind);
        // Must come before the next line, because reading the pixels fills the texture.
        Assert.False(t.IsFilled, "no pixels held before they are used");
        Assert.Equal(pixels, t.ReadOnlyRaw.ToArray());
        // Taking the pixels back from the file just written does not count as a cache read.
        Assert.Equal((1, 0), (first.DrawnCount, first.CacheReadCount));

        var file = Assert.Single(cache.GetFiles("*.png")).FullName;
        Assert.Equal(pixels, PngCodec.Load(file)!.ReadOnlyRaw.ToArray());

        // A new SvgArt holds no textures yet, so it has to go to the folder, as a later start
        // does.
        var later = new SvgArt(cache.FullName);
        Assert.Equal(pixels, Make(later, kind).ReadOnlyRaw.ToArray());
        Assert.Equal((0, 1), (later.DrawnCount, later.CacheReadCount));
    }

    [Fact]
    public void AFirstStartPublishesThePixelsWhenTheyAreMade()
    {
        var t = new SvgArt(cache.FullName).Texture(Soft, 61, 40, "soft")!;
        int before = t.Version;

        _ = t.ReadOnlyRaw;

        Assert.True(t.Version > before, "the backend sees pixels to upload");
        // Rows are counted inclusively: 0 to 39 is the full height of 40.
        Assert.Equal((0, 39), t.PendingRows);
        Assert.True(t.CanReleasePixels);
    }

    [Fact]
    public void WithAFolderThatRefusesFilesThePictureIsKeptDrawn()
    {
        var blocked = Path.Combine(cache.FullName, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var art = new SvgArt(blocked);

        var t = art.Texture(Soft, 61, 40, "soft")!;

        // With no file to take the pixels from later, the drawn ones are held from the start.
        Assert.True(t.IsFilled);
        Assert.Equal(SvgRasterizer.Rasterize(Soft, 61, 40, 1f, "soft", out _)!.ReadOnlyRaw.ToArray(), t.ReadOnlyRaw.ToArray());
        Assert.True(runner.LogContains("Art cache not written"));
        Assert.True(t.ReleasePixels());
        Assert.Equal(SvgRasterizer.Rasterize(Soft, 61, 40, 1f, "soft", out _)!.ReadOnlyRaw.ToArray(), t.ReadOnlyRaw.ToArray());
        // Release is still allowed, and the read after it cost a second drawing.
        Assert.Equal(2, art.DrawnCount);
    }

    /// <summary>
    /// Row y is row height - 1 - y in the file. At odd heights the middle row stays put: of 5 rows,
    /// row 2 maps to 2.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(6)]
    public void DecodingIntoATextureKeepsEveryRowInPlace(int height)
    {
        var t = new Texture2D(3, height, "rows");
        // The values stay in byte range up to height 6 (y * 40 reaches 200, alpha falls to 105),
        // so no pixel is fully clear and each one differs.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < 3; x++) t.SetPixel(x, y, Color.FromBytes((byte)(y * 40), (byte)(x * 90), 7, (byte)(255 - y * 30)));
        var into = new Texture2D(3, height, "into");

        Assert.True(PngCodec.TryDecodeInto(PngCodec.Encode(t), into, out var error), error);

        Assert.Equal(t.ReadOnlyRaw.ToArray(), into.ReadOnlyRaw.ToArray());
    }
}
