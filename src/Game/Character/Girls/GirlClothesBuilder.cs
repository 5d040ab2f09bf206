using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>Builds "ClothesHolder": every clothing holder of <see cref="GirlClothesSlots"/>, hidden until an item is put on.</summary>
internal static class GirlClothesBuilder
{
    public static Node Build(Node meshes, IReadOnlyDictionary<string, Node> bones)
    {
        var clothes = new Node("ClothesHolder", meshes);
        foreach (var slot in GirlClothesSlots.All)
        {
            var holder = Ensure(clothes, slot.Path);
            var drawn = GirlWardrobe.DefaultFor(slot.Path);
            for (int i = 0; i < slot.Pieces.Count; i++)
            {
                var p = slot.Pieces[i];
                var mesh = drawn != null && i < drawn.Length ? drawn[i] : null;
                RigMesh.AddMeshNode(holder, p.Name, bones[p.Bone], mesh, p.Order);
            }
            // Categories stay shown; the holder an item picks is shown by its setter.
            holder.SetActive(false);
        }
        return clothes;
    }

    private static Node Ensure(Node root, string path)
    {
        var node = root;
        foreach (var name in path.Split('/'))
            node = node.FindChild(name) ?? new Node(name, node);
        return node;
    }
}
