using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Character;

/// <summary>
/// The item record both kinds share; they differ only in what <see cref="item"/>, the wearable
/// itself, is. The fields stay in the record's own order.
/// </summary>
public abstract class DressUpItem<TWearable> : IDressUpItem where TWearable : class
{
    public List<EItemStyles> styles = new();
    public TWearable? item;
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

    public virtual void RefreshStylePoints() => stylePoints = StylePointRule.Compute(categoryTier, valueMultiplier);
}
