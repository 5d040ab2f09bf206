using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Painting;

/// <summary>Texture helpers that come with the touch-painting component. Every result is a new texture, already applied.</summary>
public static class TextureUtils
{
    /// <summary>A texture of the given size with every pixel <paramref name="color"/>.</summary>
    public static Texture2D ColorFill(int width, int height, Color color)
    {
        var t = new Texture2D(Math.Max(1, width), Math.Max(1, height), "ColorFill");
        t.Fill(color);
        t.Apply();
        return t;
    }

    /// <summary>
    /// The base texture's pixels multiplied channel by channel (alpha too) by <paramref name="color"/>,
    /// at the given size (the base is sampled to the nearest pixel when sizes differ).
    /// </summary>
    public static Texture2D Combine(int width, int height, Color color, Texture2D? baseTexture)
    {
        if (baseTexture == null)
        {
            Log.Warning("TextureUtils.Combine: no base texture, using the plain colour");
            return ColorFill(width, height, color);
        }
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var t = new Texture2D(width, height, baseTexture.Name + " tinted");
        var dst = t.Raw;
        ReadOnlySpan<uint> src = baseTexture.Raw;
        int kr = color.R8, kg = color.G8, kb = color.B8, ka = color.A8;
        for (int y = 0; y < height; y++)
        {
            int sy = Math.Min(baseTexture.Height - 1, y * baseTexture.Height / height);
            for (int x = 0; x < width; x++)
            {
                int sx = Math.Min(baseTexture.Width - 1, x * baseTexture.Width / width);
                uint p = src[sy * baseTexture.Width + sx];
                dst[y * width + x] = Mul(p, 0, kr) | (Mul(p, 8, kg) << 8) | (Mul(p, 16, kb) << 16) | (Mul(p, 24, ka) << 24);
            }
        }
        t.MarkRows(0, height - 1);
        t.Apply();
        return t;
    }

    /// <summary>A left-to-right mirrored copy.</summary>
    public static Texture2D Mirror(Texture2D source)
    {
        var t = new Texture2D(source.Width, source.Height, source.Name + " mirrored");
        var dst = t.Raw;
        ReadOnlySpan<uint> src = source.Raw;
        int w = source.Width;
        for (int y = 0; y < source.Height; y++)
        {
            int row = y * w;
            for (int x = 0; x < w; x++) dst[row + x] = src[row + w - 1 - x];
        }
        t.MarkRows(0, source.Height - 1);
        t.Apply();
        return t;
    }

    /// <summary>A new texture holding a copy of all pixels of the sprite's texture; null for no sprite (a blank record).</summary>
    public static Texture2D? SpriteToTexture(Sprite? sprite) => sprite?.Texture.Clone(sprite.Name);

    private static uint Mul(uint p, int shift, int k) => (uint)((((int)(p >> shift) & 0xFF) * k + 127) / 255);
}
