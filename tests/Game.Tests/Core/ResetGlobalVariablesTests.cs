/*
 * Pins down which static game state a new game clears and which it keeps. Both tests let a store
 * load its statics through StoreHarness, dirty some of them, call the reset or the make-up
 * initialisation, and compare. Old record references are copied beforehand, because the two
 * character slots must receive new objects and not merely cleared ones.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;

namespace BeautyDuel.Game.Tests.Core;

public class ResetGlobalVariablesTests
{
    [Fact]
    public void Reset_starts_a_new_game_and_keeps_level_experience_and_salon_count()
    {
        // The requirement for the next level is not among the stored keys; the 850 expected below
        // has to be worked out from this progress.
        using var h = new StoreHarness(new Dictionary<string, int> { ["experience"] = 120, ["currentLvl"] = 3, ["currentLvlExpNeeded"] = 650 });
        h.CreateStore();
        GlobalVariables.currentPlayerIndex = 1;
        GlobalVariables.readyToContest = true;
        GlobalVariables.selectedCharacterIndex = new[] { 2, 1 };
        GlobalVariables.selectedCharacterName = new[] { "小美", "小丽" };
        GlobalVariables.ZoomedIn = true;
        GlobalVariables.numberOfItemsUsed = 4;
        GlobalVariables.AddXpToBuffer("Shower");
        GlobalVariables.AddContestVotes("BeautySalon", 30);
        // Writes straight into one of the vote buffers, so the check that they are empty has
        // something to clear.
        GlobalVariables.contestVotesBufffers[0]["Lipstick"] = 10;
        // ToArray copies the references, so the old records can still be compared after the slots
        // are refilled.
        var outfits = GlobalVariables.mainCharacterDressUpData.ToArray();
        // Fills one entry of the second slot; without it the check for null entries could pass on
        // untouched records.
        outfits[1].dressTemplate = new DressUpItemTemplate();
        var makeUps = GlobalVariables.mainCharacterMakeUpData.ToArray();

        GlobalVariables.ResetGlobalVariables();

        Assert.True(h.Runner.LogContains("Reset Global Variables"));
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        Assert.False(GlobalVariables.readyToContest);
        Assert.Equal(new[] { 0, 0 }, GlobalVariables.selectedCharacterIndex);
        Assert.Equal(new[] { "", "" }, GlobalVariables.selectedCharacterName);
        Assert.False(GlobalVariables.ZoomedIn);
        Assert.Empty(GlobalVariables.xpBuffer);
        Assert.All(GlobalVariables.contestVotesBufffers, b => Assert.Empty(b));
        for (int slot = 0; slot < 2; slot++)
        {
            Assert.NotSame(outfits[slot], GlobalVariables.mainCharacterDressUpData[slot]);
            Assert.All(GlobalVariables.mainCharacterDressUpData[slot].Entries, e => Assert.Null(e));
            Assert.NotSame(makeUps[slot], GlobalVariables.mainCharacterMakeUpData[slot]);
        }
        Assert.Equal(120, GlobalVariables.experience);
        Assert.Equal(3, GlobalVariables.currentLvl);
        Assert.Equal(650, GlobalVariables.currentLvlExpNeeded);
        Assert.Equal(850, GlobalVariables.nextLvlExpNeeded);
        Assert.Equal(4, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void Make_up_initialisation_gives_both_slots_fresh_records_with_six_dark_shimmers()
    {
        using var h = new StoreHarness();
        h.CreateStore();
        var before = GlobalVariables.mainCharacterMakeUpData.ToArray();
        // Lights one shimmer in the old record of slot 0, so a record carried over would fail the
        // comparison with six false values.
        before[0].shimmers[2] = true;

        GlobalVariables.InitializeMainCharacterMakeUpData();

        for (int slot = 0; slot < 2; slot++)
        {
            Assert.NotSame(before[slot], GlobalVariables.mainCharacterMakeUpData[slot]);
            Assert.Equal(new bool[6], GlobalVariables.mainCharacterMakeUpData[slot].shimmers);
        }
        // Each slot owns its blank sprite; a shared one would let a change for one character reach
        // the other.
        Assert.NotSame(GlobalVariables.mainCharacterMakeUpData[0].BlankSprite, GlobalVariables.mainCharacterMakeUpData[1].BlankSprite);
    }
}
