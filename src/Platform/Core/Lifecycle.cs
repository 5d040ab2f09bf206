/*
 * Takes components from creation through enabling, first run and per-frame steps to destruction,
 * and keeps each step from running twice by flags on the component. Adding, enabling or activating
 * calls Wake and EnableNow at once, while Wake also queues the component for RunFrameSteps, which
 * starts and updates it. Destroy requests wait in queues until FlushDestroys. User steps can
 * change the tree or these lists while they run, so loops work on copies or fixed counts and check
 * state again before each call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace BeautyDuel.Platform.Core;

/// <summary>
/// Runs component steps. Additions and removals during a pass are committed between passes: a
/// component added during the per-frame pass gets its first-run and per-frame steps next frame;
/// destroys requested with <see cref="Node.Destroy"/> happen in the end-of-frame pass.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Static, so the reflection result for a type and method name is shared by all engines in the
    /// process.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private readonly Engine engine;
    private readonly List<Component> updaters = new();
    private readonly List<Component> lateUpdaters = new();
    /// <summary>
    /// Woken components wait here until CommitPendingUpdaters, so the update lists do not grow
    /// while they are being run.
    /// </summary>
    private readonly List<Component> pendingUpdaters = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Node> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private static readonly Predicate<Component> IsGone = c => c.IsDestroyed;
    private int deferDepth;
    /// <summary>
    /// Lets the commit skip sweeping the update lists on frames where nothing was added or
    /// destroyed.
    /// </summary>
    private bool anyDestroyedSinceCommit;

    internal Lifecycle(Engine engine) => this.engine = engine;

    /// <summary>
    /// While the returned scope is open, components added to live nodes are not created yet; when
    /// the outermost scope closes, the given roots' active components are created and enabled in
    /// tree order. Scene builders use this so fields are set before creation steps run.
    /// </summary>
    public IDisposable Defer() => new DeferScope(this);

    internal bool IsDeferred => deferDepth > 0;

    private sealed class DeferScope : IDisposable
    {
        private readonly Lifecycle owner;
        private bool done;
        public DeferScope(Lifecycle owner) { this.owner = owner; owner.deferDepth++; }
        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or an outer scope would end early.
            if (done) return;
            done = true;
            if (--owner.deferDepth == 0) owner.ActivateScenes();
        }
    }

    /// <summary>
    /// Visits the roots of all loaded scenes, not only what was built in the scope; components
    /// already woken and enabled pass through unchanged because Wake and EnableNow check their
    /// flags.
    /// </summary>
    private void ActivateScenes()
    {
        foreach (var scene in engine.Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.Roots.ToArray())
                if (root.ActiveInHierarchy) Activate(root);
    }

    internal void OnComponentAdded(Component c)
    {
        // Nothing is queued here: ActivateScenes finds the component by walking the tree when the
        // outermost scope closes.
        if (IsDeferred) return;
        Wake(c);
        if (c.Enabled && c.Node.ActiveInHierarchy && !c.IsDestroyed) EnableNow(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // A component not yet woken needs nothing now, since Enabled is read again when it is
        // woken.
        if (!c.Awoken || c.IsDestroyed || !c.Node.ActiveInHierarchy || !c.Node.IsInWorld) return;
        if (c.Enabled) EnableNow(c);
        else DisableNow(c);
    }

    internal void OnHierarchyActiveChanged(Node node, bool active)
    {
        if (IsDeferred || !node.IsInWorld) return;
        if (active) Activate(node);
        else Deactivate(node);
    }

    private void Activate(Node node)
    {
        // The subtree is listed before any step runs, because Awake or OnEnable may add, move or
        // destroy nodes; the check in the loop then skips those that have gone or become inactive
        // meanwhile.
        var nodes = new List<Node>();
        node.Walk(n => nodes.Add(n));
        foreach (var n in nodes)
        {
            foreach (var c in n.Components.ToArray())
            {
                if (c.IsDestroyed || !n.ActiveInHierarchy || !n.IsInWorld) continue;
                Wake(c);
                if (c.Enabled && n.ActiveInHierarchy && !c.IsDestroyed) EnableNow(c);
            }
        }
    }

    private void Deactivate(Node node)
    {
        var nodes = new List<Node>();
        node.Walk(n => nodes.Add(n));
        foreach (var n in nodes)
        {
            foreach (var c in n.Components.ToArray())
            {
                // Routines stop even when an earlier OnDisable has made the node active again; in
                // that case only the disable step is skipped.
                engine.Routines.StopAll(c);
                if (n.ActiveInHierarchy) continue;
                DisableNow(c);
            }
        }
    }

    private void Wake(Component c)
    {
        if (c.Awoken) return;
        // Set before Awake runs, so a step that leads back here cannot wake or queue the component
        // twice.
        c.Awoken = true;
        startQueue.Add(c);
        if (Overrides(c.GetType(), nameof(Component.Update)) || Overrides(c.GetType(), nameof(Component.LateUpdate)))
            pendingUpdaters.Add(c);
        Guard(c, "Awake", c.Awake);
    }

    private void EnableNow(Component c)
    {
        if (c.EnabledCalled || c.IsDestroyed) return;
        // EnabledCalled records which step ran last, so OnEnable and OnDisable strictly alternate.
        // It changes before the call, so if OnEnable turns its own component off, DisableNow sees
        // the flag and OnDisable runs, nested inside OnEnable.
        c.EnabledCalled = true;
        Guard(c, "OnEnable", c.OnEnable);
    }

    private void DisableNow(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Guard(c, "OnDisable", c.OnDisable);
    }

    /// <summary>First-run steps for every created component that is enabled now, then per-frame steps.</summary>
    internal void RunFrameSteps()
    {
        // Must come before the first-run steps: what Start creates then stays pending and joins
        // the update lists next frame.
        CommitPendingUpdaters();
        if (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var c in batch)
            {
                if (c.IsDestroyed || c.Started) continue;
                // Goes back in the queue, so Start runs on the first frame that finds the
                // component active and enabled, however long that takes.
                if (!c.IsActiveAndEnabled) { startQueue.Add(c); continue; }
                c.Started = true;
                Guard(c, "Start", c.Start);
            }
        }
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updaters[i];
            // The flags are read just before each call, so a component disabled or destroyed by an
            // earlier Update in this pass is skipped, though it stays in the list.
            if (!c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
            // Called directly, not through Guard: no delegate per component per frame.
            try { c.Update(); }
            catch (Exception ex) when (engine.CatchComponentErrors) { Report(c, "Update", ex); }
        }
        count = lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            if (!c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
            try { c.LateUpdate(); }
            catch (Exception ex) when (engine.CatchComponentErrors) { Report(c, "LateUpdate", ex); }
        }
    }

    private void CommitPendingUpdaters()
    {
        if (pendingUpdaters.Count == 0 && !anyDestroyedSinceCommit) return;
        anyDestroyedSinceCommit = false;
        updaters.RemoveAll(IsGone);
        lateUpdaters.RemoveAll(IsGone);
        foreach (var c in pendingUpdaters)
        {
            if (c.IsDestroyed) continue;
            // A component with both methods goes into both lists; one with neither is never
            // visited per frame.
            if (Overrides(c.GetType(), nameof(Component.Update))) updaters.Add(c);
            if (Overrides(c.GetType(), nameof(Component.LateUpdate))) lateUpdaters.Add(c);
        }
        pendingUpdaters.Clear();
    }

    internal void QueueDestroy(Node node)
    {
        // The node stays live until the flush; the mark makes Node.Destroy ignore repeated
        // requests.
        node.IsDestroyPending = true;
        destroyQueue.Add(node);
    }

    internal void QueueDestroy(Component c) => componentDestroyQueue.Add(c);

    /// <summary>End-of-frame pass: destroys requested during the frame, including those requested by destroy steps.</summary>
    internal void FlushDestroys()
    {
        // Each round takes copies and clears the queues first, so requests made by OnDisable or
        // OnDestroy land in the next round. The loop ends only when both queues are empty; steps
        // that keep requesting new destroys would keep it going.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var nodes = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var n in nodes) DestroyNow(n);
        }
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        // The order matters: OnDisable comes before OnDestroy, and both run while the component is
        // still attached and not marked destroyed, so they can use its node and siblings.
        DisableNow(c);
        engine.Routines.StopAll(c);
        engine.Invokes.Cancel(c, null);
        if (c.Awoken) Guard(c, "OnDestroy", c.OnDestroy);
        c.IsDestroyed = true;
        anyDestroyedSinceCommit = true;
        c.Node.DetachComponent(c);
    }

    internal void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        var nodes = new List<Node>();
        node.Walk(n => nodes.Add(n));
        // Two passes: the whole subtree is disabled, with routines and delayed calls stopped,
        // before the first OnDestroy. A parent's OnDestroy therefore never runs ahead of a child's
        // OnDisable.
        foreach (var n in nodes)
            foreach (var c in n.Components.ToArray())
            {
                engine.Routines.StopAll(c);
                engine.Invokes.Cancel(c, null);
                DisableNow(c);
            }
        foreach (var n in nodes)
            foreach (var c in n.Components.ToArray())
                if (c.Awoken && !c.IsDestroyed) Guard(c, "OnDestroy", c.OnDestroy);
        // Detached only after the steps, so OnDestroy still sees the node's parent.
        node.DetachFromParent();
        anyDestroyedSinceCommit = true;
        foreach (var n in nodes)
        {
            n.IsDestroyed = true;
            foreach (var c in n.Components) c.IsDestroyed = true;
        }
    }

    /// <summary>
    /// For nodes without an engine: marks the subtree destroyed without running any disable or
    /// destroy step.
    /// </summary>
    internal static void DestroyDetached(Node node)
    {
        node.DetachFromParent();
        node.Walk(n =>
        {
            n.IsDestroyed = true;
            foreach (var c in n.Components) c.IsDestroyed = true;
        });
    }

    /// <summary>Sends application pause or quit to every created, live component in every loaded scene.</summary>
    internal void Broadcast(Action<Component> step, string what)
    {
        foreach (var scene in engine.Scenes.LoadedScenes.ToArray())
            foreach (var root in scene.Roots.ToArray())
            {
                // Components are gathered before the first step runs, and each is checked again at
                // its turn, since a step may destroy a later one.
                var all = new List<Component>();
                root.Walk(n => all.AddRange(n.Components));
                foreach (var c in all)
                    if (c.Awoken && !c.IsDestroyed) Guard(c, what, () => step(c));
            }
    }

    private void Guard(Component c, string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (engine.CatchComponentErrors)
        {
            Report(c, step, ex);
        }
    }

    // One failing component must not stop the frame; the log says which and where.
    private static void Report(Component c, string step, Exception ex) =>
        Log.Error($"{step} of {c.GetType().Name} on {c.Node?.Path}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    private static bool Overrides(Type type, string method) =>
        OverrideCache.GetOrAdd((type, method), key =>
        {
            // An override inherited from a class between Component and the type counts too, as its
            // declaring type is not Component. EmptyTypes selects the overload without parameters.
            var m = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m != null && m.DeclaringType != typeof(Component);
        });
}
