using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Painting;

/// <summary>
/// A soft brush fades over its rim, painting and erasing alike: full inside, a ramp of a few texels
/// across the edge, untouched beyond it, and the ramp survives a stroke's overlapping stamps.
/// </summary>
public class SoftRimTests
{
    private const int Centre = 128;

    // Alpha (0..255) along the row through the centre, from the centre outwards to the right.
    private static int[] AlphaOutwards(PaintFixture f, int row = Centre) =>
        Enumerable.Range(Centre, 20).Select(x => (int)f.Pixel(x, row).A8).ToArray();

    public static readonly TheoryData<string, bool> Cases = new()
    {
        { "paint white on empty", false },
        { "erase opaque paint", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_stamp_fades_over_two_to_three_texels(string _, bool erase)
    {
        using var f = new PaintFixture(erase ? Color.white : new Color(1, 1, 1, 0));
        f.Paint.brushSoftness = 2.5f;
        f.Brush(22, erase ? new Color(1, 1, 1, 0) : Color.white);
        f.PointerAt(Centre, Centre);
        f.Release();

        var alpha = AlphaOutwards(f);
        // Painting: seen as coverage; erasing: as what is taken away.
        var cover = alpha.Select(a => erase ? 255 - a : a).ToArray();
        Assert.Equal(255, cover[0]);
        Assert.Equal(255, cover[8]);
        Assert.Equal(0, cover[15]);
        for (int i = 1; i < cover.Length; i++) Assert.True(cover[i] <= cover[i - 1], $"not falling off at +{i}: {string.Join(",", cover)}");
        int ramp = cover.Count(c => c is > 0 and < 255);
        Assert.InRange(ramp, 2, 3);
    }

    [Fact]
    public void A_stroke_keeps_its_soft_sides_where_its_stamps_overlap()
    {
        using var f = new PaintFixture();
        f.Paint.brushSoftness = 2.5f;
        f.Brush(22, Color.white);
        f.PointerAt(60, Centre);
        f.PointerAt(200, Centre);
        f.Release();

        // Across the stroke, halfway along it.
        var across = Enumerable.Range(Centre, 20).Select(y => (int)f.Pixel(130, y).A8).ToArray();
        Assert.Equal(255, across[0]);
        Assert.InRange(across.Count(a => a is > 0 and < 255), 2, 3);
        Assert.Equal(0, across[15]);
    }

    [Fact]
    public void A_hard_brush_has_no_rim()
    {
        using var f = new PaintFixture();
        f.Brush(22, Color.white);
        f.PointerAt(Centre, Centre);
        f.Release();

        Assert.All(AlphaOutwards(f), a => Assert.True(a is 0 or 255, $"alpha {a} on a hard brush"));
    }

    [Fact]
    public void A_rim_over_thinner_paint_blends_every_colour_channel_towards_the_brush()
    {
        var under = new Color(0.2f, 0.4f, 0.8f, 0.3f);
        using var f = new PaintFixture(under);
        f.Paint.brushSoftness = 2.5f;
        f.Brush(22, Color.white);
        f.PointerAt(Centre, Centre);
        f.Release();

        var rim = Enumerable.Range(Centre, 20).Select(x => f.Pixel(x, Centre)).Where(c => c.A8 > under.A8 && c.A8 < 255).ToList();
        Assert.NotEmpty(rim);
        foreach (var c in rim)
        {
            Assert.InRange(c.R8, under.R8, 255);
            Assert.InRange(c.G8, under.G8, 255);
            Assert.InRange(c.B8, under.B8, 255);
        }
    }

    [Fact]
    public void A_rim_over_thicker_paint_of_another_colour_still_fades_into_it()
    {
        // Green cream over an opaque scrub: no hard line where the green's rim is thinner than the scrub.
        var under = new Color(1f, 0.8f, 0.6f, 1f);
        using var f = new PaintFixture(under);
        f.Paint.brushSoftness = 2.5f;
        f.Brush(22, new Color(0.4f, 0.8f, 0.3f, 0.9f));
        f.PointerAt(Centre, Centre);
        f.Release();

        var red = Enumerable.Range(Centre, 20).Select(x => (int)f.Pixel(x, Centre).R8).ToArray();
        for (int i = 1; i < red.Length; i++) Assert.True(red[i] >= red[i - 1], $"not fading at +{i}: {string.Join(",", red)}");
        Assert.InRange(red.Count(r => r > red[0] + 2 && r < under.R8 - 2), 2, 3);
        Assert.Equal(under.R8, red[^1]);
    }
}
