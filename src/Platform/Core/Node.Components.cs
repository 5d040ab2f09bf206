namespace BeautyDuel.Platform.Core;

public sealed partial class Node
{
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Adds a component. On a node active in a scene its creation step runs at once, then its
    /// enable step; its first-run step comes before its first per-frame step, on the next frame.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.Node = this;
        components.Add(c);
        if (IsInWorld && ActiveInHierarchy) Engine?.Lifecycle.OnComponentAdded(c);
    }

    internal void DetachComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This node first, then descendants depth-first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var hit = child.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    /// <summary>This node first, then its parents up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = true) where T : class
    {
        for (var n = this; n != null; n = n.parent)
        {
            if (!includeInactive && !n.ActiveInHierarchy) continue;
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the public or private method <paramref name="method"/> with zero or one argument on
    /// every component of this node, enabled or not. Logs once when no component has it.
    /// </summary>
    public bool SendMessage(string method, object? argument = null, bool requireReceiver = false)
    {
        bool any = false;
        foreach (var c in components.ToArray())
        {
            if (c.IsDestroyed) continue;
            any |= MessageDispatcher.TryInvoke(c, method, argument);
        }
        if (!any && requireReceiver) Log.Warning($"SendMessage {method} has no receiver on {Path}");
        return any;
    }

    /// <summary>Removes the node (and its subtree) at the end of the current frame.</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.IsDestroyed || node.IsDestroyPending) return;
        if (node.Engine == null || !node.IsInWorld) { DestroyImmediate(node); return; }
        node.Engine.Lifecycle.QueueDestroy(node);
    }

    /// <summary>Removes the node now: disable and destroy steps run before this returns.</summary>
    public static void DestroyImmediate(Node? node)
    {
        if (node == null || node.IsDestroyed) return;
        if (node.Engine != null) node.Engine.Lifecycle.DestroyNow(node);
        else Lifecycle.DestroyDetached(node);
    }

    /// <summary>Keeps a root node across scene loads.</summary>
    public static void DontDestroyOnLoad(Node node) => node.Engine?.Scenes.MakePersistent(node.Root);

    /// <summary>
    /// A deep copy of <paramref name="template"/> (its subtree, components and field values)
    /// under <paramref name="parent"/>. References to nodes or components inside the template point
    /// into the copy; references outside it are kept. The copy's lifecycle starts as if built there.
    /// </summary>
    public static Node Instantiate(Node template, Node? parent = null, bool worldPositionStays = false)
        => NodeCloner.Clone(template, parent, worldPositionStays);

    public static T Instantiate<T>(T component, Node? parent = null) where T : Component
    {
        var copy = NodeCloner.Clone(component.Node, parent, false);
        int index = component.Node.components.IndexOf(component);
        return (T)copy.components[index];
    }
}
