namespace BeautyDuel.Platform.Physics;

/// <summary>How a 2D body moves. Only kinematic bodies are used: moved by their node, never by forces.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
