namespace BeautyDuel.Platform.Physics;

/// <summary>Receives, every trigger pass after the enter, each contact still going on; or declare <c>OnTriggerStay2D(Collider2D other)</c>.</summary>
public interface ITriggerStay2DHandler
{
    void OnTriggerStay2D(Collider2D other);
}
