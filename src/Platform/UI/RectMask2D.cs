using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.UI;

/// <summary>Clips the drawing and the touch targets of its node's subtree to the node's rectangle.</summary>
public sealed class RectMask2D : Component
{
    public RectTransform rectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
}
