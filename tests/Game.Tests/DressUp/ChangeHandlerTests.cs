/*
 * Checks what choosing an item does to the outfit record, the list marks, the sparkles, the
 * experience buffer and the item sounds. Choose opens the tab if needed, scrolls the entry into
 * view and taps it, so the change handlers run as they would for a player. The buffer is static
 * and the sound count is cumulative, so tests clear the first and note the second just before the
 * step they judge. In lists with a none entry, such as socks, jackets and bags, entry n stands for
 * element n - 1.
 */
using BeautyDuel.Game.Core;

namespace BeautyDuel.Game.Tests.DressUp;

public class ChangeHandlerTests
{
    [Fact]
    public void The_same_shirt_twice_changes_nothing_not_even_the_marks()
    {
        using var h = new DressUpHarness();
        h.Choose(4, 2);
        // Probes: a mark taken away and a cleared buffer would both come back from a second handling.
        h.Entry(4, 2).GetChild(0).SetActive(false);
        GlobalVariables.xpBuffer.Clear();
        int sounds = h.ItemSounds;

        h.Choose(4, 2);

        // The mark stays off, so the handler must have returned before marking. Socks behave
        // differently, as the next test shows.
        Assert.False(h.Marked(4, 2));
        Assert.Empty(GlobalVariables.xpBuffer);
        Assert.Equal(sounds, h.ItemSounds);
        Assert.Same(h.Manager.shirts!.elements[2], h.Record.shirtTemplate);
    }

    [Fact]
    public void The_same_socks_twice_only_mark_the_entry_again()
    {
        using var h = new DressUpHarness();
        h.Choose(3, 4);
        h.Entry(3, 4).GetChild(0).SetActive(false);
        // A false mark on a neighbour shows whether marking also clears the rest of the list, not
        // just whether it sets the chosen entry.
        h.Entry(3, 1).GetChild(0).SetActive(true);
        GlobalVariables.xpBuffer.Clear();
        int sounds = h.ItemSounds;

        h.Choose(3, 4);

        Assert.True(h.Marked(3, 4));
        Assert.False(h.Marked(3, 1));
        Assert.Empty(GlobalVariables.xpBuffer);
        Assert.Equal(sounds, h.ItemSounds);
        // Entry 4 is element 3, because entry 0 is the none entry.
        Assert.Same(h.Manager.socks!.elements[3], h.Record.socksTemplate);
    }

    [Fact]
    public void The_none_entry_of_jackets_takes_the_jacket_off_quietly()
    {
        using var h = new DressUpHarness();
        h.Choose(6, 2);
        Assert.Same(h.Manager.jackets!.elements[1], h.Record.jacketTemplate);
        GlobalVariables.xpBuffer.Clear();
        int sounds = h.ItemSounds;

        h.Choose(6, 0);

        Assert.Null(h.Record.jacketTemplate);
        var setUp = h.Manager.characterSetUp!;
        // A jacket can be shown by either of two holders, so both have to be off.
        Assert.False(setUp.jackets1InspectorHolder!.ActiveSelf || setUp.jackets2InspectorHolder!.ActiveSelf);
        Assert.Empty(GlobalVariables.xpBuffer);
        Assert.Equal(sounds, h.ItemSounds);
        // The none entry is marked like an item, so the list still shows a current choice.
        Assert.True(h.Marked(6, 0));
        Assert.False(h.Marked(6, 2));
    }

    /// <summary>
    /// The rows pin boundaries in the list index, none entry included: socks entry 19 (element 18)
    /// sparkles at the feet, entry 20 at the legs. Reordering a catalog moves items across these
    /// limits.
    /// </summary>
    [Theory]
    [InlineData(3, 19, "SelectParticleFeet")]
    [InlineData(3, 20, "SelectParticleLegs")]
    [InlineData(0, 7, "SelectParticleDressShortWide")]
    [InlineData(0, 8, "SelectParticleDressShort")]
    [InlineData(0, 16, "SelectParticleDressLongWide")]
    [InlineData(0, 24, "SelectParticleDressLong")]
    [InlineData(7, 1, "SelectParticleFeet")]
    [InlineData(5, 1, "SelectParticleSkirts")]
    public void The_sparkle_follows_the_list_index(int tab, int entry, string sparkle)
    {
        using var h = new DressUpHarness();
        h.Choose(tab, entry);
        var playing = h.Manager.selectParticlesHolder!.Children
            .Where(c => c.GetComponent<Platform.Rendering.Particles.ParticleSystem>()!.isPlaying).Select(c => c.Name).ToList();
        // Comparing the whole list of playing systems also proves that no second sparkle runs
        // beside the expected one.
        Assert.Equal(new[] { sparkle }, playing);
    }

