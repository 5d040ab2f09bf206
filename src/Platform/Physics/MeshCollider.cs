using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Physics;

/// <summary>
/// A ray target: a rectangle in its node's local XY plane (a quad mesh), centred on
/// <see cref="center"/>, <see cref="size"/> local units wide and tall. Texture coordinates run
/// 0..1 from its left to its right edge and from its bottom to its top edge. Rays find it while
/// it is enabled on an active node (it joins on its enable step and leaves on its disable step).
/// </summary>
public sealed class MeshCollider : Component
{
    public Vector2 size = Vector2.One;

    public Vector2 center;

    /// <summary>Intersects this quad alone (both faces); false when the ray misses, runs parallel or points away.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (size.X == 0f || size.Y == 0f) return false;
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var inv)) return false;
        var o = Vector3.Transform(ray.Origin, inv);
        var d = Vector3.TransformNormal(ray.Direction, inv);
        if (MathF.Abs(d.Z) < 1e-9f) return false;
        float t = -o.Z / d.Z;
        if (t < 0f || float.IsNaN(t)) return false;
        var p = o + d * t;
        float u = (p.X - center.X) / size.X + 0.5f;
        float v = (p.Y - center.Y) / size.Y + 0.5f;
        if (u < 0f || u > 1f || v < 0f || v > 1f) return false;
        float distance = t * ray.Direction.Length();
        if (distance > maxDistance) return false;
        hit = new RaycastHit { point = ray.Origin + ray.Direction * t, textureCoord = new Vector2(u, v), collider = this, distance = distance };
        return true;
    }

    /// <summary>The quad's corners in world space: bottom-left, bottom-right, top-right, top-left.</summary>
    public (Vector3 Bl, Vector3 Br, Vector3 Tr, Vector3 Tl) WorldCorners()
    {
        var m = Node.WorldMatrix;
        var h = size * 0.5f;
        Vector3 At(float x, float y) => Vector3.Transform(new Vector3(center.X + x, center.Y + y, 0f), m);
        return (At(-h.X, -h.Y), At(h.X, -h.Y), At(h.X, h.Y), At(-h.X, h.Y));
    }

    protected internal override void OnEnable() => (Node.Engine ?? Engine.Require()).Service<PhysicsSystem>().Register(this);

    protected internal override void OnDisable() => (Node.Engine ?? Engine.Require()).Service<PhysicsSystem>().Unregister(this);
}
