/*
 * Computes the size a line of children needs and places them one after another. Both paths start
 * from the children collected by the base class and swap X and Y according to IsVertical, so one
 * set of formulas serves rows and columns. ApplyLayout measures the whole line first, because
 * alignment needs the free space, then walks it again with a cursor and hands each box to Place.
 */
using System.Numerics;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// A row or a column of children with <see cref="spacing"/> between them. With
/// <see cref="childControlWidth"/>/<see cref="childControlHeight"/> the group sizes the children
/// on that axis: across the line they fill the inner size; along it they share the inner size
/// equally when <see cref="childForceExpandWidth"/>/<see cref="childForceExpandHeight"/> is on,
/// and keep their own size otherwise.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth;
    public bool childControlHeight;
    public bool childForceExpandWidth;
    public bool childForceExpandHeight;

    protected abstract bool IsVertical { get; }

    /// <summary>
    /// Built from the children's current sizes, whatever the control flags say; with no children it
    /// is the padding alone.
    /// </summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var kids = RectChildren();
            int main = IsVertical ? 1 : 0;
            float along = 0f, across = 0f;
            foreach (var c in kids)
            {
                var s = c.rect.size;
                along += main == 1 ? s.Y : s.X;
                across = MathF.Max(across, main == 1 ? s.X : s.Y);
            }
            if (kids.Count > 1) along += spacing * (kids.Count - 1);
            return IsVertical
                ? new Vector2(across + padding.horizontal, along + padding.vertical)
                : new Vector2(along + padding.horizontal, across + padding.vertical);
        }
    }

    public override void ApplyLayout()
    {
        var kids = RectChildren();
        if (kids.Count == 0) return;
        var r = rectTransform.rect;
        var inner = new Vector2(r.width - padding.horizontal, r.height - padding.vertical);
        bool vertical = IsVertical;
        bool controlAlong = vertical ? childControlHeight : childControlWidth;
        bool controlAcross = vertical ? childControlWidth : childControlHeight;
        bool expandAlong = vertical ? childForceExpandHeight : childForceExpandWidth;
        float innerAlong = vertical ? inner.Y : inner.X;
        float innerAcross = vertical ? inner.X : inner.Y;
        // Three children with spacing 10 in an inner length of 320 get (320 - 20) / 3 = 100 each.
        float share = (innerAlong - spacing * (kids.Count - 1)) / kids.Count;

        float total = 0f;
        // Force-expand acts only together with control on the same axis. The shared sizes then use
        // up the inner length, leaving no free space for alignment along the line.
        foreach (var c in kids) total += AlongSize(c, vertical, controlAlong && expandAlong, share);
        total += spacing * (kids.Count - 1);

        int alongAxis = vertical ? 1 : 0;
        // Measured from the parent's top-left corner, y downwards, as Place expects. Overflow
        // makes the free space negative: a centred line of 140 in 100 starts 20 before the padding
        // edge.
        float cursor = (vertical ? padding.top : padding.left) + (innerAlong - total) * AlignmentFraction(alongAxis);
        foreach (var c in kids)
        {
            float along = AlongSize(c, vertical, controlAlong && expandAlong, share);
            var own = c.rect.size;
            float across = controlAcross ? innerAcross : (vertical ? own.X : own.Y);
            // 1 - alongAxis picks the other axis, so each child is aligned across the line on its
            // own.
            float acrossStart = (vertical ? padding.left : padding.top) + (innerAcross - across) * AlignmentFraction(1 - alongAxis);
            if (vertical) Place(c, acrossStart, cursor, across, along);
            else Place(c, cursor, acrossStart, along, across);
            cursor += along + spacing;
        }
    }

    private static float AlongSize(RectTransform c, bool vertical, bool shared, float share)
    {
        if (shared) return share;
        var s = c.rect.size;
        return vertical ? s.Y : s.X;
    }
}
