using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Game.Salon;

/// <summary>What a contact zone learns from the collider that touched it: the tool picture in hand.</summary>
public static class ToolContact
{
    /// <summary>
    /// The picture of the tool in hand: the first child of the entering collider's parent (the
    /// working tip's "InstanceHolder", where every pick-up puts its copy first); null when there is none.
    /// </summary>
    public static Node? PictureOf(Collider2D? other)
    {
        var parent = other?.Node?.Parent;
        return parent is { ChildCount: > 0 } ? parent.GetChild(0) : null;
    }

    public static bool PictureNameHas(Collider2D? other, string part) =>
        PictureOf(other)?.Name.Contains(part, StringComparison.Ordinal) == true;
}
