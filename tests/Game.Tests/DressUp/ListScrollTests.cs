/*
 * Checks how the item lists tell taps from drags and how they move by wheel and arrow buttons.
 * Pointer tests send down, move and up separately instead of using Choose, because Choose scrolls
 * the list itself and would hide what is being measured. Positions are read from the content's
 * anchoredPosition, whose Y grows as the list moves down, and from verticalNormalizedPosition,
 * which is 1 at the top and 0 at the end.
 */
using System.Numerics;
using BeautyDuel.Game.DressUp;

namespace BeautyDuel.Game.Tests.DressUp;

public class ListScrollTests
{
    [Fact]
    public void A_tap_with_a_small_wobble_chooses_the_item_and_leaves_the_list_where_it_was()
    {
        using var h = new DressUpHarness();
        h.Open(0);
        var before = h.Scroll(0).content!.anchoredPosition;
        var at = h.ScreenOf(h.Entry(0, 3).GetChild(1));
        h.Down(at);
        // The pointer ends 5 units from where it went down, which must stay under the distance
        // that turns a press into a drag.
        h.MoveTo(at + new Vector2(3f, -4f), 3);
        h.Up();
        h.Runner.Step(30);
        Assert.Same(h.Manager.dresses!.elements[3], h.Record.dressTemplate);
        Assert.Equal(before, h.Scroll(0).content!.anchoredPosition);
    }

    [Fact]
    public void A_drag_that_starts_on_a_thumbnail_scrolls_and_chooses_nothing()
    {
        using var h = new DressUpHarness();
        h.Open(0);
        var at = h.ScreenOf(h.Entry(0, 5).GetChild(1));
        h.Down(at);
        // The 300 units are covered in eight steps of 37.5, as a moving finger would, so the drag
        // is recognised along the way.
        h.MoveTo(at + new Vector2(0f, 300f));
        h.Up();
        // Nothing was chosen beforehand, so a dress in the record could come only from the release
        // being taken as a tap.
        Assert.Null(h.Record.dressTemplate);
        Assert.True(h.Scroll(0).content!.anchoredPosition.Y > 200f);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_to_its_end_and_back()
    {
        using var h = new DressUpHarness();
        h.Open(7);
        var scroll = h.Scroll(7);
        var over = h.ScreenOf(scroll.Node);
        h.Wheel(over, -1f);
        // One notch down moves the content by exactly the scroll sensitivity.
        Assert.Equal(scroll.scrollSensitivity, scroll.content!.anchoredPosition.Y, 1);
        // Far more notches than the list needs, so this also shows that it stops at its end
        // instead of running past it.
        for (int i = 0; i < 40; i++) h.Wheel(over, -1f);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        // The last entry is in the band at the end of the list, and a tap on it works.
        int last = h.List(7).ChildCount - 1;
        // Pressed directly, because Choose would move the list first and the test would no longer
        // show that the entry is reachable at the end.
        h.Press(h.Entry(7, last).GetChild(1));
        Assert.Same(h.Manager.shoes!.elements[last], h.Record.shoesTemplate);
        for (int i = 0; i < 40; i++) h.Wheel(over, 1f);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_chosen_items_sparkle_hides_out_of_the_band_and_comes_back_in_it()
    {
        using var h = new DressUpHarness();
        h.Choose(0, 0);
        // The stars are child 1 of the entry's particle handler node, which is child 2 of the
        // entry.
        var stars = h.Entry(0, 0).GetChild(2).GetChild(1);
        Assert.True(stars.ActiveSelf);
        h.ShowEntry(0, 12);
        h.Runner.Step();
        Assert.False(stars.ActiveSelf);
        h.ShowEntry(0, 0);
        h.Runner.Step();
        Assert.True(stars.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void The_arrows_glide_the_list_a_row_down_and_back_up_with_a_click(int tab)
    {
        using var h = new DressUpHarness();
        // The room's clicks come from the game's sound manager, which a visit finds already there.
        Game.Shell.SoundManager.EnsureCreated();
        h.Open(tab);
        var scroll = h.Scroll(tab);
        // The furthest the content can move, its height less that of the visible band.
        float end = scroll.content!.rect.height - scroll.viewport!.rect.height;
        var panel = h.Node($"{DressUpHarness.Room}/CategoriesHolder/Category{tab}/AnimationHolder");
        // Counted after the tab is open, so its own click is left out and the two arrows account
        // for the + 2 at the end.
        int clicks = h.Audio.Played.Count(c => c == Content.Sounds.SoundNames.ButtonClick);

        h.Press(panel.FindChild("ButtonScrollDown")!);
        h.Runner.Step(90);
        // A list with less than one row left to scroll stops at its end, so the smaller of the two
        // distances is expected.
        Assert.Equal(Math.Min(DressUpListBuilder.Cell, end), scroll.content.anchoredPosition.Y, 1f);
        // The list must accept dragging and the wheel again once the glide is over.
        Assert.True(scroll.Enabled);

        h.Press(panel.FindChild("ButtonScrollUp")!);
        h.Runner.Step(90);
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 1f);
        Assert.Equal(clicks + 2, h.Audio.Played.Count(c => c == Content.Sounds.SoundNames.ButtonClick));
    }
}
