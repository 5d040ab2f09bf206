/*
 * Checks how a canvas gets its scale factor from the screen size, from a constant, or without a
 * scaler. The factor is worked out during a runner step, so each test steps once before it reads
 * the canvas.
 */
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// The numbers fit a 1920 by 1080 reference. At 3840 by 1080 the ratios are 2 and 1, so a match
    /// of 0.5 gives 2^0.5 * 1^0.5 = 1.4142, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(3840, 1080, 0f, 2f)]
    [InlineData(3840, 1080, 1f, 1f)]
    [InlineData(3840, 1080, 0.5f, 1.41421356f)]
    [InlineData(960, 1080, 0.5f, 0.70710678f)]
    // Outside 0..1 the factor holds at the nearer end, as a negative match on a narrow screen asks for.
    [InlineData(1600, 1080, -0.2f, 1600f / 1920f)]
    [InlineData(1600, 1080, 1.5f, 1f)]
    public void Scale_factor_blends_width_and_height_logarithmically(int width, int height, float match, float expected)
    {
        using var w = new UiWorld(width, height);
        var canvas = w.AddCanvas("Canvas", match: match);
        w.Runner.Step();

        Assert.Equal(expected, canvas.scaleFactor, 4);
        // The canvas rectangle covers exactly the screen at that factor.
        var rect = canvas.rectTransform.rect;
        // For example, 3840 / 1.41421 is about 2715.3 units wide, which the factor turns back into
        // 3840 pixels.
        Assert.Equal(width / expected, rect.width, 1);
        Assert.Equal(height / expected, rect.height, 1);
        Assert.Equal(expected, canvas.Node.LocalScale.X, 4);
        Assert.Equal(width / 2f, canvas.Node.Position.X, 2);
    }

    [Fact]
    public void Constant_pixel_size_ignores_the_screen()
    {
        using var w = new UiWorld(1280, 720);
        var canvas = w.AddCanvas("Canvas");
        var scaler = canvas.Node.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = ScaleMode.ConstantPixelSize;
        // Matching the screen would give 2/3 here, so 1.5 can only come from this setting; 1280
        // pixels are then about 853.33 units.
        scaler.scaleFactor = 1.5f;
        w.Runner.Step();

        Assert.Equal(1.5f, canvas.scaleFactor);
        Assert.Equal(1280f / 1.5f, canvas.rectTransform.rect.width, 2);
    }

    [Fact]
    public void A_canvas_without_scaler_is_in_pixels()
    {
        using var w = new UiWorld(1280, 720);
        var node = new BeautyDuel.Platform.Core.Node("Plain");
        var canvas = node.AddComponent<Canvas>();
        w.Runner.Step();

        Assert.Equal(1f, canvas.scaleFactor);
        Assert.Equal(1280f, canvas.rectTransform.rect.width);
    }
}
