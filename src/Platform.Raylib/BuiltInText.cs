using BeautyDuel.Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using PlatformTexture = BeautyDuel.Platform.Assets.Texture2D;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Text for a machine with no font at all: the window library's built-in font, which has Latin
/// letters, digits and punctuation only (other characters are left out), so numbers, levels and
/// timers still show. Lines as the text breaks them; no wrapping.
/// </summary>
internal static class BuiltInText
{
    private const float SpacingPerPixel = 0.1f;

    public static unsafe PlatformTexture? Rasterize(TextKey key)
    {
        var lines = key.Text.Split('\n').Select(Drawable).ToList();
        if (lines.All(l => l.Trim().Length == 0)) return null;
        var font = Rl.GetFontDefault();
        float size = key.SizeTenths / 10f;
        float spacing = size * SpacingPerPixel;
        int lineHeight = (int)MathF.Ceiling(size * key.SpacingPercent / 100f);
        var images = lines.Select(l => l.Length == 0 ? (Image?)null : Rl.ImageTextEx(font, l, size, spacing, Color.White)).ToList();
        try
        {
            int width = Math.Clamp(images.Max(i => i?.Width ?? 0) + 2, 1, 4096);
            int height = Math.Clamp(lineHeight * (lines.Count - 1) + (int)MathF.Ceiling(size) + 2, 1, 4096);
            var texture = new PlatformTexture(width, height, "text:" + key.Text);
            var raw = texture.Raw;
            for (int n = 0; n < images.Count; n++)
            {
                if (images[n] is not { } image) continue;
                Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
                int left = key.Align switch
                {
                    TextAlign.Left => 1,
                    TextAlign.Right => width - 1 - image.Width,
                    _ => (width - image.Width) / 2,
                };
                int top = 1 + n * lineHeight;
                for (int y = 0; y < image.Height; y++)
                {
                    int row = height - 1 - (top + y); // textures keep rows bottom first
                    if (row < 0 || row >= height) continue;
                    for (int x = 0; x < image.Width; x++)
                    {
                        int col = left + x;
                        if (col >= 0 && col < width) raw[row * width + col] = pixels[y * image.Width + x];
                    }
                }
                images[n] = image;
            }
            texture.Apply();
            return texture;
        }
        finally
        {
            foreach (var image in images)
                if (image is { } i) Rl.UnloadImage(i);
        }
    }

    // The built-in font holds printable ASCII.
    private static string Drawable(string line) => new(line.Where(c => c is >= ' ' and <= '~').ToArray());
}
