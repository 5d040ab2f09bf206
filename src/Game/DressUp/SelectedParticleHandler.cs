using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// Keeps a list entry's selection sparkle inside its list's visible band: the sparkle hides once its
/// entry scrolls past the upper or lower arrow and comes back between them.
/// </summary>
public sealed class SelectedParticleHandler : Component
{
    private Node? sparkle;
    private Node? upperArrow;
    private Node? lowerArrow;

    protected override void Awake()
    {
        sparkle = Node.ChildAt(1);
        var list = Node;
        for (int i = 0; i < 5 && list != null; i++) list = list.Parent;
        upperArrow = list?.FindInSubtree("UpperArrow");
        lowerArrow = list?.FindInSubtree("LowerArrow");
    }

    protected override void Update()
    {
        if (sparkle == null || upperArrow == null || lowerArrow == null) return;
        float y = sparkle.Position.Y;
        float low = lowerArrow.Position.Y, high = upperArrow.Position.Y;
        if (sparkle.ActiveSelf && (y < low || y > high)) sparkle.SetActive(false);
        else if (!sparkle.ActiveSelf && y > low && y < high) sparkle.SetActive(true);
    }
}
