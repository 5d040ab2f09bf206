namespace BeautyDuel.Platform.Physics;

/// <summary>One collider as seen by one trigger pass.</summary>
internal struct ColliderEntry
{
    public Collider2D Collider;
    public Shape2D Shape;
    public Rigidbody2D? Body;
    public int Id;
    public bool Trigger;

    public static readonly IComparer<ColliderEntry> ByMinX = Comparer<ColliderEntry>.Create(
        static (a, b) => a.Shape.Min.X != b.Shape.Min.X ? a.Shape.Min.X.CompareTo(b.Shape.Min.X) : a.Id.CompareTo(b.Id));
}
