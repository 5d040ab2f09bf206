using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>The fill figure and the opaque / hidden marks a finished draw list carries.</summary>
public class FillTests
{
    private const int W = 200, H = 100;
    private static readonly Rect Uv = new(0, 0, 1, 1);

    private static Texture2D Solid(byte alpha)
    {
        var t = new Texture2D(4, 4);
        t.Fill(Color.FromBytes(200, 100, 50, alpha));
        t.Apply();
        t.Analyse();
        return t;
    }

    private static void Box(DrawList list, Texture2D? tex, float x0, float y0, float x1, float y1, float alpha = 1f) =>
        list.AddQuad(tex, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), Uv, new Color(1, 1, 1, alpha));

    public static TheoryData<string, double> Fills() => new()
    {
        { "window", 1.0 },
        { "half off the left", 0.5 },
        { "wholly off screen", 0.0 },
        { "window twice", 2.0 },
        { "scissored to a quarter", 0.25 },
        { "diamond through the corners", 0.5 },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Overdraw_counts_the_on_screen_area_of_what_is_drawn(string kind, double expected)
    {
        var list = new DrawList();
        var tex = Solid(128);
        switch (kind)
        {
            case "window": Box(list, tex, 0, 0, W, H); break;
            case "half off the left": Box(list, tex, -W / 2f, 0, W / 2f, H); break;
            case "wholly off screen": Box(list, tex, W + 5, 0, W + 50, H); break;
            case "window twice": Box(list, tex, 0, 0, W, H); Box(list, tex, -10, -10, W + 10, H + 10); break;
            case "scissored to a quarter":
                list.CurrentClip = new Rect(0, 0, W / 2f, H / 2f);
                Box(list, tex, 0, 0, W, H);
                break;
            case "diamond through the corners":
                list.AddQuad(tex, new(W / 2f, 0), new(W, H / 2f), new(W / 2f, H), new(0, H / 2f), Uv, Color.white);
                break;
        }
        list.Finish(W, H);
        Assert.Equal(expected, Overdraw.Of(list, W, H), 3);
    }

    [Fact]
    public void Fill_within_regions_counts_only_what_lies_in_them()
    {
        var list = new DrawList();
        var tex = Solid(128);
        Box(list, tex, 0, 0, W, H);
        Box(list, tex, 0, 0, W / 2f, H);
        list.Finish(W, H);
        Assert.Equal(0.5, Overdraw.Within(list, W, H, [new Rect(W / 2f, 0, W / 2f, H)]), 3);
        Assert.Equal(0.3, Overdraw.Within(list, W, H, [new Rect(0, 0, 20, H), new Rect(150, 0, 20, H)]), 3);
        Assert.Equal(0, Overdraw.Within(list, W, H, []));
    }

    public static TheoryData<string, bool[]> Occlusions() => new()
    {
        // Marks are Hidden per command, in draw order.
        { "opaque window over art", new[] { true, true, false } },
        { "see-through tint over art", new[] { false, false, false } },
        { "see-through texture over art", new[] { false, false, false } },
        { "art sticking out of the cover", new[] { false, true, false } },
        { "art drawn after the cover", new[] { false, false } },
        { "cover turned a little", new[] { true, true, false } },
        { "cover turned an eighth", new[] { true, false, false } },
        { "cover bent", new[] { false, false, false } },
        { "art at zero alpha", new[] { true, true, false } },
        { "text under the cover", new[] { true, false } },
    };

    [Theory]
    [MemberData(nameof(Occlusions))]
    public void Art_wholly_under_opaque_art_drawn_later_is_hidden(string kind, bool[] hidden)
    {
        var list = new DrawList();
        var clear = Solid(128);
        var opaque = Solid(255);
        switch (kind)
        {
            case "opaque window over art":
                Box(list, clear, 10, 10, 50, 50);
                Box(list, clear, 0, 0, W, H);
                Box(list, opaque, -5, -5, W + 5, H + 5);
                break;
            case "see-through tint over art":
                Box(list, clear, 10, 10, 50, 50);
                Box(list, clear, 0, 0, W, H);
                Box(list, opaque, 0, 0, W, H, alpha: 0.99f);
                break;
            case "see-through texture over art":
                Box(list, clear, 10, 10, 50, 50);
                Box(list, clear, 0, 0, W, H);
                Box(list, clear, 0, 0, W, H);
                break;
            case "art sticking out of the cover":
                Box(list, clear, 90, 10, 190, 50);
                Box(list, clear, 20, 20, 60, 60);
                Box(list, opaque, 0, 0, 120, H);
                break;
            case "art drawn after the cover":
                Box(list, opaque, 0, 0, W, H);
                Box(list, clear, 10, 10, 50, 50);
                break;
            case "cover turned a little":
                Box(list, clear, 90, 40, 110, 60);
                Box(list, clear, 80, 30, 120, 70);
                list.AddQuad(opaque, new(-50, -20), new(W + 40, -40), new(W + 60, H + 40), new(-30, H + 60), Uv, Color.white);
                break;
            case "cover turned an eighth":
                // Its upright inner rectangle holds the middle box but not the one near its corner.
                Box(list, clear, 95, 45, 105, 55);
                Box(list, clear, 100, 80, 110, 90);
                list.AddQuad(opaque, new(100, -30), new(180, 50), new(100, 130), new(20, 50), Uv, Color.white);
                break;
            case "cover bent":
                // Two triangles mapping the texture differently: no one straight picture of the core.
                Box(list, clear, 90, 40, 110, 60);
                Box(list, clear, 80, 30, 120, 70);
                list.AddQuad(opaque, new(-50, -20), new(W + 40, -40), new(W + 90, H + 70), new(-30, H + 60), Uv, Color.white);
                break;
            case "art at zero alpha":
                Box(list, clear, 10, 10, 50, 50, alpha: 0f);
                list.AddText(new TextRun("你好", new Rect(80, 40, 40, 20), 18, Color.clear));
                Box(list, clear, 0, 0, W, H);
                break;
            case "text under the cover":
                list.AddText(new TextRun("你好", new Rect(80, 40, 40, 20), 18, Color.white));
                Box(list, opaque, 0, 0, W, H);
                break;
        }
        list.Finish(W, H);
        Assert.Equal(hidden, list.Commands.Select(c => c.Hidden).ToArray());
    }

    [Fact]
    public void A_closed_curtain_of_two_halves_leaves_only_the_seam_of_the_room_behind_it()
    {
        // Each half opaque but for a scalloped inner edge 10 pixels deep.
        static Texture2D Half(bool left)
        {
            var t = new Texture2D(100, 100);
            t.Fill(Color.red);
            for (int y = 0; y < 100; y += 2)
                for (int x = 0; x < 10; x++) t.SetPixel(left ? 99 - x : x, y, Color.clear);
            t.RefillWith(_ => { });
            t.Apply();
            t.Analyse();
            return t;
        }
        var list = new DrawList();
        Box(list, Solid(255), 0, 0, W, H);
        Box(list, Solid(128), 30, 20, 60, 40);
        Box(list, Solid(128), 95, 20, 105, 40);
        Box(list, Half(left: true), 0, 0, 110, H);
        Box(list, Half(left: false), 90, 0, W, H);
        list.Finish(W, H);

        Assert.Equal(new[] { false, true, false, false, false }, list.Commands.Select(c => c.Hidden).ToArray());
        // The opaque part of the halves ends at 110 − 10·1.1 = 99 and starts at 90 + 10·1.1 = 101,
        // less half a texel (0.55) each, where filtering already mixes in the scallops.
        var room = list.Commands[0].Clip!.Value;
        Assert.Equal(98.45f, room.xMin, 2);
        Assert.Equal(101.55f, room.xMax, 2);
        Assert.Equal((0f, 100f), (room.yMin, room.yMax));
        // The seam of the room and of the small box across it, the left half up to where the
        // right one's opaque part starts, and the right half.
        Assert.Equal((3.1 * 100 + 3.1 * 20 + 101.55 * 100 + 110 * 100) / (W * H), Overdraw.Of(list, W, H), 3);
    }

    // A room, a turned picture and a see-through dim over it, then a pop-up panel opaque but for
    // its rounded corners, then the two halves of a curtain closing in from the sides.
    private static DrawList PopUpScene(bool curtain)
    {
        var list = new DrawList();
        var room = Solid(255);
        var picture = Texture(40, 40, (x, y) => Color.FromBytes((byte)(x * 6), (byte)(y * 6), 90, (byte)(60 + x * 4)));
        var panel = Texture(80, 64, (x, y) => Math.Min(Math.Min(x, 79 - x), Math.Min(y, 63 - y)) < 3 && (x < 3 || x > 76) && (y < 3 || y > 60)
            ? Color.clear : Color.FromBytes(250, 230, (byte)(y * 3), 255));
        Box(list, room, 0, 0, W, H);
        list.AddQuad(picture, new(40, 20), new(120, 35), new(105, 95), new(25, 80), Uv, Color.white);
        Box(list, null, 0, 0, W, H, alpha: 0.6f);
        Box(list, panel, 50, 15, 150, 85);
        if (curtain)
        {
            Box(list, Texture(64, 64, (x, y) => x > 60 && y % 2 == 0 ? Color.clear : Color.red), -5, 0, 105, H);
            Box(list, Texture(64, 64, (x, y) => x < 3 && y % 2 == 0 ? Color.clear : Color.red), 95, 0, W + 5, H);
        }
        return list;
    }

    private static Texture2D Texture(int w, int h, Func<int, int, Color> pixel)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) t.SetPixel(x, y, pixel(x, y));
        // Display art: made again the same way, never painted.
        t.RefillWith(_ => { });
        t.Apply();
        t.Analyse();
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finishing_a_list_fills_less_and_changes_no_pixel(bool curtain)
    {
        var (fillBefore, fillAfter) = FinishedListCheck.SamePixels(() => PopUpScene(curtain), W, H);
        // Without the curtain the dim and the room are drawn around the panel; with it, only the
        // curtain's scalloped seam lets anything under it show.
        Assert.True(fillAfter < (curtain ? 2.3 : fillBefore - 0.5), $"fill {fillBefore:0.00} then {fillAfter:0.00}");
    }

    // A room, a towel, then a head turned a little: opaque but for a soft see-through rim.
    private static DrawList TurnedHead() => HeadOverTowel(new(52, -6), new(152, 4), new(144, 106), new(44, 96));

    private static DrawList HeadOverTowel(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl)
    {
        var list = new DrawList();
        Box(list, Solid(255), 0, 0, W, H);
        Box(list, Texture(32, 32, (x, y) => Color.FromBytes(90, (byte)(x * 8), 200, 150)), 50, 10, 150, 90);
        var head = Texture(64, 64, (x, y) =>
        {
            int edge = Math.Min(Math.Min(x, 63 - x), Math.Min(y, 63 - y));
            return Color.FromBytes((byte)(x * 4), 180, (byte)(y * 4), (byte)(edge < 6 ? edge * 40 : 255));
        });
        list.AddQuad(head, bl, br, tr, tl, Uv, Color.white);
        return list;
    }

    public static TheoryData<string, float> NearlyUpright() => new()
    {
        // Screen pixels the head's right side stands higher than its left.
        { "upright", 0f },
        { "a twentieth of a pixel", 0.05f },
        { "a twentieth of a pixel the other way", -0.05f },
        { "a fifth of a pixel", 0.2f },
    };

    [Theory]
    [MemberData(nameof(NearlyUpright))]
    public void A_picture_tilted_by_a_fraction_of_a_pixel_still_hides_what_lies_under_its_middle(string tilt, float rise)
    {
        // A breathing girl's head sways by less than a pixel across: nearly a rectangle on screen.
        var (fillBefore, fillAfter) = FinishedListCheck.SamePixels(
            () => HeadOverTowel(new(50.3f, 4.6f), new(150.3f, 4.6f + rise), new(150.3f, 95.4f + rise), new(50.3f, 95.4f)), W, H);
        Assert.True(fillAfter < fillBefore - 0.4, $"{tilt}: fill {fillBefore:0.00} then {fillAfter:0.00}");
    }

    [Fact]
    public void A_turned_opaque_picture_hides_what_lies_under_its_middle_and_changes_no_pixel()
    {
        var (fillBefore, fillAfter) = FinishedListCheck.SamePixels(() => TurnedHead(), W, H);
        // The room and the towel are drawn around the head's upright inner rectangle.
        Assert.True(fillAfter < fillBefore - 0.4, $"fill {fillBefore:0.00} then {fillAfter:0.00}");
    }

    // A room, then two pictures over it side by side, each opaque but for a see-through rim.
    private static DrawList TwoPanels()
    {
        var list = new DrawList();
        Box(list, Texture(32, 32, (x, y) => Color.FromBytes((byte)(x * 8), 120, (byte)(y * 8), 255)), 0, 0, W, H);
        foreach (var x0 in new[] { 10f, 110f })
        {
            var panel = Texture(64, 64, (x, y) =>
            {
                int edge = Math.Min(Math.Min(x, 63 - x), Math.Min(y, 63 - y));
                return Color.FromBytes(240, (byte)(x * 4), (byte)(y * 4), (byte)(edge < 4 ? edge * 60 : 255));
            });
            Box(list, panel, x0, 8.5f, x0 + 80, 91.5f);
        }
        return list;
    }

    [Fact]
    public void A_backdrop_under_two_opaque_pictures_is_drawn_around_both_and_changes_no_pixel()
    {
        // Each core is about 0.24 of the window: cut around one only, the fill would drop by no more.
        var (fillBefore, fillAfter) = FinishedListCheck.SamePixels(() => TwoPanels(), W, H);
        Assert.True(fillAfter < fillBefore - 0.4, $"fill {fillBefore:0.00} then {fillAfter:0.00}");
    }

    [Fact]
    public void A_big_opaque_picture_behind_many_small_ones_still_hides_what_lies_under_it()
    {
        var list = new DrawList();
        var opaque = Solid(255);
        Box(list, Solid(128), 90, 45, 110, 55);
        Box(list, opaque, 40, 10, 160, 90);
        // A column of opaque buttons in front, each just big enough to count as a cover.
        for (int i = 0; i < 20; i++) Box(list, opaque, 164 + i * 0.5f, 0, 200, 36 + i * 3);
        list.Finish(W, H);
        Assert.True(list.Commands[0].Hidden, "the box under the big picture is drawn");
    }

    [Fact]
    public void Hidden_art_is_not_counted_and_opaque_marks_follow_texture_and_tint()
    {
        var list = new DrawList();
        Box(list, Solid(128), 0, 0, W, H);
        Box(list, Solid(255), 0, 0, W, H);
        Box(list, Solid(255), 0, 0, 50, 50, alpha: 0.5f);
        Box(list, null, 60, 0, 110, 50);
        Box(list, new Texture2D(4, 4), 120, 0, 170, 50);
        list.Finish(W, H);

        Assert.Equal(new[] { false, true, false, true, false }, list.Commands.Select(c => c.Opaque).ToArray());
        // The first window-sized quad is under the second; the rest are small: 1 + 3 × 0.125, less
        // the flat box's own 0.125, which the second is drawn around.
        Assert.Equal(1.25, Overdraw.Of(list, W, H), 3);
    }
}
