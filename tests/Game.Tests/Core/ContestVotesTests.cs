/*
 * Checks how contest votes are buffered for two player slots, one dictionary of key to votes per
 * slot. The tests write through AddContestVotes with a key, or AddContestVotesItem with an item
 * button, and the votes land in the slot named by currentPlayerIndex. They then read
 * contestVotesBufffers directly or ask GetBeautyAndMakeUpVotes for the sum of a given slot. The
 * buffers are static, so CreateStore has to come first: start-up swaps in empty ones.
 */
using BeautyDuel.Game.Core;

using static BeautyDuel.Game.Core.ItemState.StateOfItemEnum;

namespace BeautyDuel.Game.Tests.Core;

public class ContestVotesTests
{
    /// <summary>
    /// A key without an underscore is kept whole. The cut is at the first underscore, so
    /// "Eye_Shadow_Left_2" is stored as "Eye" and shares its entry with other keys that begin with
    /// "Eye_".
    /// </summary>
    [Theory]
    [InlineData("BeautySalon", "BeautySalon")]
    [InlineData("Lipstick_3", "Lipstick")]
    [InlineData("Eye_Shadow_Left_2", "Eye")]
    public void Votes_are_kept_under_the_key_before_its_first_underscore(string key, string kept)
    {
        using var h = new StoreHarness();
        h.CreateStore();

        GlobalVariables.AddContestVotes(key, 7);

        Assert.Equal(7, GlobalVariables.contestVotesBufffers[0][kept]);
        Assert.Single(GlobalVariables.contestVotesBufffers[0]);
        Assert.True(h.Runner.LogContains("Key: " + kept + " Value: 7"));
        Assert.True(h.Runner.LogContains("Dictionary ima : 1"));
    }

    [Fact]
    public void Votes_go_to_the_current_slot_and_are_read_per_slot()
    {
        using var h = new StoreHarness();
        h.CreateStore();
        GlobalVariables.AddContestVotes("BeautySalon", 30);
        GlobalVariables.currentPlayerIndex = 1;
        GlobalVariables.AddContestVotes("BeautySalon", 45);
        GlobalVariables.AddContestVotes("Mascara", 10);

        Assert.Equal(30, GlobalVariables.GetBeautyAndMakeUpVotes(0));
        // Slot 1 sums 45 + 10 = 55; the 30 written before the index changed stays with slot 0.
        Assert.Equal(55, GlobalVariables.GetBeautyAndMakeUpVotes(1));
        Assert.True(h.Runner.LogContains("BM points: 55"));
        Assert.True(h.Runner.LogContains("Dictionary ima : 2"));
    }

    [Fact]
    public void An_empty_buffer_is_worth_nothing()
    {
        using var h = new StoreHarness();
        h.CreateStore();

        Assert.Equal(0, GlobalVariables.GetBeautyAndMakeUpVotes(1));
        Assert.True(h.Runner.LogContains("BM points: 0"));
    }

    /// <summary>
    /// Only Video and Experience raise the votes; Reward and Currency count the same 10 as Normal.
    /// </summary>
    [Theory]
    [InlineData(Normal, 10)]
    [InlineData(Video, 25)]
    [InlineData(Experience, 50)]
    [InlineData(Reward, 10)]
    [InlineData(Currency, 10)]
    public void Item_votes_are_weighed_by_lock_state(ItemState.StateOfItemEnum state, int votes)
    {
        using var h = new StoreHarness();
        h.CreateStore();

        GlobalVariables.AddContestVotesItem(StoreHarness.ItemButton("Blush_1", state));

        Assert.Equal(votes, GlobalVariables.contestVotesBufffers[0]["Blush"]);
        Assert.True(h.Runner.LogContains("Item Name: Blush"));
    }

    [Fact]
    public void Two_items_of_one_category_leave_one_vote_entry_with_the_last_value()
    {
        using var h = new StoreHarness();
        h.CreateStore();

        GlobalVariables.AddContestVotesItem(StoreHarness.ItemButton("A_3", Experience));
        GlobalVariables.AddContestVotesItem(StoreHarness.ItemButton("A_5", Video));

        // Both names are cut to "A", so the second write replaces 50 with 25: neither the sum 75
        // nor the higher value is kept.
        var entry = Assert.Single(GlobalVariables.contestVotesBufffers[0]);
        Assert.Equal(("A", 25), (entry.Key, entry.Value));
    }

    [Fact]
    public void An_item_without_lock_state_gives_no_votes_and_says_so()
    {
        using var h = new StoreHarness();
        h.CreateStore();

        GlobalVariables.AddContestVotesItem(StoreHarness.ItemButton("Lips_2", null));

        Assert.Empty(GlobalVariables.contestVotesBufffers[0]);
        Assert.True(h.Runner.LogContains("no item lock state"));
    }

    [Fact]
    public void A_slot_outside_the_two_is_logged_and_changes_nothing()
    {
        using var h = new StoreHarness();
        h.CreateStore();
        // Index 2 is one past the last slot. The write is logged and dropped instead of throwing,
        // and reading slot -1 below gives 0.
        GlobalVariables.currentPlayerIndex = 2;

        GlobalVariables.AddContestVotes("BeautySalon", 30);

        Assert.All(GlobalVariables.contestVotesBufffers, b => Assert.Empty(b));
        Assert.Equal(0, GlobalVariables.GetBeautyAndMakeUpVotes(-1));
        Assert.True(h.Runner.LogContains("no player slot 2"));
    }
}
