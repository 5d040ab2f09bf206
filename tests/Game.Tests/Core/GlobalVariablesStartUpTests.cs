/*
 * Checks what GlobalVariables leaves in its static state at start-up, and which store owns that
 * state. A starting store reads progress from the settings, registers itself as instance, marks
 * its node to be kept across loads and replaces the votes, outfit and make-up records. Stored
 * values are therefore handed to the harness before CreateStore runs. A second store gives way to
 * a living first one, while a store left over from a disposed engine is replaced.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Tests.Core;

public class GlobalVariablesStartUpTests
{
    /// <summary>
    /// The "experience" key decides whether progress is read at all: in the last row it is missing,
    /// so the stored level 5 is ignored and level 1 is used. When it is present, other missing keys
    /// read as 0, which gives level 0 in the fourth row. The next requirement adds 150 at level 2
    /// (500 + 150 = 650) and 200 at level 3 (650 + 200 = 850).
    /// </summary>
    public static TheoryData<Dictionary<string, int>?, int, int, int, int> StoredProgress => new()
    {
        // stored keys, experience, currentLvl, currentLvlExpNeeded, nextLvlExpNeeded
        { null, 0, 1, 0, 500 },
        { new() { ["experience"] = 120, ["currentLvl"] = 3, ["currentLvlExpNeeded"] = 650 }, 120, 3, 650, 850 },
        { new() { ["experience"] = 0, ["currentLvl"] = 2, ["currentLvlExpNeeded"] = 500 }, 0, 2, 500, 650 },
        { new() { ["experience"] = 40 }, 40, 0, 0, 500 },
        { new() { ["currentLvl"] = 5, ["currentLvlExpNeeded"] = 900 }, 0, 1, 0, 500 },
    };

    [Theory]
    [MemberData(nameof(StoredProgress))]
    public void Start_up_reads_progress_from_the_settings_store(Dictionary<string, int>? stored, int exp, int lvl, int lvlNeeded, int next)
    {
        using var h = new StoreHarness(stored);
        h.CreateStore();

        Assert.Equal(exp, GlobalVariables.experience);
        Assert.Equal(lvl, GlobalVariables.currentLvl);
        Assert.Equal(lvlNeeded, GlobalVariables.currentLvlExpNeeded);
        Assert.Equal(next, GlobalVariables.nextLvlExpNeeded);
    }

    [Fact]
    public void Level_one_requirement_is_the_scene_set_lvl2Points()
    {
        // At level 1 the next requirement is the scene value itself, with nothing added, so 320
        // must come through unchanged.
        using var h = new StoreHarness(new Dictionary<string, int> { ["experience"] = 10, ["currentLvl"] = 1 });
        h.CreateStore(lvl2Points: 320);

        Assert.Equal(320, GlobalVariables.nextLvlExpNeeded);
    }

    [Fact]
    public void Start_up_registers_the_store_keeps_it_across_loads_and_creates_fresh_records()
    {
        using var h = new StoreHarness();
        // Leftovers are planted in the static state before the store exists, so the checks below
        // show that start-up replaces them.
        GlobalVariables.contestVotesBufffers[1]["Old"] = 5;
        var oldOutfit = GlobalVariables.mainCharacterDressUpData[0];
        oldOutfit.bagSprite = new DressUpItemSprite();
        var oldMakeUp = GlobalVariables.mainCharacterMakeUpData[1];
        // Switched on first, so that the false checked below can only come from start-up.
        Input.multiTouchEnabled = true;

        var store = h.CreateStore();

        Assert.Same(store, GlobalVariables.instance);
        Assert.True(store.Node.KeepAcrossLoads);
        Assert.False(Input.multiTouchEnabled);
        Assert.All(GlobalVariables.contestVotesBufffers, b => Assert.Empty(b));
        Assert.Equal(2, GlobalVariables.mainCharacterDressUpData.Length);
        Assert.Equal(2, GlobalVariables.mainCharacterMakeUpData.Length);
        Assert.NotSame(oldOutfit, GlobalVariables.mainCharacterDressUpData[0]);
        Assert.All(GlobalVariables.mainCharacterDressUpData[0].Entries, e => Assert.Null(e));
        Assert.NotSame(oldMakeUp, GlobalVariables.mainCharacterMakeUpData[1]);
        // A fresh make-up record has six shimmer flags, all false.
        Assert.Equal(new bool[6], GlobalVariables.mainCharacterMakeUpData[1].shimmers);
    }

    [Fact]
    public void The_store_survives_a_scene_load()
    {
        using var h = new StoreHarness();
        h.Engine.Scenes.Registry.Register("Other", () => new Node("OtherRoot"));
        var store = h.CreateStore();

        h.Engine.Scenes.LoadScene("Other");
        // Frames have to pass for the load to take effect before the store's node is checked.
        h.Runner.Step(2);

        Assert.Equal("Other", h.Engine.Scenes.ActiveSceneName);
        Assert.False(store.Node.IsDestroyed);
        Assert.Same(store, GlobalVariables.instance);
    }

    [Fact]
    public void A_second_store_destroys_its_own_node_and_leaves_the_first_stores_state()
    {
        using var h = new StoreHarness();
        var first = h.CreateStore();
        var outfit = GlobalVariables.mainCharacterDressUpData[0];
        var makeUp = GlobalVariables.mainCharacterMakeUpData[0];
        var bag = new DressUpItemSprite();
        outfit.bagSprite = bag;
        GlobalVariables.AddContestVotes("BeautySalon", 40);
        // These values differ from what a full start-up would write: experience would go back to
        // 0, and the next requirement would become the second store's 111.
        GlobalVariables.experience = 77;
        GlobalVariables.nextLvlExpNeeded = 500;

        var second = h.CreateStore(lvl2Points: 111, name: "GlobalVariables2");
        // The second node is checked after a frame, when its destruction has been carried out.
        h.Runner.Step();

        Assert.True(second.Node.IsDestroyed);
        Assert.False(first.Node.IsDestroyed);
        Assert.Same(first, GlobalVariables.instance);
        Assert.Same(outfit, GlobalVariables.mainCharacterDressUpData[0]);
        Assert.Same(bag, outfit.bagSprite);
        Assert.Same(makeUp, GlobalVariables.mainCharacterMakeUpData[0]);
        Assert.Equal(40, GlobalVariables.contestVotesBufffers[0]["BeautySalon"]);
        Assert.Equal(77, GlobalVariables.experience);
        Assert.Equal(500, GlobalVariables.nextLvlExpNeeded);
    }

    [Fact]
    public void A_store_left_by_an_engine_that_is_gone_does_not_block_a_new_one()
    {
        using var h = new StoreHarness();
        GlobalVariables stale;
        // The runner is disposed at once, but the static instance still points to the store it
        // created.
        using (new HeadlessRunner()) stale = new Node("GlobalVariables").AddComponent<GlobalVariables>();
        // Creating the other runner moved the current engine away from the harness, so it is set
        // back before a store is created here.
        h.Engine.MakeCurrent();
        // Confirms the starting point: without a stale instance in place, the rest of the test
        // would prove nothing.
        Assert.Same(stale, GlobalVariables.instance);

        var store = h.CreateStore();
        h.Runner.Step();

        Assert.Same(store, GlobalVariables.instance);
        Assert.False(store.Node.IsDestroyed);
    }

    [Fact]
    public void DisableLog_switches_the_log_off()
    {
        using var h = new StoreHarness();
        GlobalVariables.DisableLog();
        // Written after the switch-off, so this line must not reach the runner's log.
        Log.Info("after disable");

        Assert.False(Log.Enabled);
        Assert.False(h.Runner.LogContains("after disable"));
    }
}
