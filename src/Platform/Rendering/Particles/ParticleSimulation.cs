using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering.Particles;

/// <summary>
/// Steps every enabled particle effect on an active node once per frame, in the animation phase
/// after the animators (so effects follow nodes the animators moved). Effects join when enabled
/// and leave when disabled.
/// </summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly List<ParticleSystem> systems = new();

    public FramePhase Phase => FramePhase.Animation;

    public int Order => 100;

    public int Count => systems.Count;

    internal void Register(ParticleSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    internal void Unregister(ParticleSystem system) => systems.Remove(system);

    public void Run(Engine engine)
    {
        float scaled = engine.Clock.DeltaTime, unscaled = engine.Clock.UnscaledDeltaTime;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (!s.IsActiveAndEnabled) continue;
            // Steps on real time, in phase with the stepped animators (see AnimationSystem).
            s.Step(s.useUnscaledTime ? unscaled : scaled, engine.Clock);
        }
    }
}
