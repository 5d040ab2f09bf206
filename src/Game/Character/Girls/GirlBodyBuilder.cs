/*
 * Creates the skin and lip mesh nodes of a girl and ties them to her skeleton. Build walks the
 * Parts table, making one mesh per row in the girl's skin, then adds the lips separately, because
 * they are drawn around their own centre and take the lip colour instead. The nodes sit under
 * BodyHolder rather than under the bones; the bone passed to AddMeshNode makes the link. The bones
 * must therefore exist before Build runs.
 */
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Core;
using static BeautyDuel.Game.Character.Girls.GirlParts;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>Builds "BodyHolder": the skin meshes, one per bone, and the two lip meshes the lipstick colours.</summary>
internal static class GirlBodyBuilder
{
    /// <summary>
    /// Mirror lets the right limbs reuse the left side's drawing, so an edit to LegUpper.svg shows
    /// on both legs.
    /// </summary>
    private readonly record struct Part(string Name, string File, string Bone, int Order, float Density, bool Mirror = false);

    /// <summary>
    /// Lower legs sort one below the thighs and feet, which therefore cover the seams at knee and
    /// ankle; the neck sits one below the torso in the same way. Each Bone must be a key of the
    /// bones dictionary, or the lookup in Build fails.
    /// </summary>
    private static readonly Part[] Parts =
    {
        new("LegUpper_L", "Body/LegUpper.svg", "B_LegUpper_L", GirlOrder.Legs, LegDensity),
        new("LegLower_L", "Body/LegLower.svg", "B_LegLower_L", GirlOrder.Legs - 1, LegDensity),
        new("Foot_L", "Body/Foot.svg", "B_Foot_L", GirlOrder.Legs, LegDensity),
        new("LegUpper_R", "Body/LegUpper.svg", "B_LegUpper_R", GirlOrder.Legs, LegDensity, true),
        new("LegLower_R", "Body/LegLower.svg", "B_LegLower_R", GirlOrder.Legs - 1, LegDensity, true),
        new("Foot_R", "Body/Foot.svg", "B_Foot_R", GirlOrder.Legs, LegDensity, true),
        new("Hip", "Body/Hip.svg", "B_Hip", GirlOrder.Hip, BodyDensity),
        new("Neck", "Body/Neck.svg", "B_Neck", GirlOrder.Torso - 1, BodyDensity),
        new("Torso", "Body/Torso.svg", "B_Spine2", GirlOrder.Torso, BodyDensity),
        new("ArmUpper_L", "Body/ArmUpper.svg", "B_ArmUpper_L", GirlOrder.Arms, BodyDensity),
        new("ArmLower_L", "Body/ArmLower.svg", "B_ArmLower_L", GirlOrder.Arms, BodyDensity),
        new("Hand_L", "Body/Hand.svg", "B_Hand_L", GirlOrder.Arms, BodyDensity),
        new("ArmUpper_R", "Body/ArmUpper.svg", "B_ArmUpper_R", GirlOrder.Arms, BodyDensity, true),
        new("ArmLower_R", "Body/ArmLower.svg", "B_ArmLower_R", GirlOrder.Arms, BodyDensity, true),
        new("Hand_R", "Body/Hand.svg", "B_Hand_R", GirlOrder.Arms, BodyDensity, true),
        new("Head", "Body/Head.svg", "B_Head", GirlOrder.Head, HeadDensity),
    };

    public static Node Build(Node meshes, IReadOnlyDictionary<string, Node> bones, GirlLook look)
    {
        var body = new Node("BodyHolder", meshes);
        foreach (var p in Parts)
            RigMesh.AddMeshNode(body, p.Name, bones[p.Bone], RigMesh.FromArt(p.File, p.Bone, p.Density, look.Skin, p.Mirror), p.Order);

        var lips = new Node("LipsColorsHolder", body);
        var style = new Node("Lips1Style1", lips);
        var head = bones["B_Head"];
        var up = RigMesh.AddMeshNode(style, "LipUpStyle1", head, LipMesh("Face/LipUp.svg", GirlFaceLayout.LipUp), GirlOrder.Lips, look.LipColor);
        var down = RigMesh.AddMeshNode(style, "LipDownStyle1", head, LipMesh("Face/LipDown.svg", GirlFaceLayout.LipDown), GirlOrder.Lips, look.LipColor);
        // The lip meshes have the head joint as pivot, so their nodes go to that joint's rest
        // place for the lips to land on the mouth.
        up.Node.LocalPosition = RigMesh.Rest("B_Head");
        down.Node.LocalPosition = RigMesh.Rest("B_Head");
        return body;
    }

    // Lips are drawn around their own centre: the head joint, seen from the lip's place, is the pivot.
    private static Platform.Rig.SpriteMesh? LipMesh(string file, System.Numerics.Vector2 at) =>
        RigMesh.OnBone(RigArt.OnBone(file, GirlSkeleton.Joint("B_Head") - at, FaceDensity));
}
