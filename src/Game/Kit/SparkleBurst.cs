using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Kit;

/// <summary>
/// The game's one-shot sparkle burst (played on demand, or emitted one by one): a spinning puff of
/// stars that twinkle white to gold and pink and shrink as they fade. Callers pick the art and its size.
/// </summary>
public static class SparkleBurst
{
    /// <summary>White flashing to warm gold, fading out through pink.</summary>
    public static readonly Gradient Twinkle = Gradient.Of(
        new Color(1, 1, 1, 0), new Color(1, 0.97f, 0.8f, 1), new Color(1, 0.85f, 0.95f, 0.9f), new Color(1, 0.8f, 0.95f, 0));

    public static ParticleSystem Create(Node parent, string name, Sprite? sprite, string layer, int order, int count, float radius,
        FloatRange speed, FloatRange size)
    {
        var ps = new Node(name, parent).AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.looping = false;
        ps.duration = 0.6f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, count));
        ps.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.startRotation = new FloatRange(0f, 90f);
        ps.rotationSpeed = 120f;
        ps.shape = ParticleShape.Circle(radius);
        ps.sizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0.2f);
        ps.colorOverLifetime = Twinkle;
        ps.sprite = sprite;
        ps.sortingLayerName = layer;
        ps.sortingOrder = order;
        // Simulated per refresh like every other motion, so the frames between draw nothing new.
        ps.simulationStep = PoseClock.RefreshStep;
        return ps;
    }
}
