using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Character;

/// <summary>A wearable that is a plain sprite: earrings, necklaces, sunglasses, tiaras and bags.</summary>
public sealed class DressUpItemSprite : DressUpItem<Sprite>
{
    public override string ToString() => item?.Name ?? "(no sprite)";
}
