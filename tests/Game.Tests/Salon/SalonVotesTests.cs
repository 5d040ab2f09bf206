/*
 * Checks how the number of treatments becomes salon votes, first by drawing directly for each
 * range, then by walking through the salon until its end stores the votes.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests.Salon;

public class SalonVotesTests
{
    /// <summary>
    /// Zero or less gives the lowest range, 1 to 4 the middle one, and 5 or more the highest.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 49)]
    [InlineData(-3, 25, 49)]
    [InlineData(1, 51, 74)]
    [InlineData(4, 51, 74)]
    [InlineData(5, 76, 99)]
    [InlineData(12, 76, 99)]
    public void Votes_fall_in_the_range_of_the_treatments_done(int itemsUsed, int lowest, int highest)
    {
        using var runner = GameRunner.Start(seed: 7);
        var seen = new HashSet<int>();
        // A range holds at most 25 values, so 600 draws make missing either end very unlikely.
        for (int i = 0; i < 600; i++) seen.Add(BeautySalonManager.DrawSalonVotes(itemsUsed));
        Assert.All(seen, v => Assert.InRange(v, lowest, highest));
        Assert.Contains(lowest, seen);
        Assert.Contains(highest, seen);
        Assert.DoesNotContain(50, seen);
        Assert.DoesNotContain(75, seen);
        Assert.DoesNotContain(100, seen);
    }

    [Fact]
    public void Four_treatments_counted_earn_the_middle_range_when_the_salon_ends()
    {
        using var h = new SalonHarness();
        GlobalVariables.numberOfItemsUsed = 4;
        h.GoToStage(h.Bsm.StageCount - 1);
        // One step past the last stage ends the salon.
        h.Next();
        Assert.InRange(GlobalVariables.contestVotesBufffers[0]["BeautySalon"], 51, 74);
    }
}
