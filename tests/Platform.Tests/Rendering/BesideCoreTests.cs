using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>A picture's second opaque rectangle, beside its largest, hides what lies under it too.</summary>
public class BesideCoreTests
{
    private const int W = 200, H = 100;

    // 64×64 pictures, opaque where the shape says, clear elsewhere.
    private static readonly Dictionary<string, Func<int, int, bool>> Shapes = new()
    {
        // A tall bar (32×64) with a foot to its right (32×24).
        ["L"] = (x, y) => x < 32 || y < 24,
        // A tall bar (24×64) across a lower wide one (64×20): an arm each side.
        ["plus"] = (x, y) => (x >= 20 && x < 44) || (y >= 22 && y < 42),
        // Opaque but for a clear rim: nothing beside the core.
        ["framed"] = (x, y) => x >= 2 && x < 62 && y >= 2 && y < 62,
        // A tall bar with a nub too small to count (4×8 beside 32×64).
        ["nub"] = (x, y) => x < 32 || (x < 36 && y < 8),
    };

    private static uint[] Pixels(string shape)
    {
        var px = new uint[64 * 64];
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++) px[y * 64 + x] = Shapes[shape](x, y) ? 0xFF3060C0u : 0u;
        return px;
    }

    public static TheoryData<string, int, int, int, int> Beside() => new()
    {
        { "L", 32, 0, 32, 24 },
        { "plus", 0, 22, 20, 20 },
        { "framed", 0, 0, 0, 0 },
        { "nub", 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Beside))]
    public void The_next_opaque_rectangle_lies_beside_the_largest_and_is_left_out_when_small(string shape, int x, int y, int w, int h)
    {
        var px = Pixels(shape);
        var first = OpaqueCore.Find(px, 64, 64);
        var beside = OpaqueCore.FindBeside(px, 64, 64, first);
        Assert.Equal((x, y, w, h), beside);
        for (int py = beside.Y; py < beside.Y + beside.H; py++)
            for (int pxl = beside.X; pxl < beside.X + beside.W; pxl++)
            {
                Assert.True(Shapes[shape](pxl, py), $"{shape}: {pxl},{py} is not opaque");
                bool inFirst = pxl >= first.X && pxl < first.X + first.W && py >= first.Y && py < first.Y + first.H;
                Assert.False(inFirst, $"{shape}: {pxl},{py} is in the first core too");
            }
    }

    // A room, a see-through card under the L's foot, then the L over the whole window.
    private static DrawList CardUnderFoot()
    {
        var list = new DrawList();
        var room = new Texture2D(4, 4);
        room.Fill(Color.FromBytes(30, 160, 90, 255));
        room.Apply();
        room.Analyse();
        var card = new Texture2D(4, 4);
        card.Fill(Color.FromBytes(250, 200, 40, 140));
        card.Apply();
        card.Analyse();
        var l = new Texture2D(64, 64);
        var px = Pixels("L");
        for (int i = 0; i < px.Length; i++) l.Raw[i] = px[i] == 0 ? 0u : px[i] + (uint)(i % 64) * 3;
        l.MarkRows(0, 63);
        l.RefillWith(_ => { });
        l.Apply();
        l.Analyse();
        var uv = new Rect(0, 0, 1, 1);
        list.AddQuad(room, new(0, 0), new(W, 0), new(W, H), new(0, H), uv, Color.white);
        // The foot covers x 100..200, y 0..37.5 on screen.
        list.AddQuad(card, new(130, 8), new(175, 8), new(175, 30), new(130, 30), uv, Color.white);
        list.AddQuad(l, new(0, 0), new(W, 0), new(W, H), new(0, H), uv, Color.white);
        return list;
    }

    [Fact]
    public void Art_under_the_second_rectangle_is_hidden_and_no_pixel_changes()
    {
        var (before, after) = FinishedListCheck.SamePixels(CardUnderFoot, W, H);
        var list = CardUnderFoot();
        list.Finish(W, H);
        Assert.True(list.Commands[1].Hidden, "the card under the foot is drawn");
        // The room shows only in the L's clear corner and the thin seams round its two cores.
        Assert.True(after < before - 0.6, $"fill {before:0.00} then {after:0.00}");
    }
}
