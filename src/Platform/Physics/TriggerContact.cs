namespace BeautyDuel.Platform.Physics;

/// <summary>Two colliders touching; <see cref="A"/> is the one that joined the trigger passes first.</summary>
internal readonly record struct TriggerContact(Collider2D A, Collider2D B, long Key);
