using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// A see-through flat dim over the whole window (an open pop-up's backdrop) folded into what lies
/// beneath it: straight-alpha blending is affine, so drawing every colour beneath as
/// k·c + a·D (k = 1 − a; D, a the dim's colour and alpha) and the clear colour the same way gives
/// the dimmed picture exactly, without filling the window once more for the dim.
/// </summary>
public readonly record struct DimFold(float K, Vector3 Add)
{
    /// <summary>The fold of a dim drawn in <paramref name="dim"/>, as the GPU gets it (8 bits a channel).</summary>
    public static DimFold Of(Color dim)
    {
        float a = dim.A8 / 255f;
        return new DimFold(1 - a, new Vector3(dim.R8, dim.G8, dim.B8) / 255f * a);
    }

    /// <summary>A colour as it shows under the dim (alpha unchanged).</summary>
    public Color Apply(Color c) => new(K * c.r + Add.X, K * c.g + Add.Y, K * c.b + Add.Z, c.a);

    /// <summary>The frame's topmost dim: a flat see-through colour over the whole window, unclipped; -1 for none.</summary>
    internal static int Find(List<DrawCommand> commands, ReadOnlySpan<DrawVertex> vertices, int width, int height)
    {
        for (int i = commands.Count - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Triangles || c.Texture != null || c.Hidden || c.Tint.A8 is 0 or 255) continue;
            if (c.Clip is { } clip && (clip.xMin > 0 || clip.yMin > 0 || clip.xMax < width || clip.yMax < height)) continue;
            if (c.VertexCount != 6) continue;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var v in vertices.Slice(c.FirstVertex, 6))
            {
                min = Vector2.Min(min, v.Position);
                max = Vector2.Max(max, v.Position);
            }
            // An upright quad (its two triangles share a diagonal) over the whole window.
            bool upright = vertices[c.FirstVertex].Position == vertices[c.FirstVertex + 3].Position && Corners(vertices.Slice(c.FirstVertex, 6), min, max);
            if (upright && min.X <= 0 && min.Y <= 0 && max.X >= width && max.Y >= height) return i;
        }
        return -1;
    }

    private static bool Corners(ReadOnlySpan<DrawVertex> v, Vector2 min, Vector2 max)
    {
        foreach (var p in v)
            if ((p.Position.X != min.X && p.Position.X != max.X) || (p.Position.Y != min.Y && p.Position.Y != max.Y)) return false;
        return true;
    }
}
