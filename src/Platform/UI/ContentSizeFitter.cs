using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.UI;

/// <summary>Sizes its node to what its layout group needs (a scroll view's content growing with its list).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode horizontalFit;
    public FitMode verticalFit;

    internal void Fit(RectTransform rt, LayoutGroup? group)
    {
        if (group == null || (horizontalFit == FitMode.Unconstrained && verticalFit == FitMode.Unconstrained)) return;
        var preferred = group.PreferredSize;
        if (horizontalFit == FitMode.PreferredSize && MathF.Abs(rt.rect.width - preferred.X) > 1e-3f) rt.SetSizeWithCurrentAnchors(0, preferred.X);
        if (verticalFit == FitMode.PreferredSize && MathF.Abs(rt.rect.height - preferred.Y) > 1e-3f) rt.SetSizeWithCurrentAnchors(1, preferred.Y);
    }
}
