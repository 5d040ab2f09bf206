using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>
/// Everywhere inside the core occlusion trusts, the GPU's filtered sample of the copy it holds is
/// fully opaque: the whole picture, or a coarser copy of its ink for art drawn small.
/// </summary>
public class CoreInsetTests
{
    private const int Size = 64;

    // Opaque over texels 9..50 × 7..44, a faint fringe two texels wide round it, clear beyond.
    private static Texture2D Picture()
    {
        var t = new Texture2D(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int out_ = Math.Max(Math.Max(9 - x, x - 50), Math.Max(7 - y, y - 44));
                t.SetPixel(x, y, Color.FromBytes(200, 80, 40, (byte)(out_ <= 0 ? 255 : out_ <= 2 ? 100 : 0)));
            }
        t.RefillWith(_ => { });
        t.Apply();
        t.Analyse();
        return t;
    }

    [Theory]
    [InlineData(1.3f)]
    [InlineData(0.6f)]
    [InlineData(0.45f)]
    [InlineData(0.2f)]
    public void The_trusted_core_samples_opaque_from_the_copy_the_gpu_holds(float pixelsPerTexel)
    {
        var tex = Picture();
        tex.NoteDrawScale(1, pixelsPerTexel);
        int level = TextureLevels.For(pixelsPerTexel);
        var ink = tex.InkPixels;
        var copy = TextureLevels.Reduce(tex.ReadOnlyRaw, Size, Size, ink, level, out int cw, out int ch);
        int f = 1 << level;

        var core = CoreInset.Of(tex, 0.5f);
        Assert.True(core.width > 0.4f && core.height > 0.4f, $"core {core}");
        for (float v = core.yMin; v <= core.yMax; v += 0.25f / Size)
            for (float u = core.xMin; u <= core.xMax; u += 0.25f / Size)
            {
                // GL's bilinear filter of the copy, addressed in whole-texture coordinates.
                float fx = (u * Size - ink.X) / f - 0.5f, fy = (v * Size - ink.Y) / f - 0.5f;
                int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
                float ax = fx - x0, ay = fy - y0;
                float A(int x, int y) => (copy[Math.Clamp(y, 0, ch - 1) * cw + Math.Clamp(x, 0, cw - 1)] >> 24) / 255f;
                float alpha = (A(x0, y0) * (1 - ax) + A(x0 + 1, y0) * ax) * (1 - ay) + (A(x0, y0 + 1) * (1 - ax) + A(x0 + 1, y0 + 1) * ax) * ay;
                Assert.True(alpha > 0.9999f, $"level {level}: sample at {u * Size:0.00},{v * Size:0.00} has alpha {alpha}");
            }
    }
}
