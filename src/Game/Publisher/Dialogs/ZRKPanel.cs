using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// A legal-notice dialog on the tools node. At creation it takes the running channel's
/// configuration, fits its background to the tools node (85 % of its height in landscape, 80 % of
/// its width otherwise, never shrinking), colours and fills its text and places the text area.
/// </summary>
public abstract class ZRKPanel : Component
{
    public const float LandscapeShare = 0.85f, PortraitShare = 0.8f;

    private static readonly Color TitleInk = new(0.62f, 0.1f, 0.38f, 1f);

    /// <summary>One per channel, in the order HUAWEI, XIAOMI, VIVO, OPPO, P_4399.</summary>
    public List<ZRKPanelConfig> configs = new();

    /// <summary>The configuration in use; other channels keep the one set on the component.</summary>
    public ZRKPanelConfig? config;

    public Text? content;
    public Image? panel;
    public Image? close;

    /// <summary>The dialog's heading, coloured like its body text.</summary>
    public Text? title;

    protected override void Awake() => Adapt();

    public void Adapt()
    {
        config = Pick(configs, ZRKGlobal.GetChannel(), config);
        Node.DontDestroyOnLoad(Node);
        if (config == null)
        {
            Log.Warning($"zrk:::{Node.Name} has no configuration");
            return;
        }
        if (panel != null)
        {
            panel.sprite = config.panel;
            panel.SetNativeSize();
            FitToTools(panel);
        }
        if (content != null)
        {
            content.color = config.color == ZRKWordColor.WHITE ? Color.white : Color.black;
            content.text = config.content;
        }
        if (title != null) title.color = config.color == ZRKWordColor.WHITE ? Color.white : TitleInk;
        if (close != null)
        {
            close.sprite = config.close;
            close.SetNativeSize();
        }
        AdaptArea(config);
    }

    /// <summary>The subclass step: where the text goes inside the panel.</summary>
    protected abstract void AdaptArea(ZRKPanelConfig config);

    /// <summary>The close button: hides the dialog, which is kept for the next show.</summary>
    public void ClosePanel()
    {
        Log.Info("ccc");
        Node.SetActive(false);
    }

    /// <summary>The configuration of a channel: its slot of <paramref name="configs"/>, else <paramref name="fallback"/>.</summary>
    public static ZRKPanelConfig? Pick(IReadOnlyList<ZRKPanelConfig> configs, ZRKType.Channel channel, ZRKPanelConfig? fallback)
    {
        int slot = channel switch
        {
            ZRKType.Channel.HUAWEI => 0,
            ZRKType.Channel.XIAOMI => 1,
            ZRKType.Channel.VIVO => 2,
            ZRKType.Channel.OPPO => 3,
            ZRKType.Channel.P_4399 => 4,
            _ => -1,
        };
        return slot >= 0 && slot < configs.Count && configs[slot] != null ? configs[slot] : fallback;
    }

    /// <summary>The scale that fits a background of <paramref name="size"/> to a tools node of <paramref name="tools"/>.</summary>
    public static float FitScale(Vector2 size, Vector2 tools, bool landscape)
    {
        if (size.X <= 0f || size.Y <= 0f) return 1f;
        if (landscape) return size.Y < LandscapeShare * tools.Y ? LandscapeShare * tools.Y / size.Y : 1f;
        return size.X < PortraitShare * tools.X ? PortraitShare * tools.X / size.X : 1f;
    }

    /// <summary>Sets the insets of a stretched text area: upper-right (−right, −top), lower-left (left, bottom).</summary>
    protected static void Inset(RectTransform? area, ZRKPanelConfig config)
    {
        if (area == null) return;
        area.offsetMax = new Vector2(-config.right, -config.top);
        area.offsetMin = new Vector2(config.left, config.bottom);
    }

    private void FitToTools(Image background)
    {
        var tools = Node.Parent?.GetComponent<RectTransform>();
        if (tools == null) return;
        var size = background.rectTransform.sizeDelta;
        float scale = FitScale(size, tools.rect.size, Screen.width > Screen.height);
        background.Node.LocalScale = new Vector3(scale, scale, 1f);
    }
}
