/*
 * Checks which clothes push others off and which come back when a new item is chosen. A dress
 * excludes tops and bottoms, so putting on a separate piece over one takes the dress off and fills
 * the missing half from the last choice, or from a default if there was none. Each test builds an
 * outfit with Choose, whose order matters because it sets what is remembered, then compares the
 * record, the list marks and, in places, the holders on the girl.
 */
using BeautyDuel.Game.Core;

namespace BeautyDuel.Game.Tests.DressUp;

// Tabs: 0 dresses, 1 blouses, 2 pants, 4 shirts, 5 skirts, 6 jackets (entry 0 = none), 8 shorts.
public class LayeringTests
{
    [Fact]
    public void A_dress_takes_off_shirt_and_pants_but_keeps_the_jacket()
    {
        using var h = new DressUpHarness();
        h.Choose(4, 2);
        h.Choose(2, 3);
        h.Choose(6, 4);
        // Kept by reference, so the later check proves that this very jacket stayed on and wasn't
        // replaced.
        var jacket = h.Record.jacketTemplate;
        Assert.NotNull(h.Record.shirtTemplate);
        Assert.NotNull(h.Record.pantsTemplate);

        h.Choose(0, 5);

        Assert.Same(h.Manager.dresses!.elements[5], h.Record.dressTemplate);
        Assert.Null(h.Record.shirtTemplate);
        Assert.Null(h.Record.pantsTemplate);
        Assert.Same(jacket, h.Record.jacketTemplate);
        // Marks have to follow the record: items the dress pushed off lose theirs, although their
        // own lists weren't touched.
        Assert.False(h.Marked(4, 2));
        Assert.False(h.Marked(2, 3));
        Assert.True(h.Marked(6, 4));
        Assert.True(h.Marked(0, 5));
        var setUp = h.Manager.characterSetUp!;
        Assert.False(setUp.shirts1InspectorHolder!.ActiveSelf || setUp.shirts2InspectorHolder!.ActiveSelf);
        Assert.False(setUp.pants1InspectorHolder!.ActiveSelf || setUp.pants2InspectorHolder!.ActiveSelf);
        // The jacket's own shape picks one of two holders, so either being on is enough. For items
        // taken off, both must be off.
        Assert.True(setUp.jackets1InspectorHolder!.ActiveSelf || setUp.jackets2InspectorHolder!.ActiveSelf);
    }

    [Fact]
    public void A_blouse_over_a_dress_with_no_bottom_ever_chosen_brings_back_pants_zero_quietly()
    {
        using var h = new DressUpHarness();
        h.Choose(0, 1);
        // Cleared after the dress is on, so the counts below belong to the blouse step alone.
        GlobalVariables.xpBuffer.Clear();
        int sounds = h.ItemSounds;

        h.Choose(1, 3);

        Assert.Null(h.Record.dressTemplate);
        // No bottom was chosen earlier, so the fallback is element 0 of the pants, and its entry
        // is marked like a player's choice.
        Assert.Same(h.Manager.pants!.elements[0], h.Record.pantsTemplate);
        Assert.True(h.Marked(2, 0));
        Assert.False(h.Marked(0, 1));
        // One sound and one experience entry: the blouse's, none for the pants that came back.
        Assert.Equal(sounds + 1, h.ItemSounds);
        Assert.Equal(new[] { "Blouses" }, GlobalVariables.xpBuffer.Keys.ToArray());
        Assert.False(h.Sparkle("SelectParticleLegs").isPlaying);
    }

    [Fact]
    public void Shorts_over_pants_keep_the_shirt_and_bring_nothing_back()
    {
        using var h = new DressUpHarness();
        h.Choose(4, 1);
        h.Choose(2, 2);
        var shirt = h.Record.shirtTemplate;

        h.Choose(8, 3);

        // Shorts and pants are both bottoms, so one replaces the other. The top half is already
        // covered by the shirt, so there is nothing to bring back.
        Assert.Null(h.Record.pantsTemplate);
        Assert.Same(shirt, h.Record.shirtTemplate);
        Assert.Same(h.Manager.shorts!.elements[3], h.Record.shortsTemplate);
        Assert.True(h.Marked(4, 1));
        Assert.False(h.Marked(2, 2));
    }

    [Fact]
    public void A_skirt_over_a_dress_brings_back_the_last_shirt_chosen()
    {
        using var h = new DressUpHarness();
        h.Choose(4, 3);
        // The dress takes shirt 3 off the record, but the choice is still remembered. The skirt
        // then removes the dress, leaves the top empty, and shirt 3 fills it.
        h.Choose(0, 2);
        Assert.Null(h.Record.shirtTemplate);

        h.Choose(5, 1);

        Assert.Same(h.Manager.shirts!.elements[3], h.Record.shirtTemplate);
        Assert.True(h.Marked(4, 3));
        Assert.Null(h.Record.dressTemplate);
    }

    /// <summary>
    /// The numbers are tabs, new one first. For (1, 4) shirt 2 is chosen, then blouse 2, and the
    /// shirt must lose both its mark and its place in the record.
    /// </summary>
    [Theory]
    [InlineData(1, 4)] // a blouse takes the shirt off
    [InlineData(4, 1)] // a shirt takes the blouse off
    public void One_kind_of_top_replaces_the_other(int newTab, int oldTab)
    {
        using var h = new DressUpHarness();
        h.Choose(oldTab, 2);
        h.Choose(newTab, 2);
        Assert.False(h.Marked(oldTab, 2));
        Assert.NotNull(newTab == 1 ? h.Record.blouseTemplate : h.Record.shirtTemplate);
        Assert.Null(oldTab == 1 ? h.Record.blouseTemplate : h.Record.shirtTemplate);
    }
}
