using System.Numerics;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Tests;

/// <summary>A finger's tap in a headless run: down for one frame at a screen point, then up for one.</summary>
public static class PointerTap
{
    /// <param name="throughEventSystem">Makes sure the event system runs, for scenes built without one.</param>
    public static void At(HeadlessRunner runner, Vector2 screen, bool throughEventSystem = false)
    {
        var input = runner.Engine.Service<InputState>();
        if (throughEventSystem) runner.Engine.Service<EventSystem>();
        input.SetPointer(screen, true);
        runner.Step();
        input.SetPointer(screen, false);
        runner.Step();
    }
}
