/*
 * Checks the experience buffer, which collects one value per key until CollectXpFromBuffer pays
 * out the sum and empties it. AddXpToBuffer takes either an item button, whose name is cut to a
 * category and whose lock state weighs the value, or a plain key that is used as given. Both
 * depend on the static currentLvl, so tests that need another level set it after CreateStore and
 * before adding.
 */
using BeautyDuel.Game.Core;

using static BeautyDuel.Game.Core.ItemState.StateOfItemEnum;

namespace BeautyDuel.Game.Tests.Core;

public class ExperienceBufferTests
{
    /// <summary>
    /// The rows fit 50 plus the level times a weight of 10, 50 or 100. Experience at level 3 gives
    /// 50 + 3 * 100 = 350, and Video at level 2 gives 50 + 2 * 50 = 150. Reward and Currency weigh
    /// the same as Normal.
    /// </summary>
    [Theory]
    [InlineData(Normal, 1, 60)]
    [InlineData(Video, 1, 100)]
    [InlineData(Experience, 1, 150)]
    [InlineData(Reward, 1, 60)]
    [InlineData(Currency, 1, 60)]
    [InlineData(Normal, 2, 70)]
    [InlineData(Video, 2, 150)]
    [InlineData(Experience, 3, 350)]
    public void Item_button_experience_is_weighed_by_lock_state_and_level(ItemState.StateOfItemEnum state, int level, int expected)
    {
        using var h = new StoreHarness();
        h.CreateStore();
        GlobalVariables.currentLvl = level;

        GlobalVariables.AddXpToBuffer(StoreHarness.ItemButton("Earrings_4", state));

        Assert.Equal(expected, Assert.Single(GlobalVariables.xpBuffer, p => p.Key == "Earrings").Value);
    }

    [Fact]
    public void Two_items_of_one_category_leave_one_entry_with_the_last_value()
    {
        using var h = new StoreHarness();
        h.CreateStore();

        // The later button wins even though it is worth less: 150 is replaced by 60.
        GlobalVariables.AddXpToBuffer(StoreHarness.ItemButton("A_3", Experience));
        GlobalVariables.AddXpToBuffer(StoreHarness.ItemButton("A_5", Normal));

        var entry = Assert.Single(GlobalVariables.xpBuffer);
        Assert.Equal("A", entry.Key);
        Assert.Equal(60, entry.Value);
    }

    [Theory]
    [InlineData("Tiara", "Tiara")]
    [InlineData("Bags_2", "Bags")]
    [InlineData("Bags_2_copy", "Bags")]
    public void Item_button_key_is_the_name_up_to_the_first_underscore(string buttonName, string key)
    {
        using var h = new StoreHarness();
        h.CreateStore();

        GlobalVariables.AddXpToBuffer(StoreHarness.ItemButton(buttonName, Normal));

        Assert.Equal(key, Assert.Single(GlobalVariables.xpBuffer).Key);
    }

    [Fact]
    public void A_button_without_lock_state_earns_nothing_and_touches_nothing()
    {
        using var h = new StoreHarness();
        h.CreateStore();
        // This entry has the same category as the button below, so a write of any other value by
        // the button without a state would change the 100.
        GlobalVariables.AddXpToBuffer(StoreHarness.ItemButton("Bags_1", Video));

        GlobalVariables.AddXpToBuffer(StoreHarness.ItemButton("Bags_2", null));

        Assert.Equal(100, Assert.Single(GlobalVariables.xpBuffer).Value);
    }

    /// <summary>
    /// "Eye_Shadow" stays whole here, unlike a button name. The values match a Normal item: 60 at
    /// level 1 and 70 at level 2.
    /// </summary>
    [Theory]
    [InlineData("Myths", 1, 60)]
    [InlineData("Tweezers", 2, 70)]
    [InlineData("Eye_Shadow", 1, 60)]
    public void Named_actions_use_their_key_as_given(string key, int level, int expected)
    {
        using var h = new StoreHarness();
        h.CreateStore();
        GlobalVariables.currentLvl = level;

        GlobalVariables.AddXpToBuffer(key);
        // Repeating an action overwrites its entry, so the value stays at one action's worth
        // instead of doubling.
        GlobalVariables.AddXpToBuffer(key);

        var entry = Assert.Single(GlobalVariables.xpBuffer);
        Assert.Equal(key, entry.Key);
        Assert.Equal(expected, entry.Value);
    }

    [Fact]
    public void Collecting_sums_every_entry_and_empties_the_buffer()
    {
        using var h = new StoreHarness();
        h.CreateStore();
        // No level is set, so the sum rests on level 1, which start-up gives when no progress is
        // stored.
        GlobalVariables.AddXpToBuffer("Shower");
        GlobalVariables.AddXpToBuffer(StoreHarness.ItemButton("Dresses_0", Experience));
        GlobalVariables.AddXpToBuffer(StoreHarness.ItemButton("Bags_0", Video));

        Assert.Equal(60 + 150 + 100, GlobalVariables.CollectXpFromBuffer());
        Assert.Empty(GlobalVariables.xpBuffer);
        // Collecting again pays 0, so the same experience cannot be counted twice.
        Assert.Equal(0, GlobalVariables.CollectXpFromBuffer());
    }
}
