/*
 * Builds the places on the face where the tools work: painted surfaces for eyes and cheeks,
 * trigger zones for the lips and a moving sparkle for each eye's lashes. Build creates the holder
 * with the face's position and scale, and the helpers place their nodes inside it through
 * MakeUpLayout.OnFace, so they inherit both. The colliders are all created disabled, so surfaces
 * and lip zones detect nothing until they are enabled.
 */
using System.Numerics;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// "MakeUpTargetsHolder": the six paint surfaces, the two lip zones and the lash sparkles, laid
/// out in the frame of the girl's eyes holder (which the holder follows), so each surface is the
/// very square the girl shows its picture in later: the eye layers centred on each eye, the blush
/// on each cheek.
/// </summary>
public static class MakeUpTargetsBuilder
{
    /// <summary>
    /// Returns the holder without a parent, so the caller decides where it goes. Scale is set here
    /// once; scaling a child by FaceScale again would apply it twice.
    /// </summary>
    public static Node Build()
    {
        var holder = new Node(MakeUpLogic.TargetsPath);
        holder.LocalPosition = MakeUpLayout.EyesHolderWorld;
        holder.LocalScale = new Vector3(MakeUpLayout.FaceScale, MakeUpLayout.FaceScale, 1f);
        holder.AddComponent<FollowFace>();

        // On each eye, shadow and liner cover the same square at the same sorting order, so
        // position cannot tell them apart; the name and the enabled collider do.
        Surface(holder, "LeftEyeShadow", GirlFaceLayout.EyeLeft, GirlFaceLayout.EyePaintSize);
        Surface(holder, "RightEyeShadow", GirlFaceLayout.EyeRight, GirlFaceLayout.EyePaintSize);
        Surface(holder, "LeftEyeLiner", GirlFaceLayout.EyeLeft, GirlFaceLayout.EyePaintSize);
        Surface(holder, "RightEyeLiner", GirlFaceLayout.EyeRight, GirlFaceLayout.EyePaintSize);
        Surface(holder, "LeftBlush", GirlFaceLayout.BlushLeft, GirlFaceLayout.BlushPaintSize);
        Surface(holder, "RightBlush", GirlFaceLayout.BlushRight, GirlFaceLayout.BlushPaintSize);

        var lips = new Node("Lipstick", holder);
        LipZone(lips, "UpperLipZone", MakeUpLayout.UpperLipZone, MakeUpLayout.UpperLipZoneSize);
        LipZone(lips, "LowerLipZone", MakeUpLayout.LowerLipZone, MakeUpLayout.LowerLipZoneSize);

        var sparkles = new Node("MascaraParticlesHolder", holder);
        LashSparkles(sparkles, "LeftLashSparkle", GirlFaceLayout.EyeLeft, outward: -1f);
        LashSparkles(sparkles, "RightLashSparkle", GirlFaceLayout.EyeRight, outward: 1f);
        return holder;
    }

    private static void Surface(Node holder, string name, Vector2 at, float size)
    {
        var node = new Node(name, holder);
        node.LocalPosition = MakeUpLayout.OnFace(at);
        var quad = node.AddComponent<MeshCollider>();
        // The size goes in as given, whereas LipZone divides its size by RigArt.UnitsPerWorld. The
        // two helpers therefore expect different units, and a size cannot be moved from one to the
        // other unchanged.
        quad.size = new Vector2(size, size);
        quad.Enabled = false;
        var paint = node.AddComponent<TouchPaint>();
        paint.sortingLayerName = RigMesh.Layer;
        paint.sortingOrder = MakeUpLogic.SurfaceOrder;
    }

    private static void LipZone(Node lips, string name, Vector2 at, Vector2 size)
    {
        var node = new Node(name, lips);
        node.LocalPosition = MakeUpLayout.OnFace(at);
        var box = node.AddComponent<BoxCollider2D>();
        box.size = size / RigArt.UnitsPerWorld;
        // A trigger reports overlaps without pushing back, so a tool can pass over the lips.
        box.isTrigger = true;
        box.Enabled = false;
    }

    /// <summary>
    /// The outward sign mirrors the sweep: -1 for the left eye, 1 for the right, so one set of
    /// offsets serves both.
    /// </summary>
    private static void LashSparkles(Node holder, string name, Vector2 eye, float outward)
    {
        var centre = MakeUpLayout.OnFace(eye);
        var ps = SparkleBurst.Create(holder, name, RigArt.Centered("Face/Sparkle.svg", 128f), RigMesh.Layer, GirlOrder.Sparkles, 10, 0.08f,
            speed: new Platform.Rendering.Particles.FloatRange(0.05f, 0.25f), size: new Platform.Rendering.Particles.FloatRange(0.05f, 0.12f));
        // At 26 particles a second, a 0.7 second run gives about 18.
        ps.rateOverTime = 26f;
        ps.duration = 0.7f;
        var node = ps.Node;
        float lashY = centre.Y + 0.36f;
        node.LocalPosition = new Vector3(centre.X, lashY, 0f);
        // The sweep spans 0.3 on the inner side of the eye's centre to 0.34 on the outer side.
        // With outward = -1 the two x values are centre + 0.3 and centre - 0.34, so the left eye's
        // run goes leftwards.
        node.AddComponent<Animator>().controller = MakeUpAnimations.LashSparkle(name, centre.X - 0.3f * outward, centre.X + 0.34f * outward, lashY);
        node.AddComponent<LashSparkle>();
    }
}
