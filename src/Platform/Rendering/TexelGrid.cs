namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Whether triangles show their texture texel for pixel: one texel per pixel along each axis (a
/// mirror allowed), no rotation, and texel centres on pixel centres. There bilinear filtering
/// reads each texel alone, so nearest sampling gives the same picture for less work (a software
/// GL pays for every filtered fetch).
/// </summary>
public static class TexelGrid
{
    // Far below the 1/256 of a texel a filter's weights resolve, far above float noise at 4K.
    private const float Tolerance = 1f / 1024;

    /// <summary>
    /// True when every vertex maps to the texture (of <paramref name="width"/> × <paramref name="height"/>
    /// texels, coordinates over the whole texture) by a shift of whole texels, each axis possibly
    /// mirrored. Screen pixels have their centres at half units, like texels.
    /// </summary>
    public static bool Aligned(ReadOnlySpan<DrawVertex> vertices, int width, int height)
    {
        if (vertices.Length < 3 || width <= 0 || height <= 0) return false;
        var first = vertices[0];
        float sx = 0, sy = 0;
        for (int i = 1; i < vertices.Length; i++)
        {
            var v = vertices[i];
            if (sx == 0) sx = Direction(v.Position.X - first.Position.X, (v.UV.X - first.UV.X) * width);
            if (sy == 0) sy = Direction(v.Position.Y - first.Position.Y, (v.UV.Y - first.UV.Y) * height);
        }
        if (sx == 0 || sy == 0) return false;
        float ax = first.UV.X * width - sx * first.Position.X;
        float ay = first.UV.Y * height - sy * first.Position.Y;
        if (!Whole(ax) || !Whole(ay)) return false;
        foreach (var v in vertices)
        {
            if (MathF.Abs(v.UV.X * width - sx * v.Position.X - ax) > Tolerance) return false;
            if (MathF.Abs(v.UV.Y * height - sy * v.Position.Y - ay) > Tolerance) return false;
        }
        return true;
    }

    // +1 or -1 when a step on screen is the same number of texels (forwards or mirrored); 0 when
    // the step says nothing yet (no movement along the axis), NaN when it is a scale.
    private static float Direction(float screen, float texels)
    {
        if (MathF.Abs(screen) <= Tolerance) return MathF.Abs(texels) <= Tolerance ? 0 : float.NaN;
        if (MathF.Abs(texels - screen) <= Tolerance) return 1;
        if (MathF.Abs(texels + screen) <= Tolerance) return -1;
        return float.NaN;
    }

    private static bool Whole(float x) => MathF.Abs(x - MathF.Round(x)) <= Tolerance;
}
