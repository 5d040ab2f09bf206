using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering.Particles;

/// <summary>
/// A particle effect: an emitter (rate over time, bursts, a cycle of <see cref="duration"/>
/// seconds that may loop) and its live particles, drawn in the world as sprite quads. The
/// <see cref="ParticleSimulation"/> steps every enabled effect on an active node once per frame,
/// in the animation phase after the animators; drawing happens in the draw phase through
/// <see cref="IWorldRenderer"/>. With <see cref="playOnAwake"/> it starts over each time it is enabled.
/// </summary>
public sealed partial class ParticleSystem : Component, IWorldRenderer
{
    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private bool playing;
    private bool emitting;
    private bool cycleStart;
    private float cycleTime;
    private float rateCarry;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    public bool looping = true;
    public bool playOnAwake = true;
    public int maxParticles = 1000;

    public FloatRange startLifetime = 1f;
    public FloatRange startSpeed = 2f;
    public FloatRange startSize = 0.3f;

    /// <summary>Degrees.</summary>
    public FloatRange startRotation = 0f;

    /// <summary>Degrees per second.</summary>
    public float rotationSpeed;
    public Color startColor = Color.white;

    /// <summary>Times 9.81 world units per second², downwards in the world.</summary>
    public float gravityModifier;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;
    public List<ParticleBurst> bursts = new();
    public ParticleShape shape = ParticleShape.Cone(25f);

    /// <summary>Multiplies the start size over the particle's life (0..1); none keeps it.</summary>
    public AnimationCurve? sizeOverLifetime;

    /// <summary>Multiplies the start colour over the particle's life (0..1); none keeps it.</summary>
    public Gradient? colorOverLifetime;

    /// <summary>The picture of each particle; a soft round dot when none.</summary>
    public Sprite? sprite;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    public string sortingLayerName = "Default";
    public int sortingOrder;

    /// <summary>Runs on real time, so it keeps moving while the game is paused.</summary>
    public bool useUnscaledTime;

    /// <summary>
    /// Seconds between simulation steps on the shared <see cref="Animation.PoseClock"/> (0: every
    /// frame). A slow, drifting effect stepped this way keeps its pictures between steps, so those
    /// frames draw nothing new for it; each step covers all the time since the last one.
    /// </summary>
    public float simulationStep;

    private float unsimulated;
    private long? simulatedTick;

    public string SortingLayerName => sortingLayerName;

    public int SortingOrder => sortingOrder;

    public bool IsVisible => count > 0 && IsActiveAndEnabled;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle has ended and its last particle died.</summary>
    public bool isPlaying => playing;

    public bool isEmitting => playing && emitting;

    public bool isStopped => !playing && count == 0;

    public int particleCount => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => cycleTime;

    /// <summary>The live particles (for tests and tools).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public bool IsAlive(bool withChildren = true)
    {
        if (playing || count > 0) return true;
        if (!withChildren || Node == null) return false;
        for (int i = 0; i < Node.ChildCount; i++)
            if (AnyAlive(Node.GetChild(i))) return true;
        return false;
    }

    /// <summary>Starts emitting from the start of a cycle (a playing effect goes on undisturbed).</summary>
    public void Play(bool withChildren = true)
    {
        if (!playing || !emitting)
        {
            playing = true;
            emitting = true;
            cycleStart = true;
            cycleTime = 0f;
            rateCarry = 0f;
        }
        if (withChildren) ForChildren(static p => p.Play(false));
    }

    /// <summary>Stops emitting; particles already out live to the end of their lives.</summary>
    public void Stop(bool withChildren = true)
    {
        playing = false;
        emitting = false;
        if (withChildren) ForChildren(static p => p.Stop(false));
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(static p => p.Clear(false));
    }

    /// <summary>Sends out <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        if (n <= 0 || Node == null) return;
        var random = Node.Engine?.Random ?? Engine.Require().Random;
        Spawn(n, random);
    }

    protected internal override void OnEnable()
    {
        Node.Engine?.Service<ParticleSimulation>().Register(this);
        if (playOnAwake)
        {
            Clear(false);
            playing = false;
            Play(false);
        }
    }

    protected internal override void OnDisable() => Node.Engine?.TryService<ParticleSimulation>()?.Unregister(this);

    private void ForChildren(Action<ParticleSystem> action)
    {
        for (int i = 0; i < Node.ChildCount; i++) Visit(Node.GetChild(i), action);
    }

    private static void Visit(Node node, Action<ParticleSystem> action)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ParticleSystem p && !p.IsDestroyed) action(p);
        for (int i = 0; i < node.ChildCount; i++) Visit(node.GetChild(i), action);
    }

    private static bool AnyAlive(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ParticleSystem p && !p.IsDestroyed && (p.playing || p.count > 0)) return true;
        for (int i = 0; i < node.ChildCount; i++)
            if (AnyAlive(node.GetChild(i))) return true;
        return false;
    }
}
