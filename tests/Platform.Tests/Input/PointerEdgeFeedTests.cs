using System.Numerics;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Tests.UI;

namespace BeautyDuel.Platform.Tests.Input;

/// <summary>
/// What the window hands the input system between two frames: press and release edges, then the
/// polled state. A tap whose press and release fall inside one frame must still be a click.
/// </summary>
public class PointerEdgeFeedTests
{
    private static readonly Vector2 OnButton = new(960, 540);
    private static readonly Vector2 Elsewhere = new(200, 900);

    // One 200×200 button at the canvas centre, its handler's log returned; a frame run so it is live.
    private static List<string> ButtonAtCentre(UiWorld w)
    {
        var canvas = w.AddCanvas("Canvas");
        var log = new List<string>();
        UiWorld.AddImage(canvas.Node, "Button", 0, 0, 200, 200).Node.AddComponent<RecordingHandler>().log = log;
        w.Runner.Step();
        return log;
    }

    public static readonly TheoryData<string, bool[], bool, string[]> Polls = new()
    {
        // name, edges in one poll (true = press), held at the poll, events seen
        { "one tap", new[] { true, false }, false, new[] { "Button:Down", "Button:Up", "Button:Click" } },
        { "two taps", new[] { true, false, true, false }, false,
            new[] { "Button:Down", "Button:Up", "Button:Click", "Button:Down", "Button:Up", "Button:Click" } },
        { "press only, still held", new[] { true }, true, new[] { "Button:Down" } },
        { "tap, then pressed again and held", new[] { true, false, true }, true,
            new[] { "Button:Down", "Button:Up", "Button:Click", "Button:Down" } },
    };

    [Theory]
    [MemberData(nameof(Polls))]
    public void Edges_inside_one_frame_reach_the_button_in_order(string _, bool[] edges, bool held, string[] expected)
    {
        using var w = new UiWorld();
        var log = ButtonAtCentre(w);
        var feed = new PointerEdgeFeed();
        foreach (var down in edges) feed.Report(OnButton, down);

        feed.Flush(w.Input, OnButton, held);
        w.Runner.Step(2 * edges.Length + 2);

        Assert.Equal(expected, log.Where(e => !e.EndsWith("Enter") && !e.EndsWith("Exit")).ToArray());
        Assert.Equal(held, w.Input.PointerHeld);
    }

    [Fact]
    public void A_tap_happens_where_it_was_made_not_where_the_pointer_is_polled()
    {
        using var w = new UiWorld();
        var log = ButtonAtCentre(w);
        var feed = new PointerEdgeFeed();
        feed.Report(OnButton, true);
        feed.Report(OnButton, false);

        // By the poll the pointer has moved off the button.
        feed.Flush(w.Input, Elsewhere, held: false);
        w.Runner.Step(6);

        Assert.Contains("Button:Click", log);
        Assert.Equal(Elsewhere, w.Input.PointerPosition);
    }

    [Fact]
    public void Without_edges_the_polled_state_alone_drives_the_pointer()
    {
        using var w = new UiWorld();
        var log = ButtonAtCentre(w);
        var feed = new PointerEdgeFeed();

        feed.Flush(w.Input, OnButton, held: true);
        w.Runner.Step();
        feed.Flush(w.Input, OnButton, held: false);
        w.Runner.Step();

        Assert.Equal(new[] { "Button:Enter", "Button:Down", "Button:Up", "Button:Click" }, log);
    }
}
