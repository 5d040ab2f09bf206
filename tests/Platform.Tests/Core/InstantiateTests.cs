/*
 * Checks what Node.Instantiate does with component fields and active flags when it copies a node
 * tree. A Holder on the template and another on its child refer to each other's surroundings in
 * several ways, and the copy's Holder is then compared with the template's, reference by
 * reference.
 */
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Has one field for each kind of value the copy must treat differently: nodes inside and
    /// outside the tree, a component, a list, an array, a plain value and a delegate.
    /// </summary>
    private sealed class Holder : Component
    {
        public Node? inside;
        public Node? outside;
        public Holder? peer;
        public List<Node> list = new();
        public int[] numbers = Array.Empty<int>();
        public int value;
        public Action? callback;
        public int awakeCount;
        public int Fired;
        protected internal override void Awake() => awakeCount++;
        public void Fire() => Fired++;
    }

    [Fact]
    public void Copy_remaps_references_inside_the_template_and_keeps_outside_ones()
    {
        using var run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Test");
        var outside = new Node("outside");
        var template = Node.CreateTemplate("Item");
        var child = new Node("Child", template);
        var h = template.AddComponent<Holder>();
        var peer = child.AddComponent<Holder>();
        h.inside = child;
        h.outside = outside;
        h.peer = peer;
        h.list.Add(child);
        h.numbers = new[] { 1, 2 };
        h.value = 7;
        // The delegate is bound to the template's child component. The copy's delegate must be
        // bound to the copied child instead, so firing it raises the copy's Fired to 1 and leaves
        // this one at 0.
        h.callback = peer.Fire;
        Assert.Equal(0, h.awakeCount); // templates have no lifecycle

        var parent = new Node("parent");
        var copy = Node.Instantiate(template, parent);
        var ch = copy.GetComponent<Holder>()!;
        var copyChild = copy.Find("Child")!;
        Assert.NotSame(template, copy);
        Assert.Same(parent, copy.Parent);
        Assert.Same(copyChild, ch.inside);
        Assert.Same(outside, ch.outside);
        Assert.Same(copyChild.GetComponent<Holder>(), ch.peer);
        Assert.Same(copyChild, Assert.Single(ch.list));
        // Containers must be new objects; with a shared list or array, a change through the copy
        // would also change the template.
        Assert.NotSame(h.list, ch.list);
        Assert.NotSame(h.numbers, ch.numbers);
        Assert.Equal(7, ch.value);
        Assert.Equal(1, ch.awakeCount);
        ch.callback!();
        Assert.Equal(1, ch.peer!.Fired);
        Assert.Equal(0, peer.Fired);
    }

    [Fact]
    public void Copy_of_a_live_node_keeps_active_flags_and_destroying_the_copy_leaves_the_original()
    {
        using var run = new HeadlessRunner();
        run.Engine.Scenes.CreateEmpty("Test");
        var live = new Node("live");
        var hidden = new Node("hidden", live);
        hidden.SetActive(false);
        var copy = Node.Instantiate(live);
        Assert.False(copy.Find("hidden")!.ActiveSelf);
        Node.Destroy(copy);
        // Destroy only takes effect at the end of a frame, so a step is needed before IsDestroyed
        // can be checked.
        run.Step();
        Assert.True(copy.IsDestroyed);
        Assert.False(live.IsDestroyed);
        Assert.Same(live, World.Find("live"));
    }
}
