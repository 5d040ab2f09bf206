namespace BeautyDuel.Platform.Core;

public sealed partial class Node
{
    /// <summary>
    /// Shows or hides the node. Components that become active in the hierarchy are created (once)
    /// and enabled; those that become inactive are disabled and their routines end.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before != after) Engine?.Lifecycle.OnHierarchyActiveChanged(this, after);
    }

    /// <summary>Moves this node under <paramref name="newParent"/> (null: a root of its scene), keeping its local transform.</summary>
    public void SetParent(Node? newParent, int index = -1)
    {
        if (newParent == this || (newParent != null && newParent.IsDescendantOf(this)))
            throw new InvalidOperationException($"Can't parent {Name} under itself");
        bool before = ActiveInHierarchy && IsInWorld;
        DetachFromParent();
        if (newParent != null) newParent.AttachChild(this, index);
        else (Engine?.Scenes.ActiveSceneOrNull)?.AddRoot(this, index);
        Engine ??= newParent?.Engine;
        TransformChanged();
        bool after = ActiveInHierarchy && IsInWorld;
        if (before != after) Engine?.Lifecycle.OnHierarchyActiveChanged(this, after);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        }
        else
        {
            OwningScene?.MoveRoot(this, index);
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsDescendantOf(Node other)
    {
        for (var p = parent; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>
    /// Finds a descendant by relative path ("a/b/c"). A segment "#i" means child number i, a
    /// leading "/" is ignored. Inactive nodes are found too. Null when nothing matches.
    /// </summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(segment);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>The first direct child with that name, or by position with "#i".</summary>
    public Node? FindChild(string nameOrIndex)
    {
        if (nameOrIndex.Length > 1 && nameOrIndex[0] == '#' && int.TryParse(nameOrIndex.AsSpan(1), out int i))
            return i >= 0 && i < children.Count ? children[i] : null;
        foreach (var c in children)
            if (c.Name == nameOrIndex) return c;
        return null;
    }

    /// <summary>Depth-first search of this node's subtree (itself included) by name.</summary>
    public Node? FindInSubtree(string name, bool includeInactive = true)
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (Name == name) return this;
        foreach (var c in children)
        {
            var hit = c.FindInSubtree(name, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Visits this node and every descendant, parents before children.</summary>
    public void Walk(Action<Node> visit)
    {
        visit(this);
        for (int i = 0; i < children.Count; i++) children[i].Walk(visit);
    }

    internal void AttachChild(Node child, int index)
    {
        child.parent = this;
        child.Scene = null;
        child.Engine ??= Engine;
        if (index < 0 || index >= children.Count) children.Add(child);
        else children.Insert(index, child);
    }

    internal void DetachFromParent()
    {
        if (parent != null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
            Scene = null;
        }
    }

    internal List<Node> ChildList => children;
}
