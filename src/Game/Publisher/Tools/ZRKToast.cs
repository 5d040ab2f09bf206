using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

/// <summary>A toast's own node: it rises a little and removes itself when its display ends (real time).</summary>
public sealed class ZRKToast : Component
{
    public float displaySeconds = 2f;
    public float riseUnits = 60f;

    private float shown;

    protected override void Update()
    {
        shown += Time.unscaledDeltaTime;
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { Y = p.Y + riseUnits * Time.unscaledDeltaTime / displaySeconds };
        if (shown >= displaySeconds) DestroySelf();
    }

    public void DestroySelf() => Node.Destroy(Node);
}
