using BeautyDuel.Platform.Core;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// A debugging check of partial redraws (BEAUTYDUEL_REDRAW_CHECK=N): every N-th frame drawn in
/// parts is read back, drawn whole over itself and read again; pixels that differ by more than one
/// level are logged with the frame (art cut differently around what covers it interpolates its
/// texture a rounding apart, so the last frame's untouched pixels may be one level off). The whole
/// redraw stays, so a fault found does not linger on screen.
/// </summary>
internal sealed unsafe class RedrawCheck
{
    private readonly int every;
    private long frames;
    private byte[] before = [];

    private RedrawCheck(int every) => this.every = every;

    /// <summary>The check the environment asks for, or null.</summary>
    public static RedrawCheck? FromEnvironment() =>
        int.TryParse(Environment.GetEnvironmentVariable("BEAUTYDUEL_REDRAW_CHECK"), out int n) && n > 0 ? new RedrawCheck(n) : null;

    /// <summary>Whether this frame, drawn in parts, is to be checked.</summary>
    public bool Due() => frames++ % every == 0;

    /// <summary>Reads what the parts left; then <paramref name="drawWhole"/> draws the frame whole and the two are compared.</summary>
    public void Compare(long frame, string scene, Action drawWhole)
    {
        int w = Rl.GetRenderWidth(), h = Rl.GetRenderHeight();
        if (w <= 0 || h <= 0) return;
        Read(w, h, ref before);
        drawWhole();
        Rlgl.DrawRenderBatchActive();
        byte* pixels = Rlgl.ReadScreenPixels(w, h);
        if (pixels == null) return;
        int differ = 0, x0 = w, y0 = h, x1 = -1, y1 = -1, most = 0;
        try
        {
            for (int i = 0; i < w * h; i++)
            {
                int o = i * 4;
                int delta = Math.Max(Math.Abs(pixels[o] - before[o]), Math.Max(Math.Abs(pixels[o + 1] - before[o + 1]), Math.Abs(pixels[o + 2] - before[o + 2])));
                if (delta <= 1) continue;
                differ++;
                most = Math.Max(most, delta);
                int x = i % w, y = i / w;
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
        }
        finally
        {
            Rl.MemFree(pixels);
        }
        if (differ > 0) Log.Warning($"Partial redraw of frame {frame} ({scene}) differs from the whole one in {differ} pixels (by up to {most} levels), within x {x0}-{x1}, y {y0}-{y1} from the top");
    }

    private static void Read(int w, int h, ref byte[] into)
    {
        Rlgl.DrawRenderBatchActive();
        byte* pixels = Rlgl.ReadScreenPixels(w, h);
        if (pixels == null) return;
        try
        {
            if (into.Length != w * h * 4) into = new byte[w * h * 4];
            new ReadOnlySpan<byte>(pixels, into.Length).CopyTo(into);
        }
        finally
        {
            Rl.MemFree(pixels);
        }
    }
}
