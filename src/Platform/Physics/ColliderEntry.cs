namespace BeautyDuel.Platform.Physics;

/// <summary>One collider as seen by one trigger pass.</summary>
internal struct ColliderEntry
{
    public Collider2D Collider;
    public Shape2D Shape;
    public Rigidbody2D? Body;
    public int Id;
    public bool Trigger;
}
