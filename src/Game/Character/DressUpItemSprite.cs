using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Character;

/// <summary>A wearable that is a plain sprite: earrings, necklaces, sunglasses, tiaras and bags.</summary>
public sealed class DressUpItemSprite : IDressUpItem
{
    public List<EItemStyles> styles = new();
    public Sprite? item;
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

    public void RefreshStylePoints() => stylePoints = StylePointRule.Compute(categoryTier, valueMultiplier);

    public override string ToString() => item?.Name ?? "(no sprite)";
}
