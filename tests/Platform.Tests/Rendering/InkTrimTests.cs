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

        Assert.True(whole.Any(p => p.W > 0.5f), "the part should be on screen");
        float worst = 0;
        for (int i = 0; i < whole.Length; i++) worst = MathF.Max(worst, MaxDiff(whole[i], cut[i]));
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
        Assert.Equal((2, 2, 3, 3), painted.InkPixels);
        painted.SetPixel(10, 12, Color.red);
        painted.Apply();
        // Until it is looked at again, the whole picture counts: a stale ink would cut paint off.
        Assert.False(painted.IsAnalysed);
        Assert.Equal((0, 0, 16, 16), painted.InkPixels);
        Assert.True(painted.Analyse());
        Assert.Equal((2, 2, 10, 12), painted.InkPixels);
        Assert.Equal(0f, painted.OpaqueUv.width);

        var art = new SvgArt(cacheFolder: null);
        var backdrop = art.Texture("<svg xmlns='http://www.w3.org/2000/svg' width='20' height='10'><rect width='20' height='10' fill='#3080ff'/></svg>")!;
        Assert.True(backdrop.Analyse());
        Assert.True(backdrop.IsOpaque);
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
        Assert.Equal(0, blank.InkPixels.W);
    }

    private static float MaxDiff(Vector4 a, Vector4 b) =>
        MathF.Max(MathF.Max(MathF.Abs(a.X * a.W - b.X * b.W), MathF.Abs(a.Y * a.W - b.Y * b.W)), MathF.Max(MathF.Abs(a.Z * a.W - b.Z * b.W), MathF.Abs(a.W - b.W)));
}
