namespace BeautyDuel.Platform.Rendering.Particles;

/// <summary>Where new particles appear and which way they fly, in the emitter's local space.</summary>
public readonly record struct ParticleShape(ParticleShapeKind kind, float radius = 0f, float angle = 0f)
{
    public static ParticleShape Point => new(ParticleShapeKind.Point);

    public static ParticleShape Circle(float radius) => new(ParticleShapeKind.Circle, radius);

    /// <summary>Upwards within <paramref name="angle"/> degrees either side, from a base <paramref name="radius"/> wide each way.</summary>
    public static ParticleShape Cone(float angle, float radius = 0f) => new(ParticleShapeKind.Cone, radius, angle);
}
