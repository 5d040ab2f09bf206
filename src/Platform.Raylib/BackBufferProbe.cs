using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Whether the window's back buffer still holds its pixels after a swap (a software GL copies it
/// to the window and keeps it; a GPU's flip leaves it undefined). Asked once as the window opens:
/// a near-black mark is drawn in one corner and swapped, then read back. The mark is one pixel
/// for one frame, before the first picture.
/// </summary>
internal static unsafe class BackBufferProbe
{
    private static readonly Color Mark = new(3, 1, 2, 255);

    public static bool KeptAcrossSwaps()
    {
        int h = Rl.GetRenderHeight();
        if (h <= 0 || Rl.GetRenderWidth() <= 0) return false;
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.Black);
        // GL's first pixel (bottom-left) is raylib's (0, height - 1).
        Rl.DrawRectangle(0, h - 1, 1, 1, Mark);
        Rlgl.DrawRenderBatchActive();
        Rl.SwapScreenBuffer();
        byte* pixel = Rlgl.ReadScreenPixels(1, 1);
        if (pixel == null) return false;
        try
        {
            return pixel[0] == Mark.R && pixel[1] == Mark.G && pixel[2] == Mark.B;
        }
        finally
        {
            Rl.MemFree(pixel);
        }
    }
}
