using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Character;

/// <summary>
/// A wearable that is a node template (a rigged set of sprite meshes): hair, blouses, jackets,
/// dresses, pants, shoes, shirts, skirts, shorts and socks.
/// </summary>
public sealed class DressUpItemTemplate : IDressUpItem
{
    public List<EItemStyles> styles = new();
    public Node? item;
    public Sprite? thumbnail;
    public int stylePoints;
    public ECategoryTier categoryTier;
    public EValueMultiplier valueMultiplier;

    public int StylePoints
    {
        get => stylePoints;
        set => stylePoints = value;
    }

    public bool HasWearable => item != null;

    public Sprite? Thumbnail => thumbnail;

    public bool HasStyle(EItemStyles style) => styles.Contains(style);

    public void RefreshStylePoints()
    {
        stylePoints = StylePointRule.Compute(categoryTier, valueMultiplier);
        Log.Info("StylePoints refreshed " + stylePoints);
    }

    public override string ToString() => item?.Name ?? "(no template)";
}
