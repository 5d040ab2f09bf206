using BeautyDuel.Game.Character;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Core;

/// <summary>
/// Which catalog item carries which lock, from what the catalog already says it is worth: free
/// items are open (<c>Normal</c>); "Exp" items open at a level, the first of a catalog at level 4,
/// the next at 8, the others at 12 (a first whole game reaches about level 7, so they open over
/// the first few games); "Video" items are premium: the finest (high tier) wait behind a
/// video (<c>Reward</c>, overlay shown), the others are open and only weigh more (<c>Video</c>).
/// An item a girl wears by default is never locked away: it keeps its weight with no lock.
/// </summary>
public static class ItemLocks
{
    public const int FirstLevel = 4;
    public const int LevelStep = 4;
    public const int LastLevel = 12;

    /// <param name="expRank">How many "Exp" items of the same catalog come before this one.</param>
    public static (ItemState.StateOfItemEnum State, int LevelNeeded) For(ECategoryTier tier, EValueMultiplier worth, int expRank = 0) =>
        worth switch
        {
            EValueMultiplier.Exp => (ItemState.StateOfItemEnum.Experience, Math.Min(LastLevel, FirstLevel + LevelStep * Math.Max(0, expRank))),
            EValueMultiplier.Video when tier == ECategoryTier.High => (ItemState.StateOfItemEnum.Reward, 0),
            EValueMultiplier.Video => (ItemState.StateOfItemEnum.Video, 0),
            _ => (ItemState.StateOfItemEnum.Normal, 0),
        };

    /// <summary>The lock of every item of one catalog, in button order; <paramref name="open"/> items (worn by default) get none.</summary>
    public static IReadOnlyList<(ItemState.StateOfItemEnum State, int LevelNeeded)> ForCatalog(
        IEnumerable<(ECategoryTier Tier, EValueMultiplier Worth)> items, Func<int, bool>? open = null)
    {
        var locks = new List<(ItemState.StateOfItemEnum, int)>();
        int exp = 0;
        foreach (var (tier, worth) in items)
        {
            var itemLock = For(tier, worth, exp);
            if (open?.Invoke(locks.Count) == true) itemLock = Unlocked(itemLock.State);
            locks.Add(itemLock);
            if (worth == EValueMultiplier.Exp) exp++;
        }
        return locks;
    }

    /// <summary>The locks of a clothes catalog as the rooms show it, default outfits open.</summary>
    public static IReadOnlyList<(ItemState.StateOfItemEnum State, int LevelNeeded)> ForCatalog(DressUpItemTemplateSet set)
    {
        var worn = DefaultOutfits.WornItems();
        return ForCatalog(set.elements.Select(e => (e.categoryTier, e.valueMultiplier)), i => worn.Contains(set.elements[i]));
    }

    /// <summary>The locks of an accessories catalog as the rooms show it, default outfits open.</summary>
    public static IReadOnlyList<(ItemState.StateOfItemEnum State, int LevelNeeded)> ForCatalog(DressUpItemSpriteSet set)
    {
        var worn = DefaultOutfits.WornItems();
        return ForCatalog(set.elements.Select(e => (e.categoryTier, e.valueMultiplier)), i => worn.Contains(set.elements[i]));
    }

    // A Reward item worn by default is simply premium; an Experience one needs no level.
    private static (ItemState.StateOfItemEnum, int) Unlocked(ItemState.StateOfItemEnum state) =>
        (state == ItemState.StateOfItemEnum.Reward ? ItemState.StateOfItemEnum.Video : state, 0);

    /// <summary>An item button's lock from its worth alone (as the first "Exp" item of its catalog).</summary>
    public static ItemState Apply(Node itemButton, ECategoryTier tier, EValueMultiplier worth) => Apply(itemButton, For(tier, worth));

    /// <summary>
    /// Gives an item button its state and, where the state can hold the item back, its overlay
    /// (built before the state's enabling step runs, so that step decides whether it shows).
    /// </summary>
    /// <param name="cover">The size of the card the overlay covers, when the item button is larger than its card.</param>
    public static ItemState Apply(Node itemButton, (ItemState.StateOfItemEnum State, int LevelNeeded) itemLock, System.Numerics.Vector2? cover = null)
    {
        var (state, level) = itemLock;
        if (state is ItemState.StateOfItemEnum.Experience && level > 0 || state is ItemState.StateOfItemEnum.Reward)
            ItemLockOverlay.Build(itemButton, state, level, cover);
        var item = itemButton.GetComponent<ItemState>() ?? itemButton.AddComponent<ItemState>();
        item.StateOfItem = state;
        item.levelNeeded = level;
        return item;
    }
}
