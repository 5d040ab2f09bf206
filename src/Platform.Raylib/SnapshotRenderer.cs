using BeautyDuel.Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// The window side of <see cref="DimSnapshot"/>: a texture the size of the window that takes a
/// copy of the frame drawn so far (glCopyTexSubImage2D: a copy, nothing drawn) when a command asks
/// for it, and that the snapshot command draws. Made on the first copy, remade when the window's
/// size changes; where it cannot be made, lists are told and draw the scene under a dim in full.
/// </summary>
internal sealed class SnapshotRenderer
{
    private const int Texture2DTarget = 0x0DE1;
    private uint texture;
    private int width, height;
    private bool failed;

    /// <summary>The picture's texture (0 before the first copy).</summary>
    public uint TextureId => texture;

    /// <summary>Before a list is drawn: tells it whether copies can be made here.</summary>
    public void Offer(DrawList list) => list.Snapshot.Supported = !failed;

    /// <summary>Copies the window as drawn so far into the picture; the scissor must be off.</summary>
    public unsafe void Capture(DimSnapshot snapshot)
    {
        Rlgl.DrawRenderBatchActive();
        int w = Rl.GetRenderWidth(), h = Rl.GetRenderHeight();
        try
        {
            if (texture == 0 || w != width || h != height)
            {
                if (texture != 0) Rlgl.UnloadTexture(texture);
                texture = w > 0 && h > 0 ? Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1) : 0;
                (width, height) = (w, h);
            }
            if (texture == 0) throw new InvalidOperationException("no texture");
            // The window's own framebuffer is bound for reading while the frame is drawn.
            Gl.BindTexture(Texture2DTarget, texture);
            Gl.CopyTexSubImage2D(Texture2DTarget, 0, 0, 0, 0, 0, w, h);
            Gl.BindTexture(Texture2DTarget, 0);
            snapshot.Held = snapshot.Requested;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            failed = true;
            snapshot.Supported = false;
            snapshot.Held = 0;
            BeautyDuel.Platform.Core.Log.Warning($"No copy of the window for a pop-up's backdrop ({ex.Message}): the scene under a dim is drawn in full");
        }
    }

    private static class Gl
    {
        [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glBindTexture")]
        public static extern void BindTexture(int target, uint texture);

        [System.Runtime.InteropServices.DllImport("libGL.so.1", EntryPoint = "glCopyTexSubImage2D")]
        public static extern void CopyTexSubImage2D(int target, int level, int xOffset, int yOffset, int x, int y, int width, int height);
    }
}
