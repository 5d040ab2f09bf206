using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;
using Raylib_cs;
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
            // rlgl hands the rows back top first, with alpha already opaque.
            var span = new ReadOnlySpan<uint>(pixels, w * h);
            return PngCodec.Write(PngCodec.Encode(span, w, h, bottomFirst: false), path);
        }
        finally
        {
            Rl.MemFree(pixels);
        }
    }
}
