using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// "ItemPointOfAction": the small trigger circle a dragged tool works with, under the holder of
/// the tool in hand. It starts switched off; a tool turns it on once it is picked up.
/// </summary>
public static class WorkingTip
{
    public static Node? Create(Node? instanceHolder, float radius, string room)
    {
        if (instanceHolder == null)
        {
            Log.Warning(room + " without an InstanceHolder: the tools have no working tip");
            return null;
        }
        var tip = new Node("ItemPointOfAction", instanceHolder);
        tip.LocalPosition = Vector3.Zero;
        tip.AddComponent<Rigidbody2D>().isKinematic = true;
        var circle = tip.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = true;
        circle.Enabled = false;
        return tip;
    }
}
