using BeautyDuel.Platform.Assets;
using SkiaSharp;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Draws a frame's draw list on the CPU into a texture, keeping only the commands a filter allows
/// (a photo of the scene without its buttons). Works the same with or without a window. Texts are
/// left out: pictures are of things, not of words.
/// </summary>
public static class PictureRenderer
{
    /// <summary>The kept triangles of <paramref name="list"/> on an opaque <paramref name="clear"/> ground, bottom row first.</summary>
    public static Texture2D Render(DrawList list, int width, int height, Func<DrawCommand, bool> keep, Color clear, string name = "Picture")
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("no picture surface");
        var canvas = surface.Canvas;
        canvas.Clear(ToSk(clear));
        var images = new Dictionary<Texture2D, SKImage?>();
        try
        {
            var vertices = list.Vertices;
            foreach (var cmd in list.Commands)
            {
                if (cmd.Kind != DrawKind.Triangles || cmd.VertexCount < 3 || !keep(cmd)) continue;
                DrawTriangles(canvas, vertices.Slice(cmd.FirstVertex, cmd.VertexCount), cmd, height, images);
            }
        }
        finally
        {
            foreach (var image in images.Values) image?.Dispose();
        }
        var texture = new Texture2D(width, height, name);
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        var rows = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        PngCodec.CopyFlipped(rows, texture.Raw, width, height);
        texture.Apply();
        return texture;
    }

    private static void DrawTriangles(SKCanvas canvas, ReadOnlySpan<DrawVertex> v, in DrawCommand cmd, int height, Dictionary<Texture2D, SKImage?> images)
    {
        int n = v.Length - v.Length % 3;
        var positions = new SKPoint[n];
        var colors = new SKColor[n];
        var tint = ToSk(cmd.Tint);
        SKImage? image = cmd.Texture == null ? null : ImageOf(cmd.Texture, images);
        var uvs = image == null ? null : new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            positions[i] = new SKPoint(v[i].Position.X, height - v[i].Position.Y);
            colors[i] = tint;
            if (uvs != null) uvs[i] = new SKPoint(v[i].UV.X * image!.Width, (1f - v[i].UV.Y) * image.Height);
        }
        canvas.Save();
        if (cmd.Clip is { } clip) canvas.ClipRect(new SKRect(clip.xMin, height - clip.yMax, clip.xMax, height - clip.yMin));
        // Without a texture the vertex colours are the picture: they meet a white paint.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var shader = image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        if (shader != null) paint.Shader = shader;
        else if (cmd.Texture != null) { canvas.Restore(); return; }
        canvas.DrawVertices(SKVertexMode.Triangles, positions, uvs, colors, SKBlendMode.Modulate, null, paint);
        canvas.Restore();
    }

    // Texture rows are kept bottom first; the image is made top first, as Skia expects.
    private static SKImage? ImageOf(Texture2D texture, Dictionary<Texture2D, SKImage?> images)
    {
        if (images.TryGetValue(texture, out var known)) return known;
        SKImage? image = null;
        if (texture.Width > 0 && texture.Height > 0)
        {
            var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            var rows = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            PngCodec.CopyFlipped(texture.ReadOnlyRaw, rows, texture.Width, texture.Height);
            image = SKImage.FromBitmap(bitmap);
        }
        images[texture] = image;
        return image;
    }

    private static SKColor ToSk(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
