using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Core;

/// <summary>How an item button's item is obtained; it also weighs the item's experience and votes.</summary>
public sealed class ItemState : Component
{
    public enum StateOfItemEnum
    {
        Normal = 0,
        Video = 1,
        Experience = 3,
        Reward = 4,
        Currency = 5,
    }

    public StateOfItemEnum StateOfItem;
}