    /// <summary>
    /// Entries 15 and 16 sit on either side of the limit; counted without the none entry they are
    /// elements 14 and 15.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void Short_jackets_light_the_sleeve_rings(int entry, bool rings)
    {
        using var h = new DressUpHarness();
        h.Choose(6, entry);
        var sparkle = h.Sparkle("SelectParticleJackets").Node;
        // The rings are found by position, as children 3 and 4 of the jacket sparkle, so
        // reordering its children breaks this test.
        Assert.Equal(rings, sparkle.GetChild(3).ActiveSelf);
        Assert.Equal(rings, sparkle.GetChild(4).ActiveSelf);
    }

    /// <summary>
    /// Blouses and jackets share the key "Blouses", so their experience goes under one entry of the
    /// buffer.
    /// </summary>
    [Theory]
    [InlineData(0, "Dress")]
    [InlineData(1, "Blouses")]
    [InlineData(2, "Pants")]
    [InlineData(3, "Socks")]
    [InlineData(4, "Shirts")]
    [InlineData(5, "Skirts")]
    [InlineData(6, "Blouses")]
    [InlineData(7, "Shoes")]
    [InlineData(8, "Shorts")]
    [InlineData(9, "Bags")]
    [InlineData(10, "Hair")]
    public void Each_list_buffers_experience_under_its_key_and_plays_one_sound(int tab, string key)
    {
        using var h = new DressUpHarness();
        // Opened before the buffer is cleared and the sounds are counted, so Choose finds the tab
        // current and nothing from opening it is measured. Entry 1 is a real item in lists with
        // and without a none entry.
        h.Open(tab);
        GlobalVariables.xpBuffer.Clear();
        int sounds = h.ItemSounds;
        h.Choose(tab, 1);
        Assert.Contains(key, GlobalVariables.xpBuffer.Keys);
        Assert.Equal(sounds + 1, h.ItemSounds);
    }

    [Fact]
    public void A_bag_is_set_again_even_when_worn_and_the_none_entry_puts_it_away()
    {
        using var h = new DressUpHarness();
        h.Choose(9, 3);
        var bag = h.Manager.characterSetUp!.bagsInspectorHolder!;
        Assert.True(bag.ActiveSelf);
        Assert.Same(h.Manager.bags!.elements[2], h.Record.bagSprite);
        int sounds = h.ItemSounds;
        h.Choose(9, 3);
        // Unlike a repeated shirt or pair of socks, a repeated bag goes through the full change
        // and sounds again.
        Assert.Equal(sounds + 1, h.ItemSounds);

        h.Choose(9, 0);
        Assert.Null(h.Record.bagSprite);
        Assert.False(bag.ActiveSelf);
        Assert.Equal(sounds + 1, h.ItemSounds);
    }

    [Fact]
    public void A_dress_ends_the_tutorial_even_when_she_already_wears_it()
    {
        using var h = new DressUpHarness();
        h.Choose(0, 2);
        // Both effects of the first choice are undone by hand, so if they are back afterwards the
        // second choice of the same dress caused it.
        h.Node(Game.DressUp.DressUpManager.TutorialHandPath).SetActive(true);
        Platform.Storage.Prefs.SetString(SettingsKeys.DressUpTutorialShown, "");

        h.Choose(0, 2);

        Assert.False(h.Node(Game.DressUp.DressUpManager.TutorialHandPath).ActiveSelf);
        Assert.Equal("true", new Platform.Storage.SettingsStore(h.SettingsPath).GetString(SettingsKeys.DressUpTutorialShown));
    }
}
