/*
 * Checks buttons through simulated clicks: which listeners run, how they are copied and removed,
 * and how the button looks meanwhile. UiWorld supplies the canvas, the input and the frame steps,
 * and ClickCounter records the calls it receives. Persistent listeners are bound to a component
 * and survive both RemoveAllListeners and copying; run-time listeners are plain delegates that
 * survive neither.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The images are 200 by 200 at offset 0,0, so they cover 860 to 1060 by 440 to 640 around this
    /// point.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void RemoveAllListeners_keeps_scene_bound_listeners_and_drops_run_time_ones()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var node = UiWorld.AddImage(canvas.Node, "Button", 0, 0, 200, 200).Node;
        var button = node.AddComponent<Button>();
        var counter = node.AddComponent<ClickCounter>();
        // Two forms of persistent listener are mixed: a method given directly, and a component
        // with a method name and its argument.
        button.onClick.AddPersistentListener(counter.Hit);
        button.onClick.AddPersistentListener(counter, nameof(ClickCounter.Say), "bound");
        int runtime = 0;
        button.onClick.AddListener(() => runtime++);

        w.Click(Centre);
        Assert.Equal((1, "bound", 1), (counter.hits, counter.last, runtime));

        button.onClick.RemoveAllListeners();
        // Cleared so that "bound" can only come from the second click.
        counter.last = null;
        w.Click(Centre);

        // The run-time count stays at 1 while the bound listener's hits go on to 2.
        Assert.Equal((2, "bound", 1), (counter.hits, counter.last, runtime));
        Assert.Equal(2, button.onClick.GetPersistentEventCount());
        Assert.Equal(0, button.onClick.RuntimeListenerCount);
    }

    /// <summary>
    /// "Hit" takes no argument although one is bound, and still draws no complaint: the check looks
    /// for the name, not for a matching signature.
    /// </summary>
    [Theory]
    [InlineData(nameof(ClickCounter.Say), false)]
    [InlineData("Hit", false)]
    [InlineData("Sya", true)]
    public void A_bound_method_name_is_checked_when_the_listener_is_added(string method, bool misspelt)
    {
        using var w = new UiWorld();
        var node = UiWorld.AddImage(w.AddCanvas("Canvas").Node, "Button", 0, 0, 200, 200).Node;
        var counter = node.AddComponent<ClickCounter>();

        node.AddComponent<Button>().onClick.AddPersistentListener(counter, method, "x");

        var complaint = $"Listener ClickCounter.{method} on Canvas/Button: the component has no such method";
        Assert.Equal(misspelt, w.Runner.LogLines.Contains(complaint));
    }

    [Fact]
    public void RemoveListener_removes_only_that_run_time_listener()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var button = UiWorld.AddImage(canvas.Node, "Button", 0, 0, 200, 200).Node.AddComponent<Button>();
        var calls = new List<string>();
        // The delegates are kept in variables because removal has to be given the same one that
        // was added.
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        button.onClick.AddListener(a);
        button.onClick.AddListener(b);
        button.onClick.RemoveListener(a);

        w.Click(Centre);

        Assert.Equal(new[] { "b" }, calls);
    }

    [Fact]
    public void An_instantiated_copy_calls_its_own_components()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        // The template is never put under the canvas, so the click can only reach the copy.
        var template = Node.CreateTemplate("Entry");
        template.AddComponent<RectTransform>().sizeDelta = new Vector2(200, 200);
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        // The counter sits on a child of the template, so copying has to redirect the binding to
        // the matching child of the copy.
        var counter = new Node("Counter", template).AddComponent<ClickCounter>();
        button.onClick.AddPersistentListener(counter.Hit);
        button.onClick.AddPersistentListener<string>(counter.Say, "hello");
        int runtime = 0;
        button.onClick.AddListener(() => runtime++);

        var copy = Node.Instantiate(template, canvas.Node);
        w.Click(Centre);

        var copied = copy.Find("Counter")!.GetComponent<ClickCounter>()!;
        Assert.NotSame(counter, copied);
        Assert.Equal((1, "hello"), (copied.hits, copied.last));
        // If the binding still pointed at the template, these counts would have moved instead of
        // the copy's.
        Assert.Equal((0, (string?)null), (counter.hits, counter.last));
        // Run-time listeners belong to the code that added them, not to the copy.
        Assert.Equal(0, runtime);
        Assert.Equal(0, copy.GetComponent<Button>()!.onClick.RuntimeListenerCount);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_and_looks_disabled()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var image = UiWorld.AddImage(canvas.Node, "Button", 0, 0, 200, 200);
        var button = image.Node.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Set after the listener was added, so the listener is present and only this flag holds
        // the click back.
        button.interactable = false;

        w.Click(Centre);
        Assert.Equal(0, clicks);
        Assert.Equal(button.disabledColor, image.stateTint);

        button.interactable = true;
        // Press and release are separate here so that the pressed look can be seen in between.
        w.Press(Centre);
        Assert.Equal(button.pressedColor, image.stateTint);
        // The tint must also reach the draw command, not just the image's field.
        Assert.Equal(button.pressedColor, w.Draw.Commands.Single(c => c.Source == image.Node).Tint);
        w.Release(Centre);
        Assert.Equal(1, clicks);
        Assert.Equal(Color.white, image.stateTint);
    }

    [Fact]
    public void A_click_bounces_and_settles_back_to_the_rest_scale()
    {
        using var w = new UiWorld();
        var canvas = w.AddCanvas("Canvas");
        var node = UiWorld.AddImage(canvas.Node, "Button", 0, 0, 200, 200).Node;
        // A rest scale other than 1 catches a bounce that settles at 1 instead of at the node's
        // own scale.
        node.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        node.AddComponent<Button>();

        w.Click(Centre);
        w.Runner.Step(5);
        Assert.True(node.LocalScale.X > 0.8f);

        w.Runner.Step(30);
        // The comparison is exact, so the bounce must end by restoring the rest scale, not merely
        // come close to it.
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), node.LocalScale);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_next_one_still_runs()
    {
        using var w = new UiWorld();
        // With this on, the listener's exception ends up in the log and the click goes on.
        w.Engine.CatchComponentErrors = true;
        var canvas = w.AddCanvas("Canvas");
        var button = UiWorld.AddImage(canvas.Node, "Button", 0, 0, 200, 200).Node.AddComponent<Button>();
        int after = 0;
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        // Added after the throwing listener, so it runs only if the failure does not end the loop.
        button.onClick.AddListener(() => after++);

        w.Click(Centre);

        Assert.Equal(1, after);
        Assert.True(w.Runner.LogContains("boom"));
    }
}
