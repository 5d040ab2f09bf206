/*
 * Draws small draw lists to a picture on the CPU and checks single pixels of the result. A test
 * builds its list through Quad, hands PictureRenderer.Render the picture size, a filter over
 * commands and a ground colour, then compares GetPixel with the expected colour through
 * AssertNear. Rows count from the bottom in both texture and picture, so a picture turned upside
 * down would swap red and blue.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

public class PictureRendererTests
{
    // A 2×2 texture (rows bottom first): bottom row red, green; top row blue, white.
    private static Texture2D Checker()
    {
        var t = new Texture2D(2, 2, "checker");
        t.SetPixel(0, 0, new Color(1, 0, 0));
        t.SetPixel(1, 0, new Color(0, 1, 0));
        t.SetPixel(0, 1, new Color(0, 0, 1));
        t.SetPixel(1, 1, new Color(1, 1, 1));
        t.Apply();
        return t;
    }

    private static DrawList Quad(Texture2D? texture, Color tint, Vector2 min, Vector2 max, object? source = null)
    {
        var list = new DrawList();
        list.AddQuad(texture, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), new Rect(0, 0, 1, 1), tint, source);
        return list;
    }

    [Fact]
    public void A_textured_quad_keeps_its_texture_the_right_way_up_on_the_ground()
    {
        var list = Quad(Checker(), Color.white, new Vector2(10, 10), new Vector2(50, 50));
        var picture = PictureRenderer.Render(list, 60, 60, _ => true, new Color(0, 0, 0));
        Assert.Equal((60, 60), (picture.Width, picture.Height));
        // The quad is 40 pixels wide, so texel centres lie at 20 and 40; points 15 and 45 are
        // outside them, where edge-clamped filtering gives one texel's pure colour.
        AssertNear(new Color(1, 0, 0), picture.GetPixel(15, 15)); // bottom left of the quad
        AssertNear(new Color(0, 1, 0), picture.GetPixel(45, 15));
        AssertNear(new Color(0, 0, 1), picture.GetPixel(15, 45));
        AssertNear(new Color(0, 0, 0), picture.GetPixel(55, 55)); // the ground
    }

    [Fact]
    public void The_tint_multiplies_and_filtered_commands_are_left_out()
    {
        var list = Quad(null, new Color(1f, 0.5f, 0f), new Vector2(0, 0), new Vector2(20, 20), "keep");
        // White and drawn later over the same square, so if the filter let it through, the pixel
        // would be white instead of the tint.
        list.AddQuad(null, new Vector2(0, 0), new Vector2(20, 0), new Vector2(20, 20), new Vector2(0, 20), new Rect(0, 0, 1, 1), Color.white, "drop");
        var picture = PictureRenderer.Render(list, 20, 20, c => (string?)c.Source == "keep", new Color(0, 0, 0));
        AssertNear(new Color(1f, 0.5f, 0f), picture.GetPixel(10, 10));
    }

    private static void AssertNear(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.r - actual.r) < 0.05f && MathF.Abs(expected.g - actual.g) < 0.05f && MathF.Abs(expected.b - actual.b) < 0.05f,
            $"expected {expected}, got {actual}");
    }
}
