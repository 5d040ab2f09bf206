using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Scenes;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// Which scenes carry a patch ad and the floating icon, and the persistent watcher that gives each
/// such scene its "Canvas/PublisherPieces" when it loads: the contest's result shows a patch, the
/// dress-up rooms keep the floating icon asked for ("flo") while they are shown.
/// </summary>
public sealed class ScenePieces : Component
{
    public const string NodeName = "PublisherPieces";

    /// <summary>Scene name → (patch, floating icon).</summary>
    public static readonly IReadOnlyDictionary<string, (bool Patch, bool FloatIcon)> Table = new Dictionary<string, (bool, bool)>
    {
        [SceneNames.Battle] = (true, false),
        [SceneNames.DressUp] = (false, true),
        [SceneNames.DressUpPunk] = (false, true),
    };

    protected override void Awake()
    {
        Node.DontDestroyOnLoad(Node);
        if (Node.Engine != null) Node.Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    // The scene that was already there when the watcher came.
    protected override void Start() => Add(World.ActiveSceneName);

    protected override void OnDestroy()
    {
        if (Node.Engine != null) Node.Engine.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene) => Add(scene.Name);

    /// <summary>Adds the scene's pieces under its "Canvas"; a scene without pieces or canvas gets none.</summary>
    public static Node? Add(string sceneName)
    {
        if (!Table.TryGetValue(sceneName, out var pieces)) return null;
        var canvas = World.Find("Canvas");
        if (canvas == null || canvas.FindChild(NodeName) != null) return null;
        // Fields are set before the pieces' creation steps run, as a scene builder's are.
        using (Engine.Require().Lifecycle.Defer())
        {
            var holder = new Node(NodeName, canvas);
            // Only the patch: a full-screen interstitial would cover the votes being counted.
            if (pieces.Patch) holder.AddComponent<Patch>().isShowInsert = false;
            if (pieces.FloatIcon)
            {
                var icon = new Node("FloatIcon", holder).AddComponent<ZRKBtn>();
                icon.btnType = ZRKBtn.BtnType.ACCOMPANYING;
                icon.key = AdSlots.Flo;
            }
            return holder;
        }
    }
}
