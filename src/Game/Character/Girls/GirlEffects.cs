using System.Numerics;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Game.Content;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Character.Girls;

/// <summary>The girls' sparkles: one-shot bursts (selection, blackheads) and the looping face shimmer spots.</summary>
internal static class GirlEffects
{
    /// <summary>A burst of sparkles, played on demand.</summary>
    public static ParticleSystem Burst(Node parent, string name, int order, int count, float radius) =>
        SparkleBurst.Create(parent, name, RigArt.Centered("Face/Sparkle.svg", 128f), RigMesh.Layer, order, count, radius,
            speed: new FloatRange(0.4f, 1.4f), size: new FloatRange(0.18f, 0.42f));

    /// <summary>A shimmer spot: a contact zone (collider off until a tool is held) with its lit effect as child 0, hidden.</summary>
    public static Node ShimmerSpot(Node parent, string name, Vector3 at, float radius)
    {
        var spot = new Node(name, parent);
        spot.LocalPosition = at;
        var zone = spot.AddComponent<CircleCollider2D>();
        zone.radius = radius;
        zone.isTrigger = true;
        zone.Enabled = false;

        var lit = new Node("ShimmerParticles", spot);
        var ps = lit.AddComponent<ParticleSystem>();
        ps.playOnAwake = true;
        ps.looping = true;
        ps.duration = 1f;
        ps.rateOverTime = 7f;
        ps.maxParticles = 24;
        ps.startLifetime = new FloatRange(0.6f, 1.1f);
        ps.startSpeed = new FloatRange(0f, 0.08f);
        ps.startSize = new FloatRange(0.05f, 0.12f);
        ps.rotationSpeed = 90f;
        ps.shape = ParticleShape.Circle(radius * 0.8f);
        ps.colorOverLifetime = SparkleBurst.Twinkle;
        ps.sprite = RigArt.Centered("Face/Shimmer.svg", 200f);
        ps.sortingLayerName = RigMesh.Layer;
        ps.sortingOrder = GirlOrder.Shimmer;
        // The shimmer twinkles on the face all the time: per refresh, the frames between redraw none of her.
        ps.simulationStep = PoseClock.RefreshStep;
        var glint = GirlParts.AddSprite(lit, "Glint", RigArt.Centered("Face/Shimmer.svg", 200f), GirlOrder.Shimmer, new Color(1, 1, 1, 0.6f));
        float g = radius * 1.1f / 0.64f;
        glint.Node.LocalScale = new Vector3(g, g, 1);
        lit.SetActive(false);
        return spot;
    }
}
