/*
 * Builds the small world the particle tests share and owns its runner, which Dispose releases. The
 * constructor makes the scene before any node, then adds the effect with quiet defaults and lets
 * the caller's set-up override them. Tests step Run and look at Effect or at the list from Draw.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Platform.Tests.Rendering.Particles;

/// <summary>A scene with a main camera at the origin and one effect on "Sparkle"; 1/60 s frames.</summary>
public sealed class ParticleFixture : IDisposable
{
    public ParticleFixture(Action<ParticleSystem>? setUp = null)
    {
        Run = new HeadlessRunner(7);
        Run.Engine.Scenes.CreateEmpty("Test");
        var cam = new Node("Main Camera");
        cam.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
        Node = new Node("Sparkle");
        // Holding back the lifecycle lets set-up finish before the effect wakes; otherwise
        // playOnAwake = false would come too late.
        using (Run.Engine.Lifecycle.Defer())
        {
            Effect = Node.AddComponent<ParticleSystem>();
            Effect.startSpeed = 0f;
            Effect.startLifetime = 10f;
            Effect.rateOverTime = 0f;
            setUp?.Invoke(Effect);
        }
    }

    public HeadlessRunner Run { get; }
    public Camera Camera { get; }
    public Node Node { get; }
    public ParticleSystem Effect { get; }

    /// <summary>What the effect draws this frame.</summary>
    public DrawList Draw(ParticleSystem? effect = null)
    {
        var list = new DrawList();
        (effect ?? Effect).Emit(list, Camera);
        return list;
    }

    public void Dispose() => Run.Dispose();
}
