using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Rig;

/// <summary>
/// Draws a <see cref="SpriteMesh"/> on the rig. A mesh with bone weights is skinned across
/// <see cref="bones"/> (its weights index that list): each vertex follows its bones from the pose
/// they had when the instance was bound, so animating the bone nodes bends it. A mesh without
/// weights, or an instance without bones, moves rigidly with its own node (usually a child of a bone).
/// <see cref="spriteMesh"/>, <see cref="color"/> and the sorting may change at any time; the next
/// draw uses them.
/// </summary>
public sealed class SpriteMeshInstance : Component, IWorldRenderer, IAlphaTarget, IPaintDisplay
{
    public SpriteMesh? spriteMesh;
    public Color color = Color.white;
    public string sortingLayerName = "Default";
    public int sortingOrder;

    private List<Node> boneList = new();

    /// <summary>
    /// The bones the mesh's weights refer to, by index. Assigning the list binds at once: set it with
    /// the rig in its rest pose and this node in place (as a builder does), before anything animates.
    /// </summary>
    public List<Node> bones
    {
        get => boneList;
        set
        {
            boneList = value ?? new List<Node>();
            if (Node != null) Bind();
        }
    }

    /// <summary>Optional per-vertex offsets in local units, added before skinning (used when its length matches the mesh).</summary>
    public Vector2[]? vertexOffsets;

    /// <summary>Shown instead of the sprite's texture (a paint surface's working copy), with the same texture coordinates.</summary>
    public Texture2D? textureOverride;

    private Matrix4x4[]? bindPoses;
    private Matrix4x4[] skin = Array.Empty<Matrix4x4>();
    private bool warnedBones;

    public string SortingLayerName => sortingLayerName;

    public int SortingOrder => sortingOrder;

    public bool IsVisible => spriteMesh != null && IsActiveAndEnabled;

    /// <summary>Keyed by animation clips: the colour's alpha.</summary>
    public float Alpha
    {
        get => color.a;
        set => color = color with { a = value };
    }

    /// <summary>Whether the bind poses of <see cref="bones"/> are taken.</summary>
    public bool IsBound => bindPoses != null && bindPoses.Length == bones.Count;

    /// <summary>
    /// Takes the bones' current pose, relative to this node, as the rest pose of the weights. Runs when
    /// <see cref="bones"/> is assigned, and on the creation step or the next draw if the list's length
    /// no longer matches (bones added to it in place).
    /// </summary>
    public void Bind()
    {
        var poses = new Matrix4x4[bones.Count];
        var world = Node.WorldMatrix;
        for (int i = 0; i < poses.Length; i++)
        {
            var bone = bones[i];
            if (bone == null || !Matrix4x4.Invert(bone.WorldMatrix, out var inv)) { poses[i] = Matrix4x4.Identity; continue; }
            poses[i] = world * inv;
        }
        bindPoses = poses;
    }

    public void ShowPaintTexture(Texture2D texture) => textureOverride = texture;

    protected internal override void Awake()
    {
        Node.Engine?.Service<RenderSystem>();
        if (bones.Count > 0 && !IsBound) Bind();
    }

    public void Emit(DrawList list, Camera camera)
    {
        var mesh = spriteMesh;
        if (mesh == null) return;
        var toScreen = camera.WorldToScreenMatrix();
        var rigid = Node.WorldMatrix * toScreen;
        bool skinned = mesh.Weights != null && bones.Count > 0;
        if (skinned) PrepareSkin(toScreen);
        var offsets = vertexOffsets != null && vertexOffsets.Length == mesh.VertexCount ? vertexOffsets : null;
        var tris = mesh.Triangles;
        var verts = mesh.Vertices;
        var uvs = mesh.UVs;
        var output = list.AddTriangles(textureOverride ?? mesh.Sprite.Texture, tris.Count, color, Node);
        for (int k = 0; k < tris.Count; k++)
        {
            int v = tris[k];
            var local = offsets != null ? verts[v] + offsets[v] : verts[v];
            var p = skinned ? Skin(local, mesh.Weights![v], rigid) : Project(local, rigid);
            output[k] = new DrawVertex(p, uvs[v]);
        }
    }

    private void PrepareSkin(in Matrix4x4 toScreen)
    {
        if (!IsBound) Bind();
        if (skin.Length != bones.Count) skin = new Matrix4x4[bones.Count];
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            skin[i] = bone == null || bone.IsDestroyed ? Node.WorldMatrix * toScreen : bindPoses![i] * bone.WorldMatrix * toScreen;
        }
    }

    private Vector2 Skin(Vector2 local, in BoneWeight2 w, in Matrix4x4 rigid)
    {
        bool ok0 = (uint)w.Bone0 < (uint)skin.Length;
        bool ok1 = w.Weight1 <= 0f || (uint)w.Bone1 < (uint)skin.Length;
        if (!ok0 || !ok1)
        {
            if (!warnedBones) Log.Warning($"Sprite mesh {spriteMesh?.Name} on {Node.Path} names a bone it does not have; drawn rigid there");
            warnedBones = true;
            return Project(local, rigid);
        }
        var p = Project(local, skin[w.Bone0]) * w.Weight0;
        if (w.Weight1 > 0f) p += Project(local, skin[w.Bone1]) * w.Weight1;
        return p;
    }

    private static Vector2 Project(Vector2 v, in Matrix4x4 m) =>
        new(v.X * m.M11 + v.Y * m.M21 + m.M41, v.X * m.M12 + v.Y * m.M22 + m.M42);
}
