using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Tests.Rendering;

namespace BeautyDuel.Platform.Tests.Painting;

/// <summary>
/// A painted copy of a picture keeps the opaque core it started with while paint only goes on, so
/// what lies under it is not drawn; a brush that lets anything through there takes the core away
/// until the stroke ends, when it is found again. The frame's pixels stay the same either way.
/// </summary>
public class PaintedCoreTests
{
    private const int Size = 64, W = 200, H = 100;

    // A head: opaque but for a soft rim six texels wide.
    private static Texture2D Head()
    {
        var t = new Texture2D(Size, Size, "Head");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int edge = Math.Min(Math.Min(x, Size - 1 - x), Math.Min(y, Size - 1 - y));
                t.SetPixel(x, y, Color.FromBytes((byte)(x * 4), 170, (byte)(y * 4), (byte)(edge < 6 ? edge * 40 : 255)));
            }
        t.Apply();
        return t;
    }

    public static readonly TheoryData<string, PaintBrush, bool> Brushes = new()
    {
        { "opaque paint", new PaintBrush { Width = 12, Height = 12, Color = Color.red }, true },
        { "see-through paint blended on", new PaintBrush { Width = 12, Height = 12, Color = new Color(0, 0, 1, 0.4f), Additive = true }, true },
        { "soft rim of paint", new PaintBrush { Width = 12, Height = 12, Color = Color.red, Softness = 3f }, true },
        { "eraser", new PaintBrush { Width = 12, Height = 12, Color = new Color(1, 1, 1, 0) }, false },
        { "soft eraser", new PaintBrush { Width = 12, Height = 12, Color = new Color(1, 1, 1, 0), Softness = 3f }, false },
        { "see-through paint laid over", new PaintBrush { Width = 12, Height = 12, Color = new Color(0, 0, 1, 0.4f) }, false },
    };

    [Theory]
    [MemberData(nameof(Brushes))]
    public void The_core_holds_only_opaque_pixels_through_a_stroke_and_after_it(string _, PaintBrush brush, bool kept)
    {
        var surface = new PaintSurface(Head().Clone("Head paint"));
        var tex = surface.Texture;
        tex.Analyse();
        var start = tex.OpaqueUv;
        Assert.True(start.width > 0.7f && start.height > 0.7f, $"no core to start with: {start}");

        surface.StrokeTo(brush, new Vector2(30, 32));
        surface.StrokeTo(brush, new Vector2(36, 32));
        surface.Commit();
        tex.Analyse();
        AllOpaque(tex);
        Assert.Equal(kept, tex.OpaqueUv == start);

        // The stroke's end looks again: a smaller core beside the erased spot, or the same one.
        surface.EndStroke();
        tex.Analyse();
        AllOpaque(tex);
        Assert.True(tex.OpaqueUv.width * tex.OpaqueUv.height > 0.2f, $"no core found again: {tex.OpaqueUv}");
    }

    [Fact]
    public void A_change_published_by_someone_else_drops_the_core()
    {
        var surface = new PaintSurface(Head().Clone("Head paint"));
        var tex = surface.Texture;
        tex.SetPixel(32, 40, Color.clear);
        tex.Apply();
        surface.StrokeTo(new PaintBrush { Width = 4, Height = 4, Color = Color.red }, new Vector2(32, 10));
        surface.Commit();
        tex.Analyse();
        Assert.Equal(0f, tex.OpaqueUv.width);
    }

    private static void AllOpaque(Texture2D tex)
    {
        var core = tex.OpaqueUv;
        int x0 = (int)MathF.Round(core.xMin * tex.Width), x1 = (int)MathF.Round(core.xMax * tex.Width);
        int y0 = (int)MathF.Round(core.yMin * tex.Height), y1 = (int)MathF.Round(core.yMax * tex.Height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                Assert.True(tex.GetPixel(x, y).A8 == 255, $"texel {x},{y} in the core {core} is see-through");
    }

    // A room, a towel behind the head, then the painted head, turned a little.
    private static DrawList Frame(Texture2D head)
    {
        var list = new DrawList();
        var room = new Texture2D(8, 8);
        room.Fill(Color.FromBytes(30, 90, 160, 255));
        room.RefillWith(_ => { });
        room.Apply();
        room.Analyse();
        list.AddQuad(room, new(0, 0), new(W, 0), new(W, H), new(0, H), new Rect(0, 0, 1, 1), Color.white);
        var towel = new Texture2D(16, 16);
        towel.Fill(Color.FromBytes(250, 250, 250, 140));
        towel.Apply();
        list.AddQuad(towel, new(40, 5), new(160, 5), new(160, 95), new(40, 95), new Rect(0, 0, 1, 1), Color.white);
        list.AddQuad(head, new(52, -6), new(152, 4), new(144, 106), new(44, 96), new Rect(0, 0, 1, 1), Color.white);
        return list;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_painted_head_hides_what_lies_behind_it_and_changes_no_pixel(bool erase)
    {
        var surface = new PaintSurface(Head().Clone("Head paint"));
        var paint = new PaintBrush { Width = 10, Height = 10, Color = Color.red };
        surface.StrokeTo(paint, new Vector2(20, 40));
        surface.StrokeTo(paint, new Vector2(44, 40));
        surface.EndStroke();
        if (erase)
        {
            // A hole through the middle of the face, mid-stroke: the room must show through it.
            var eraser = new PaintBrush { Width = 14, Height = 14, Color = new Color(1, 1, 1, 0) };
            surface.StrokeTo(eraser, new Vector2(32, 30));
            surface.StrokeTo(eraser, new Vector2(33, 30));
        }
        surface.Commit();
        surface.Texture.Analyse();

        var plain = Frame(surface.Texture);
        var finished = Frame(surface.Texture);
        finished.Finish(W, H);
        var before = SoftRaster.Draw(plain, W, H, inkUpload: false);
        var after = SoftRaster.Draw(finished, W, H, inkUpload: true);
        for (int i = 0; i < before.Length; i++)
            Assert.True(Vector4.Distance(before[i], after[i]) < 1e-3f, $"pixel {i % W},{i / W}: {before[i]} then {after[i]}");
        double fillBefore = Overdraw.Of(plain, W, H), fillAfter = Overdraw.Of(finished, W, H);
        // Whole, the head's middle hides the room and the towel; with a hole in it, nothing is hidden until the stroke ends.
        if (erase) Assert.Equal(fillBefore, fillAfter, 3);
        else Assert.True(fillAfter < fillBefore - 0.5, $"fill {fillBefore:0.00} then {fillAfter:0.00}");
    }
}
