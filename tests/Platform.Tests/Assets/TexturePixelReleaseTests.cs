/*
 * Checks when a texture may drop its pixels to save memory and how they come back. A texture with
 * a refill can release them, and the next read or write runs the refill first. Painting over the
 * picture ends that, since the refill could not bring the paint back. Releasable builds the shared
 * sample, and the Read and Writes lists run the same checks over different ways in.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Assets;

public class TexturePixelReleaseTests
{
    // A 4×3 picture whose every pixel differs, made the same way each time it is asked for.
    private static void Draw(Texture2D t)
    {
        var px = t.Raw;
        // The largest index is 11, giving 0x0B1621, so the product stays inside the colour bytes
        // and alpha remains 0xFF.
        for (int i = 0; i < px.Length; i++) px[i] = 0xFF000000u | (uint)(i * 0x010203);
        t.MarkRows(0, t.Height - 1);
        t.Apply();
    }

    private static (Texture2D Texture, int[] Fills) Releasable()
    {
        // An array, so that the refill and the test share one counter; an int in the returned
        // tuple would be a copy. The first Draw is not counted, only refills are.
        var fills = new int[1];
        var t = new Texture2D(4, 3, "art");
        Draw(t);
        t.RefillWith(x =>
        {
            fills[0]++;
            Draw(x);
        });
        return (t, fills);
    }

    public static TheoryData<string> Reads => new() { "GetPixel", "GetPixelBilinear", "GetPixels", "Clone", "ReadOnlyRaw", "Encode" };

    /// <summary>
    /// Bilinear reads are taken at pixel centres, such as 0.5/4 for the first column, where no
    /// neighbour blends in, so every way of reading must give the same twelve values.
    /// </summary>
    private static uint[] Read(Texture2D t, string how) => how switch
    {
        "GetPixel" => Enumerable.Range(0, 12).Select(i => Texture2D.Pack(t.GetPixel(i % 4, i / 4))).ToArray(),
        "GetPixelBilinear" => Enumerable.Range(0, 12).Select(i => Texture2D.Pack(t.GetPixelBilinear((i % 4 + 0.5f) / 4, (i / 4 + 0.5f) / 3))).ToArray(),
        "GetPixels" => t.GetPixels().Select(Texture2D.Pack).ToArray(),
        "Clone" => t.Clone().ReadOnlyRaw.ToArray(),
        "ReadOnlyRaw" => t.ReadOnlyRaw.ToArray(),
        _ => PngCodec.TryDecode(PngCodec.Encode(t), "back", out _)!.ReadOnlyRaw.ToArray(),
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void ReleasedPixelsComeBackOnReadAsTheSamePictureAndNoNewVersion(string how)
    {
        var (t, fills) = Releasable();
        var before = t.ReadOnlyRaw.ToArray();
        int version = t.Version;
        // Clears the rows marked by the first Draw; otherwise the check on PendingRows below could
        // not tell them from rows marked by the refill.
        t.TakeDirtyRows();

        Assert.True(t.ReleasePixels());
        Assert.False(t.IsFilled);
        Assert.Equal(before, Read(t, how));

        Assert.True(t.IsFilled);
        Assert.Equal(1, fills[0]);
        Assert.Equal(version, t.Version);
        // A first row above the last one stands for an empty range.
        var (min, max) = t.PendingRows;
        Assert.True(min > max, "a refill is not a change to upload");
        // Only reads happened: it may go again.
        Assert.True(t.ReleasePixels());
    }

    public static TheoryData<string> Writes => new() { "SetPixel", "SetPixels", "Fill", "Raw", "MarkRows" };

    [Theory]
    [MemberData(nameof(Writes))]
    public void APaintedTextureNeverReleasesItsPixels(string how)
    {
        var (t, _) = Releasable();
        switch (how)
        {
            case "SetPixel": t.SetPixel(1, 1, Color.red); break;
            case "SetPixels": t.SetPixels(Enumerable.Repeat(Color.green, 12).ToArray()); break;
            case "Fill": t.Fill(Color.blue); break;
            case "Raw": t.Raw[0] = 7; break;
            // No pixel changes here: marking a row is enough to count as painting.
            default: t.MarkRows(0, 0); break;
        }
        var painted = t.ReadOnlyRaw.ToArray();

        Assert.False(t.CanReleasePixels);
        Assert.False(t.ReleasePixels());
        Assert.True(t.IsFilled);
        Assert.Equal(painted, t.ReadOnlyRaw.ToArray());
    }

    [Fact]
    public void WritingAfterAReleaseRefillsFirstThenKeepsThePaint()
    {
        var (t, fills) = Releasable();
        var picture = t.ReadOnlyRaw.ToArray();
        t.ReleasePixels();

        // One pixel is written, so the other eleven must come from the refill and not be left
        // blank.
        t.SetPixel(0, 0, Color.red);

        Assert.Equal(1, fills[0]);
        Assert.Equal(Color.red, t.GetPixel(0, 0));
        Assert.Equal(picture[1..], t.ReadOnlyRaw.ToArray()[1..]);
        Assert.False(t.ReleasePixels());
    }

    [Fact]
    public void TexturesWithoutARefillKeepTheirPixels()
    {
        var plain = new Texture2D(2, 2);
        var lazy = new Texture2D(2, 2, "lazy", x => x.Raw.Fill(5));

        Assert.False(plain.ReleasePixels());
        Assert.False(lazy.ReleasePixels());         // not filled yet: nothing to drop
        Assert.Equal(5u, lazy.ReadOnlyRaw[0]);
        // Even once filled, a source given to the constructor does not make the pixels releasable;
        // RefillWith does.
        Assert.False(lazy.CanReleasePixels);
        Assert.False(lazy.ReleasePixels());
        Assert.Equal(5u, lazy.ReadOnlyRaw[3]);
    }

    [Fact]
    public void ALazySourceWritingThroughRawStaysReleasable()
    {
        // Raw and MarkRows count as painting when called from outside, but not while the texture's
        // own source is filling it.
        var t = new Texture2D(2, 2, "lazy", x =>
        {
            x.Raw.Fill(9);
            x.MarkRows(0, 1);
            x.Apply();
        });
        t.RefillWith(x => x.Raw.Fill(9));

        Assert.Equal(9u, t.ReadOnlyRaw[0]);
        Assert.True(t.ReleasePixels());
        // Single throws unless exactly one distinct value is left, so all four pixels must have
        // been refilled with 9.
        Assert.Equal(9u, t.GetPixels().Select(Texture2D.Pack).Distinct().Single());
    }
}
