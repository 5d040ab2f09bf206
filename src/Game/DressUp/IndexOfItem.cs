using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.DressUp;

/// <summary>On each list entry: the entry's position in its list, which is its item's index plus one (entry 0 takes the accessory off).</summary>
public sealed class IndexOfItem : Component
{
    public int indexOfItem;

    protected override void Awake() => indexOfItem = Node.SiblingIndex;
}
