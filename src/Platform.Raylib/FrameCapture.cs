using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;
using Raylib_cs;
using SkiaSharp;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Screenshots of the last presented frame: the same draw list is drawn again into the back buffer
/// (it has not changed since it was presented), read back and written as PNG, without presenting.
/// Costs nothing on frames that take no picture. With BEAUTYDUEL_SCREENSHOTS_PLAIN=1 each picture
/// is also written as drawn by the renderer's plain path (<c>NAME.plain.png</c>), from the same
/// list, so the lean shaders can be compared with it pixel for pixel.
/// </summary>
internal sealed class FrameCapture
{
    private readonly DrawListRenderer renderer;

    public FrameCapture(DrawListRenderer renderer) => this.renderer = renderer;

    private static readonly bool AlsoPlain = Environment.GetEnvironmentVariable("BEAUTYDUEL_SCREENSHOTS_PLAIN") == "1";

    public bool Save(DrawList? list, string path)
    {
        if (!Capture(list, path)) return false;
        if (!AlsoPlain || renderer.Plain) return true;
        renderer.Plain = true;
        try
        {
            return Capture(list, Path.ChangeExtension(path, ".plain.png"));
        }
        finally
        {
            renderer.Plain = false;
        }
    }

    private unsafe bool Capture(DrawList? list, string path)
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
