/*
 * Checks that a locked tiara can be pressed but not worn, using a harness that keeps its locks.
 */
using BeautyDuel.Game.Core;

namespace BeautyDuel.Game.Tests.Accessories;

public class AccessoryLockTests
{
    private const int Tiaras = 3;

    /// <summary>
    /// An entry without an overlay node counts as open, as does one whose overlay is switched off.
    /// </summary>
    private static bool Locked(AccessoriesHarness h, int index) =>
        h.Entry(Tiaras, index).FindChild(ItemState.LockedHolderName) is { ActiveSelf: true };

    [Fact]
    public void A_locked_tiara_answers_a_press_but_stays_on_the_tray()
    {
        using var h = new AccessoriesHarness(keepLocks: true);
        int count = AccessoriesHarness.Set(Tiaras).elements.Count;
        // One that waits for a level: no video (and no parental gate) in between.
        int locked = Enumerable.Range(1, count).First(i => Locked(h, i) && h.Entry(Tiaras, i).GetComponent<ItemState>()!.StateOfItem == ItemState.StateOfItemEnum.Experience);
        var before = GlobalVariables.mainCharacterDressUpData[0].tiaraSprite;

        h.Choose(Tiaras, locked);
        h.Runner.Step(3);

        Assert.Same(before, GlobalVariables.mainCharacterDressUpData[0].tiaraSprite);
        // No experience entry at all: the refused press must not pay, yet it has to open the
        // bubble on the overlay.
        Assert.DoesNotContain("Tiaras", GlobalVariables.xpBuffer.Keys);
        Assert.True(h.Entry(Tiaras, locked).Find("LockedHolder/" + ItemLockOverlay.BubbleName)!.ActiveSelf);

        // The same press on an open entry does dress her, which shows that the lock made the
        // difference above.
        int open = Enumerable.Range(1, count).First(i => !Locked(h, i));
        h.Choose(Tiaras, open);
        Assert.Same(AccessoriesHarness.Set(Tiaras).elements[open - 1], GlobalVariables.mainCharacterDressUpData[0].tiaraSprite);
    }
}
