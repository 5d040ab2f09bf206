using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// Keeps the make-up targets on the girl's face while she sways: each frame the node takes the
/// world place, turn and scale of the girl's eyes holder, so the paint surfaces and lip zones laid
/// out in that frame stay over her lids, cheeks and lips.
/// </summary>
public sealed class FollowFace : Component
{
    public Node? target;

    protected override void LateUpdate()
    {
        if (target == null || target.IsDestroyed) return;
        Node.LocalPosition = target.Position;
        var angles = Node.LocalEulerAngles;
        Node.LocalEulerAngles = new Vector3(angles.X, angles.Y, target.WorldRotationZ);
        Node.LocalScale = target.LossyScale;
    }
}
