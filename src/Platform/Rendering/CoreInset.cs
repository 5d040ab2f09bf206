using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// A texture's opaque core as the GPU can be trusted to draw it opaque: shrunk on each side that
/// lies inside the picture (at the picture's own edge sampling is clamped, nothing is beside it),
/// by the texels bilinear filtering reaches, and further when the backend holds a coarser copy
/// (<see cref="TextureLevels"/>), whose texels on the core's edge average in see-through pixels.
/// </summary>
internal static class CoreInset
{
    /// <summary>
    /// The core in texture coordinates, <paramref name="texels"/> in from each inner side at full
    /// size (from every side with <paramref name="everySide"/>); empty when none is left.
    /// </summary>
    public static Rect Of(Texture2D texture, float texels, bool everySide = false) => Of(texture, texture.OpaqueUv, texels, everySide);

    /// <summary>The same for another opaque rectangle of the texture (texture coordinates).</summary>
    public static Rect Of(Texture2D texture, Rect core, float texels, bool everySide = false)
    {
        if (core.width <= 0 || core.height <= 0) return default;
        int level = TextureLevels.For(texture.DrawScale);
        float n = level == 0 ? texels : (1 << level) - 1 + (1 << level) * texels;
        float du = n / texture.Width, dv = n / texture.Height;
        float x0 = everySide || core.xMin > 0f ? core.xMin + du : 0f, y0 = everySide || core.yMin > 0f ? core.yMin + dv : 0f;
        float x1 = everySide || core.xMax < 1f ? core.xMax - du : 1f, y1 = everySide || core.yMax < 1f ? core.yMax - dv : 1f;
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : default;
    }
}
