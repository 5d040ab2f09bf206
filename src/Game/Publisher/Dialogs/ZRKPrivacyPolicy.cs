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
        if (area == null || content == null) return;
        float width = area.rect.width;
        content.text = TextLines.Wrap(config.content, content.fontSize, width);
        var body = content.rectTransform;
        float height = TextLines.Height(content.text, content.fontSize, content.lineSpacing);
        body.sizeDelta = new Vector2(0f, height);
        body.anchoredPosition = Vector2.Zero;
    }
}
