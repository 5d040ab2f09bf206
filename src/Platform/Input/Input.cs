using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Input;

/// <summary>
/// The current engine's pointer and keys, as of this frame's input phase. The mouse and a finger
/// are the same single touch; screen pixels, origin bottom-left, y up.
/// </summary>
public static class Input
{
    private static bool touchWarned;

    private static InputState State => Engine.Require().Service<InputState>();

    public static Vector3 mousePosition => new(State.PointerPosition, 0f);

    /// <summary>Only a flag: one touch is ever tracked.</summary>
    public static bool multiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    /// <summary>1 while the pointer is down and in the frame it is released, else 0.</summary>
    public static int touchCount => State.PointerHeld || State.PointerReleasedThisFrame ? 1 : 0;

    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerPressedThisFrame;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerReleasedThisFrame;

    public static Touch GetTouch(int index)
    {
        var s = State;
        if (index != 0 || touchCount == 0)
        {
            if (!touchWarned) Log.Warning($"GetTouch({index}) without such a touch");
            touchWarned = true;
            return new Touch(s.PointerPosition, Vector2.Zero, TouchPhase.Canceled);
        }
        var phase = s.PointerPressedThisFrame ? TouchPhase.Began
            : s.PointerReleasedThisFrame ? TouchPhase.Ended
            : s.PointerDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(s.PointerPosition, s.PointerDelta, phase);
    }

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static bool anyKeyDown => State.AnyKeyDown;
}
