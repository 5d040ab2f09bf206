using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Physics;

/// <summary>Where a ray met a mesh collider: the world point, the texture coordinate there (0..1, v up) and the distance along the ray.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector2 textureCoord;
    public MeshCollider collider;
    public float distance;

    public readonly Node node => collider.Node;
}
