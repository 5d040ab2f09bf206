using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Input;

/// <summary>
/// Turns the pointer into UI events, in the event-system phase (after input, before the per-frame
/// steps). Each frame: a raycast at the pointer through every registered raycaster (the UI's touch
/// targets are built in), topmost first; then enter/exit, press, drag, release and the wheel. Handlers are
/// found by bubbling from the hit node to the nearest parent that has one; only active, enabled
/// components receive events. The node that takes a press becomes <see cref="currentSelectedGameObject"/>
/// before any of its handlers run, and stays selected until another one is pressed.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private readonly List<IRaycaster> raycasters = new();
    private readonly List<RaycastResult> hits = new();
    private readonly List<Node> hovered = new();
    private readonly List<Node> chain = new();
    private readonly PointerEventData data = new();
    private Node? selected;
    private Engine? owner;

    public EventSystem()
    {
        raycasters.Add(new GraphicRaycaster());
    }

    /// <summary>The current engine's event system.</summary>
    public static EventSystem current => Engine.Require().Service<EventSystem>();

    public FramePhase Phase => FramePhase.EventSystem;

    /// <summary>The last node that took a press (null once destroyed).</summary>
    public Node? currentSelectedGameObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>Distance in screen pixels the held pointer must travel before a drag begins.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    /// <summary>The pointer's event data as of this frame (automation and tests read it).</summary>
    public PointerEventData PointerData => data;

    public void SetSelectedGameObject(Node? node) => selected = node;

    /// <summary>Whether the pointer is over any hit of the last raycast.</summary>
    public bool IsPointerOverGameObject() => data.pointerCurrentRaycast.isValid;

    public void RegisterRaycaster(IRaycaster raycaster)
    {
        if (!raycasters.Contains(raycaster)) raycasters.Add(raycaster);
    }

    public void UnregisterRaycaster(IRaycaster raycaster) => raycasters.Remove(raycaster);

    /// <summary>Every hit under the screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        for (int i = 0; i < raycasters.Count; i++) raycasters[i].Raycast(screenPosition, results);
        results.Sort(static (a, b) => a.sortKey.CompareTo(b.sortKey));
    }

    public void Run(Engine engine)
    {
        owner = engine;
        var input = engine.Service<InputState>();
        if (!input.HasPointer) return;
        data.Reset();
        data.position = input.PointerPosition;
        data.delta = input.PointerDelta;
        RaycastAll(data.position, hits);
        var top = hits.Count > 0 ? hits[0] : default;
        data.pointerCurrentRaycast = top;
        var over = top.node;

        UpdateHover(over);
        if (input.PointerPressedThisFrame) Press(over, top, engine);
        if (data.pointerDrag != null && (input.PointerHeld || input.PointerReleasedThisFrame)) Drag();
        if (input.PointerReleasedThisFrame) Release(over, engine);
        if (input.ScrollDelta != Vector2.Zero) Scroll(over, input.ScrollDelta);
    }

    private void Scroll(Node? over, Vector2 notches)
    {
        var target = FindHandler<IScrollHandler>(over);
        if (target == null) return;
        data.scrollDelta = notches;
        Execute<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
        data.scrollDelta = Vector2.Zero;
    }

    private void Press(Node? over, RaycastResult top, Engine engine)
    {
        data.eligibleForClick = true;
        data.dragging = false;
        data.pressPosition = data.position;
        data.pointerPressRaycast = top;
        var downTarget = FindHandler<IPointerDownHandler>(over);
        var press = downTarget ?? FindHandler<IPointerClickHandler>(over);
        if (press != null) selected = press;
        data.pointerPress = press;
        data.rawPointerPress = over;
        data.pointerDrag = FindHandler<IDragHandler>(over);
        if (downTarget != null) Execute<IPointerDownHandler>(downTarget, static (h, d) => h.OnPointerDown(d));
    }

    private void Drag()
    {
        var target = data.pointerDrag!;
        if (!data.dragging)
        {
            if ((data.position - data.pressPosition).LengthSquared() < pixelDragThreshold * pixelDragThreshold) return;
            Execute<IBeginDragHandler>(target, static (h, d) => h.OnBeginDrag(d));
            data.dragging = true;
            // Dragging something other than what was pressed (a list under a button) cancels the press.
            if (data.pointerPress != null && data.pointerPress != target)
            {
                Execute<IPointerUpHandler>(data.pointerPress, static (h, d) => h.OnPointerUp(d));
                data.eligibleForClick = false;
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.delta != Vector2.Zero) Execute<IDragHandler>(target, static (h, d) => h.OnDrag(d));
    }

    private void Release(Node? over, Engine engine)
    {
        var press = data.pointerPress;
        if (press != null) Execute<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
        if (press != null && data.eligibleForClick && FindHandler<IPointerClickHandler>(over) == press)
        {
            data.clickCount++;
            data.clickTime = (float)engine.Clock.RealTime;
            Execute<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
        }
        if (data.dragging && data.pointerDrag != null) Execute<IEndDragHandler>(data.pointerDrag, static (h, d) => h.OnEndDrag(d));
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    private void UpdateHover(Node? over)
    {
        if (over == data.pointerEnter && (over == null || !over.IsDestroyed)) return;
        chain.Clear();
        for (var n = over; n != null; n = n.Parent) chain.Add(n);
        foreach (var old in hovered)
            if (!chain.Contains(old) && !old.IsDestroyed) Execute<IPointerExitHandler>(old, static (h, d) => h.OnPointerExit(d));
        foreach (var n in chain)
            if (!hovered.Contains(n)) Execute<IPointerEnterHandler>(n, static (h, d) => h.OnPointerEnter(d));
        hovered.Clear();
        hovered.AddRange(chain);
        data.pointerEnter = over;
    }

    /// <summary>The node itself or its nearest parent with an active, enabled handler of type T.</summary>
    public static Node? FindHandler<T>(Node? start) where T : class, IEventSystemHandler
    {
        for (var n = start; n != null; n = n.Parent)
        {
            if (n.IsDestroyed || !n.ActiveInHierarchy) continue;
            var cs = n.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T && cs[i].IsActiveAndEnabled) return n;
        }
        return null;
    }

    private void Execute<T>(Node node, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (node.IsDestroyed) return;
        var cs = node.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not T handler || !cs[i].IsActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception ex) when (owner?.CatchComponentErrors == true)
            {
                Log.Error($"{typeof(T).Name} on {node.Path}: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }
}
