using System.Collections;

namespace BeautyDuel.Platform.Core;

/// <summary>
/// Behaviour attached to a node. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> — once, when the component is added to a node active in a scene, or
/// when its node first becomes active in the hierarchy.</item>
/// <item><see cref="OnEnable"/> — right after <see cref="Awake"/> and every later time the
/// component becomes enabled on an active node.</item>
/// <item><see cref="Start"/> — once, at the start of the per-frame phase of the first frame in
/// which the component is enabled, after every <see cref="Awake"/> requested earlier.</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/> — every frame while enabled and active.</item>
/// <item><see cref="OnDisable"/> — when disabled, deactivated or before destruction (if enabled).</item>
/// <item><see cref="OnDestroy"/> — once, when the node or the component is destroyed (only if
/// <see cref="Awake"/> ran).</item>
/// </list>
/// <see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> reach every live component.
/// Routines started here belong to the component and end when its node is deactivated or destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public Node Node { get; internal set; } = null!;

    public string name => Node.Name;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>Switches the component's per-frame steps and its enable/disable steps.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Node?.Engine?.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node != null && Node.ActiveInHierarchy && Node.IsInWorld;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();
    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();

    /// <summary>Starts a routine; it runs to its first wait before this returns.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Engine.Require().Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Node?.Engine?.Routines.StopAll(this);

    /// <summary>Calls the method of that name on this component after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string method, float delay) => Engine.Require().Invokes.Add(this, method, delay, -1f);

    /// <summary>Calls the method after <paramref name="delay"/> and then every <paramref name="rate"/> game seconds.</summary>
    public void InvokeRepeating(string method, float delay, float rate) => Engine.Require().Invokes.Add(this, method, delay, rate);

    public void CancelInvoke() => Node?.Engine?.Invokes.Cancel(this, null);

    public void CancelInvoke(string method) => Node?.Engine?.Invokes.Cancel(this, method);

    public bool IsInvoking(string method) => Node?.Engine?.Invokes.IsPending(this, method) ?? false;

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component.Node?.Engine == null) { component.IsDestroyed = true; component.Node?.DetachComponent(component); return; }
        component.Node.Engine.Lifecycle.QueueDestroy(component);
    }

    internal void ResetForCopy(Node owner)
    {
        Node = owner;
        Awoken = false;
        Started = false;
        EnabledCalled = false;
        IsDestroyed = false;
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";
}
