using System.Numerics;

namespace BeautyDuel.Platform.Physics;

/// <summary>A rectangle trigger, turned and scaled with its node.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the node's local units.</summary>
    public Vector2 size = Vector2.One;

    internal override Shape2D ComputeShape()
    {
        var m = Node.WorldMatrix;
        var ex = new Vector2(m.M11, m.M12);
        var ey = new Vector2(m.M21, m.M22);
        float lx = ex.Length();
        float ly = ey.Length();
        var ax = lx > 1e-12f ? ex / lx : Vector2.UnitX;
        var ay = ly > 1e-12f ? ey / ly : Vector2.UnitY;
        return Shape2D.Box(WorldCenter(m), ax, ay, MathF.Abs(size.X) * 0.5f * lx, MathF.Abs(size.Y) * 0.5f * ly);
    }
}
