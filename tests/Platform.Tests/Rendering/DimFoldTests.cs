/*
 * Builds one small scene with different dims over it and checks which dim the draw list folds away
 * and that the picture stays the same. Scene records the quads and text in a fixed order and calls
 * Finish; the tests then read FoldedDim, Fold and the commands' flags, or rasterise the list in
 * software. The expected command indices depend on the order in which Scene adds its items. The
 * textures are static and shared between tests, so a test must not change them.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>
/// An open pop-up's see-through dim over a scene is folded into the scene: the dim is not drawn,
/// everything beneath it is drawn with k·c + a·D, and what comes after it is drawn as it is.
/// </summary>
public class DimFoldTests
{
    private const int W = 160, H = 90;
    private static readonly Rect Uv = new(0, 0, 1, 1);
    private static readonly Color Dim = new(0.17f, 0.04f, 0.12f, 0.7f);
    /// <summary>
    /// The factors keep each channel within a byte: 7 × 30 = 210 here, 39 × 6 = 234 for the girl.
    /// </summary>
    private static readonly Texture2D Room = Texture(8, 8, (x, y) => Color.FromBytes((byte)(x * 30), 120, (byte)(y * 30), 255));
    /// <summary>
    /// Columns 0 to 19 are opaque and the rest see-through, so the fold is tried on both solid and
    /// blended art.
    /// </summary>
    private static readonly Texture2D Girl = Texture(40, 40, (x, y) => Color.FromBytes(240, (byte)(x * 6), (byte)(y * 6), (byte)(x < 20 ? 255 : 90)));
    private static readonly Texture2D Panel = Texture(32, 24, (x, y) => Color.FromBytes(250, 230, (byte)(y * 9), (byte)(x < 4 ? 120 : 255)));

    private static Texture2D Texture(int w, int h, Func<int, int, Color> pixel)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) t.SetPixel(x, y, pixel(x, y));
        t.RefillWith(_ => { });
        t.Apply();
        t.Analyse();
        return t;
    }

    private static void Box(DrawList list, Texture2D? tex, float x0, float y0, float x1, float y1, Color tint) =>
        list.AddQuad(tex, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), Uv, tint);

    // The room, a girl drawn turned and half see-through, a half see-through blue box, a line of
    // text, the dim (as the case has it), then the pop-up's panel and a see-through sparkle over it.
    private static DrawList Scene(string dim, bool fold = true)
    {
        // With fold false the same scene is drawn with its dim in place, as the reference the
        // folded picture is compared with.
        var list = new DrawList { FoldDims = fold };
        Box(list, Room, 0, 0, W, H, Color.white);
        list.AddQuad(Girl, new(30, 10), new(90, 16), new(84, 80), new(24, 74), Uv, Color.white);
        Box(list, null, 100, 5, 150, 40, new Color(0.1f, 0.3f, 0.9f, 0.5f));
        list.AddText(new TextRun("你好", new Rect(100, 60, 40, 20), 14, Color.white));
        // "none" matches no case, so that scene gets no dim at all.
        switch (dim)
        {
            case "flat": Box(list, null, 0, 0, W, H, Dim); break;
            case "over the edges": Box(list, null, -20, -20, W + 20, H + 20, Dim); break;
            case "textured": Box(list, Room, 0, 0, W, H, Dim); break;
            case "clipped":
                list.CurrentClip = new Rect(0, 0, W, H / 2f);
                Box(list, null, 0, 0, W, H, Dim);
                list.CurrentClip = null;
                break;
            // One column short: x from 159 to 160 stays uncovered, which is enough to refuse the
            // fold.
            case "part of the window": Box(list, null, 0, 0, W - 1, H, Dim); break;
            case "alpha 0": Box(list, null, 0, 0, W, H, Dim.WithAlpha(0)); break;
            case "alpha 1": Box(list, null, 0, 0, W, H, Dim.WithAlpha(1)); break;
            case "two":
                Box(list, null, 0, 0, W, H, new Color(0, 0, 0, 0.3f));
                Box(list, Panel, 10, 10, 40, 30, Color.white);
                Box(list, null, 0, 0, W, H, Dim);
                break;
        }
        Box(list, Panel, 30, 15, 130, 75, Color.white);
        Box(list, null, 60, 40, 70, 50, new Color(1f, 1f, 0.5f, 0.4f));
        list.Finish(W, H);
        return list;
    }

    /// <summary>
    /// The number is the index of the folded dim, or -1 for no fold. Room, girl, box and text take
    /// 0 to 3, so a single dim is 4; in "two" the lower dim is 4, a panel 5 and the upper dim 6.
    /// </summary>
    public static TheoryData<string, int> Cases() => new()
    {
        { "flat", 4 },
        { "over the edges", 4 },
        { "two", 6 },
        { "textured", -1 },
        { "clipped", -1 },
        { "part of the window", -1 },
        { "alpha 0", -1 },
        { "alpha 1", -1 },
        { "none", -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_topmost_flat_full_window_see_through_dim_is_folded_into_what_lies_beneath(string dim, int folded)
    {
        var list = Scene(dim);

        Assert.Equal(folded, list.FoldedDim);
        if (folded < 0)
        {
            Assert.Null(list.Fold);
            Assert.DoesNotContain(list.Commands, c => c.Folded);
            return;
        }
        var fold = Assert.IsType<DimFold>(list.Fold);
        // The dim's colour is read from its 8-bit channels, so the expected k and a·D use the
        // rounded values and not exactly 0.7 or 0.17.
        float a = Dim.A8 / 255f;
        Assert.Equal(1 - a, fold.K, 5);
        Assert.Equal(Dim.R8 / 255f * a, fold.Add.X, 5);
        Assert.Equal(Dim.G8 / 255f * a, fold.Add.Y, 5);
        Assert.Equal(Dim.B8 / 255f * a, fold.Add.Z, 5);
        Assert.True(list.Commands[folded].Hidden, "the dim is not drawn");
        // Exactly the commands below the dim are folded; the dim itself and what follows it are
        // not.
        for (int i = 0; i < list.Commands.Count; i++)
            Assert.True(list.Commands[i].Folded == i < folded, $"command {i} of {list.Commands.Count} folded: {list.Commands[i].Folded}");
        // Text beneath the dim is folded with the art; the lower dim of two is drawn, folded.
        Assert.Contains(list.Commands.Take(folded), c => c.Kind == DrawKind.Text);
        if (dim == "two") Assert.False(list.Commands[4].Hidden);
    }

    [Theory]
    [InlineData("flat")]
    [InlineData("two")]
    public void The_folded_scene_shows_what_drawing_the_dim_over_it_showed(string dim)
    {
        var drawn = Scene(dim, fold: false);
        var folded = Scene(dim);
        var expected = SoftRaster.Draw(drawn, W, H, inkUpload: true);
        var actual = SoftRaster.Draw(folded, W, H, inkUpload: true);

        Assert.NotNull(folded.Fold);
        Assert.Null(drawn.Fold);
        // The worst channel difference, in steps of 1/255; one step is allowed for rounding. Alpha
        // is not compared.
        int worst = 0;
        for (int i = 0; i < expected.Length; i++)
            for (int ch = 0; ch < 3; ch++)
                worst = Math.Max(worst, (int)MathF.Round(MathF.Abs(expected[i][ch] - actual[i][ch]) * 255));
        Assert.True(worst <= 1, $"folded differs from drawn by up to {worst}/255");
        // Not a blank or flat picture: the room's gradient and the panel show.
        Assert.True(expected.Select(p => (int)(p.X * 255) * 65536 + (int)(p.Y * 255) * 256 + (int)(p.Z * 255)).Distinct().Count() > 50);
        // The dim's fill is gone, all of it.
        Assert.Equal(Overdraw.Of(drawn, W, H) - 1, Overdraw.Of(folded, W, H), 3);
    }

    [Fact]
    public void A_colour_under_the_fold_is_scaled_down_and_takes_the_dims_share_its_alpha_unchanged()
    {
        var fold = DimFold.Of(Dim);
        var white = fold.Apply(Color.white);
        var black = fold.Apply(Color.black);
        Assert.Equal(Dim.A8 / 255f * (Dim.R8 / 255f) + (1 - Dim.A8 / 255f), white.r, 5);
        // Black becomes a·D alone: about 0.7 × 0.17 = 0.12 red and 0.7 × 0.12 = 0.08 blue, just
        // above the two limits.
        Assert.True(black.r > 0.1f && black.b > 0.05f, $"black under the dim is {black}");
        Assert.Equal(0.25f, fold.Apply(Color.black.WithAlpha(0.25f)).a);
    }
}
