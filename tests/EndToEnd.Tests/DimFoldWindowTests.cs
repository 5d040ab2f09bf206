using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Raylib;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// In a real window under Xvfb: a scene under a pop-up's folded dim shows on screen what drawing
/// the dim over it showed.
/// </summary>
public sealed class DimFoldWindowTests : IDisposable
{
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("beautyduel-fold-");

    public void Dispose() => work.Delete(true);

    private static readonly Rect Uv = new(0, 0, 1, 1);

    // A room (the window's clear colour shows above it), a girl drawn turned and half see-through, a see-through box, a line of text, the
    // dim, a panel and a see-through sparkle over it: in a window of w × h.
    private static void Scene(DrawList list, int w, int h, Texture2D room, Texture2D girl, Texture2D panel)
    {
        list.Clear();
        list.AddQuad(room, new(0, 0), new(w, 0), new(w, h - 20), new(0, h - 20), Uv, Color.white);
        list.AddQuad(girl, new(40, 20), new(150, 34), new(138, 160), new(28, 146), Uv, Color.white);
        list.AddQuad(null, new(200, 10), new(300, 10), new(300, 60), new(200, 60), Uv, new Color(0.9f, 0.8f, 0.1f, 0.5f));
        list.AddText(new TextRun("Hello", new Rect(200, 140, 100, 30), 20, new Color(1f, 1f, 1f, 0.9f)));
        list.AddQuad(null, new(0, 0), new(w, 0), new(w, h), new(0, h), Uv, new Color(0.17f, 0.04f, 0.12f, 0.7f));
        list.AddQuad(panel, new(170, 50), new(290, 50), new(290, 130), new(170, 130), Uv, Color.white);
        list.AddQuad(null, new(180, 60), new(200, 60), new(200, 80), new(180, 80), Uv, new Color(1f, 1f, 1f, 0.4f));
        list.Finish(w, h);
    }

    [XvfbFact]
    public void The_folded_dim_shows_what_drawing_the_dim_showed()
    {
        using var rig = SmallWindow.Open();
        var (run, window, w, h) = (rig.Run, rig.Window, rig.Width, rig.Height);
        var room = WindowArt.Painted(16, 9, (x, y) => Color.FromBytes((byte)(x * 15), (byte)(y * 25), 160, 255));
        var girl = WindowArt.Painted(32, 32, (x, y) => Color.FromBytes(250, (byte)(x * 8), (byte)(y * 8), (byte)(60 + x * 6)));
        var panel = WindowArt.Painted(24, 16, (x, y) => Color.FromBytes(255, 240, (byte)(y * 15), 255));
        var list = new DrawList();
        window.DrawListProvider = _ => list;

        list.FoldDims = false;
        Scene(list, w, h, room, girl, panel);
        Assert.Null(list.Fold);
        window.EndFrame(run.Engine);
        string drawn = Path.Combine(work.FullName, "drawn.png");
        Assert.True(window.SaveScreenshot(run.Engine, drawn));

        list.FoldDims = true;
        Scene(list, w, h, room, girl, panel);
        Assert.NotNull(list.Fold);
        Assert.True(list.Commands[4].Hidden && list.Commands[0].Folded && list.Commands[3].Folded, "the dim is folded into the room, the girl, the box and the text");
        window.EndFrame(run.Engine);
        Assert.True(list.FoldDims, "the window can draw the fold");
        string folded = Path.Combine(work.FullName, "folded.png");
        Assert.True(window.SaveScreenshot(run.Engine, folded));

        var a = PngCodec.Load(drawn)!.ReadOnlyRaw.ToArray();
        var b = PngCodec.Load(folded)!.ReadOnlyRaw.ToArray();
        Assert.Equal(a.Length, b.Length);
        int differing = 0, worst = 0;
        for (int i = 0; i < a.Length; i++)
        {
            int d = Distance(a[i], b[i]);
            worst = Math.Max(worst, d);
            if (d > 2) differing++;
        }
        Assert.True(differing == 0, $"{differing} of {a.Length} pixels differ, by up to {worst}/255");
        // The scene is not blank: the room's gradient shows through the dim.
        Assert.True(a.Distinct().Count() > 50, "a picture with its gradients");
    }

    private static int Distance(uint p, uint q)
    {
        int d = 0;
        for (int shift = 0; shift < 24; shift += 8) d = Math.Max(d, Math.Abs((int)((p >> shift) & 255) - (int)((q >> shift) & 255)));
        return d;
    }
}
