/*
 * Checks how three names are drawn from the pool and written on the girls' plates and bubbles.
 * Each drawn name leaves home.characterNames, so none comes twice; slot 1 first removes the name
 * stored for slot 0's girl, while slot 0 removes nothing beforehand. The tests steer the draw with
 * the harness's seed and with tweak, which changes the pool before the scene's creation steps run.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell.Home;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Home;

public class HomeNameDrawTests
{
    /// <summary>
    /// Gives one case for each name of the pool, so every name takes its turn as the first girl's.
    /// </summary>
    public static TheoryData<string> PoolNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in NamePool.All) data.Add(n.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(PoolNames))]
    public void Slot_1_never_shows_the_name_of_slot_0s_girl(string first)
    {
        // A pool of four: once the first girl's name is out, the three left are the only ones to draw.
        var four = NamePool.All.Select(n => n.Name).Where(n => n != first).Take(3).Append(first).ToArray();
        for (int seed = 1; seed <= 3; seed++)
        {
            using var h = new HomeHarness(slot: 1, firstGirlName: first, seed: seed,
                tweak: home => home.characterNames = home.characterNames.Where(n => four.Contains(n.name)).ToList());
            var shown = Enumerable.Range(0, 3).Select(h.PlateName).ToArray();
            Assert.DoesNotContain(first, shown);
            // With only three names left to draw, each seed must show the same set and may change
            // just the order, so both sides are sorted.
            Assert.Equal(four.Take(3).OrderBy(n => n), shown.OrderBy(n => n));
        }
    }

    [Fact]
    public void Slot_0_may_give_any_name_of_the_pool_and_never_one_twice()
    {
        var seen = new HashSet<string>();
        // The seed fixes the draw, so these thirty games give the same names on every run, and
        // whether the stored name turns up is not left to chance.
        for (int seed = 1; seed <= 30; seed++)
        {
            using var h = new HomeHarness(slot: 0, firstGirlName: NamePool.All[0].Name, seed: seed);
            var shown = Enumerable.Range(0, 3).Select(h.PlateName).ToArray();
            Assert.Equal(3, shown.Distinct().Count());
            Assert.All(shown, n => Assert.Contains(NamePool.All, p => p.Name == n));
            // Just the three drawn names may be missing; removing the stored name as well would
            // leave one fewer.
            Assert.Equal(NamePool.All.Count - 3, h.Home.characterNames.Count);
            seen.UnionWith(shown);
        }
        // Slot 0 removes nothing first, so the stored name of an earlier game still comes up.
        Assert.Contains(NamePool.All[0].Name, seen);
    }

    [Fact]
    public void Every_text_of_a_girl_shows_her_drawn_name()
    {
        using var h = new HomeHarness();
        var home = h.Home;
        var holders = new[] { home.character0NameHolders, home.character1NameHolders, home.character2NameHolders };
        for (int girl = 0; girl < 3; girl++)
        {
            // The length is checked first because Assert.All passes on an empty array.
            Assert.True(holders[girl].Length >= 2, "plate and bubble both show the name");
            Assert.All(holders[girl], t => Assert.Equal(home.selectedCharacterNames[girl]!.name, t!.text));
        }
        var bubble = h.Node("Canvas/CharacterHolder/#1/NameHolder/SpeechBubble/TextName").GetComponent<Text>()!;
        Assert.Equal(home.selectedCharacterNames[1]!.name, bubble.text);
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    public void The_slot_number_and_group_of_girls_follow_the_slot(int slot, string shown)
    {
        using var h = new HomeHarness(slot: slot, firstGirlName: NamePool.All[0].Name);
        Assert.Equal(shown, h.Home.CharacterIndex!.text);
        Assert.True(h.Node("GirlsHolder" + slot).ActiveSelf);
        Assert.False(h.Node("GirlsHolder" + (1 - slot)).ActiveSelf);
    }

    /// <summary>
    /// Three names must be left to draw from. Slot 0 manages with a pool of 3, but slot 1 loses the
    /// first girl's name beforehand: 3 becomes 2 and fails, 4 becomes 3 and works.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false)]
    [InlineData(0, 3, true)]
    [InlineData(1, 3, false)]
    [InlineData(1, 4, true)]
    public void A_pool_too_small_to_draw_from_leaves_the_screen_unset_with_a_log_line(int slot, int poolSize, bool setUp)
    {
        string first = NamePool.All[0].Name;
        using var h = new HomeHarness(slot: slot, firstGirlName: first,
            tweak: home => home.characterNames = home.characterNames.Take(poolSize).ToList());
        Assert.Equal(!setUp, h.Runner.LogContains("Home screen not set up"));
        Assert.Equal(setUp, h.Node("GirlsHolder" + slot).ActiveSelf);
        // Girl 2 is the last to be named, so an empty plate here goes with a screen left unset,
        // and a filled one with a finished draw.
        Assert.Equal(setUp, h.PlateName(2).Length > 0);
    }
}
