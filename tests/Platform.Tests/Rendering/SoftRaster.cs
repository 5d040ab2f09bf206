using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Rendering;

/// <summary>
/// Draws a draw list on the CPU the way the window backend asks the GPU to: pixel centres inside
/// a triangle, bilinear sampling clamped to the edge of what the GPU holds of a texture (its ink
/// when <paramref name="inkUpload"/>, as the backend uploads display art), straight-alpha blending.
/// </summary>
internal static class SoftRaster
{
    /// <summary>
    /// Also as the window draws a folded dim: the clear colour and every folded command's colour
    /// taken through the list's fold (the dim itself is hidden).
    /// </summary>
    public static Vector4[] Draw(DrawList list, int width, int height, bool inkUpload)
    {
        var frame = new Vector4[width * height];
        var fold = list.Fold;
        if (fold is { } clear) Array.Fill(frame, new Vector4(clear.Add, 0));
        var vertices = list.Vertices;
        foreach (var c in list.Commands)
        {
            if (c.Hidden || c.Kind != DrawKind.Triangles) continue;
            var held = c.Texture == null ? (0, 0, 1, 1) : inkUpload ? c.Texture.InkPixels : (0, 0, c.Texture.Width, c.Texture.Height);
            var tint = new Vector4(c.Tint.r, c.Tint.g, c.Tint.b, c.Tint.a);
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // The scissor, as GL takes it: whole pixels from the floor of the start to the ceiling of the end.
                    if (c.Clip is { } clip && (x < MathF.Floor(clip.xMin) || x >= MathF.Ceiling(clip.xMax) || y < MathF.Floor(clip.yMin) || y >= MathF.Ceiling(clip.yMax))) continue;
                    for (int t = c.FirstVertex; t + 2 < c.FirstVertex + c.VertexCount; t += 3)
                    {
                        if (!Barycentric(p, vertices[t].Position, vertices[t + 1].Position, vertices[t + 2].Position, out var w)) continue;
                        var uv = vertices[t].UV * w.X + vertices[t + 1].UV * w.Y + vertices[t + 2].UV * w.Z;
                        ref var d = ref frame[y * width + x];
                        var s = Sample(c.Texture, held, uv) * tint;
                        if (c.Folded && fold is { } f) s = new Vector4(new Vector3(s.X, s.Y, s.Z) * f.K + f.Add, s.W);
                        d = new Vector4(new Vector3(s.X, s.Y, s.Z) * s.W + new Vector3(d.X, d.Y, d.Z) * (1 - s.W), s.W + d.W * (1 - s.W));
                        break;
                    }
                }
        }
        return frame;
    }

    private static bool Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out Vector3 w)
    {
        float det = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        w = default;
        if (MathF.Abs(det) < 1e-9f) return false;
        float l1 = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / det;
        float l2 = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / det;
        w = new Vector3(l1, l2, 1 - l1 - l2);
        return w.X >= 0 && w.Y >= 0 && w.Z >= 0;
    }

    // GL's bilinear filter over the held part, addressed in whole-texture coordinates.
    private static Vector4 Sample(Texture2D? tex, (int X, int Y, int W, int H) held, Vector2 uv)
    {
        if (tex == null) return Vector4.One;
        if (held.W == 0 || held.H == 0) return Vector4.Zero;
        float fx = (uv.X * tex.Width - held.X) - 0.5f, fy = (uv.Y * tex.Height - held.Y) - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float ax = fx - x0, ay = fy - y0;
        var px = tex.ReadOnlyRaw;
        return Vector4.Lerp(Vector4.Lerp(At(px, tex.Width, held, x0, y0), At(px, tex.Width, held, x0 + 1, y0), ax),
            Vector4.Lerp(At(px, tex.Width, held, x0, y0 + 1), At(px, tex.Width, held, x0 + 1, y0 + 1), ax), ay);
    }

    // Straight alpha sampled as the GPU does: each channel on its own, clamped to the held part.
    private static Vector4 At(ReadOnlySpan<uint> px, int width, (int X, int Y, int W, int H) held, int x, int y)
    {
        x = Math.Clamp(x, 0, held.W - 1) + held.X;
        y = Math.Clamp(y, 0, held.H - 1) + held.Y;
        uint v = px[y * width + x];
        return new Vector4((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24)) / 255f;
    }
}
