/*
 * Plays sequences of frames on a DrawList and checks when it asks for a copy of the scene under a
 * dim, and when it draws that copy instead. Each frame is Clear, the quads and text, then Finish,
 * after which the commands' Capture, Snapshot and Hidden flags show the decision.
 * Snapshot.Requested is nonzero when a copy is wanted; setting Snapshot.Held to that value plays
 * the backend's part of having made it. Successive frames must use the same list, because the
 * snapshot's state lives on it.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>
/// An open pop-up's see-through dim over a scene: the draw list asks the backend for a copy of
/// the scene at the dim, then draws that one picture while nothing beneath changes.
/// </summary>
public class DimSnapshotTests
{
    private const int W = 160, H = 90;
    private static readonly Rect Uv = new(0, 0, 1, 1);
    private static readonly Texture2D Room = Texture(8, 8, (x, y) => Color.FromBytes((byte)(x * 30), 120, (byte)(y * 30), 255));
    private static readonly Texture2D Girl = Texture(40, 40, (x, y) => Color.FromBytes(240, (byte)(x * 6), (byte)(y * 6), (byte)(x < 20 ? 255 : 90)));
    /// <summary>
    /// Fully opaque, so the list may cut away what lies under it; the checks on the room's vertex
    /// count depend on that.
    /// </summary>
    private static readonly Texture2D Panel = Texture(32, 24, (x, y) => Color.FromBytes(250, 230, (byte)(y * 9), 255));

    private static Texture2D Texture(int w, int h, Func<int, int, Color> pixel)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) t.SetPixel(x, y, pixel(x, y));
        t.RefillWith(_ => { });
        t.Apply();
        t.Analyse();
        return t;
    }

    private static void Box(DrawList list, Texture2D? tex, float x0, float y0, float x1, float y1, Color tint) =>
        list.AddQuad(tex, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), Uv, tint);

    // The room, a girl drawn turned, a line of text, the dim, then the pop-up's panel at a scale.
    private static void Scene(DrawList list, float girlX = 30, Color? girlTint = null, float dimAlpha = 0.6f, float panelScale = 1f, bool extra = false, Texture2D? girl = null)
    {
        // Empties the commands but leaves the snapshot's state, so repeated calls act as
        // successive frames. Finish is left to the caller, which lets a test alter a texture or
        // the window size first.
        list.Clear();
        Box(list, Room, 0, 0, W, H, Color.white);
        list.AddQuad(girl ?? Girl, new(girlX, 10), new(girlX + 60, 16), new(girlX + 54, 80), new(girlX - 6, 74), Uv, girlTint ?? Color.white);
        list.AddText(new TextRun("你好", new Rect(100, 60, 40, 20), 14, Color.white));
        if (extra) Box(list, null, 5, 5, 15, 15, Color.red);
        Box(list, null, 0, 0, W, H, new Color(0.17f, 0.04f, 0.12f, dimAlpha));
        // Half sizes about the window's centre (80, 45): scale 1 gives x 30 to 130, y 15 to 75;
        // scale 1.2 gives 20 to 140 and 9 to 81.
        float hw = 50 * panelScale, hh = 30 * panelScale;
        Box(list, Panel, 80 - hw, 45 - hh, 80 + hw, 45 + hh, Color.white);
    }

    private static DrawList Supported()
    {
        var list = new DrawList();
        // Without this the list asks for no copies and draws the scene in full.
        list.Snapshot.Supported = true;
        return list;
    }

    [Fact]
    public void The_first_frame_under_a_dim_asks_for_a_copy_and_draws_the_scene_whole()
    {
        var list = Supported();
        Scene(list);
        list.Finish(W, H);

        Assert.NotEqual(0, list.Snapshot.Requested);
        // Room, girl, text, dim, panel: the request sits on the dim, the point where the scene is
        // complete and not yet darkened.
        Assert.Equal(new[] { false, false, false, true, false }, list.Commands.Select(c => c.Capture).ToArray());
        Assert.DoesNotContain(list.Commands, c => c.Snapshot);
        // The panel does not cut the room: the copy must hold what lies under it too.
        var room = list.Commands[0];
        Assert.False(room.Hidden);
        Assert.Null(room.Clip);
        // Six vertices are two triangles, the quad uncut.
        Assert.Equal(6, room.VertexCount);
    }

    [Fact]
    public void Once_the_copy_is_held_the_picture_stands_in_for_the_scene_and_nothing_changes_on_screen()
    {
        var direct = new DrawList();
        Scene(direct);
        direct.Finish(W, H);
        var expected = SoftRaster.Draw(direct, W, H, inkUpload: true);

        var list = Supported();
        // Both draws share this buffer, which carries the copied scene from the first frame to the
        // second. The test never sets Held itself, so the raster draw has to do that part.
        var held = new Vector4[W * H];
        Scene(list);
        list.Finish(W, H);
        var first = SoftRaster.Draw(list, W, H, inkUpload: true, held);
        Scene(list);
        list.Finish(W, H);
        var second = SoftRaster.Draw(list, W, H, inkUpload: true, held);

        // The list has one command more than before: the picture stands at 3, after the three
        // hidden scene items, with the dim at 4 and the panel at 5.
        Assert.Equal(new[] { true, true, true, false, false, false }, list.Commands.Select(c => c.Hidden).ToArray());
        Assert.True(list.Commands[3].Snapshot && list.Commands[3].Opaque);
        Assert.Equal(0, list.Snapshot.Requested);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector4.Distance(expected[i], first[i]) < 1e-3f, $"first frame, pixel {i % W},{i / W}: {expected[i]} then {first[i]}");
            Assert.True(Vector4.Distance(expected[i], second[i]) < 1e-3f, $"from the picture, pixel {i % W},{i / W}: {expected[i]} then {second[i]}");
        }
        // The room, the girl and the text give way to one opaque picture, drawn around the opaque
        // panel like the dim: twice the window less the panel, and the panel once.
        double panel = 100.0 * 60 / (W * H);
        double before = Overdraw.Of(direct, W, H), after = Overdraw.Of(list, W, H);
        // The panel covers 6000 of 14400 pixels, about 0.417, so the expected fill is 2 × 0.583 +
        // 0.417 = 1.583.
        Assert.Equal(2 * (1 - panel) + panel, after, 3);
        Assert.True(after < before - 0.05, $"fill {before:0.00} then {after:0.00}");
    }

    public static TheoryData<string, bool> Changes() => new()
    {
        { "nothing", true },
        { "the dim fades further in", true },
        { "the panel grows", true },
        { "the girl moves", false },
        { "the girl's tint", false },
        { "the girl's texture repainted", false },
        { "art added beneath", false },
        { "the window resized", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_picture_is_taken_again_when_anything_beneath_the_dim_changes(string change, bool reused)
    {
        // A clone, because one case applies it again and the shared Girl must not change under the
        // other tests.
        var girl = Girl.Clone();
        girl.Apply();
        girl.Analyse();
        var list = Supported();
        Scene(list, girl: girl);
        list.Finish(W, H);
        // Frame one asked and is now answered; frame two must draw the picture before the change
        // is tried in frame three.
        list.Snapshot.Held = list.Snapshot.Requested;
        Scene(list, girl: girl);
        list.Finish(W, H);
        Assert.Contains(list.Commands, c => c.Snapshot);

        int width = W;
        switch (change)
        {
            case "nothing": Scene(list, girl: girl); break;
            case "the dim fades further in": Scene(list, dimAlpha: 0.7f, girl: girl); break;
            case "the panel grows": Scene(list, panelScale: 1.2f, girl: girl); break;
            case "the girl moves": Scene(list, girlX: 31, girl: girl); break;
            case "the girl's tint": Scene(list, girlTint: new Color(1, 1, 1, 0.9f), girl: girl); break;
            case "the girl's texture repainted":
                Scene(list, girl: girl);
                // No pixel is altered: Apply alone counts as a repaint, and it must be noticed
                // even though the quad was already added.
                girl.Apply();
                break;
            case "art added beneath": Scene(list, extra: true, girl: girl); break;
            case "the window resized":
                Scene(list, girl: girl);
                // The dim is still 160 wide and so covers the 150 wide window; only the size
                // differs from the copy's.
                width = W - 10;
                break;
        }
        list.Finish(width, H);

        Assert.Equal(reused, list.Commands.Any(c => c.Snapshot));
        Assert.Equal(!reused, list.Commands.Any(c => c.Capture));
        Assert.Equal(!reused, list.Snapshot.Requested != 0);
    }

    public static TheoryData<string> NoPicture() => new() { "backend cannot copy", "copy never made", "no dim", "dim off the edge" };

    [Theory]
    [MemberData(nameof(NoPicture))]
    public void Without_a_held_copy_the_scene_is_drawn_in_full(string kind)
    {
        var list = kind == "backend cannot copy" ? new DrawList() : Supported();
        int asked = 0;
        for (int frame = 0; frame < 3; frame++)
        {
            list.Clear();
            Box(list, Room, 0, 0, W, H, Color.white);
            Box(list, Girl, 20, 10, 80, 70, Color.white);
            var dim = new Color(0, 0, 0, 0.5f);
            // Starts at x = 2, leaving two columns bare, so it does not count as a dim over the
            // window.
            if (kind == "dim off the edge") Box(list, null, 2, 0, W, H, dim);
            else if (kind != "no dim") Box(list, null, 0, 0, W, H, dim);
            list.Finish(W, H);
            // "copy never made": the backend is asked but never says it holds the copy.
            if (list.Commands.Any(c => c.Capture)) asked++;
        }

        Assert.DoesNotContain(list.Commands, c => c.Snapshot);
        Assert.False(list.Commands[1].Hidden);
        // Asked once; a copy that never stood in for the scene is not asked for again at once.
        Assert.Equal(kind == "copy never made" ? 1 : 0, asked);
    }

    [Fact]
    public void Under_a_dim_over_a_moving_scene_a_copy_is_tried_only_now_and_then()
    {
        var list = Supported();
        var asked = new List<int>();
        for (int frame = 0; frame < 2 * DimSnapshot.RestFrames + 5; frame++)
        {
            // The girl moves half a pixel a frame, so a copy confirmed at the end of one frame is
            // out of date by the next.
            Scene(list, girlX: 20 + frame * 0.5f);
            list.Finish(W, H);
            if (list.Commands.Any(c => c.Capture)) asked.Add(frame);
            Assert.DoesNotContain(list.Commands, c => c.Snapshot);
            // The room is drawn whole for a copy, and around the opaque panel between copies.
            Assert.Equal(list.Commands.Any(c => c.Capture), list.Commands[0].VertexCount == 6);
            list.Snapshot.Held = list.Snapshot.Requested;
        }

        // RestFrames frames without a request lie between two requests: if it were 10, the list
        // would be 0, 11, 22. The loop runs to frame 2 × RestFrames + 4, just past the third.
        Assert.Equal(new[] { 0, DimSnapshot.RestFrames + 1, 2 * DimSnapshot.RestFrames + 2 }, asked);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.8f, false)]
    public void A_curtain_closing_over_the_pop_up_is_not_undone_by_a_copy(float closed, bool copied)
    {
        var list = Supported();
        Scene(list);
        // Two opaque halves closing in from the sides, apart, together over a share of the window.
        float edge = W * closed / 2f;
        // For 0.05 each half is 4 wide and the copy goes ahead; for 0.8 each is 64, leaving a gap
        // of 32, and no copy is asked for.
        Box(list, Room, 0, 0, edge, H, Color.white);
        Box(list, Room, W - edge, 0, W, H, Color.white);
        list.Finish(W, H);

        Assert.Equal(copied, list.Commands.Any(c => c.Capture));
        Assert.Equal(copied, list.Snapshot.Requested != 0);
        // Without a copy the room beneath is cut to the gap between the halves.
        var room = list.Commands[0];
        Assert.Equal(copied, room.Clip == null);
    }

    [Fact]
    public void A_dim_that_closes_and_opens_again_takes_a_new_picture()
    {
        var list = Supported();
        Scene(list);
        list.Finish(W, H);
        list.Snapshot.Held = list.Snapshot.Requested;
        // One finished frame without a dim is enough to drop the held picture, though the scene
        // that returns is the same as before.
        list.Clear();
        Box(list, Room, 0, 0, W, H, Color.white);
        list.Finish(W, H);
        Scene(list);
        list.Finish(W, H);

        Assert.DoesNotContain(list.Commands, c => c.Snapshot);
        Assert.Contains(list.Commands, c => c.Capture);
    }
}
