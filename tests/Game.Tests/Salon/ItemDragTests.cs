/*
 * Exercises the dragging of salon tools through real pointer input. A pick-up puts a copy of the
 * tool under InstanceHolder and moves ItemBeingDragged with the finger, up to a height limit; a
 * release normally removes the copy and returns the node to its rest place. The other tests cover
 * what changes that course: a frozen tool, a pause in mid-drag and a tool that may not be dragged.
 */
using System.Numerics;
using BeautyDuel.Game.Salon;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Tests.Salon;

public class ItemDragTests
{
    private static Node Wash(SalonHarness h) => h.Tool(0, SalonTool.FacialWashName);

    /// <summary>
    /// The holder also carries the permanent point of action, which is not a copy and is left out
    /// by name.
    /// </summary>
    private static int Copies(SalonHarness h) => h.InstanceHolder.Children.Count(c => c.Name != "ItemPointOfAction");

    [Fact]
    public void A_dragged_tool_follows_the_finger_but_never_above_seventy_percent_of_the_screen()
    {
        using var h = new SalonHarness();
        var dragged = h.Node("ItemBeingDragged");
        h.Down(h.ScreenOf(Wash(h)));
        h.MoveTo(new Vector2(700f, 600f));
        // This point is below the limit, so the node must match the finger exactly; 50 is the
        // depth in front of the camera.
        Assert.Equal(h.Camera.ScreenToWorldPoint(new Vector3(700f, 600f, 50f)), dragged.Position);
        Assert.Equal(1, Copies(h));
        Assert.Equal("FacialWashSponge", h.InstanceHolder.GetChild(0).Name);

        h.MoveTo(new Vector2(500f, Screen.height - 2f));
        // Only the height is clamped. On a screen 1000 high, a finger at 998 holds the tool at
        // 700, while x stays 500.
        var top = h.Camera.ScreenToWorldPoint(new Vector3(500f, 0.7f * Screen.height, 50f));
        Assert.Equal(top.X, dragged.Position.X, 3);
        Assert.Equal(top.Y, dragged.Position.Y, 3);
        // The button's own picture is hidden while the copy is out, and must come back on release.
        Assert.False(Wash(h).GetChild(0).GetChild(0).ActiveSelf);
        h.Up();

        Assert.Equal(SalonLayout.DraggedRest, dragged.Position);
        Assert.Equal(0, Copies(h));
        Assert.True(Wash(h).GetChild(0).GetChild(0).ActiveSelf);
        Assert.Equal(ItemDragHandeler.ArrivingState, Wash(h).GetChild(0).GetComponent<Platform.Animation.Animator>()!.GetCurrentStateInfo(0).name);
    }

    [Fact]
    public void Two_quick_pick_ups_of_a_frozen_tool_leave_one_copy_where_it_was_let_go()
    {
        using var h = new SalonHarness();
        var drag = Wash(h).GetComponent<ItemDragHandeler>()!;
        // A frozen tool keeps its copy, and the dragged node stays where it was let go instead of
        // going back to rest.
        drag.freezeItem = true;
        var dragged = h.Node("ItemBeingDragged");
        h.Drag(Wash(h), new Vector2(800f, 400f));
        var letGo = dragged.Position;
        Assert.Equal(1, Copies(h));
        Assert.NotEqual("ItemArriving", Wash(h).GetChild(0).GetComponent<Platform.Animation.Animator>()!.GetCurrentStateInfo(0).name);

        h.Drag(Wash(h), new Vector2(820f, 420f));
        Assert.Equal(1, Copies(h));
        Assert.NotEqual(letGo, dragged.Position);
        // The copy left over must be the second one, which the handler knows as newItem; the first
        // has been replaced.
        Assert.Same(drag.newItem, h.InstanceHolder.GetChild(0));
    }

    [Fact]
    public void Pausing_during_a_drag_releases_the_tool_and_puts_it_back()
    {
        using var h = new SalonHarness();
        var drag = Wash(h).GetComponent<ItemDragHandeler>()!;
        int released = 0;
        drag.OnReleased += () => released++;
        h.Down(h.ScreenOf(Wash(h)));
        h.MoveTo(h.ScreenOfWorld(new Vector3(0f, -1f, 0f)));
        Assert.True(h.Logic.paintEngineFaceMask!.drawEnabled);

        // The pointer is still down, so the release can only come from the pause. It must be
        // raised once, stop the painting and clean up as lifting the finger would.
        h.Engine.SendApplicationPause(true);
        Assert.Equal(1, released);
        Assert.False(h.Logic.paintEngineFaceMask.drawEnabled);
        Assert.Equal(SalonLayout.DraggedRest, h.Node("ItemBeingDragged").Position);
        Assert.Equal(0, Copies(h));
        Assert.True(Wash(h).GetChild(0).GetChild(0).ActiveSelf);
    }

    [Fact]
    public void A_tool_that_cannot_drag_raises_nothing()
    {
        using var h = new SalonHarness();
        var drag = Wash(h).GetComponent<ItemDragHandeler>()!;
        drag.canDrag = false;
        int events = 0;
        drag.OnPickedUp += () => events++;
        drag.OnReleased += () => events++;
        h.Drag(Wash(h), new Vector2(700f, 500f));
        // A pause releases a held tool, so it is tried here too: with no pick-up there must be no
        // release.
        h.Engine.SendApplicationPause(true);
        Assert.Equal(0, events);
        Assert.Equal(0, Copies(h));
    }

    [Fact]
    public void Touching_a_tool_shows_its_mark_and_hides_the_last_one()
    {
        using var h = new SalonHarness();
        var shower = h.Tool(0, SalonTool.ShowerName);
        h.Press(Wash(h));
        var washMark = h.Node(SalonHarness.Stages + "/Scene1/EntryFacialWashCreamHolder/Plate/SelectedMark");
        Assert.True(washMark.ActiveSelf);
        // Touching the second tool has to switch off the mark of the first, so that the two are
        // never lit together.
        h.Press(shower);
        Assert.False(washMark.ActiveSelf);
        Assert.True(h.Node(SalonHarness.Stages + "/Scene1/EntryShowerHolder/Plate/SelectedMark").ActiveSelf);
    }
}
