using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// A one-second confetti emitter that fires only its bursts: pieces spin from a random angle,
/// fly in world space and fade out at the end. The caller adds its shape, speeds and bursts.
/// </summary>
public static class BurstEmitter
{
    public static ParticleSystem Create(Node parent, string name, Sprite? sprite, Color color, int maxParticles, float spin, float endSize)
    {
        var ps = new Node(name, parent).AddComponent<ParticleSystem>();
        ps.looping = false;
        ps.duration = 1f;
        ps.rateOverTime = 0f;
        ps.maxParticles = maxParticles;
        ps.startColor = color;
        ps.startRotation = new FloatRange(0f, 360f);
        ps.rotationSpeed = spin;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.sizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, endSize);
        ps.colorOverLifetime = Gradient.Of(Color.white, Color.white, new Color(1f, 1f, 1f, 0f));
        ps.sprite = sprite;
        // Simulated per refresh like every other motion, so the frames between draw nothing new.
        ps.simulationStep = PoseClock.RefreshStep;
        return ps;
    }
}
