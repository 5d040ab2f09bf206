/*
 * Covers the node tree itself: finding nodes by path, name or position, transforms through
 * parents, sibling order and calls by method name. Each test builds its own runner and an empty
 * scene before it creates nodes, and the two lookup tests share the tree from BuildCanvas.
 */
using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Core;

public class NodeTests
{
    /// <summary>
    /// Positions count from 0 while the star names count from 1, so Stars/#1 is Star2. A leading
    /// slash is ignored and the search still starts at the canvas. A missing name or a position
    /// past the end gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("PopUps/PopUpRate", "PopUpRate")]
    [InlineData("PopUps/PopUpRate/Stars/#1", "Star2")]
    [InlineData("/PopUps/#0", "PopUpHome")]
    [InlineData("PopUps/Missing", null)]
    [InlineData("PopUps/#9", null)]
    public void Relative_paths_and_child_positions(string path, string? expected)
    {
        using var run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Test");
        var canvas = BuildCanvas();
        Assert.Equal(expected, canvas.Find(path)?.Name);
    }

    [Fact]
    public void Scene_wide_lookup_by_root_path_and_by_name_respects_inactive_flag()
    {
        using var run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Test");
        var canvas = BuildCanvas();
        var rate = canvas.Find("PopUps/PopUpRate")!;
        rate.SetActive(false);
        Assert.Null(World.Find("Canvas/PopUps/PopUpRate"));
        Assert.Same(rate, World.Find("Canvas/PopUps/PopUpRate", includeInactive: true));
        // Star2's own flag is still on; it is hidden from the search because its ancestor is
        // inactive.
        Assert.Null(World.Find("Star2"));
        Assert.Equal("Star2", World.Find("Star2", includeInactive: true)?.Name);
        Assert.Equal("PopUpHome", World.Find("PopUpHome")?.Name);
        // A path must match from its root: PopUps exists, yet the unknown first part makes the
        // result null.
        Assert.Null(World.Find("Nope/PopUps"));
    }

    [Fact]
    public void World_transform_follows_parents_and_setting_world_position_lands_there()
    {
        using var run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Test");
        var parent = new Node("p") { LocalPosition = new Vector3(10, 0, 0), LocalScale = new Vector3(2, 2, 1) };
        var child = new Node("c", parent) { LocalPosition = new Vector3(1, 1, 0) };
        // Scale applies before the parent's offset: (1, 1) * 2 + (10, 0) = (12, 2).
        Assert.Equal(new Vector3(12, 2, 0), child.Position);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var p = child.Position;
        // Turned by 90 degrees, the scaled offset (2, 2) becomes (-2, 2), so the child lands at
        // (8, 2). The rotation brings rounding, hence the comparison to 3 decimals.
        Assert.Equal(8f, p.X, 3);
        Assert.Equal(2f, p.Y, 3);
        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(0f, child.Position.X, 3);
        Assert.Equal(0f, child.Position.Y, 3);
    }

    [Fact]
    public void Sibling_order_can_change_and_parenting_under_a_descendant_is_refused()
    {
        using var run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Test");
        var p = new Node("p");
        var a = new Node("a", p);
        var b = new Node("b", p);
        b.SetSiblingIndex(0);
        Assert.Equal(new[] { "b", "a" }, p.Children.Select(c => c.Name));
        Assert.Equal(1, a.SiblingIndex);
        // Node a is a child of p, so this move would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => p.SetParent(a));
    }

    [Fact]
    public void Send_message_calls_by_name_with_zero_or_one_argument()
    {
        using var run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Test");
        var n = new Node("n");
        var r = n.AddComponent<Receiver>();
        Assert.True(n.SendMessage("Hello"));
        Assert.True(n.SendMessage("Named", "zdravo"));
        Assert.True(n.SendMessage("Count", 3));
        // With requireReceiver set, an unknown method gives false and a log line instead of an
        // exception.
        Assert.False(n.SendMessage("Missing", null, requireReceiver: true));
        Assert.Equal(new[] { "hello", "named:zdravo", "count:3" }, r.Calls);
        Assert.True(run.LogContains("SendMessage Missing has no receiver"));
    }

    /// <summary>
    /// The order of creation is the order of children, which the #n paths depend on: PopUpHome must
    /// be made before PopUpRate to be #0.
    /// </summary>
    private static Node BuildCanvas()
    {
        var canvas = new Node("Canvas");
        var popups = new Node("PopUps", canvas);
        new Node("PopUpHome", popups);
        var rate = new Node("PopUpRate", popups);
        var stars = new Node("Stars", rate);
        for (int i = 1; i <= 5; i++) new Node("Star" + i, stars);
        return canvas;
    }

    /// <summary>
    /// Methods are found by their names as strings, and Hello is private to show that visibility
    /// doesn't matter. Renaming one breaks the test without a compile error.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<string> Calls = new();
        private void Hello() => Calls.Add("hello");
        public void Named(string text) => Calls.Add("named:" + text);
        public void Count(int n) => Calls.Add("count:" + n);
    }
}
