/*
 * Keeps a scene's root nodes in order; SceneManager adds to the list and walks it for lookups and
 * to destroy the outgoing scene.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Scenes;

/// <summary>A loaded scene: its name, build index and ordered root nodes.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = new();

    internal Scene(string name, int buildIndex, bool persistent = false)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsPersistent = persistent;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>The set of nodes kept across loads.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>
    /// Leaves any former scene's list alone, so MakePersistent removes the node there first; a
    /// negative or past-the-end index appends.
    /// </summary>
    internal void AddRoot(Node node, int index = -1)
    {
        node.Scene = this;
        if (index < 0 || index >= roots.Count) roots.Add(node);
        else roots.Insert(index, node);
    }

    /// <summary>
    /// Leaves node.Scene pointing here until another AddRoot overwrites it.
    /// </summary>
    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal int RootIndexOf(Node node) => roots.IndexOf(node);

    internal void MoveRoot(Node node, int index)
    {
        roots.Remove(node);
        // The index counts after the removal: in A, B, C, moving A to 2 gives B, C, A.
        roots.Insert(Math.Clamp(index, 0, roots.Count), node);
    }

    public override string ToString() => Name;
}
