using System.Numerics;

using BeautyDuel.Platform.Scenes;

namespace BeautyDuel.Platform.Core;

/// <summary>
/// A named node of the scene tree: it has a parent, ordered children, an active flag, a local
/// transform and components. A node created while an engine runs becomes a root of the active
/// scene; a node created with <see cref="CreateTemplate"/> lives outside every scene (a template:
/// no lifecycle, never drawn) until it is instantiated.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private Node? parent;
    private bool activeSelf = true;
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;

    public Node(string name, Node? parent = null)
        : this(name, parent, template: false)
    {
    }

    private Node(string name, Node? parent, bool template)
    {
        Name = name;
        Engine = Engine.Current;
        if (parent != null)
        {
            Engine = parent.Engine;
            parent.AttachChild(this, -1);
        }
        else if (!template)
        {
            Engine?.Scenes.AdoptRoot(this);
        }
    }

    /// <summary>A node outside every scene, to be copied with <see cref="Instantiate"/>.</summary>
    public static Node CreateTemplate(string name) => new(name, null, template: true);

    public string Name { get; set; }

    /// <summary>The engine this node belongs to (null for templates made before any engine).</summary>
    public Engine? Engine { get; internal set; }

    public Node? Parent => parent;

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public Node Root => parent == null ? this : parent.Root;

    /// <summary>The scene whose root this node sits under; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    internal Scene? OwningScene => Root.Scene;

    /// <summary>True once destroyed; a destroyed node is out of the tree and its components are gone.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by <see cref="Destroy"/> until the end-of-frame pass removes the node.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Whether the node is live in a scene (not a template, not destroyed).</summary>
    public bool IsInWorld => !IsDestroyed && OwningScene != null;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (parent == null || parent.ActiveInHierarchy) && !IsDestroyed;

    /// <summary>Kept when scenes change (see <c>SceneManager</c>).</summary>
    public bool KeepAcrossLoads => OwningScene?.IsPersistent ?? false;

    public int SiblingIndex
    {
        get => parent == null ? (OwningScene?.RootIndexOf(this) ?? 0) : parent.children.IndexOf(this);
        set => SetSiblingIndex(value);
    }

    public override string ToString() => Path;

    /// <summary>The root path of this node, "Canvas/PopUps/PopUpRate".</summary>
    public string Path => parent == null ? Name : parent.Path + "/" + Name;
}
