namespace BeautyDuel.Game.Publisher;

/// <summary>The age-tips dialog: its body text's own rectangle is the text area.</summary>
public sealed class ZRKAgeAppropriate : ZRKPanel
{
    protected override void AdaptArea(ZRKPanelConfig config) => Inset(content?.rectTransform, config);
}
