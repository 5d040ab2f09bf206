using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>Plain pictures and upright quads for draw-list tests.</summary>
internal static class TestQuads
{
    public static readonly Rect Uv = new(0, 0, 1, 1);

    /// <summary>A small analysed picture of one colour at the given alpha.</summary>
    public static Texture2D Solid(byte alpha)
    {
        var t = new Texture2D(4, 4);
        t.Fill(Color.FromBytes(200, 100, 50, alpha));
        t.Apply();
        t.Analyse();
        return t;
    }

    /// <summary>The whole texture on an upright box from (x0, y0) to (x1, y1).</summary>
    public static void Box(DrawList list, Texture2D? tex, float x0, float y0, float x1, float y1, Color tint) =>
        list.AddQuad(tex, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), Uv, tint);
}
