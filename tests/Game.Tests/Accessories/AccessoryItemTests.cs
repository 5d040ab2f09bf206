/*
 * Checks what choosing an item changes: the sprite on the girl, the slot's record, the mark in the
 * list, the experience buffer and the sound. NodesOf and FieldOf map a category number to the
 * girl's nodes and the record's field, so one test body serves all four categories. The harness
 * has taken the lock overlays off, so presses here count as choices even where an item's state
 * still says locked.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using Xunit;

namespace BeautyDuel.Game.Tests.Accessories;

public class AccessoryItemTests
{
    /// <summary>
    /// Only earrings have two nodes; the discard arm stands for tiaras, category 3.
    /// </summary>
    private static Node?[] NodesOf(CharacterSetUp girl, int category) => category switch
    {
        0 => new[] { girl.LeftEaring, girl.RightEaring },
        1 => new[] { girl.Necless },
        2 => new[] { girl.Sunglass },
        _ => new[] { girl.Tiara },
    };

    private static DressUpItemSprite? FieldOf(CharacterDressUpData record, int category) => category switch
    {
        0 => record.earringsSprite,
        1 => record.neclessSprite,
        2 => record.sunglassesSprite,
        _ => record.tiaraSprite,
    };

    /// <summary>
    /// The sprite sits on the node's first child, not on the node itself. A null node gives null.
    /// </summary>
    private static Platform.Assets.Sprite? Worn(Node? node) => node?.GetChild(0).GetComponent<SpriteRenderer>()?.sprite;

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(2, 5)]
    [InlineData(3, 11)]
    public void An_item_goes_on_the_girl_and_into_the_slots_record(int category, int entry)
    {
        // Slot 1 is used so that a write to the wrong record shows up: record 0 must stay empty.
        using var h = new AccessoriesHarness(slot: 1);
        var item = AccessoriesHarness.Set(category).elements[entry - 1];
        h.Choose(category, entry);

        Assert.Same(item, FieldOf(h.Record, category));
        Assert.Same(item, FieldOf(GlobalVariables.mainCharacterDressUpData[1], category));
        Assert.Null(FieldOf(GlobalVariables.mainCharacterDressUpData[0], category));
        foreach (var node in NodesOf(h.Girl, category))
        {
            Assert.True(node!.ActiveSelf);
            // Earrings: both ears wear the same sprite.
            Assert.Same(item.item, Worn(node));
        }
        Assert.True(GlobalVariables.xpBuffer.ContainsKey(AccessoriesHarness.SetNames[category]));
        Assert.Contains(h.Played, clip => clip.StartsWith("Ting", StringComparison.Ordinal));
    }

    [Fact]
    public void The_sunglasses_none_entry_takes_worn_sunglasses_off_and_still_pays_and_rings()
    {
        // Filled by the lambda while the harness is being built, so the piece she arrives in can
        // be compared afterwards.
        DressUpItemSprite? glasses = null;
        using var h = new AccessoriesHarness(dress: r => r.sunglassesSprite = glasses = AccessoriesHarness.Set(2).elements[4]);
        Assert.True(h.Girl.Sunglass!.ActiveSelf);
        Assert.Same(glasses!.item, Worn(h.Girl.Sunglass));

        h.Choose(2, 0);

        Assert.False(h.Girl.Sunglass.ActiveSelf);
        Assert.Null(h.Record.sunglassesSprite);
        var none = h.Entry(2, 0);
        // Child 0 is the mark of the chosen entry; child 2 is switched on and off together with
        // it.
        Assert.True(none.GetChild(0).ActiveSelf);
        Assert.True(none.GetChild(2).ActiveSelf);
        // The manager keeps the mark's node rather than the entry, which lets the next choice
        // switch it off.
        Assert.Same(none.GetChild(0), h.Manager.lastSunglasses);
        // Taking a piece off pays like an open item: the base amount plus the unlocked multiplier.
        Assert.Equal(GlobalVariables.expAddition + GlobalVariables.expUnlockedMultiplier, GlobalVariables.xpBuffer["Sunglasses"]);
        Assert.Contains(h.Played, clip => clip.StartsWith("Ting", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_choice_moves_the_mark_within_its_category_only()
    {
        using var h = new AccessoriesHarness();
        h.Choose(0, 1);
        h.Choose(1, 2);
        // Pressed without its tab, since the previous choice left the necklace list open.
        h.Press(h.Entry(1, 5).FindChild("Button")!);

        Assert.False(h.Entry(1, 2).GetChild(0).ActiveSelf);
        Assert.False(h.Entry(1, 2).GetChild(2).ActiveSelf);
        Assert.True(h.Entry(1, 5).GetChild(0).ActiveSelf);
        Assert.True(h.Entry(1, 5).GetChild(2).ActiveSelf);
        // The earring mark stays, so marks are kept per category.
        Assert.True(h.Entry(0, 1).GetChild(0).ActiveSelf);
        Assert.Same(AccessoriesHarness.Set(1).elements[4], h.Record.neclessSprite);
    }

    [Fact]
    public void On_arrival_the_lists_mark_what_she_wears_and_the_next_choice_moves_that_mark()
    {
        using var h = new AccessoriesHarness(dress: r =>
        {
            // Element 3 is entry 4, because entry 0 is "none"; the null tiara below should mark
            // entry 0 of its own list.
            r.earringsSprite = AccessoriesHarness.Set(0).elements[3];
            r.tiaraSprite = null;
        });

        Assert.True(h.Entry(0, 4).GetChild(0).ActiveSelf);
        Assert.True(h.Entry(3, 0).GetChild(0).ActiveSelf);
        // One mark per list: the worn piece, or the none entry.
        for (int c = 0; c < 4; c++)
            Assert.Single(h.Node($"{AccessoriesHarness.Lists}/{AccessoriesHarness.ListNames[c]}/Grid").Children, e => e.GetChild(0).ActiveSelf);

        // The mark set on arrival must be known to the manager, or entry 4 would stay marked
        // beside entry 6.
        h.Choose(0, 6);

        Assert.False(h.Entry(0, 4).GetChild(0).ActiveSelf);
        Assert.True(h.Entry(0, 6).GetChild(0).ActiveSelf);
    }

    [Fact]
    public void A_locked_item_weighs_its_lock_in_experience()
    {
        using var h = new AccessoriesHarness();
        var set = AccessoriesHarness.Set(3);
        // Looked up by its multiplier rather than by a fixed index, so the test holds when the
        // catalogue order changes.
        int exp = Enumerable.Range(0, set.elements.Count).First(i => set.elements[i].valueMultiplier == EValueMultiplier.Exp);
        h.Choose(3, exp + 1);
        // Removing the overlay lets the press through but leaves the state as it was, and the
        // state decides the experience paid.
        Assert.Equal(ItemState.StateOfItemEnum.Experience, h.Entry(3, exp + 1).GetComponent<ItemState>()!.StateOfItem);
        Assert.Equal(GlobalVariables.expAddition + GlobalVariables.expExpLockedMultiplier, GlobalVariables.xpBuffer["Tiaras"]);
    }
}
