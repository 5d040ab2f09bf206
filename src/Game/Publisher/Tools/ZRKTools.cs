using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The publisher layer's persistent UI node "ZRKTools": fits its canvas to the screen, shows
/// toasts, runs the keyed scheduler behind <see cref="ZRKGlobal.Schedule"/>, fetches the remote ad
/// switches, and hosts the privacy and age dialogs.
/// </summary>
public sealed partial class ZRKTools : Component, IAdTools
{
    /// <summary>The privacy-policy dialog template and its instance once shown.</summary>
    public Node? privacyPolicy;
    public Node? privacyPolicyObj;

    /// <summary>The age-tips dialog template and its instance once shown.</summary>
    public Node? AgeAppropriateTips;
    public Node? AgeAppropriateTipsObj;

    public Dictionary<string, ZRKEventPool> eventPool = new();

    /// <summary>A toast: a text that removes its own node when its display ends.</summary>
    public Node? Toast;

    protected override void Awake()
    {
        if (Node.Engine?.Scenes.FindObjectsOfType<ZRKTools>(includeInactive: true).Any(t => t != this && t.Node.Name == ZRKGlobal.ToolsNodeName) == true)
        {
            Node.Destroy(Node);
            return;
        }
        Node.Name = ZRKGlobal.ToolsNodeName;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler != null) scaler.matchWidthOrHeight = MatchFor(Math.Max(Screen.width, Screen.height));
        Node.DontDestroyOnLoad(Node);
    }

    /// <summary>The canvas match factor for a screen whose longer side is <paramref name="longerSide"/> pixels.</summary>
    public static float MatchFor(int longerSide) => longerSide <= 0 ? 0f : 1f - 1920f / longerSide;

    protected override void Update() => RunEvents(Time.unscaledDeltaTime);

    /// <summary>The privacy and age dialogs; shown when their templates are set.</summary>
    public void ShowPrivacyPolicy() => privacyPolicyObj = ShowDialog(privacyPolicy, privacyPolicyObj);

    public void ShowAgeAppropriateTips() => AgeAppropriateTipsObj = ShowDialog(AgeAppropriateTips, AgeAppropriateTipsObj);

    private Node? ShowDialog(Node? template, Node? instance)
    {
        if (instance == null || instance.IsDestroyed)
        {
            if (template == null)
            {
                Log.Warning("zrk:::dialog template missing");
                return null;
            }
            instance = Node.Instantiate(template, Node, worldPositionStays: true);
            if (instance.GetComponent<RectTransform>() is { } rt)
            {
                rt.offsetMin = System.Numerics.Vector2.Zero;
                rt.offsetMax = System.Numerics.Vector2.Zero;
            }
        }
        instance.LocalScale = System.Numerics.Vector3.One;
        instance.SetActive(true);
        return instance;
    }
}
