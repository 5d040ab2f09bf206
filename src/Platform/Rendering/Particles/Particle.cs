using System.Numerics;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering.Particles;

/// <summary>One live particle, in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public float rotation;
    public Color color;

    /// <summary>0 at birth, 1 at the end of its life.</summary>
    public readonly float Progress => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
