/*
 * Tests how the event system picks the node under the pointer and which handlers then hear about
 * enter, press, drag and click. UiWorld builds canvases and feeds the pointer; positions are given
 * from the canvas centre and turned into pixels by Screen. Hit tests read the raycast list, whose
 * first entry is the topmost, either directly or through Top. Event tests hang RecordingHandler
 * components on nodes and compare the shared log, so the order of events counts as much as their
 * presence.
 */
using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Tests.UI;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.Input;

public class EventSystemTests
{
    // Canvas units equal pixels at 1920×1080; the canvas centre is (960, 540).
    private static Vector2 Screen(float x, float y) => new(960 + x, 540 + y);

    /// <summary>
    /// A covers x from -250 to 50 and B from -50 to 250, so they overlap only between -50 and 50. C
    /// reaches 500 units each way and lies over both, which leaves (0, 300) to C alone.
    /// </summary>
    [Theory]
    [InlineData(-150f, 0f, "A")]    // only A
    [InlineData(0f, 0f, "B")]       // A and B overlap, B later in the hierarchy; the non-target C on top lets it through
    [InlineData(150f, 0f, "B")]     // only B
    [InlineData(0f, 300f, null)]    // only C, which is no touch target
    public void The_topmost_touch_target_under_the_pointer_wins(float x, float y, string? expected)
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        UiWorld.AddImage(canvas.Node, "A", -100, 0, 300, 200);
        UiWorld.AddImage(canvas.Node, "B", 100, 0, 300, 200);
        UiWorld.AddImage(canvas.Node, "C", 0, 0, 1000, 1000, target: false);
        w.Runner.Step();

        var hits = new List<RaycastResult>();
        w.Events.RaycastAll(Screen(x, y), hits);

