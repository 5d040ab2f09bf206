/*
 * Builds the room's particle systems as node trees. Both public methods start from Looping, which
 * sets the common values, and then override what differs, so overrides must follow that call. The
 * background twinkle plays on awake, while the photo effects stay still until something plays
 * them. PhotoEffects returns a holder whose child order is the order of the effects.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.DressUp;

/// <summary>The room's world effects: a soft twinkle over the boutique, and the three photo-mode effects behind the girl.</summary>
public static class DressUpEffects
{
    private static readonly ArtShelf HomeArt = new("Home", "home_");

    public const string Layer = "Default";

    public static Node BackgroundTwinkle()
    {
        // No gravity and a speed of at most 0.15 keep the twinkles almost in place, so they blink
        // rather than drift.
        var ps = Looping(new Node("BgParticles"), DressUpArt.Get("Twinkle"), 3f, 9f, new FloatRange(0.15f, 0.35f), 0f);
        ps.startLifetime = new FloatRange(1.2f, 2.2f);
        ps.startSpeed = new FloatRange(0f, 0.15f);
        ps.playOnAwake = true;
        return ps.Node;
    }

    /// <summary>Hearts floating up, stars drifting down, bubbles rising: the order the particle button steps through.</summary>
    public static Node PhotoEffects()
    {
        var holder = new Node("PhotoParticlesHolder");
        // Negative gravity lifts and positive pulls down: hearts rise from y -3, stars sink from y
        // 4.
        var hearts = Looping(new Node("PhotoHearts", holder), HomeArt.Get("particle_heart"), 9f, 9f, new FloatRange(0.35f, 0.7f), -0.03f);
        hearts.Node.LocalPosition = new Vector3(0f, -3f, 0f);
        var stars = Looping(new Node("PhotoStars", holder), HomeArt.Get("particle_star"), 10f, 9f, new FloatRange(0.3f, 0.6f), 0.02f);
        stars.Node.LocalPosition = new Vector3(0f, 4f, 0f);
        // Confetti hangs under the stars, so it shares their offset and the holder keeps exactly
        // three children, one for each effect.
        var confetti = Looping(new Node("Confetti", stars.Node), HomeArt.Get("particle_confetti"), 6f, 8f, new FloatRange(0.2f, 0.4f), 0.03f);
        confetti.playOnAwake = false;
        var bubbles = Looping(new Node("PhotoBubbles", holder), DressUpArt.Get("Bubble"), 8f, 9f, new FloatRange(0.3f, 0.8f), -0.02f);
        bubbles.Node.LocalPosition = new Vector3(0f, -4f, 0f);
        foreach (var ps in new[] { hearts, stars, bubbles }) ps.playOnAwake = false;
        hearts.startColor = new Color(1f, 0.55f, 0.78f, 1f);
        stars.startColor = new Color(1f, 0.86f, 0.35f, 1f);
        confetti.startColor = new Color(0.75f, 0.6f, 1f, 1f);
        return holder;
    }

    private static ParticleSystem Looping(Node node, Sprite? sprite, float rate, float radius, FloatRange size, float gravity)
    {
        var ps = node.AddComponent<ParticleSystem>();
        ps.looping = true;
        ps.duration = 2f;
        ps.rateOverTime = rate;
        // The highest rate used here, 10 a second with lives of up to 5, gives about 50 live
        // particles, which stays under this cap.
        ps.maxParticles = 60;
        ps.startLifetime = new FloatRange(3f, 5f);
        ps.startSpeed = new FloatRange(0.1f, 0.4f);
        ps.startSize = size;
        ps.startRotation = new FloatRange(-25f, 25f);
        ps.rotationSpeed = 30f;
        ps.gravityModifier = gravity;
        ps.shape = ParticleShape.Circle(radius);
        // Alpha runs 0, 1, 1, 0, so particles fade in and out instead of popping.
        ps.colorOverLifetime = Gradient.Of(new Color(1, 1, 1, 0), new Color(1, 1, 1, 1), new Color(1, 1, 1, 1), new Color(1, 1, 1, 0));
        ps.sprite = sprite;
        ps.sortingLayerName = Layer;
        // Slow drifts and fades: simulated per refresh, so the frames between draw nothing new.
        ps.simulationStep = PoseClock.RefreshStep;
        return ps;
    }
}
