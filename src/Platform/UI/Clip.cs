/*
 * Combines nested clip rectangles by keeping only the area they share.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.UI;

internal static class Clip
{
    /// <summary>The overlap of two clips; null means "no clip".</summary>
    public static Rect? Intersect(Rect? a, Rect? b)
    {
        if (a == null) return b;
        if (b == null) return a;
        var x = a.Value;
        var y = b.Value;
        float xMin = Math.Max(x.xMin, y.xMin), yMin = Math.Max(x.yMin, y.yMin);
        float xMax = Math.Min(x.xMax, y.xMax), yMax = Math.Min(x.yMax, y.yMax);
        // Clips that don't meet give an empty rectangle, not null: 0..10 and 20..30 give width 0
        // instead of -10.
        return new Rect(xMin, yMin, Math.Max(0, xMax - xMin), Math.Max(0, yMax - yMin));
    }
}
