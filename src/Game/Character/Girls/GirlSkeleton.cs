using System.Numerics;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>
/// The girls' bones, each placed at its joint in the shared art frame (see <see cref="RigArt"/>).
/// Parents come before children; every girl shares this skeleton, so clothes fit them all.
/// </summary>
public static class GirlSkeleton
{
    public readonly record struct Bone(string Name, string? Parent, float X, float Y);

    public static readonly IReadOnlyList<Bone> Bones = new Bone[]
    {
        new("B_Hip", null, 0, 640),
        new("B_Spine1", "B_Hip", 0, 600),
        new("B_Spine2", "B_Spine1", 0, 530),
        new("B_Spine3", "B_Spine2", 0, 450),
        new("B_Neck", "B_Spine3", 0, 390),
        new("B_Head", "B_Neck", 0, 330),
        new("HairStyle1Bones", "B_Head", 0, 60),
        new("HairStyle2Bones", "B_Head", 0, 60),
        new("HairStyle3Bones", "B_Head", -140, 150),
        new("HairStyle4Bones", "B_Head", 140, 150),
        new("HairStyle5Bones", "B_Head", 0, 40),
        new("HairStyle6Bones", "B_Head", 72, 48),
        new("B_Lung_L", "B_Spine3", -40, 400),
        new("B_ArmUpper_L", "B_Lung_L", -96, 410),
        new("B_ArmLower_L", "B_ArmUpper_L", -116, 600),
        new("B_Hand_L", "B_ArmLower_L", -130, 765),
        new("B_Lung_R", "B_Spine3", 40, 400),
        new("B_ArmUpper_R", "B_Lung_R", 96, 410),
        new("B_ArmLower_R", "B_ArmUpper_R", 116, 600),
        new("B_Hand_R", "B_ArmLower_R", 130, 765),
        new("B_Hand_RF4_1", "B_Hand_R", 124, 820),
        new("B_LegUpper_L", "B_Hip", -44, 690),
        new("B_LegLower_L", "B_LegUpper_L", -42, 1040),
        new("B_Foot_L", "B_LegLower_L", -39, 1340),
        new("B_LegUpper_R", "B_Hip", 44, 690),
        new("B_LegLower_R", "B_LegUpper_R", 42, 1040),
        new("B_Foot_R", "B_LegLower_R", 39, 1340),
    };

    private static readonly Dictionary<string, Bone> ByName = Bones.ToDictionary(b => b.Name);

    /// <summary>The bone's joint in the shared art frame.</summary>
    public static Vector2 Joint(string bone) => ByName.TryGetValue(bone, out var b) ? new Vector2(b.X, b.Y) : Vector2.Zero;

    /// <summary>A point of the art frame in the bone's own coordinates (before any pose).</summary>
    public static Vector3 Local(string bone, float svgX, float svgY) =>
        RigArt.World(svgX, svgY) - RigArt.World(Joint(bone).X, Joint(bone).Y);

    /// <summary>Builds the bones under <paramref name="bonesHolder"/>; returns them by name.</summary>
    public static Dictionary<string, Node> Build(Node bonesHolder)
    {
        var made = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (var b in Bones)
        {
            var parent = b.Parent == null ? bonesHolder : made[b.Parent];
            var node = new Node(b.Name, parent);
            node.LocalPosition = b.Parent == null
                ? RigArt.World(b.X, b.Y)
                : Local(b.Parent, b.X, b.Y);
            made[b.Name] = node;
        }
        return made;
    }
}
