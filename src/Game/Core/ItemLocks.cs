using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Core;

/// <summary>
/// Which catalog item carries which lock, from what the catalog already says it is worth: free
/// items are open (<c>Normal</c>); "Exp" items open at a level, the first of a catalog at level 2,
/// the next at 3, the others at 4; "Video" items are premium: the finest (high tier) wait behind a
/// video (<c>Reward</c>, overlay shown), the others are open and only weigh more (<c>Video</c>).
/// Every list starts with open items, and no girl's default outfit is locked away.
/// </summary>
public static class ItemLocks
{
    public const int FirstLevel = 2;
    public const int LastLevel = 4;

    /// <param name="expRank">How many "Exp" items of the same catalog come before this one.</param>
    public static (ItemState.StateOfItemEnum State, int LevelNeeded) For(ECategoryTier tier, EValueMultiplier worth, int expRank = 0) =>
        worth switch
        {
            EValueMultiplier.Exp => (ItemState.StateOfItemEnum.Experience, Math.Min(LastLevel, FirstLevel + Math.Max(0, expRank))),
            EValueMultiplier.Video when tier == ECategoryTier.High => (ItemState.StateOfItemEnum.Reward, 0),
            EValueMultiplier.Video => (ItemState.StateOfItemEnum.Video, 0),
            _ => (ItemState.StateOfItemEnum.Normal, 0),
        };

    /// <summary>The lock of every item of one catalog, in button order.</summary>
    public static IReadOnlyList<(ItemState.StateOfItemEnum State, int LevelNeeded)> ForCatalog(IEnumerable<(ECategoryTier Tier, EValueMultiplier Worth)> items)
    {
        var locks = new List<(ItemState.StateOfItemEnum, int)>();
        int exp = 0;
        foreach (var (tier, worth) in items)
        {
            locks.Add(For(tier, worth, exp));
            if (worth == EValueMultiplier.Exp) exp++;
        }
        return locks;
    }

    /// <summary>An item button's lock from its worth alone (as the first "Exp" item of its catalog).</summary>
    public static ItemState Apply(Node itemButton, ECategoryTier tier, EValueMultiplier worth) => Apply(itemButton, For(tier, worth));

    /// <summary>
    /// Gives an item button its state and, where the state can hold the item back, its overlay
    /// (built before the state's enabling step runs, so that step decides whether it shows).
    /// </summary>
    public static ItemState Apply(Node itemButton, (ItemState.StateOfItemEnum State, int LevelNeeded) itemLock)
    {
        var (state, level) = itemLock;
        if (state is ItemState.StateOfItemEnum.Experience && level > 0 || state is ItemState.StateOfItemEnum.Reward)
            ItemLockOverlay.Build(itemButton, state, level);
        var item = itemButton.GetComponent<ItemState>() ?? itemButton.AddComponent<ItemState>();
        item.StateOfItem = state;
        item.levelNeeded = level;
        return item;
    }
}
