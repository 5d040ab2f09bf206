using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Input;

/// <summary>The pointer as the event system sees it, handed to every pointer and drag handler.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public InputButton button { get; internal set; } = InputButton.Left;

    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel turn in notches, during a scroll event (positive: scroll up).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The node that took the press (down handler, or click handler when none).</summary>
    public Node? pointerPress { get; internal set; }

    /// <summary>The node the press landed on, before bubbling.</summary>
    public Node? rawPointerPress { get; internal set; }

    public Node? pointerDrag { get; internal set; }

    public Node? pointerEnter { get; internal set; }

    public RaycastResult pointerCurrentRaycast { get; internal set; }

    public RaycastResult pointerPressRaycast { get; internal set; }

    public bool dragging { get; internal set; }

    public bool eligibleForClick { get; internal set; }

    public int clickCount { get; internal set; }

    /// <summary>Real time of the last click, for double-click checks.</summary>
    public float clickTime { get; internal set; }

    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;
}
