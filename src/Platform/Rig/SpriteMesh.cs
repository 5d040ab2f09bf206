using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rig;

/// <summary>
/// A mesh asset for the rig: a sprite cut into triangles. Vertices are in local units of the
/// instance's node at bind time (the sprite's size over its pixels per unit, around its pivot);
/// texture coordinates follow the sprite's rectangle. A grid mesh may carry one
/// <see cref="BoneWeight2"/> per vertex, so it bends across bones; without weights it moves
/// rigidly with its node. Assets are shared: instances never change them.
/// </summary>
public sealed class SpriteMesh
{
    private SpriteMesh(string name, Sprite sprite, Vector2[] vertices, Vector2[] uvs, int[] triangles, BoneWeight2[]? weights)
    {
        Name = name;
        Sprite = sprite;
        Vertices = vertices;
        UVs = uvs;
        Triangles = triangles;
        Weights = weights;
    }

    public string Name { get; }
    public string name => Name;
    public Sprite Sprite { get; }
    public IReadOnlyList<Vector2> Vertices { get; }
    public IReadOnlyList<Vector2> UVs { get; }

    /// <summary>Vertex indices, three per triangle.</summary>
    public IReadOnlyList<int> Triangles { get; }

    /// <summary>One entry per vertex, or null for a rigid mesh.</summary>
    public IReadOnlyList<BoneWeight2>? Weights { get; }

    public int VertexCount => Vertices.Count;

    /// <summary>The whole sprite as one quad (two triangles).</summary>
    public static SpriteMesh Quad(Sprite sprite, string? name = null) => Grid(sprite, 1, 1, name);

    /// <summary>The sprite cut into <paramref name="columns"/> × <paramref name="rows"/> cells, vertices row by row from the bottom.</summary>
    public static SpriteMesh Grid(Sprite sprite, int columns, int rows, string? name = null)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        var size = sprite.WorldSize;
        var tex = sprite.Texture;
        var r = sprite.Rect;
        int stride = columns + 1;
        var verts = new Vector2[stride * (rows + 1)];
        var uvs = new Vector2[verts.Length];
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= columns; i++)
            {
                float fx = i / (float)columns, fy = j / (float)rows;
                verts[j * stride + i] = new Vector2((fx - sprite.Pivot.X) * size.X, (fy - sprite.Pivot.Y) * size.Y);
                uvs[j * stride + i] = new Vector2((r.x + fx * r.width) / tex.Width, (r.y + fy * r.height) / tex.Height);
            }
        var tris = new int[columns * rows * 6];
        int k = 0;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
            {
                int bl = j * stride + i, br = bl + 1, tl = bl + stride, tr = tl + 1;
                tris[k++] = bl; tris[k++] = br; tris[k++] = tr;
                tris[k++] = bl; tris[k++] = tr; tris[k++] = tl;
            }
        return new SpriteMesh(name ?? sprite.Name, sprite, verts, uvs, tris, null);
    }

    /// <summary>A copy of this mesh whose vertices are weighted by position (for example by height between a hip and a chest bone).</summary>
    public SpriteMesh WithWeights(Func<Vector2, BoneWeight2> weightOf, string? name = null)
    {
        var w = new BoneWeight2[Vertices.Count];
        for (int i = 0; i < w.Length; i++) w[i] = Normalised(weightOf(Vertices[i]));
        return new SpriteMesh(name ?? Name, Sprite, (Vector2[])Vertices, (Vector2[])UVs, (int[])Triangles, w);
    }

    /// <summary>The same cut and weights over another sprite of the same size (a recoloured variant); texture coordinates follow its rectangle.</summary>
    public SpriteMesh WithSprite(Sprite sprite, string? name = null)
    {
        var size = Sprite.WorldSize;
        var tex = sprite.Texture;
        var r = sprite.Rect;
        var uvs = new Vector2[Vertices.Count];
        for (int i = 0; i < uvs.Length; i++)
        {
            float fx = size.X == 0 ? 0 : Vertices[i].X / size.X + Sprite.Pivot.X;
            float fy = size.Y == 0 ? 0 : Vertices[i].Y / size.Y + Sprite.Pivot.Y;
            uvs[i] = new Vector2((r.x + fx * r.width) / tex.Width, (r.y + fy * r.height) / tex.Height);
        }
        return new SpriteMesh(name ?? sprite.Name, sprite, (Vector2[])Vertices, uvs, (int[])Triangles, (BoneWeight2[]?)Weights);
    }

    public override string ToString() => Name;

    private static BoneWeight2 Normalised(BoneWeight2 w)
    {
        float sum = w.Weight0 + w.Weight1;
        return sum > 1e-6f ? w with { Weight0 = w.Weight0 / sum, Weight1 = w.Weight1 / sum } : BoneWeight2.On(w.Bone0);
    }
}
