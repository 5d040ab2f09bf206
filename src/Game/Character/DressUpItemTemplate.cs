using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character;

/// <summary>
/// A wearable that is a node template (a rigged set of sprite meshes): hair, blouses, jackets,
/// dresses, pants, shoes, shirts, skirts, shorts and socks.
/// </summary>
public sealed class DressUpItemTemplate : DressUpItem<Node>
{
    public override void RefreshStylePoints()
    {
        base.RefreshStylePoints();
        Log.Info("StylePoints refreshed " + stylePoints);
    }

    public override string ToString() => item?.Name ?? "(no template)";
}
