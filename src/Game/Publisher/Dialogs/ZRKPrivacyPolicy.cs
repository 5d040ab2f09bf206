using System.Numerics;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The privacy-policy dialog: the text area is <see cref="maskView"/>, a scroll view over the body
/// text, which is laid out in lines of the area's width so the whole policy can be dragged through.
/// </summary>
public sealed class ZRKPrivacyPolicy : ZRKPanel
{
    public Image? maskView;

    protected override void AdaptArea(ZRKPanelConfig config)
    {
        var area = maskView?.rectTransform;
        Inset(area, config);
        if (panel?.Node.FindChild("Hint")?.GetComponent<Text>() is { } hint)
            hint.color = config.color == ZRKWordColor.WHITE ? new BeautyDuel.Platform.Assets.Color(1f, 1f, 1f, 0.75f) : new BeautyDuel.Platform.Assets.Color(0.4f, 0.32f, 0.45f, 1f);
        if (area == null || content == null) return;
        float width = area.rect.width;
        content.text = TextLines.Wrap(config.content, content.fontSize, width);
        var body = content.rectTransform;
        float height = TextLines.Height(content.text, content.fontSize, content.lineSpacing);
        body.sizeDelta = new Vector2(0f, height);
        body.anchoredPosition = Vector2.Zero;
    }
}
