/*
 * Draws a fixed series of small scene changes in a real window and checks each partly redrawn
 * frame against a whole redraw of the same draw list. For each step the list is refilled, EndFrame
 * shows it, and the pixels are read back; SaveScreenshot then draws the list whole and the pixels
 * are read again. Any differing byte fails the step. The redrawn shares are collected on the way
 * and checked at the end, so drawing everything each time would not pass. The order of the steps
 * matters, as each frame's changes are relative to the one before.
 */
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Raylib;
using BeautyDuel.Platform.Rendering;
using Raylib_cs;
using Color = BeautyDuel.Platform.Assets.Color;
using Rect = BeautyDuel.Platform.Assets.Rect;
using Texture2D = BeautyDuel.Platform.Assets.Texture2D;

namespace BeautyDuel.EndToEnd.Tests;

/// <summary>
/// In a real window under Xvfb, whose software GL keeps the back buffer across swaps: a frame that
/// redraws only where its list changed leaves exactly the pixels a whole redraw of that list gives.
/// </summary>
public sealed class RedrawChangesWindowTests
{
    private static readonly Rect Uv = new(0, 0, 1, 1);

    /// <summary>
    /// The defaults describe the base scene, and a step names what differs from it. Values do not
    /// carry over from step to step, except that paint from Repaint stays in the sprite's texture.
    /// </summary>
    private sealed record Step(string Name, float CoverX = 120, float SpriteX = 20.25f, Color? Tint = null, bool Spark = false,
        string Label = "你好", Rect? Clip = null, bool Repaint = false, bool Dim = false);

    /// <summary>
    /// SpriteX 27.6 is repeated from the third step on because leaving it out would move the sprite
    /// back to 20.25 and add a second change to the step.
    /// </summary>
    private static readonly Step[] Steps =
    [
        new("first"),
        new("same again"),
        new("sprite moved by a fraction", SpriteX: 27.6f),
        new("sprite retinted", SpriteX: 27.6f, Tint: new Color(1, 0.4f, 0.6f, 0.8f)),
        new("paint on the sprite", SpriteX: 27.6f, Repaint: true),
        new("spark added", SpriteX: 27.6f, Spark: true),
        new("spark gone", SpriteX: 27.6f),
        new("text changed", SpriteX: 27.6f, Label: "再见"),
        new("cover moved over the sprite", CoverX: 30, SpriteX: 27.6f),
        new("cover back", SpriteX: 27.6f),
        new("sprite clipped", SpriteX: 27.6f, Clip: new Rect(0, 0, 40, 180)),
        new("dim over everything", SpriteX: 27.6f, Dim: true),
        new("dim gone", SpriteX: 27.6f),
    ];

