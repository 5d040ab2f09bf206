using System.Numerics;

namespace BeautyDuel.Platform.Input;

/// <summary>
/// A source of pointer hits (the UI's touch targets, mesh colliders …). Register one with
/// <see cref="EventSystem.RegisterRaycaster"/>; the event system merges all hits by their sort key.
/// </summary>
public interface IRaycaster
{
    /// <summary>Adds every hit under <paramref name="screenPosition"/>, in any order.</summary>
    void Raycast(Vector2 screenPosition, List<RaycastResult> results);
}
