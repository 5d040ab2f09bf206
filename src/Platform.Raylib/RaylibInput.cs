using System.Numerics;
using BeautyDuel.Platform.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>Mouse as the one touch (its wheel for lists) and the game's keys, from raylib's polled state into <see cref="InputState"/>.</summary>
internal static class RaylibInput
{
    private static readonly (KeyboardKey From, KeyCode To)[] Keys =
    {
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return),
        (KeyboardKey.Left, KeyCode.Left),
        (KeyboardKey.Right, KeyCode.Right),
        (KeyboardKey.Up, KeyCode.Up),
        (KeyboardKey.Down, KeyCode.Down),
    };

    /// <summary>Button edges heard from the window since the last frame (see <see cref="GlfwInside.HookButtons"/>).</summary>
    public static readonly PointerEdgeFeed Edges = new();

    /// <summary>A raylib mouse position (window coordinates, y down) in render pixels, y up.</summary>
    public static Vector2 ToScreen(Vector2 mouse)
    {
        int rw = Math.Max(1, Rl.GetRenderWidth()), rh = Math.Max(1, Rl.GetRenderHeight());
        int sw = Math.Max(1, Rl.GetScreenWidth()), sh = Math.Max(1, Rl.GetScreenHeight());
        return new Vector2(mouse.X * rw / sw, rh - mouse.Y * rh / sh);
    }

    /// <summary>Queues this poll's button edges, the pointer as it is now, and key edges; positions in render pixels, y up.</summary>
    public static void Feed(InputState input)
    {
        bool down = Rl.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Rl.IsMouseButtonPressed(MouseButton.Left);
        bool released = Rl.IsMouseButtonReleased(MouseButton.Left);
        // Before the cursor has entered the window there is nothing to hover.
        bool present = Rl.IsCursorOnScreen() || down || pressed || released;
        Edges.Flush(input, present ? ToScreen(Rl.GetMousePosition()) : null, down);
        var wheel = Rl.GetMouseWheelMoveV();
        if ((wheel.X != 0f || wheel.Y != 0f) && !input.DevicePointerMuted) input.AddScroll(new Vector2(wheel.X, wheel.Y));
        foreach (var (from, to) in Keys)
        {
            if (Rl.IsKeyPressed(from)) input.SetKey(to, true);
            if (Rl.IsKeyReleased(from)) input.SetKey(to, false);
        }
    }
}
