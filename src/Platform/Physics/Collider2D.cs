using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Physics;

/// <summary>
/// A 2D trigger collider. It takes part in trigger passes while it is enabled on an active node:
/// it joins on its enable step and leaves on its disable step (disable, deactivation, destroy),
/// which ends each of its contacts with an exit on both sides at the next trigger pass.
/// Positions and sizes come from the node's world transform at each pass.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Contacts are reported for a pair when at least one of its colliders is a trigger.</summary>
    public bool isTrigger;

    /// <summary>Centre of the shape in the node's local units.</summary>
    public Vector2 offset;

    /// <summary>The body on this node or the nearest parent, or none.</summary>
    public Rigidbody2D? attachedRigidbody => Node?.GetComponentInParent<Rigidbody2D>();

    /// <summary>Whether a world point lies inside the shape as it is now.</summary>
    public bool OverlapPoint(Vector2 point) => ComputeShape().Contains(point);

    internal abstract Shape2D ComputeShape();

    protected internal override void OnEnable() => (Node.Engine ?? Engine.Require()).Service<PhysicsSystem>().Register(this);

    protected internal override void OnDisable() => (Node.Engine ?? Engine.Require()).Service<PhysicsSystem>().Unregister(this);

    internal Vector2 WorldCenter(in Matrix4x4 world)
    {
        var p = Vector3.Transform(new Vector3(offset, 0f), world);
        return new Vector2(p.X, p.Y);
    }
}
