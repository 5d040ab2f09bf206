using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Salon;

/// <summary>The salon's particle effects: sparkle bursts and the shower's spray.</summary>
public static class SalonEffects
{
    private static readonly Gradient Twinkle = Gradient.Of(
        new Color(1, 1, 1, 0), new Color(1, 0.97f, 0.8f, 1), new Color(1, 0.85f, 0.95f, 0.9f), new Color(1, 0.8f, 0.95f, 0));

    private static readonly Gradient Drops = Gradient.Of(new Color(1, 1, 1, 0.9f), new Color(1, 1, 1, 0.8f), new Color(1, 1, 1, 0));

    /// <summary>A burst of sparkles, played on demand (or emitted one by one).</summary>
    public static ParticleSystem Burst(Node parent, string name, string layer, int order, int count, float radius, float size = 0.35f)
    {
        var ps = new Node(name, parent).AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.looping = false;
        ps.duration = 0.6f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, count));
        ps.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.startSpeed = new FloatRange(0.5f, 1.6f);
        ps.startSize = new FloatRange(size * 0.5f, size);
        ps.startRotation = new FloatRange(0f, 90f);
        ps.rotationSpeed = 120f;
        ps.shape = ParticleShape.Circle(radius);
        ps.sizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0.2f);
        ps.colorOverLifetime = Twinkle;
        ps.sprite = SalonArt.World("Sparkle", 128f);
        ps.sortingLayerName = layer;
        ps.sortingOrder = order;
        return ps;
    }

    /// <summary>Drops falling from the shower head while it is held.</summary>
    public static ParticleSystem Spray(Node parent, string layer, int order)
    {
        var ps = new Node("Spray", parent).AddComponent<ParticleSystem>();
        ps.playOnAwake = true;
        ps.looping = true;
        ps.duration = 1f;
        ps.rateOverTime = 26f;
        ps.maxParticles = 60;
        ps.startLifetime = new FloatRange(0.35f, 0.6f);
        ps.startSpeed = new FloatRange(2.2f, 3.4f);
        ps.startSize = new FloatRange(0.12f, 0.22f);
        ps.gravityModifier = 0.3f;
        ps.shape = ParticleShape.Cone(22f);
        ps.colorOverLifetime = Drops;
        ps.sprite = SalonArt.World("WaterDrop", 160f);
        ps.sortingLayerName = layer;
        ps.sortingOrder = order;
        ps.simulationSpace = ParticleSimulationSpace.World;
        return ps;
    }
}
