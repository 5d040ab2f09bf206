/*
 * Holds what one controller binding resolved to for one animator, and carries its value to and
 * from the node as a float. AnimatorRuntime.Bind sets Target and Alpha, tests them with IsLive,
 * then takes the starting value through Read. Read and Write use the targets unchecked, so IsLive
 * must hold for the same property first.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Animation;

/// <summary>One animated (node, property) of one animator, with the value it had before any clip touched it.</summary>
internal sealed class PropertyBinding
{
    public Node? Target;
    public IAlphaTarget? Alpha;
    /// <summary>
    /// Taken by Bind right after a look-up succeeds. Bind skips a binding that is still live, so a
    /// later call doesn't mistake an animated value for the default.
    /// </summary>
    public float DefaultValue;
    public bool HasDefault;
    public bool AnimatedLastFrame;
    public bool AnimatedThisFrame;

    /// <summary>
    /// Turns false when the node is destroyed, which makes Bind search for it again.
    /// </summary>
    public bool IsLive(AnimatedProperty property) =>
        Target != null && !Target.IsDestroyed && (property != AnimatedProperty.Alpha || Alpha != null);

    public float Read(AnimatedProperty property)
    {
        var n = Target!;
        return property switch
        {
            AnimatedProperty.PositionX => n.LocalPosition.X,
            AnimatedProperty.PositionY => n.LocalPosition.Y,
            AnimatedProperty.PositionZ => n.LocalPosition.Z,
            AnimatedProperty.ScaleX => n.LocalScale.X,
            AnimatedProperty.ScaleY => n.LocalScale.Y,
            AnimatedProperty.ScaleZ => n.LocalScale.Z,
            AnimatedProperty.RotationZ => n.LocalEulerAngles.Z,
            AnimatedProperty.Alpha => Alpha!.Alpha,
            AnimatedProperty.Active => n.ActiveSelf ? 1f : 0f,
            _ => 0f,
        };
    }

    /// <summary>Writes only when the value changes, so a pose at rest does not dirty transforms every frame.</summary>
    public void Write(AnimatedProperty property, float value)
    {
        var n = Target!;
        switch (property)
        {
            // One component is changed and the whole vector assigned back, so the other axes keep
            // their current values.
            case AnimatedProperty.PositionX: { var p = n.LocalPosition; if (p.X != value) { p.X = value; n.LocalPosition = p; } break; }
            case AnimatedProperty.PositionY: { var p = n.LocalPosition; if (p.Y != value) { p.Y = value; n.LocalPosition = p; } break; }
            case AnimatedProperty.PositionZ: { var p = n.LocalPosition; if (p.Z != value) { p.Z = value; n.LocalPosition = p; } break; }
            case AnimatedProperty.ScaleX: { var s = n.LocalScale; if (s.X != value) { s.X = value; n.LocalScale = s; } break; }
            case AnimatedProperty.ScaleY: { var s = n.LocalScale; if (s.Y != value) { s.Y = value; n.LocalScale = s; } break; }
            case AnimatedProperty.ScaleZ: { var s = n.LocalScale; if (s.Z != value) { s.Z = value; n.LocalScale = s; } break; }
            case AnimatedProperty.RotationZ: { var r = n.LocalEulerAngles; if (r.Z != value) { r.Z = value; n.LocalEulerAngles = r; } break; }
            case AnimatedProperty.Alpha: if (Alpha!.Alpha != value) Alpha.Alpha = value; break;
            // 0.5 and above activates, anything lower deactivates, which agrees with the 1 and 0
            // Read returns.
            case AnimatedProperty.Active: n.SetActive(value >= 0.5f); break;
        }
    }
}
