/*
 * Checks how ItemState treats the lock overlay when its button is enabled: Reward and Currency
 * leave it as it was, other states hide it. It also checks that the two ad unlock methods only
 * write to the log.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;

using static BeautyDuel.Game.Core.ItemState.StateOfItemEnum;

namespace BeautyDuel.Game.Tests.Core;

public class ItemStateTests
{
    // The overlay as the scene built it (shown or not), and whether it shows once the button is enabled.
    [Theory]
    [InlineData(Normal, true, false)]
    [InlineData(Video, true, false)]
    [InlineData(Experience, true, false)]
    [InlineData(Reward, true, true)]
    [InlineData(Reward, false, false)]
    [InlineData(Currency, true, true)]
    [InlineData((ItemState.StateOfItemEnum)2, true, false)]
    public void Enabling_the_button_sets_its_overlay_by_the_state(ItemState.StateOfItemEnum state, bool authored, bool shown)
    {
        using var h = new StoreHarness();
        var (button, overlay) = Button(h, state, authored);

        Assert.Equal(shown, overlay.ActiveSelf);

        // A category panel closed and opened again: the rule runs again.
        overlay.SetActive(true);
        button.SetActive(false);
        button.SetActive(true);
        // The overlay was switched on above, so the state alone decides now: the Reward row that
        // began hidden stays visible this time.
        Assert.Equal(state is Reward or Currency, overlay.ActiveSelf);
    }

    [Theory]
    [InlineData(Reward)]
    [InlineData(Currency)]
    public void The_ad_unlocks_only_say_so(ItemState.StateOfItemEnum state)
    {
        using var h = new StoreHarness();
        var (button, overlay) = Button(h, state, authored: true);
        var item = button.GetComponent<ItemState>()!;

        if (state == Reward) item.UnlockItemForReward();
        else item.UnlockItemForCurrency();

        Assert.True(h.Runner.LogContains("UnlockItemForAds"));
        // The unlock call does not lift the lock, so the overlay is still shown.
        Assert.True(overlay.ActiveSelf);
    }

    private static (Node Button, Node Overlay) Button(StoreHarness h, ItemState.StateOfItemEnum state, bool authored)
    {
        Node button, overlay;
        // Held back so that the overlay and the state are in place before the enabling rule runs
        // in the step below.
        using (h.Engine.Lifecycle.Defer())
        {
            button = new Node("Earrings_3");
            overlay = new Node(ItemState.LockedHolderName, button);
            overlay.SetActive(authored);
            button.AddComponent<ItemState>().StateOfItem = state;
        }
        h.Runner.Step();
        return (button, overlay);
    }
}
