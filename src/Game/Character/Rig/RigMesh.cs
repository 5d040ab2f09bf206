using System.Numerics;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rig;

namespace BeautyDuel.Game.Character.Rig;

/// <summary>
/// Sprite meshes for the girls' rig. Every mesh is weighted fully on bone 0 of its instance, so
/// whichever holder child it is copied into (each child names its own bone) it follows that bone.
/// Mesh nodes sit at their bone's rest joint, so even an unweighted mesh lands in place.
/// </summary>
public static class RigMesh
{
    /// <summary>Sorting layer of everything on a girl.</summary>
    public const string Layer = "Character";

    /// <summary>A mesh of <paramref name="sprite"/> that follows the bone of the instance it is put on.</summary>
    public static SpriteMesh? OnBone(Sprite? sprite, string? name = null) =>
        sprite == null ? null : SpriteMesh.Quad(sprite, name).WithWeights(_ => BoneWeight2.On(0));

    /// <summary>
    /// A mesh drawn in the shared art frame (see <see cref="RigArt"/>) for bone <paramref name="bone"/>
    /// of <see cref="GirlSkeleton"/>: the way clothes and hair items are made for the girls.
    /// </summary>
    public static SpriteMesh? FromArt(string file, string bone, float pixelsPerWorld, IReadOnlyDictionary<string, string>? colors = null, bool mirror = false)
    {
        var joint = GirlSkeleton.Joint(bone);
        return OnBone(RigArt.OnBone(file, joint, pixelsPerWorld, colors, mirror));
    }

    /// <summary>
    /// A holder child: a node at the bone's rest place (in the coordinates of <paramref name="parent"/>,
    /// which sits at the girl's root) drawing <paramref name="mesh"/> with that bone.
    /// </summary>
    public static SpriteMeshInstance AddMeshNode(Node parent, string name, Node bone, SpriteMesh? mesh, int order, Color? color = null)
    {
        var node = new Node(name, parent);
        var joint = GirlSkeleton.Joint(bone.Name);
        node.LocalPosition = RigArt.World(joint.X, joint.Y);
        var smi = node.AddComponent<SpriteMeshInstance>();
        smi.spriteMesh = mesh;
        smi.bones = new List<Node> { bone };
        smi.sortingLayerName = Layer;
        smi.sortingOrder = order;
        smi.color = color ?? Color.white;
        return smi;
    }

    /// <summary>A node template whose children carry <paramref name="meshes"/> in order: a clothing or hair item.</summary>
    public static Node ItemTemplate(string name, IEnumerable<SpriteMesh?> meshes)
    {
        var root = Node.CreateTemplate(name);
        int i = 0;
        foreach (var mesh in meshes)
        {
            var child = new Node($"{name}_{i++}", root);
            child.AddComponent<SpriteMeshInstance>().spriteMesh = mesh;
        }
        return root;
    }

    internal static Vector3 Rest(string bone)
    {
        var j = GirlSkeleton.Joint(bone);
        return RigArt.World(j.X, j.Y);
    }
}
