using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Scenes;

/// <summary>
/// The active scene and scene changes. A load requested during a frame takes effect in that
/// frame's end-of-frame pass (after destroys): every node not kept across loads is destroyed, the
/// new scene is built with its components' creation steps deferred until the build ends, then
/// <see cref="SceneLoaded"/> fires. A background load completes the same way on a later frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Scene persistent = new("DontDestroyOnLoad", -1, persistent: true);
    private readonly List<SceneLoadOperation> pending = new();
    private Scene? active;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
    }

    public SceneRegistry Registry { get; } = new();

    /// <summary>Fires after a scene has been built and its components created.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Fires when a scene says it is ready to be seen (its curtain has opened).</summary>
    public event Action<string>? SceneArrived;

    public Scene? ActiveScene => active;

    internal Scene? ActiveSceneOrNull => active;

    public string ActiveSceneName => active?.Name ?? "";

    public int ActiveBuildIndex => active?.BuildIndex ?? -1;

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            if (active != null) yield return active;
            yield return persistent;
        }
    }

    /// <summary>Whether a load is waiting for the end of the frame.</summary>
    public bool IsLoadPending => pending.Count > 0;

    public void LoadScene(string name) => Request(name, background: false);

    public void LoadScene(int buildIndex) => Request(Registry.NameOf(buildIndex), background: false);

    public SceneLoadOperation LoadSceneAsync(string name) => Request(name, background: true);

    /// <summary>Tells listeners (screenshots, automation) that the scene is now visible.</summary>
    public void AnnounceArrived() => SceneArrived?.Invoke(ActiveSceneName);

    private SceneLoadOperation Request(string name, bool background)
    {
        var op = new SceneLoadOperation(name ?? "", background ? engine.Clock.FrameCount : -1);
        if (string.IsNullOrEmpty(name) || Registry.IndexOf(name) < 0)
        {
            Log.Error($"Can't load scene: {(string.IsNullOrEmpty(name) ? "empty scene name" : "unknown scene " + name)}");
            op.Failed = true;
            op.IsDone = true;
            return op;
        }
        pending.Add(op);
        return op;
    }

    /// <summary>End-of-frame pass: the last request wins; background loads wait one frame.</summary>
    internal void ApplyPending()
    {
        if (pending.Count == 0) return;
        var last = pending[^1];
        if (last.RequestFrame == engine.Clock.FrameCount) return;
        var all = pending.ToArray();
        pending.Clear();
        Build(last.SceneName);
        foreach (var op in all) op.IsDone = true;
    }

    /// <summary>Builds a scene now (used for the first scene and by tests).</summary>
    public void Build(string name)
    {
        int index = Registry.IndexOf(name);
        var builder = Registry.BuilderOf(index);
        if (builder == null)
        {
            Log.Error($"Can't load scene: unknown scene {name}");
            return;
        }
        if (active != null)
            foreach (var root in active.Roots.ToArray())
                engine.Lifecycle.DestroyNow(root);
        active = new Scene(name, index);
        using (engine.Lifecycle.Defer())
        {
            try
            {
                builder();
            }
            catch (Exception ex) when (engine.CatchComponentErrors)
            {
                Log.Error($"Can't load scene: {name}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            }
        }
        SceneLoaded?.Invoke(active);
    }

    /// <summary>An empty active scene with that name, for tests and tools that build nodes by hand.</summary>
    public Scene CreateEmpty(string name)
    {
        if (active != null)
            foreach (var root in active.Roots.ToArray())
                engine.Lifecycle.DestroyNow(root);
        active = new Scene(name, Registry.IndexOf(name));
        return active;
    }

    internal void AdoptRoot(Node node)
    {
        (active ?? CreateEmpty("Untitled")).AddRoot(node);
    }

    internal void AdoptRootAndActivate(Node node)
    {
        node.Engine = engine;
        (active ?? CreateEmpty("Untitled")).AddRoot(node);
        if (node.ActiveInHierarchy) engine.Lifecycle.OnHierarchyActiveChanged(node, true);
    }

    internal void MakePersistent(Node root)
    {
        if (root.Scene == persistent || root.Parent != null) return;
        root.Scene?.RemoveRoot(root);
        persistent.AddRoot(root);
    }

    /// <summary>
    /// Scene-wide lookup. A text with "/" is a root path ("Canvas/PopUps/PopUpRate", segments may be
    /// "#i"); otherwise the first node with that name, depth-first over the roots. Inactive nodes
    /// are found only when asked.
    /// </summary>
    public Node? Find(string nameOrPath, bool includeInactive = false)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        string trimmed = nameOrPath.TrimStart('/');
        if (trimmed.Contains('/'))
        {
            int slash = trimmed.IndexOf('/');
            string rootName = trimmed[..slash];
            foreach (var scene in LoadedScenes)
                foreach (var root in scene.Roots)
                {
                    if (root.Name != rootName || root.IsDestroyed) continue;
                    var hit = root.Find(trimmed[(slash + 1)..]);
                    if (hit != null && (includeInactive || hit.ActiveInHierarchy)) return hit;
                }
            return null;
        }
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.Roots)
            {
                var hit = root.FindInSubtree(trimmed, includeInactive);
                if (hit != null && !hit.IsDestroyed) return hit;
            }
        return null;
    }

    /// <summary>The first live component of that type in the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.Roots)
            {
                var hit = root.GetComponentInChildren<T>(includeInactive);
                if (hit != null) return hit;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in LoadedScenes)
            foreach (var root in scene.Roots)
                list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }
}
