using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell;

/// <summary>Animation-event target for scenes without the curtain: says when the scene can be seen.</summary>
public sealed class SceneArrival : Component
{
    public void AnnounceArrived() => World.AnnounceArrived();
}
