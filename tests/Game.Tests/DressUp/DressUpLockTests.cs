/*
 * Checks that locked items can't be worn and that a girl's default outfit is never locked against
 * her. The tests keep the locks the harness would otherwise take off, then read the lock overlays
 * from the list entries. The helpers at the bottom map a list entry to its catalog item and work
 * out what its tier and worth alone would lock, so the overlays can be compared with the catalog
 * data.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.DressUp;

namespace BeautyDuel.Game.Tests.DressUp;

public class DressUpLockTests
{
    private const int DressTab = 0;

    /// <summary>
    /// The overlay hangs under the entry's button, child 1. An entry with no overlay node counts as
    /// open, just like one whose overlay is hidden.
    /// </summary>
    private static bool Locked(DressUpHarness h, int tab, int index) =>
        h.Entry(tab, index).GetChild(1).FindChild(ItemState.LockedHolderName) is { ActiveSelf: true };

    [Fact]
    public void A_locked_dress_answers_a_press_but_is_not_put_on()
    {
        using var h = new DressUpHarness(keepLocks: true);
        int count = h.List(DressTab).ChildCount;
        // One that waits for a level: no video (and no parental gate) in between.
        int locked = Enumerable.Range(0, count).First(i => Locked(h, DressTab, i)
            && h.Entry(DressTab, i).GetChild(1).GetComponent<ItemState>()!.StateOfItem == ItemState.StateOfItemEnum.Experience);
        var worn = h.Record.dressTemplate;

        h.Choose(DressTab, locked);
        // The tap is answered by a bubble on the overlay; these frames give it time to appear.
        h.Runner.Step(3);

        Assert.Same(worn, h.Record.dressTemplate);
        Assert.DoesNotContain("Dresses", GlobalVariables.xpBuffer.Keys);
        Assert.True(h.Entry(DressTab, locked).GetChild(1).Find("LockedHolder/" + ItemLockOverlay.BubbleName)!.ActiveSelf);

        // The worn dress is skipped, because choosing it again would leave the record unchanged
        // and prove nothing. Dresses have no none entry, so list and element index agree.
        int open = Enumerable.Range(0, count).First(i => !Locked(h, DressTab, i) && h.Manager.dresses!.elements[i] != worn);
        h.Choose(DressTab, open);
        Assert.Same(h.Manager.dresses!.elements[open], h.Record.dressTemplate);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void What_a_girl_wears_from_the_start_is_never_locked(int slot, int girl)
    {
        using var h = new DressUpHarness(slot: slot, girl: girl, keepLocks: true);
        var outfit = h.Engine.Resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(slot, girl))!;
        var worn = outfit.Entries.Where(e => e is { HasWearable: true }).ToList();
        // These girls wear something premium that the catalog's worth alone would lock.
        Assert.Contains(worn, e => WouldLock(e));

        foreach (var category in DressUpCategories.All)
        {
            var list = h.List(category.Tab);
            for (int i = category.HasNoneEntry ? 1 : 0; i < list.ChildCount; i++)
            {
                var item = ElementOf(h, category, i);
                // Matching is by reference, so it relies on the outfit and the catalog sets
                // sharing the same item instances.
                if (worn.Any(w => ReferenceEquals(w, item))) Assert.False(Locked(h, category.Tab, i), $"{list.GetChild(i).Name} is worn but locked");
            }
        }
    }

    private static bool WouldLock(IDressUpItem? item)
    {
        // Templates and sprites carry the same two values but are matched as separate types here;
        // anything else, null included, becomes None and None.
        var (tier, worth) = item switch
        {
            DressUpItemTemplate t => (t.categoryTier, t.valueMultiplier),
            DressUpItemSprite p => (p.categoryTier, p.valueMultiplier),
            _ => (ECategoryTier.None, EValueMultiplier.None),
        };
        return ItemLocks.For(tier, worth).State is ItemState.StateOfItemEnum.Reward or ItemState.StateOfItemEnum.Experience;
    }

    /// <summary>
    /// Turns a list index into a catalog item by dropping the none entry: with one, entry 3 is
    /// element 2; without one, it is element 3.
    /// </summary>
    private static object? ElementOf(DressUpHarness h, DressUpCategory category, int index)
    {
        int element = category.HasNoneEntry ? index - 1 : index;
        var path = CatalogPaths.Set(category.Set);
        // A set holds either templates or sprites. The template load is tried first, and when it
        // gives null the sprite set is used.
        if (h.Engine.Resources.Load<DressUpItemTemplateSet>(path) is { } templates) return templates.ElementAt(element);
        return h.Engine.Resources.Load<DressUpItemSpriteSet>(path)?.ElementAt(element);
    }
}
