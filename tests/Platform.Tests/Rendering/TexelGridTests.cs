/*
 * Checks TexelGrid.Aligned, which tells whether a draw puts each texel squarely on one screen
 * pixel. The theory builds quads by hand with Quad and Box, picking the geometry by the case name
 * from Cases, while the last test takes its vertices from an image drawn through a real canvas.
 * Sizes are in pixels and UVs are fractions of the texture, so a quad fits when its size equals
 * its share of the texture and its corners fall on whole texels.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Tests.UI;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>Which draws show their texture texel for pixel (where nearest sampling equals bilinear).</summary>
public class TexelGridTests
{
    /// <summary>
    /// The two sides differ so that a mix-up of width and height would show.
    /// </summary>
    private const int TexW = 64, TexH = 32;

    // A quad as the draw list holds it (two triangles), its corners on screen and in the texture.
    private static DrawVertex[] Quad(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Rect uv)
    {
        var a = new DrawVertex(bl, new Vector2(uv.xMin, uv.yMin));
        var b = new DrawVertex(br, new Vector2(uv.xMax, uv.yMin));
        var c = new DrawVertex(tr, new Vector2(uv.xMax, uv.yMax));
        var d = new DrawVertex(tl, new Vector2(uv.xMin, uv.yMax));
        // Both triangles share the diagonal from bottom left to top right, giving six vertices for
        // four corners.
        return new[] { a, b, c, a, c, d };
    }

    private static DrawVertex[] Box(float x, float y, float w, float h, Rect uv) =>
        Quad(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), uv);

    private static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>
    /// Each name must match an arm of the switch in the test below; a name without one falls to the
    /// default arm and tests the zero-size box instead.
    /// </summary>
    public static TheoryData<string, bool> Cases() => new()
    {
        { "whole texture at whole pixels", true },
        { "whole texture half a pixel right", false },
        { "whole texture a tenth of a pixel up", false },
        { "twice the size", false },
        { "a little smaller", false },
        { "mirrored left to right", true },
        { "mirrored top to bottom", true },
        { "part of the texture from a whole texel", true },
        { "part of the texture from half a texel", false },
        { "turned a quarter", false },
        { "one corner pulled out", false },
        { "squashed to a line", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_draw_is_texel_for_pixel_only_when_shifted_by_whole_texels(string kind, bool expected)
    {
        var quad = kind switch
        {
            "whole texture at whole pixels" => Box(100, 50, TexW, TexH, Whole),
            "whole texture half a pixel right" => Box(100.5f, 50, TexW, TexH, Whole),
            "whole texture a tenth of a pixel up" => Box(100, 50.1f, TexW, TexH, Whole),
            "twice the size" => Box(100, 50, 2 * TexW, 2 * TexH, Whole),
            "a little smaller" => Box(100, 50, TexW - 1, TexH, Whole),
            "mirrored left to right" => Box(100, 50, TexW, TexH, new Rect(1, 0, -1, 1)),
            "mirrored top to bottom" => Box(7, 9, TexW, TexH, new Rect(0, 1, 1, -1)),
            "part of the texture from a whole texel" => Box(300, 200, 32, 16, new Rect(16f / TexW, 8f / TexH, 32f / TexW, 16f / TexH)),
            "part of the texture from half a texel" => Box(300, 200, 32, 16, new Rect(16.5f / TexW, 8f / TexH, 32f / TexW, 16f / TexH)),
            // Corners swapped round so a step along x on screen is a step along v in the texture.
            "turned a quarter" => Quad(new(100, 50), new(100, 50 + TexW), new(100 - TexH, 50 + TexW), new(100 - TexH, 50), Whole),
            "one corner pulled out" => Quad(new(100, 50), new(100 + TexW, 50), new(100 + TexW + 3, 50 + TexH), new(100, 50 + TexH), Whole),
            _ => Box(100, 50, 0, 0, Whole),
        };

        Assert.Equal(expected, TexelGrid.Aligned(quad, TexW, TexH));
    }

    [Fact]
    public void Fewer_than_a_triangle_or_an_empty_texture_is_never_aligned()
    {
        var quad = Box(100, 50, TexW, TexH, Whole);
        // Two vertices of a quad that would otherwise pass, so the count alone must cause the
        // refusal.
        Assert.False(TexelGrid.Aligned(quad.AsSpan(0, 2), TexW, TexH));
        Assert.False(TexelGrid.Aligned(quad, 0, TexH));
    }

    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, false)]
    public void An_image_at_its_native_size_is_texel_for_pixel_when_the_canvas_is_not_scaled(int width, int height, bool expected)
    {
        using var w = new UiWorld(width, height);
        var canvas = w.AddCanvas("Canvas");
        var texture = new Texture2D(60, 40);
        texture.Fill(Color.FromBytes(40, 160, 90, 255));
        texture.Apply();
        var image = UiWorld.AddImage(canvas.Node, "Icon", 200, -100, 60, 40);
        image.sprite = Sprite.Create(texture);

        w.Runner.Step();

        // Finding the command by texture also requires that the image was drawn exactly once with
        // this very texture. On the 1280×720 screen the canvas is scaled, so 60 texels no longer
        // span 60 pixels.
        var command = w.Draw.Commands.Single(c => c.Texture == texture);
        var vertices = w.Draw.Vertices.Slice(command.FirstVertex, command.VertexCount);
        Assert.Equal(expected, TexelGrid.Aligned(vertices, texture.Width, texture.Height));
    }
}
