using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Input;

/// <summary>
/// The pointer and keys as seen by one frame. Backends and automation call <see cref="SetPointer"/>
/// and <see cref="SetKey"/> between frames; in the input phase the queued samples are applied and
/// the frame's edges (pressed, released, key down/up) are computed. Each frame applies at most one
/// press or release of the pointer and of each key, so a press and release queued together are
/// seen on two frames, never lost.
/// </summary>
public sealed class InputState : IFrameSystem
{
    private const int MaxQueued = 1024;

    private readonly Queue<(Vector2 Pos, bool Down)> pointerQueue = new();
    private readonly List<(KeyCode Key, bool Down)> keyQueue = new();
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> downThisFrame = new();
    private readonly HashSet<KeyCode> upThisFrame = new();
    private bool queueWarned;
    private Vector2 pendingScroll;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Pointer position in screen pixels (bottom-left origin, y up) this frame.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Wheel turn this frame, in notches (positive away from the player: scroll up).</summary>
    public Vector2 ScrollDelta { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Whether any pointer sample has arrived yet (no hovering before that).</summary>
    public bool HasPointer { get; private set; }

    /// <summary>Only a flag for the game: one touch is ever tracked.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Queues a pointer sample; applied at the next frame's input phase.</summary>
    public void SetPointer(Vector2 screenPos, bool down)
    {
        if (pointerQueue.Count >= MaxQueued) { pointerQueue.Dequeue(); WarnQueue(); }
        pointerQueue.Enqueue((screenPos, down));
    }

    /// <summary>
    /// While set (automation plays a script), the real mouse is not heard: its samples would land
    /// between the script's and move a release off the button being pressed.
    /// </summary>
    public bool DevicePointerMuted { get; set; }

    /// <summary>A sample from the window's mouse; dropped while <see cref="DevicePointerMuted"/>.</summary>
    public void SetDevicePointer(Vector2 screenPos, bool down)
    {
        if (!DevicePointerMuted) SetPointer(screenPos, down);
    }

    /// <summary>Queues a wheel turn (notches); the turns queued before a frame add up in it.</summary>
    public void AddScroll(Vector2 notches) => pendingScroll += notches;

    /// <summary>Queues a key change; applied at the next frame's input phase.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        if (keyQueue.Count >= MaxQueued) { keyQueue.RemoveAt(0); WarnQueue(); }
        keyQueue.Add((key, down));
    }

    public bool GetKey(KeyCode key) => held.Contains(key);

    public bool GetKeyDown(KeyCode key) => downThisFrame.Contains(key);

    public bool GetKeyUp(KeyCode key) => upThisFrame.Contains(key);

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyDown => downThisFrame.Count > 0;

    /// <summary>Input phase: applies queued samples up to the first second edge of the pointer and of each key.</summary>
    public void Run(Engine engine)
    {
        ApplyPointer();
        ApplyKeys();
        ScrollDelta = pendingScroll;
        pendingScroll = Vector2.Zero;
    }

    private void ApplyPointer()
    {
        var before = PointerPosition;
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        while (pointerQueue.Count > 0)
        {
            var (pos, down) = pointerQueue.Peek();
            if (down != PointerHeld)
            {
                if (PointerPressedThisFrame || PointerReleasedThisFrame) break;
                PointerHeld = down;
                PointerPressedThisFrame = down;
                PointerReleasedThisFrame = !down;
            }
            PointerPosition = pos;
            HasPointer = true;
            pointerQueue.Dequeue();
            // The edge is seen where it happened; later moves belong to the next frame.
            if (PointerPressedThisFrame || PointerReleasedThisFrame) break;
        }
        PointerDelta = PointerPressedThisFrame ? Vector2.Zero : PointerPosition - before;
    }

    private void ApplyKeys()
    {
        downThisFrame.Clear();
        upThisFrame.Clear();
        int used = 0;
        for (; used < keyQueue.Count; used++)
        {
            var (key, down) = keyQueue[used];
            if (down == held.Contains(key)) continue;
            if (downThisFrame.Contains(key) || upThisFrame.Contains(key)) break;
            if (down) { held.Add(key); downThisFrame.Add(key); }
            else { held.Remove(key); upThisFrame.Add(key); }
        }
        keyQueue.RemoveRange(0, used);
    }

    private void WarnQueue()
    {
        if (queueWarned) return;
        queueWarned = true;
        Log.Warning("Input queue full: oldest samples dropped");
    }
}
