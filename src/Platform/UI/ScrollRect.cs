using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (its own
/// rectangle when unset), which clips the content's drawing and touches. After a drag the content
/// glides on (<see cref="inertia"/>) in unscaled time. A disabled scroll view takes no drags, but
/// its normalized positions can still be set.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Clamped;
    public bool inertia = true;

    /// <summary>Share of the speed left after one second of gliding.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float scrollSensitivity = 120f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 velocity;

    /// <summary>Raised with the normalized position whenever the content moved in a frame.</summary>
    public event Action<Vector2>? ValueChanged;

    public RectTransform ViewRect => viewport ?? Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>0 at the bottom of the content, 1 at the top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>0 at the left of the content, 1 at the right.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null || !IsActiveAndEnabled) return;
        dragging = true;
        velocity = Vector2.Zero;
        // From the press, not from where the drag threshold was passed, so the list keeps under the finger.
        pointerStart = ToContentParent(eventData.pressPosition);
        contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null || !IsActiveAndEnabled) return;
        var moved = ToContentParent(eventData.position) - pointerStart;
        var target = contentStart + moved;
        var now = content.anchoredPosition;
        if (!horizontal) target.X = now.X;
        if (!vertical) target.Y = now.Y;
        content.anchoredPosition = target;
        if (movementType == MovementType.Clamped) Clamp();
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>A wheel notch up shows what is above (the content moves down), as in any list.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (content == null || !IsActiveAndEnabled || dragging) return;
        var d = eventData.scrollDelta;
        // A vertical-only list also takes a sideways wheel, and the other way round.
        if (!vertical && d.X == 0f) d = new Vector2(-d.Y, 0f);
        var shift = new Vector2(horizontal ? -d.X : 0f, vertical ? -d.Y : 0f) * scrollSensitivity;
        if (shift == Vector2.Zero) return;
        velocity = Vector2.Zero;
        MoveContent(shift);
        if (movementType == MovementType.Clamped) Clamp();
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        float dt = Time.unscaledDeltaTime;
        var position = content.anchoredPosition;
        if (dragging && dt > 0f)
        {
            var speed = (position - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, speed, MathF.Min(1f, dt * 10f));
        }
        else if (!dragging && inertia && velocity != Vector2.Zero && dt > 0f)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.Length() < 1f) velocity = Vector2.Zero;
            if (!horizontal) velocity.X = 0f;
            if (!vertical) velocity.Y = 0f;
            content.anchoredPosition = position + velocity * dt;
        }
        else if (!inertia)
        {
            velocity = Vector2.Zero;
        }
        if (movementType == MovementType.Clamped && !dragging)
        {
            var offset = Clamp();
            if (offset.X != 0f) velocity.X = 0f;
            if (offset.Y != 0f) velocity.Y = 0f;
        }
        var after = content.anchoredPosition;
        if (after != previousPosition) ValueChanged?.Invoke(normalizedPosition);
        previousPosition = after;
    }

    private float GetNormalized(int axis)
    {
        if (content == null) return 0f;
        var (cMin, cMax, vMin, vMax) = Bounds(axis);
        float hidden = (cMax - cMin) - (vMax - vMin);
        if (hidden <= 1e-3f) return vMin > cMin + 1e-3f ? 1f : 0f;
        return (vMin - cMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (content == null) return;
        if (float.IsNaN(value)) return;
        if (movementType == MovementType.Clamped) value = Math.Clamp(value, 0f, 1f);
        var (cMin, cMax, vMin, vMax) = Bounds(axis);
        float hidden = (cMax - cMin) - (vMax - vMin);
        float shift = (vMin - value * hidden) - cMin;
        if (MathF.Abs(shift) < 1e-4f) return;
        MoveContent(axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift));
    }

    /// <summary>Pulls the content back so that it covers the viewport; returns the shift applied (viewport units).</summary>
    private Vector2 Clamp()
    {
        var shift = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            var (cMin, cMax, vMin, vMax) = Bounds(axis);
            float contentSize = cMax - cMin, viewSize = vMax - vMin;
            if (contentSize < viewSize)
            {
                // Smaller content counts as grown to the viewport around its pivot, so it stays put.
                float excess = viewSize - contentSize;
                float p = axis == 0 ? content!.pivot.X : content!.pivot.Y;
                cMin -= excess * p;
                cMax += excess * (1f - p);
            }
            float s = 0f;
            if (cMin > vMin) s = vMin - cMin;
            else if (cMax < vMax) s = vMax - cMax;
            if (MathF.Abs(s) > 1e-3f) { if (axis == 0) shift.X = s; else shift.Y = s; }
        }
        if (shift != Vector2.Zero) MoveContent(shift);
        return shift;
    }

    /// <summary>Content's and viewport's extent on one axis, in the viewport's space.</summary>
    private (float CMin, float CMax, float VMin, float VMax) Bounds(int axis)
    {
        var view = ViewRect;
        var vr = view.rect;
        var cr = content!.rect;
        if (!Matrix4x4.Invert(view.Node.WorldMatrix, out var toView)) return (0, 0, 0, 0);
        var m = content.Node.WorldMatrix * toView;
        var a = Vector2.Transform(new Vector2(cr.xMin, cr.yMin), m);
        var b = Vector2.Transform(new Vector2(cr.xMax, cr.yMax), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return axis == 0 ? (min.X, max.X, vr.xMin, vr.xMax) : (min.Y, max.Y, vr.yMin, vr.yMax);
    }

    /// <summary>Moves the content by a shift given in the viewport's space.</summary>
    private void MoveContent(Vector2 shiftInView)
    {
        var view = ViewRect.Node;
        var parent = content!.Node.Parent;
        var w0 = view.TransformPoint(Vector3.Zero);
        var w1 = view.TransformPoint(new Vector3(shiftInView, 0f));
        var d = parent == null
            ? w1 - w0
            : parent.InverseTransformPoint(w1) - parent.InverseTransformPoint(w0);
        content.anchoredPosition += new Vector2(d.X, d.Y);
    }

    private Vector2 ToContentParent(Vector2 screen)
    {
        var parent = content?.Node.Parent;
        var p = parent == null ? new Vector3(screen, 0f) : parent.InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(p.X, p.Y);
    }
}
