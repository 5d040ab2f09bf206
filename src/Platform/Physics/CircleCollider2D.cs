using System.Numerics;

namespace BeautyDuel.Platform.Physics;

/// <summary>A circle trigger; its radius scales with the larger of the node's world x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in the node's local units.</summary>
    public float radius = 0.5f;

    internal override Shape2D ComputeShape()
    {
        var world = Node.WorldMatrix;
        var s = Node.LossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        return Shape2D.Circle(WorldCenter(world), MathF.Abs(radius) * scale);
    }
}
