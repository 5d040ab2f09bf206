using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Input;

/// <summary>One thing under the pointer: the node hit, where, and its place in draw order.</summary>
public struct RaycastResult
{
    public Node? node;
    public IRaycaster? module;
    public RaycastSortKey sortKey;
    public Vector2 screenPosition;
    public Vector3 worldPosition;

    /// <summary>Texture coordinates of the hit, for raycasters that know them (mesh colliders).</summary>
    public Vector2 textureCoord;

    public readonly bool isValid => node != null;

    public override readonly string ToString() => node == null ? "(nothing)" : node.Path;
}
