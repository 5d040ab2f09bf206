/*
 * Checks that leaving a picture's clear parts undrawn changes no visible pixel and does save fill.
 * The drawing tests render one scene twice with SoftRaster, whole and then cut, compare the
 * results through MaxDiff, and compare the area filled through Overdraw. The cut depends on
 * Analyse having looked at the texture, so the uncut image has to be taken first. The other tests
 * pin down the ink rectangle itself, as x, y, width and height in texels.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Tests.UI;

namespace BeautyDuel.Platform.Tests.Rendering;

public class InkTrimTests
{
    // A rig-like part: a small soft-edged drop in a large see-through frame, off its centre.
    private const string Part =
        "<svg xmlns='http://www.w3.org/2000/svg' width='400' height='300' viewBox='0 0 400 300'>" +
        "<defs><radialGradient id='g'><stop offset='0' stop-color='#ff80c0'/><stop offset='1' stop-color='#8020a0' stop-opacity='0.4'/></radialGradient></defs>" +
        "<ellipse cx='250' cy='90' rx='60' ry='40' fill='url(#g)' stroke='#402060' stroke-width='5'/></svg>";

    private const int W = 320, H = 200;

    /// <summary>
    /// The cases are the plain part, one turned and enlarged, and one turned the other way, shrunk
    /// and mirrored, since a cut quad must keep its place about the off-centre pivot under each
    /// transform.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(30f, 1.7f, false)]
    [InlineData(-75f, 0.8f, true)]
    public void A_part_cut_to_its_ink_draws_the_same_pixels_in_the_same_place(float degrees, float scale, bool flip)
    {
        using var w = new UiWorld(W, H);
        new Node("Main Camera") { LocalPosition = new Vector3(0, 0, -10) }.AddComponent<Camera>();
        var art = new SvgArt(cacheFolder: null);
        // Pivoted on a "bone" near the top-left, as rig parts are.
        var sprite = art.Sprite(Part, "part", 1f, new Vector2(0.2f, 0.9f))!;
        var node = new Node("Part")
        {
            LocalPosition = new Vector3(-1.5f, 2f, 0),
            LocalEulerAngles = new Vector3(0, 0, degrees),
            LocalScale = new Vector3(scale, scale, 1),
        };
        var r = node.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.flipX = flip;

        w.Runner.Step();
        // The first image is a fair baseline only while the texture has not been analysed, because
        // the list built by this step is then uncut.
        Assert.False(sprite.Texture.IsAnalysed);
        var whole = SoftRaster.Draw(w.Draw, W, H, inkUpload: false);
        double fillWhole = Overdraw.Of(w.Draw, W, H);

        // What the window backend does on upload; the next list is cut to the ink.
        Assert.True(sprite.Texture.Analyse());
        var ink = sprite.Texture.InkPixels;
        Assert.True(ink.W * ink.H < sprite.Texture.Width * sprite.Texture.Height / 4, $"ink {ink} should be a small part of the frame");
        w.Runner.Step();
        var cut = SoftRaster.Draw(w.Draw, W, H, inkUpload: true);
        double fillCut = Overdraw.Of(w.Draw, W, H);

        // Two empty images would also compare equal, so the part must be seen before the
        // comparison means anything.
        Assert.True(whole.Any(p => p.W > 0.5f), "the part should be on screen");
        float worst = 0;
        for (int i = 0; i < whole.Length; i++) worst = MathF.Max(worst, MaxDiff(whole[i], cut[i]));
        // The cut may move a colour by rounding, so up to one and a half steps of an 8-bit channel
        // is accepted.
        Assert.True(worst <= 1.5f / 255f, $"largest difference {worst * 255:0.00}/255");
        Assert.True(fillCut < fillWhole / 3, $"fill {fillCut:0.000} after the cut, {fillWhole:0.000} before");
    }

    [Fact]
    public void A_painted_picture_is_looked_at_again_after_each_stroke_and_an_opaque_one_stays_whole()
    {
        var painted = new Texture2D(16, 16);
        painted.SetPixel(3, 3, Color.red);
        painted.Apply();
        Assert.True(painted.Analyse());
        // The pixel at 3,3 plus one clear pixel on each side spans 2..4 both ways, hence a size of
        // 3 by 3.
        Assert.Equal((2, 2, 3, 3), painted.InkPixels);
        painted.SetPixel(10, 12, Color.red);
        painted.Apply();
        // Until it is looked at again, the whole picture counts: a stale ink would cut paint off.
        Assert.False(painted.IsAnalysed);
        Assert.Equal((0, 0, 16, 16), painted.InkPixels);
        Assert.True(painted.Analyse());
        // Both strokes count now: x runs from 2 to 11 and y from 2 to 13, margins included, which
        // gives 10 by 12.
        Assert.Equal((2, 2, 10, 12), painted.InkPixels);
        Assert.Equal(0f, painted.OpaqueUv.width);

        var art = new SvgArt(cacheFolder: null);
        var backdrop = art.Texture("<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='#3080ff'/></svg>")!;
        Assert.True(backdrop.Analyse());
        Assert.True(backdrop.IsOpaque);
        // The ink already touches the picture's edges, so the clear margin is clipped there and
        // the rectangle does not grow past 20 by 10.
        Assert.Equal((0, 0, 20, 10), backdrop.InkPixels);
    }

    [Fact]
    public void Ink_keeps_one_clear_pixel_around_it_and_a_blank_picture_has_none()
    {
        var art = new SvgArt(cacheFolder: null);
        var dot = art.Texture("<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect x='4' y='2' width='3' height='5' fill='#000'/></svg>")!;
        Assert.True(dot.Analyse());
        Assert.False(dot.IsOpaque);
        // SVG y runs down; texture rows run up: rows 2..6 from the top are 3..7 from the bottom.
        Assert.Equal((3, 2, 5, 7), dot.InkPixels);

        var blank = art.Texture("<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='none'/></svg>")!;
        Assert.True(blank.Analyse());
        // Analyse still succeeds on a picture without ink; a width of zero is how the empty result
        // is told apart.
        Assert.Equal(0, blank.InkPixels.W);
    }

    /// <summary>
    /// Colours are multiplied by their alpha before comparing, so a difference in the colour of a
    /// fully clear pixel counts as none: (1, 0, 0, 0) against (0, 0, 0, 0) gives 0. The largest of
    /// the four channel differences is returned.
    /// </summary>
    private static float MaxDiff(Vector4 a, Vector4 b) =>
        MathF.Max(MathF.Max(MathF.Abs(a.X * a.W - b.X * b.W), MathF.Abs(a.Y * a.W - b.Y * b.W)), MathF.Max(MathF.Abs(a.Z * a.W - b.Z * b.W), MathF.Abs(a.W - b.W)));

    // A soft disc in a frame with a clear margin, on a backdrop, turned and stretched a little.
    private static DrawList DiscOnBackdrop(Texture2D disc)
    {
        var list = new DrawList();
        // This quad covers the window exactly once, which is why the fill test subtracts 1 to get
        // the disc's share.
        list.AddQuad(null, new(0, 0), new(W, 0), new(W, H), new(0, H), new Rect(0, 0, 1, 1), Color.FromBytes(40, 60, 90, 255));
        list.AddQuad(disc, new(70, 8), new(250, 30), new(232, 196), new(52, 174), new Rect(0, 0, 1, 1), Color.white);
        return list;
    }

    [Fact]
    public void Round_ink_is_drawn_as_bands_that_leave_out_its_clear_corners_and_change_no_pixel()
    {
        var disc = new Texture2D(96, 96);
        for (int y = 0; y < 96; y++)
            for (int x = 0; x < 96; x++)
            {
                float d = MathF.Sqrt((x - 47.5f) * (x - 47.5f) + (y - 47.5f) * (y - 47.5f));
                // Alpha is full up to a distance of 37.75 and zero from 42 on, with a soft edge
                // between: at 40 it is (42 - 40) * 60 = 120. The clamp must come before the byte
                // cast, or values outside 0..255 would wrap.
                disc.SetPixel(x, y, Color.FromBytes((byte)(x * 2), 200, (byte)(y * 2), (byte)Math.Clamp((int)((42 - d) * 60), 0, 255)));
            }
        disc.RefillWith(_ => { });
        disc.Apply();
        disc.Analyse();
        Assert.NotNull(disc.InkBands);

        var plain = DiscOnBackdrop(disc);
        var finished = DiscOnBackdrop(disc);
        // Only this list is finished; the plain one stays as submitted to serve as the reference,
        // so the scene is built twice.
        finished.Finish(W, H);
        var before = SoftRaster.Draw(plain, W, H, inkUpload: false);
        var after = SoftRaster.Draw(finished, W, H, inkUpload: true);
        for (int i = 0; i < before.Length; i++)
            Assert.True(MaxDiff(before[i], after[i]) < 1e-3f, $"pixel {i % W},{i / W}: {before[i]} then {after[i]}");
        // Its ink rectangle is 86 of 96 texels a side (0.8 of the frame); twelve bands leave out over a tenth of that.
        double inkShare = Overdraw.Of(plain, W, H) - 1;
        double drawn = Overdraw.Of(finished, W, H) - 1;
        // The disc's quad covers about 0.473 of the window, so the limit is near 0.473 * 0.8 *
        // 0.92 = 0.348. Cutting to the rectangle alone would give about 0.38 and fail.
        Assert.True(drawn < inkShare * 0.8 * 0.92, $"disc fills {drawn:0.000} of the window, its frame {inkShare:0.000}");
    }
}
