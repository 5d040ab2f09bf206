/*
 * Checks PngCodec in memory and through files. Sample gives a small texture with solid, half-clear
 * and fully clear pixels, which the tests encode and then read back with the codec or with
 * SkiaSharp as an independent reader. Bytes or files that can't be used must give null and a
 * reason instead of an exception.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Headless;
using SkiaSharp;

namespace BeautyDuel.Platform.Tests.Assets;

public class PngCodecTests
{
    /// <summary>
    /// Pixel (1, 0) is left as a new texture has it.
    /// </summary>
    private static Texture2D Sample()
    {
        var t = new Texture2D(3, 2, "sample");
        t.SetPixel(0, 0, Color.red);                                   // bottom-left
        t.SetPixel(2, 0, Color.FromBytes(10, 20, 30, 128));            // half see-through keeps its colour
        t.SetPixel(0, 1, Color.blue);                                  // top-left
        t.SetPixel(1, 1, Color.FromBytes(200, 100, 50, 0));            // fully clear
        t.SetPixel(2, 1, Color.white);
        return t;
    }

    [Fact]
    public void RoundTripKeepsEveryPixelExactly()
    {
        var t = Sample();

        var back = PngCodec.TryDecode(PngCodec.Encode(t), "back", out var error);

        Assert.Null(error);
        Assert.NotNull(back);
        Assert.Equal((3, 2), (back.Width, back.Height));
        // Colour is compared where alpha is above zero. Under a fully clear pixel just the alpha
        // is checked, so its colour may change.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++)
                if (t.GetPixel(x, y).a > 0) Assert.Equal(t.GetPixel(x, y), back.GetPixel(x, y));
        Assert.Equal(0, back.GetPixel(1, 1).a);
        Assert.True(back.Version > 0, "a decoded texture is published for upload");
    }

    [Fact]
    public void FilesKeepTheTopRowFirst()
    {
        var png = PngCodec.Encode(Sample());

        using var bitmap = SKBitmap.Decode(png);
        // Textures count rows from the bottom and PNG from the top: with two rows, texture row 1
        // is image row 0.
        Assert.Equal(new SKColor(0, 0, 255), bitmap.GetPixel(0, 0));      // image top-left is the texture's top row
        Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(0, 1));
    }

    /// <summary>
    /// The cut file still starts with the PNG signature, so it fails later than plain text does.
    /// </summary>
    public static TheoryData<string, byte[]> Broken()
    {
        var png = PngCodec.Encode(new Texture2D(64, 64));
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "text", "not a picture"u8.ToArray() },
            { "cut short", png[..(png.Length / 2)] },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void BrokenBytesGiveNullAndAReason(string what, byte[] bytes)
    {
        var t = PngCodec.TryDecode(bytes, what, out var error);

        Assert.Null(t);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void SaveAndLoadGoThroughFilesAndLogFailures()
    {
        using var runner = new HeadlessRunner();
        var dir = Directory.CreateTempSubdirectory("bd-png-");
        try
        {
            // The "deep" folder does not exist yet, so Save has to create it.
            var path = Path.Combine(dir.FullName, "deep", "shot.png");
            Assert.True(PngCodec.Save(Sample(), path));

            var loaded = PngCodec.Load(path);
            // The texture is named after the file, without folder or extension.
            Assert.Equal("shot", loaded!.Name);
            Assert.Equal(Color.blue, loaded.GetPixel(0, 1));

            Assert.Null(PngCodec.Load(Path.Combine(dir.FullName, "none.png")));
            Assert.True(runner.LogContains("none.png can't be read"));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