        Assert.Equal(expected, hits.Count > 0 ? hits[0].node!.Name : null);
        Assert.DoesNotContain(hits, h => h.node!.Name == "C");
        // In the overlap both are reported, topmost first, so the list is a full ordering and not
        // just the winner.
        if (x == 0f && y == 0f) Assert.Equal(new[] { "B", "A" }, hits.Select(h => h.node!.Name));
    }

    [Fact]
    public void Canvases_are_hit_in_reverse_draw_order_whatever_their_hierarchy_order()
    {
        using var w = new UiWorld();
        // Built first, drawn last: the pop-up layer is on top of everything.
        var popUps = w.AddCanvas("PopUpCanvas", layer: "PopUp");
        var ui = w.AddCanvas("Canvas", layer: "UI");
        var uiHigh = w.AddCanvas("CanvasHigh", layer: "UI", order: 5);
        var back = w.AddCanvas("Background", layer: "Background");
        UiWorld.AddImage(back.Node, "Sky", 0, 0, 1920, 1080);
        UiWorld.AddImage(ui.Node, "Panel", 0, 0, 600, 600);
        UiWorld.AddImage(uiHigh.Node, "Badge", 200, 0, 200, 200);
        UiWorld.AddImage(popUps.Node, "Dialog", -200, 0, 200, 200);
        // A world hit (say a mesh collider on the girl) between the background and the UI.
        var girl = new Node("Girl");
        // Its key is on the "Character" layer, so it must lose to every UI canvas and still beat
        // the background.
        w.Events.RegisterRaycaster(new FixedRaycaster(girl, RaycastSortKey.ForLayer("Character", 0)));
        w.Runner.Step();

        Assert.Equal("Dialog", Top(w, Screen(-200, 0)));
        // Badge covers x from 100 to 300, inside Panel's -300 to 300; both canvases are on the UI
        // layer, so order 5 decides.
        Assert.Equal("Badge", Top(w, Screen(200, 0)));
        Assert.Equal("Panel", Top(w, Screen(0, 0)));
        // x = 800 is outside Panel but still over Sky, so the girl wins here only by her layer.
        Assert.Equal("Girl", Top(w, Screen(800, 0)));

        // Disabling the canvas component takes Dialog out of the hits at once, with no frame run
        // in between, and Panel below it is found.
        popUps.Enabled = false;
        Assert.Equal("Panel", Top(w, Screen(-200, 0)));
        girl.SetActive(false);
    }

    [Fact]
    public void Inactive_and_disabled_targets_are_not_hit()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var below = UiWorld.AddImage(canvas.Node, "Below", 0, 0, 300, 300);
        var hidden = UiWorld.AddImage(canvas.Node, "Hidden", 0, 0, 300, 300);
        var off = UiWorld.AddImage(canvas.Node, "Off", 0, 0, 300, 300);
        // All three images cover the same square and the two later ones would win; one is taken
        // out through its node, the other through its component, and both ways must uncover Below.
        hidden.Node.SetActive(false);
        off.Enabled = false;
        w.Runner.Step();

        Assert.Equal("Below", Top(w, Screen(0, 0)));
        Assert.NotNull(below);
    }

    [Fact]
    public void The_pressed_button_is_selected_before_its_listeners_run_and_until_another_is_pressed()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var first = UiWorld.AddImage(canvas.Node, "First", -300, 0, 200, 200).Node.AddComponent<Button>();
        var second = UiWorld.AddImage(canvas.Node, "Second", 300, 0, 200, 200).Node.AddComponent<Button>();
        UiWorld.AddImage(canvas.Node, "Plain", 0, 300, 200, 100);
        var seen = new List<string?>();
        // Reads the selection while the click is being handled; if it were set only after the
        // listeners, the first entry would be null.
        first.onClick.AddListener(() => seen.Add(EventSystem.current.currentSelectedGameObject?.Name));
        second.onClick.AddListener(() => seen.Add(EventSystem.current.currentSelectedGameObject?.Name));

        w.Click(Screen(-300, 0));
        Assert.Equal(new string?[] { "First" }, seen);

        // Neither a press on empty space nor one on an image without a handler clears the
        // selection.
        w.Click(Screen(0, -400));   // nothing there
        w.Click(Screen(0, 300));    // an image that takes no presses
        Assert.Equal("First", w.Events.currentSelectedGameObject?.Name);

        // Press and release are split here to show that the selection moves on the press, before
        // any click.
        w.Press(Screen(300, 0));
        Assert.Equal("Second", w.Events.currentSelectedGameObject?.Name);
        w.Release(Screen(300, 0));
        Assert.Equal(new string?[] { "First", "Second" }, seen);
    }

    [Fact]
    public void Drag_begins_past_the_threshold_then_follows_and_ends_on_release()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var item = UiWorld.AddImage(canvas.Node, "Item", 0, 0, 200, 200).Node;
        var log = new List<string>();
        var rec = item.AddComponent<RecordingHandler>();
        rec.log = log;

        w.Press(Screen(0, 0));
        w.Move(Screen(6, 0));           // under 10 px: still a press
        Assert.Equal(new[] { "Item:Enter", "Item:Down" }, log);

        w.Move(Screen(30, 0));
        w.Move(Screen(30, 40));
        // The jump from (30, 40) to (300, 300) gives a last drag delta of (270, 260). It also
        // leaves the item, hence Exit before that Drag: the dragged node keeps getting events when
        // the pointer is no longer over it.
        w.Release(Screen(300, 300));    // moved off and released in one frame: the move comes first, no click

        Assert.Equal(new[] { "Item:Enter", "Item:Down", "Item:BeginDrag", "Item:Drag", "Item:Drag", "Item:Exit", "Item:Drag", "Item:Up", "Item:EndDrag" }, log);
        Assert.Equal(new Vector2(270, 260), rec.drags[2].delta);
        // The delta counts from the previous position, 30 - 6 = 24, not from the press; the
        // movement made below the threshold is not added in.
        Assert.Equal(new Vector2(24, 0), rec.drags[0].delta);
        Assert.Equal(new Vector2(0, 40), rec.drags[1].delta);
        // The press position stays at the start of the drag while position follows the pointer.
        Assert.Equal(Screen(0, 0), rec.drags[1].pressPosition);
        Assert.Equal(Screen(30, 40), rec.drags[1].position);
        Assert.Same(item, rec.drags[1].pointerDrag);
        Assert.Same(item, rec.drags[1].pointerPress);
    }

    [Fact]
    public void Dragging_a_parent_cancels_the_press_on_a_child_button()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var list = UiWorld.AddImage(canvas.Node, "List", 0, 0, 800, 800).Node;
        var log = new List<string>();
        // The list handles drags and the button handles presses, so one gesture has two receivers
        // until the drag begins and takes the press away.
        list.AddComponent<RecordingHandler>().log = log;
        var button = UiWorld.AddImage(list, "Entry", 0, 0, 200, 200).Node.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        w.Press(Screen(0, 0));
        Assert.True(button.IsPressed);
        w.Move(Screen(0, 50));
        // Coming back to (0, 0) is itself a movement, which accounts for the second Drag in the
        // log.
        w.Release(Screen(0, 0));        // back over the button, but a drag happened

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        // The list gets no Down, Up or Click, because the press belonged to the button.
        Assert.Equal(new[] { "List:Enter", "List:BeginDrag", "List:Drag", "List:Drag", "List:EndDrag" }, log);

        // A fresh click must work again, so nothing of the cancelled press may linger.
        w.Click(Screen(0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_enabled_handler_above_the_hit()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var outer = UiWorld.AddRect(canvas.Node, "Outer", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400)).Node;
        var log = new List<string>();
        outer.AddComponent<RecordingHandler>().log = log;
        var inner = UiWorld.AddRect(outer, "Inner", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400)).Node;
        var disabled = inner.AddComponent<RecordingHandler>();
        disabled.log = log;
        // The nearest handler above Icon is disabled, so the search has to pass it and go on to
        // Outer.
        disabled.Enabled = false;
        UiWorld.AddImage(inner, "Icon", 0, 0, 100, 100);

        w.Press(Screen(0, 0));
        // The raw press is the node that was hit; pointerPress is the node whose handler took the
        // event.
        Assert.Equal("Icon", w.Events.PointerData.rawPointerPress?.Name);
        Assert.Equal("Outer", w.Events.PointerData.pointerPress?.Name);
        w.Release(Screen(0, 0));

        Assert.Equal(new[] { "Outer:Enter", "Outer:Down", "Outer:Up", "Outer:Click" }, log);
    }

    [Fact]
    public void Moving_between_children_keeps_the_parent_entered()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var row = UiWorld.AddRect(canvas.Node, "Row", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(800, 200)).Node;
        var log = new List<string>();
        row.AddComponent<RecordingHandler>().log = log;
        var left = UiWorld.AddImage(row, "Left", -200, 0, 200, 200).Node;
        var right = UiWorld.AddImage(row, "Right", 200, 0, 200, 200).Node;
        left.AddComponent<RecordingHandler>().log = log;
        right.AddComponent<RecordingHandler>().log = log;

        // Release is used here just to place the pointer without pressing, so the log holds only
        // enters and exits.
        w.Release(Screen(-200, 0));
        w.Release(Screen(200, 0));
        w.Release(Screen(0, -400));

        // Enter runs from the child up to the parent. Going from Left to Right leaves Row alone,
        // as it is above both; it is exited only when the pointer leaves both children.
        Assert.Equal(new[] { "Left:Enter", "Row:Enter", "Left:Exit", "Right:Enter", "Right:Exit", "Row:Exit" }, log);
    }

    /// <summary>
    /// Name of the topmost hit at a screen point, or null when nothing is hit.
    /// </summary>
    private static string? Top(UiWorld w, Vector2 p)
    {
        var hits = new List<RaycastResult>();
        w.Events.RaycastAll(p, hits);
        return hits.Count > 0 ? hits[0].node!.Name : null;
    }

    /// <summary>
    /// Reports its node at every screen position while the node is active, so only the sort key
    /// decides where it ranks among the canvas hits.
    /// </summary>
    private sealed class FixedRaycaster : IRaycaster
    {
        private readonly Node node;
        private readonly RaycastSortKey key;

        public FixedRaycaster(Node node, RaycastSortKey key)
        {
            this.node = node;
            this.key = key;
        }

        public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
        {
            if (node.ActiveInHierarchy) results.Add(new RaycastResult { node = node, module = this, sortKey = key, screenPosition = screenPosition });
        }
    }
}
