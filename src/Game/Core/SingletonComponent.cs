using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Core;

/// <summary>
/// Base of a component type that has one instance. The most recently created one wins; when
/// none is cached, <see cref="Instance"/> finds the first live one in the loaded scenes.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component
{
    protected static T? m_Instance;

    internal static void ResetStatics() => m_Instance = null;

    public static T? Instance
    {
        get
        {
            if (!IsLive(m_Instance)) m_Instance = Engine.Current?.Scenes.FindObjectOfType<T>();
            return m_Instance;
        }
    }

    public static T? Get() => Instance;

    /// <summary>Destroys the cached instance's node (end of frame) and forgets it.</summary>
    public static void Destroy()
    {
        if (m_Instance == null) return;
        if (IsLive(m_Instance)) Node.Destroy(m_Instance.Node);
        m_Instance = null;
    }

    protected override void Awake() => m_Instance = this as T;

    // A cached instance of a destroyed node, or of an engine that is no longer current, counts as none.
    private static bool IsLive(T? c) =>
        c != null && !c.IsDestroyed && c.Node is { IsDestroyed: false } n && n.Engine == Engine.Current;
}
