using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;
using Raylib_cs;
using SkiaSharp;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Screenshots of the last presented frame: the same draw list is drawn again into the back buffer
/// (it has not changed since it was presented), read back and written as PNG, without presenting.
/// Costs nothing on frames that take no picture.
/// </summary>
internal sealed class FrameCapture
{
    private readonly DrawListRenderer renderer;

    public FrameCapture(DrawListRenderer renderer) => this.renderer = renderer;

    public unsafe bool Save(DrawList? list, string path)
    {
        int w = Rl.GetRenderWidth(), h = Rl.GetRenderHeight();
        if (w <= 0 || h <= 0) return false;
        Rl.BeginDrawing();
        renderer.Clear(list);
        if (list != null) renderer.Draw(list, h);
        Rlgl.DrawRenderBatchActive();
        byte* pixels = Rlgl.ReadScreenPixels(w, h);
        if (pixels == null) return false;
        try
        {
            var png = EncodePng((IntPtr)pixels, w, h);
            return png != null && PngCodec.Write(png, path);
        }
        finally
        {
            Rl.MemFree(pixels);
        }
    }

    /// <summary>
    /// PNG of RGBA rows, top first, encoded where they lie: no copy of a full-window frame is
    /// made on the way (each would be another 8 MB at 1920×1080). Null when Skia can't encode.
    /// </summary>
    internal static byte[]? EncodePng(IntPtr pixels, int width, int height)
    {
        // rlgl hands the rows back with alpha already opaque, so they are written as they are.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixmap = new SKPixmap(info, pixels, info.RowBytes);
        using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
        return data?.ToArray();
    }
}
