using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// A UI rectangle laid out in its parent's rectangle: anchors are fractions of the parent rectangle,
/// the pivot a fraction of this one; <see cref="anchoredPosition"/> is the pivot's offset from the
/// anchor reference point, <see cref="sizeDelta"/> the size beyond the anchors' span. Units are
/// canvas units; the root canvas gives the reference rectangle. The node's local position is the
/// pivot's place relative to the parent's pivot: code may move the node directly, and when the
/// parent's rectangle changes (a new window size) the node follows its anchors — every setter does
/// it at once, and the canvas does it for all rectangles before raycasts and before drawing.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 lastAnchorReference;
    private bool referenceKnown;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => SetAnchors(value, anchorMaxValue);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => SetAnchors(anchorMinValue, value);
    }

    /// <summary>Size beyond the span of the anchors (the plain size when both anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => sizeDeltaValue = value;
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            var kept = anchoredPosition;
            pivotValue = value;
            PlaceAt(kept);
        }
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y) - lastAnchorReference;
        }
        set
        {
            Sync();
            PlaceAt(value);
        }
    }

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var shift = value - offsetMin;
            var pos = anchoredPosition;
            sizeDeltaValue -= shift;
            PlaceAt(pos + shift * (Vector2.One - pivotValue));
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var shift = value - offsetMax;
            var pos = anchoredPosition;
            sizeDeltaValue += shift;
            PlaceAt(pos + shift * pivotValue);
        }
    }

    /// <summary>The rectangle in this node's own space (the pivot at the origin), in canvas units.</summary>
    public Rect rect
    {
        get
        {
            var canvas = Node.GetComponent<Canvas>();
            if (canvas != null && canvas.isRootCanvas) return canvas.RootRect;
            var parentSize = ParentRect().size;
            var size = parentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle in the parent's space; a parent without one counts as a point.</summary>
    public RectTransform? parentRectTransform => Node.Parent?.GetComponent<RectTransform>();

    /// <summary>Axis-aligned bounds in screen pixels (origin bottom-left, y up) of the world corners.</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = rect;
            var m = Node.WorldMatrix;
            var a = Transform(m, r.xMin, r.yMin);
            var b = Transform(m, r.xMax, r.yMin);
            var c = Transform(m, r.xMax, r.yMax);
            var d = Transform(m, r.xMin, r.yMax);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The four corners in world space (screen pixels under a canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = Node.TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        corners[1] = Node.TransformPoint(new Vector3(r.xMin, r.yMax, 0));
        corners[2] = Node.TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = Node.TransformPoint(new Vector3(r.xMax, r.yMin, 0));
    }

    /// <summary>Whether a screen point falls inside the rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var inv)) return false;
        var local = Vector3.Transform(new Vector3(screen, 0), inv);
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().size;
        var s = sizeDeltaValue;
        if (axis == 0) s.X = size - parentSize.X * (anchorMaxValue.X - anchorMinValue.X);
        else s.Y = size - parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        sizeDeltaValue = s;
    }

    /// <summary>Follows the anchors after the parent's rectangle changed; leaves a moved node where code put it relative to its anchors.</summary>
    internal void Sync()
    {
        if (IsRootCanvas()) return;
        var reference = AnchorReference();
        if (!referenceKnown)
        {
            lastAnchorReference = reference;
            referenceKnown = true;
            return;
        }
        if (reference == lastAnchorReference) return;
        var lp = Node.LocalPosition;
        var shift = reference - lastAnchorReference;
        lastAnchorReference = reference;
        Node.LocalPosition = new Vector3(lp.X + shift.X, lp.Y + shift.Y, lp.Z);
    }

    private void SetAnchors(Vector2 min, Vector2 max)
    {
        if (min == anchorMinValue && max == anchorMaxValue) return;
        var kept = anchoredPosition;
        anchorMinValue = min;
        anchorMaxValue = max;
        PlaceAt(kept);
    }

    private void PlaceAt(Vector2 anchored)
    {
        if (IsRootCanvas()) return;
        lastAnchorReference = AnchorReference();
        referenceKnown = true;
        var lp = Node.LocalPosition;
        var target = lastAnchorReference + anchored;
        if (lp.X != target.X || lp.Y != target.Y) Node.LocalPosition = new Vector3(target.X, target.Y, lp.Z);
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        return new Vector2(parent.xMin, parent.yMin) + parent.size * Vector2.Lerp(anchorMinValue, anchorMaxValue, pivotValue);
    }

    private Rect ParentRect() => parentRectTransform?.rect ?? default;

    private bool IsRootCanvas() => Node.GetComponent<Canvas>() is { isRootCanvas: true };

    private static Vector2 Transform(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
