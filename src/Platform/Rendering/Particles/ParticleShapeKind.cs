namespace BeautyDuel.Platform.Rendering.Particles;

public enum ParticleShapeKind
{
    /// <summary>From the node's origin, in every direction.</summary>
    Point,

    /// <summary>From anywhere inside a circle, outwards from its centre.</summary>
    Circle,

    /// <summary>From a line across the node's up axis, within an angle either side of up.</summary>
    Cone,
}