    [XvfbFact]
    public void Each_frame_redrawn_where_it_changed_equals_the_frame_drawn_whole()
    {
        using var rig = SmallWindow.Open();
        var (run, window, w, h) = (rig.Run, rig.Window, rig.Width, rig.Height);
        // Without this mode both pictures would be whole redraws and would match without proving
        // anything.
        Assert.True(window.RedrawChangesOnly, "the software GL keeps the back buffer across swaps");
        var room = WindowArt.Painted(64, 36, (x, y) => Color.FromBytes((byte)(x * 4), 120, (byte)(y * 7), 255));
        var cover = WindowArt.Painted(30, 40, (x, y) => Color.FromBytes(240, (byte)(y * 6), 40, 255));
        // Alpha runs from 60 to 244 across the sprite. Drawing it again without first restoring
        // what lies beneath would blend it twice and change the pixels.
        var sprite = WindowArt.Painted(24, 24, (x, y) => Color.FromBytes(30, (byte)(x * 10), 220, (byte)(60 + x * 8)));
        var spark = WindowArt.Painted(8, 8, (x, y) => Color.FromBytes(255, 255, 200, (byte)(x * 30)));
        var white = WindowArt.Painted(1, 1, (_, _) => Color.white);
        var list = new DrawList();
        window.DrawListProvider = _ => list;
        var redrawn = new List<double>();

        foreach (var step in Steps)
        {
            if (step.Repaint)
            {
                for (int x = 0; x < 12; x++) sprite.SetPixel(x, 10, Color.FromBytes(255, 0, 0, 255));
                sprite.Apply();
            }
            // The window's provider returns this same object, so it has to be refilled and
            // finished before EndFrame asks for it.
            list.Clear();
            Quad(list, room, 0, 0, w, h, Color.white);
            Quad(list, sprite, step.SpriteX, 30.5f, step.SpriteX + 48, 78.5f, step.Tint ?? Color.white, step.Clip);
            // Added after the sprite, so it lies on top. With CoverX 30 it spans 30 to 90 and
            // overlaps the sprite's 27.6 to 75.6; at the default 120 the two are apart.
            Quad(list, cover, step.CoverX, 20, step.CoverX + 60, 100, Color.white);
            if (step.Spark) Quad(list, spark, 200, 120, 216, 136, Color.white);
            list.AddText(new TextRun(step.Label, new Rect(180, 20, 120, 30), 20, Color.white));
            if (step.Dim) Quad(list, white, 0, 0, w, h, new Color(0, 0, 0, 0.5f));
            list.Finish(w, h);
            window.EndFrame(run.Engine);
            redrawn.Add(window.LastRedrawnShare);

            // The back buffer still holds the frame just shown; then the same list is drawn whole into it.
            var shown = Read(w, h);
            // Called for its side effect of drawing the list whole into the back buffer; the
            // picture file is not examined. The process id keeps concurrent test processes from
            // sharing a name.
            Assert.True(window.SaveScreenshot(run.Engine, Path.Combine(Path.GetTempPath(), $"beautyduel-redraw-{Environment.ProcessId}.png")));
            var whole = Read(w, h);
            int differ = 0;
            for (int i = 0; i < shown.Length; i++) if (shown[i] != whole[i]) differ++;
            Assert.True(differ == 0, $"{step.Name}: {differ} bytes differ from the whole redraw");
        }
        File.Delete(Path.Combine(Path.GetTempPath(), $"beautyduel-redraw-{Environment.ProcessId}.png"));
        // No scissor is left behind: a bare frame clears the whole window.
        list.Clear();
        list.Finish(w, h);
        window.EndFrame(run.Engine);
        window.PresentBare();
        var bare = Read(w, h);
        // Pixels are four bytes with alpha last, so each index with remainder 3 must be 255 and
        // the rest 0.
        Assert.True(bare.Select((b, i) => i % 4 == 3 ? b == 255 : b == 0).All(ok => ok), "a bare frame is black everywhere");
        // Most steps redrew only a part; nothing changed in the second frame.
        Assert.Equal(1, redrawn[0]);
        Assert.Equal(0, redrawn[1]);
        // Of the 13 steps, the first is whole, the second is empty and the two dim steps change
        // the full window. Nine small changes remain, and at least seven of them must redraw less
        // than half.
        Assert.True(redrawn.Count(s => s > 0 && s < 0.5) >= 7, string.Join(", ", redrawn));
    }

    private static void Quad(DrawList list, Texture2D tex, float x0, float y0, float x1, float y1, Color tint, Rect? clip = null)
    {
        // The clip is list state that applies to quads added after it, so it is cleared again
        // below to keep it off the next quad.
        list.CurrentClip = clip;
        list.AddQuad(tex, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), Uv, tint);
        list.CurrentClip = null;
    }

    private static unsafe byte[] Read(int w, int h)
    {
        byte* pixels = Rlgl.ReadScreenPixels(w, h);
        try
        {
            // Copied to managed memory before the native buffer is freed; the finally block frees
            // it even if the copy throws.
            return new ReadOnlySpan<byte>(pixels, w * h * 4).ToArray();
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }
}
