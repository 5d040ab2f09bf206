/*
 * Checks how SingletonComponent picks its instance through the nested Probe type: the newest one
 * wins, a live one is searched for when the cached one is gone, and one from a closed engine is
 * ignored. The cache is static and outlives an engine, so each test starts its own runner before
 * creating nodes.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests.Core;

public class SingletonComponentTests
{
    private sealed class Probe : SingletonComponent<Probe>
    {
        public bool ownAwakeRan;

        protected override void Awake()
        {
            base.Awake();
            // Set after the base call, so the flag also shows that the base step returned
            // normally.
            ownAwakeRan = true;
        }
    }

    [Fact]
    public void The_most_recently_created_instance_wins_and_a_derived_creation_step_extends_the_base()
    {
        using var runner = GameRunner.Start();
        var first = new Node("A").AddComponent<Probe>();
        var second = new Node("B").AddComponent<Probe>();

        Assert.Same(second, Probe.Instance);
        Assert.Same(second, Probe.Get());
        Assert.True(first.ownAwakeRan && second.ownAwakeRan);
    }

    [Fact]
    public void Without_a_live_cached_instance_the_first_live_one_in_the_scenes_is_found()
    {
        using var runner = GameRunner.Start();
        var kept = new Node("Kept").AddComponent<Probe>();
        var dropped = new Node("Dropped").AddComponent<Probe>();
        Node.Destroy(dropped.Node);
        // Lets the destruction take effect before the lookup, which then has to fall back from the
        // newer instance to the older one.
        runner.Step();

        Assert.Same(kept, Probe.Instance);
    }

    [Fact]
    public void Destroy_removes_the_cached_instance_node_and_forgets_it()
    {
        using var runner = GameRunner.Start();
        var probe = new Node("Only").AddComponent<Probe>();

        Probe.Destroy();
        runner.Step();

        Assert.True(probe.Node.IsDestroyed);
        Assert.Null(Probe.Instance);
    }

    [Fact]
    public void An_instance_of_an_engine_that_is_gone_is_not_returned()
    {
        // The runner is disposed as soon as the node exists, leaving a probe that was never
        // destroyed itself but whose engine is closed.
        using (var old = new HeadlessRunner()) new Node("Old").AddComponent<Probe>();
        using var runner = GameRunner.Start();

        Assert.Null(Probe.Instance);
        var fresh = new Node("New").AddComponent<Probe>();
        Assert.Same(fresh, Probe.Get());
    }
}
