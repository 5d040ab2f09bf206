/*
 * Compares colours with a small tolerance, so that painting tests do not fail on rounding to 8
 * bits.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Tests.Painting;

internal static class ColorAssert
{
    /// <summary>Channel by channel within about two steps of 8 bits.</summary>
    public static void Near(Color expected, Color actual, string? where = null)
    {
        // About 0.0098: two steps of 1/255 pass and three fail.
        const float tol = 2.5f / 255f;
        bool ok = MathF.Abs(expected.r - actual.r) <= tol && MathF.Abs(expected.g - actual.g) <= tol
            && MathF.Abs(expected.b - actual.b) <= tol && MathF.Abs(expected.a - actual.a) <= tol;
        Assert.True(ok, $"{where}: expected {expected}, got {actual}");
    }
}
