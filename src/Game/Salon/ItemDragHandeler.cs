using System.Numerics;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// A tool button that can be dragged onto the girl: a drag picks the tool up (a copy of its
/// picture goes into the shared dragged node's "InstanceHolder"), the dragged node follows the
/// finger (never into the top 30 % of the screen), and letting go raises the release and puts the
/// tool back on its button. What the tool does is up to whoever listens to its two events.
/// </summary>
public sealed class ItemDragHandeler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void ItemPickedUpDel();

    public delegate void ItemReleasedDel();

    public const string InstanceHolderName = "InstanceHolder";
    public const string ArrivingState = "ItemArriving";

    /// <summary>Fraction of the screen height a dragged tool never rises above.</summary>
    public const float HeightLimit = 0.7f;

    /// <summary>Distance in front of the camera where the dragged tool travels.</summary>
    public const float Depth = 50f;

    public bool canDrag = true;
    public bool freezeItem;
    public Node? itemBeingDragged;
    public Node[]? itemToHideOnDrag;
    public Node? ObjectToInstantiate;
    public Vector3 startPosition;
    public Node? newItem;

    public event ItemPickedUpDel? OnPickedUp;
    public event ItemReleasedDel? OnReleased;

    private Node? InstanceHolder => itemBeingDragged?.FindChild(InstanceHolderName);

    protected override void Start()
    {
        if (itemBeingDragged != null) startPosition = itemBeingDragged.Position;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!canDrag) return;
        SetHidden(true);
        var holder = InstanceHolder;
        if (holder != null && holder.ChildCount > 1) Node.DestroyImmediate(holder.GetChild(0));
        if (ObjectToInstantiate != null && holder != null)
        {
            newItem = Node.Instantiate(ObjectToInstantiate, holder);
            newItem.SetSiblingIndex(0);
            newItem.LocalScale = Vector3.One;
            var rt = newItem.GetComponent<RectTransform>();
            if (rt != null) rt.anchoredPosition = Vector2.Zero;
            else newItem.LocalPosition = Vector3.Zero;
        }
        var p = Input.mousePosition;
        MoveTo(p.X, p.Y);
        OnPickedUp?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!canDrag) return;
        var p = Input.mousePosition;
        float limit = HeightLimit * Screen.height;
        MoveTo(p.X, MathF.Min(p.Y, limit));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!canDrag) return;
        OnReleased?.Invoke();
        RepositionObject();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || !canDrag) return;
        OnReleased?.Invoke();
        RepositionObject();
    }

    public void RepositionObject()
    {
        if (freezeItem) return;
        Log.Info("Reposition obj");
        if (itemBeingDragged != null) itemBeingDragged.Position = startPosition;
        SetHidden(false);
        if (Node.ChildCount > 0) Node.GetChild(0).GetComponent<Animator>()?.Play(ArrivingState);
        var holder = InstanceHolder;
        if (holder != null && holder.ChildCount > 1) Node.DestroyImmediate(holder.GetChild(0));
    }

    private void MoveTo(float x, float y)
    {
        var cam = Camera.main;
        if (cam == null || itemBeingDragged == null) return;
        itemBeingDragged.Position = cam.ScreenToWorldPoint(new Vector3(x, y, Depth));
    }

    private void SetHidden(bool hidden)
    {
        if (itemToHideOnDrag == null) return;
        foreach (var n in itemToHideOnDrag) n?.SetActive(!hidden);
    }
}
