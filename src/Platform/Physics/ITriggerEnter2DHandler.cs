namespace BeautyDuel.Platform.Physics;

/// <summary>
/// Receives trigger enters on a collider's node. A component may instead declare a method
/// <c>OnTriggerEnter2D(Collider2D other)</c> (any access); the interface avoids the by-name lookup.
/// </summary>
public interface ITriggerEnter2DHandler
{
    void OnTriggerEnter2D(Collider2D other);
}
