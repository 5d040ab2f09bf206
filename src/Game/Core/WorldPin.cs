using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Core;

/// <summary>
/// Keeps a world-drawn node (a particle effect) under a UI node: each frame its world transform
/// becomes a plain move to the world point behind the centre of its parent's rectangle, whatever
/// the window's shape, so world particles burst right at a button of the canvas.
/// </summary>
public sealed class WorldPin : Component
{
    /// <summary>Depth of the plane the point is taken on (in front of the world, like the rooms' tools).</summary>
    public float depth = 10f;

    protected override void LateUpdate() => Pin();

    public void Pin()
    {
        var camera = Camera.main;
        var parent = Node.Parent;
        var rect = parent?.GetComponent<RectTransform>();
        if (camera == null || parent == null || rect == null) return;
        var centre = rect.ScreenRect.center;
        var world = camera.ScreenToWorldPoint(new Vector3(centre.X, centre.Y, depth));
        if (!Matrix4x4.Invert(parent.WorldMatrix, out var inverse)) return;
        var local = Vector3.Transform(world, inverse);
        Node.LocalPosition = local;
        var s = parent.LossyScale;
        Node.LocalScale = new Vector3(s.X != 0 ? 1f / s.X : 1f, s.Y != 0 ? 1f / s.Y : 1f, 1f);
    }
}
