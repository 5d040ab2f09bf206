using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>A picture's second opaque rectangle, the one adding most to its largest, hides what lies under it too.</summary>
public class NextCoreTests
{
    private const int W = 200, H = 100;

    // 64×64 pictures, opaque where the shape says, clear elsewhere.
    private static readonly Dictionary<string, Func<int, int, bool>> Shapes = new()
    {
        // A tall bar (32×64) with a foot to its right (32×24).
        ["L"] = (x, y) => x < 32 || y < 24,
        // A tall bar (24×64) across a lower wide one (64×20): an arm each side.
        ["plus"] = (x, y) => (x >= 20 && x < 44) || (y >= 22 && y < 42),
        // A fat tall bar (40×64) across a low one (64×16), mostly inside it: short arms.
        ["cross"] = (x, y) => (x >= 12 && x < 52) || (y >= 24 && y < 40),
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

    public static TheoryData<string, int, int, int, int, int> Next() => new()
    {
        // The rectangle, and what it adds outside the first.
        { "L", 0, 0, 64, 24, 32 * 24 },
        { "plus", 0, 22, 64, 20, 40 * 20 },
        { "cross", 0, 24, 64, 16, 24 * 16 },
        { "framed", 0, 0, 0, 0, 0 },
        { "nub", 0, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Next))]
    public void The_next_opaque_rectangle_adds_most_to_the_largest_and_is_left_out_when_small(string shape, int x, int y, int w, int h, int adds)
    {
        var px = Pixels(shape);
        var first = OpaqueCore.Find(px, 64, 64);
        var next = OpaqueCore.FindNext(px, 64, 64, first);
        Assert.Equal((x, y, w, h), next);
        int outside = 0;
        for (int py = next.Y; py < next.Y + next.H; py++)
            for (int pxl = next.X; pxl < next.X + next.W; pxl++)
            {
                Assert.True(Shapes[shape](pxl, py), $"{shape}: {pxl},{py} is not opaque");
                if (pxl < first.X || pxl >= first.X + first.W || py < first.Y || py >= first.Y + first.H) outside++;
            }
        Assert.Equal(adds, outside);
    }

    // A room, a see-through card, then the picture over the whole window.
    private static DrawList CardUnder(string shape, Rect cardBox)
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
        var picture = new Texture2D(64, 64);
        var px = Pixels(shape);
        for (int i = 0; i < px.Length; i++) picture.Raw[i] = px[i] == 0 ? 0u : px[i] + (uint)(i % 64) * 3;
        picture.MarkRows(0, 63);
        picture.RefillWith(_ => { });
        picture.Apply();
        picture.Analyse();
        var uv = new Rect(0, 0, 1, 1);
        list.AddQuad(room, new(0, 0), new(W, 0), new(W, H), new(0, H), uv, Color.white);
        list.AddQuad(card, new(cardBox.xMin, cardBox.yMin), new(cardBox.xMax, cardBox.yMin), new(cardBox.xMax, cardBox.yMax), new(cardBox.xMin, cardBox.yMax), uv, Color.white);
        list.AddQuad(picture, new(0, 0), new(W, 0), new(W, H), new(0, H), uv, Color.white);
        return list;
    }

    public static TheoryData<string, Rect, double> Cards() => new()
    {
        // The L's foot covers x 100..200, y 0..37.5 on screen; the room shows in its clear corner.
        { "L", new Rect(130, 8, 45, 22), 1.1 },
        // The cross's left arm covers x 0..37.5, y 37.5..62.5; the room is drawn around both bars.
        { "cross", new Rect(5, 42, 25, 16), 1.17 },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void Art_under_the_second_rectangle_is_hidden_and_no_pixel_changes(string shape, Rect card, double most)
    {
        var (before, after) = FinishedListCheck.SamePixels(() => CardUnder(shape, card), W, H);
        var list = CardUnder(shape, card);
        list.Finish(W, H);
        Assert.True(list.Commands[1].Hidden, $"{shape}: the card under the second rectangle is drawn");
        Assert.True(after < most, $"{shape}: fill {before:0.00} then {after:0.00}");
    }
}
