using System.Collections;
using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// Keeps the make-up targets on the girl's face while she sways: each frame, after the animators
/// posed her, the node takes the world place, turn and scale of the girl's eyes holder, so the
/// paint surfaces and lip zones laid out in that frame stay over her lids, cheeks and lips in the
/// very frame that is drawn. Following before the animators ran would trail her by a frame and
/// move the targets on the frame after each pose too: two changed frames per pose instead of one.
/// </summary>
public sealed class FollowFace : Component
{
    public Node? target;

    protected override void OnEnable() => StartCoroutine(Follow());

    // Routines resume after the animation phase.
    private IEnumerator Follow()
    {
        while (true)
        {
            Place();
            yield return null;
        }
    }

    private void Place()
    {
        if (target == null || target.IsDestroyed) return;
        Node.LocalPosition = target.Position;
        var angles = Node.LocalEulerAngles;
        Node.LocalEulerAngles = new Vector3(angles.X, angles.Y, target.WorldRotationZ);
        Node.LocalScale = target.LossyScale;
    }
}
