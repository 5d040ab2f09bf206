using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// Places the active child rectangles of its node, in sibling order, inside its rectangle less
/// <see cref="padding"/>; the block as a whole sits by <see cref="childAlignment"/>. Runs in the
/// canvas layout pass (before raycasts and before drawing) or at once with <see cref="ApplyLayout"/>.
/// Children get top-left anchors, as a layout group in any engine gives them.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = new();

    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectTransform rectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>The size that holds every child with padding and spacing, in canvas units.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Positions (and where asked, sizes) the children now.</summary>
    public abstract void ApplyLayout();

    /// <summary>Active children with a rectangle, in sibling order.</summary>
    protected List<RectTransform> RectChildren()
    {
        children.Clear();
        var list = Node.Children;
        for (int i = 0; i < list.Count; i++)
        {
            var n = list[i];
            if (!n.ActiveSelf || n.IsDestroyed) continue;
            var rt = n.GetComponent<RectTransform>();
            if (rt != null) children.Add(rt);
        }
        return children;
    }

    /// <summary>Fraction (0 left/top, 0.5 centre, 1 right/bottom) of the free space before the block.</summary>
    protected float AlignmentFraction(int axis)
    {
        int a = (int)childAlignment;
        int part = axis == 0 ? a % 3 : a / 3;
        return part * 0.5f;
    }

    /// <summary>Puts a child's box at (x, y) from the parent's top-left corner (y downwards) with that size.</summary>
    protected static void Place(RectTransform child, float x, float y, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        child.anchorMin = topLeft;
        child.anchorMax = topLeft;
        var size = new Vector2(width, height);
        if (child.sizeDelta != size) child.sizeDelta = size;
        var p = child.pivot;
        child.anchoredPosition = new Vector2(x + width * p.X, -y - height * (1f - p.Y));
    }
}
