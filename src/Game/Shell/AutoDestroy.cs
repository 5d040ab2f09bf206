using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell;

/// <summary>Removes its node a fixed time after it appears (one-shot effects).</summary>
public sealed class AutoDestroy : Component
{
    public float delayTime = 1f;

    protected override void Awake() => Invoke(nameof(DestroySelf), delayTime);

    public void DestroySelf() => Node.Destroy(Node);
}
