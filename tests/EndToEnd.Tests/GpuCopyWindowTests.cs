using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Raylib;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// In a real window under Xvfb: the GPU copy of art that is not drawn for a while goes, art drawn
/// every frame keeps its copy, and the freed art drawn again is uploaded again and looks the same.
/// </summary>
public sealed class GpuCopyWindowTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("beautyduel-gpucopy-");

    public void Dispose() => work.Delete(true);

    private static readonly Rect Uv = new(0, 0, 1, 1);

    // Display art: its pixels can be made again, so the engine drops them once the GPU holds them.
    private static Texture2D Art(int w, int h, Func<int, int, Color> pixel)
    {
        var t = WindowArt.Painted(w, h, pixel);
        t.RefillWith(target => WindowArt.Fill(target, pixel));
        return t;
    }

    private static void Frame(DrawList list, int w, int h, Texture2D kept, Texture2D? sometimes)
    {
        list.Clear();
        list.AddQuad(kept, new(0, 0), new(w / 2f, 0), new(w / 2f, h), new(0, h), Uv, Color.white);
        if (sometimes != null) list.AddQuad(sometimes, new(w / 2f, 10), new(w - 10, 10), new(w - 10, h - 10), new(w / 2f, h - 10), Uv, Color.white);
        list.Finish(w, h);
    }

    [XvfbFact]
    public void Art_left_undrawn_is_freed_and_uploaded_again_the_same_when_drawn()
    {
        using var rig = SmallWindow.Open();
        var (run, window, w, h) = (rig.Run, rig.Window, rig.Width, rig.Height);
        var kept = Art(40, 30, (x, y) => Color.FromBytes((byte)(x * 6), (byte)(y * 8), 200, 255));
        var sometimes = Art(48, 32, (x, y) => Color.FromBytes(240, (byte)(x * 5), (byte)(y * 7), (byte)(90 + x * 3)));
        var list = new DrawList();
        window.DrawListProvider = _ => list;

        Frame(list, w, h, kept, sometimes);
        window.EndFrame(run.Engine);
        long both = window.GpuTextureBytes;
        string first = Path.Combine(work.FullName, "first.png");
        Assert.True(window.SaveScreenshot(run.Engine, first));
        Assert.False(sometimes.IsFilled, "the engine's pixels go once the GPU holds them");

        // Just under the limit the copy stays; past it, only the art still drawn keeps one.
        for (int i = 0; i < GpuTextures.UnusedFramesBeforeRelease - 60; i++)
        {
            Frame(list, w, h, kept, null);
            window.EndFrame(run.Engine);
        }
        Assert.Equal(both, window.GpuTextureBytes);
        for (int i = 0; i < 120; i++)
        {
            Frame(list, w, h, kept, null);
            window.EndFrame(run.Engine);
        }
        long alone = window.GpuTextureBytes;
        Assert.InRange(alone, 1, both - 4L * 48 * 32);

        Frame(list, w, h, kept, sometimes);
        window.EndFrame(run.Engine);
        Assert.Equal(both, window.GpuTextureBytes);
        string again = Path.Combine(work.FullName, "again.png");
        Assert.True(window.SaveScreenshot(run.Engine, again));

        var a = PngCodec.Load(first)!.ReadOnlyRaw.ToArray();
        var b = PngCodec.Load(again)!.ReadOnlyRaw.ToArray();
        Assert.True(a.Distinct().Count() > 50, "both pictures with their gradients");
        Assert.Equal(a, b);
    }

    [XvfbFact]
    public void A_scene_change_frees_at_once_the_art_hidden_behind_the_curtain_and_keeps_the_curtain()
    {
        using var display = DisplayScope.Start(640, 480);
        // The window gives the GL context; the copies are asked for as the renderer asks.
        using var window = RaylibBackend.TryOpen(new RaylibWindowOptions { Width = 320, Height = 180, Vsync = false }, out var why);
        Assert.True(window != null, why);
        using var gpu = new GpuTextures();
        var curtain = Art(40, 30, (x, y) => Color.FromBytes(200, 20, (byte)(y * 8), 255));
        var room = Art(64, 48, (x, y) => Color.FromBytes((byte)(x * 4), 120, (byte)(y * 5), 255));
        var girl = Art(32, 48, (x, y) => Color.FromBytes(250, (byte)(x * 7), 90, (byte)(100 + y * 3)));

        // The old scene: room and girl drawn, then the curtain closes over them.
        for (int i = 0; i < 5; i++) { gpu.Get(room, out _); gpu.Get(girl, out _); gpu.Get(curtain, out _); gpu.EndFrame(); }
        long all = gpu.Bytes;
        for (int i = 0; i < GpuTextures.FramesHiddenAtSceneChange + 2; i++)
        {
            gpu.Get(curtain, out _);
            // The girl stays in view until the last frames (a scene that does not wait for the curtain).
            if (i >= GpuTextures.FramesHiddenAtSceneChange - 3) gpu.Get(girl, out _);
            gpu.EndFrame();
        }
        Assert.Equal(all, gpu.Bytes);

        gpu.SceneChanged();
        Assert.Equal(3 - 1, gpu.Count);
        Assert.Equal(all - 4L * 64 * 48, gpu.Bytes);
        Assert.False(room.IsFilled, "the freed art's pixels are not made again until it is drawn");

        // The new scene draws the room again: uploaded afresh, whole.
        gpu.Get(room, out var held);
        Assert.Equal(all, gpu.Bytes);
        Assert.Equal(new Rect(0, 0, 1, 1), held);
    }
}
