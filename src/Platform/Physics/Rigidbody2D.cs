using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Physics;

/// <summary>
/// A 2D body. Its node's transform moves it (no forces, no gravity): what it adds is that the
/// colliders on its node and below it take part in trigger contacts. A pair of colliders makes
/// contact only if at least one of them belongs to a body, and never when both belong to the same one.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Kinematic;

    /// <summary>When off, the colliders attached to this body take part in nothing (read each trigger pass).</summary>
    public bool simulated = true;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }
}
