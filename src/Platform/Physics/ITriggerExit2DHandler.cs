namespace BeautyDuel.Platform.Physics;

/// <summary>Receives trigger exits; or declare <c>OnTriggerExit2D(Collider2D other)</c>.</summary>
public interface ITriggerExit2DHandler
{
    void OnTriggerExit2D(Collider2D other);
}
