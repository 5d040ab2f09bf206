/*
 * Builds two particle systems under a given node and leaves their placing to the caller. The burst
 * only fills in the salon's sprite, speeds and sizes for the shared sparkle builder, while the
 * spray is set up here in full and loops by itself. SalonToolsBuilder hangs them on the picture of
 * a tool in hand.
 */
using BeautyDuel.Game.Content;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Salon;

/// <summary>The salon's particle effects: sparkle bursts and the shower's spray.</summary>
public static class SalonEffects
{
    private static readonly Gradient Drops = Gradient.Of(new Color(1, 1, 1, 0.9f), new Color(1, 1, 1, 0.8f), new Color(1, 1, 1, 0));

    /// <summary>A burst of sparkles, played on demand (or emitted one by one).</summary>
    public static ParticleSystem Burst(Node parent, string name, string layer, int order, int count, float radius, float size = 0.35f) =>
        SparkleBurst.Create(parent, name, SalonArt.Shelf.World("Sparkle", 128f), layer, order, count, radius,
            speed: new FloatRange(0.5f, 1.6f), size: new FloatRange(size * 0.5f, size));

    /// <summary>Drops falling from the shower head while it is held.</summary>
    public static ParticleSystem Spray(Node parent, string layer, int order)
    {
        var ps = new Node("Spray", parent).AddComponent<ParticleSystem>();
        ps.playOnAwake = true;
        ps.looping = true;
        ps.duration = 1f;
        ps.rateOverTime = 26f;
        // At 26 drops a second, each living at most 0.6 s, about 16 are alive at once, well under
        // this cap.
        ps.maxParticles = 60;
        ps.startLifetime = new FloatRange(0.35f, 0.6f);
        ps.startSpeed = new FloatRange(2.2f, 3.4f);
        ps.startSize = new FloatRange(0.12f, 0.22f);
        ps.gravityModifier = 0.3f;
        ps.shape = ParticleShape.Cone(22f);
        ps.colorOverLifetime = Drops;
        ps.sprite = SalonArt.Shelf.World("WaterDrop", 160f);
        ps.sortingLayerName = layer;
        ps.sortingOrder = order;
        // Simulated in world space, so drops already released keep falling where they are while
        // the hand moves the shower on.
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.simulationStep = PoseClock.RefreshStep;
        return ps;
    }
}
