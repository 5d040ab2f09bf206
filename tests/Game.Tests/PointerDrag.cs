using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests;

/// <summary>A finger held down in a headless run: down at a point, moved in small steps one frame each, lifted where it is.</summary>
public static class PointerDrag
{
    public static void Down(HeadlessRunner runner, Vector2 at)
    {
        runner.Engine.Service<InputState>().SetPointer(at, true);
        runner.Step();
    }

    public static void MoveTo(HeadlessRunner runner, Vector2 to, int steps)
    {
        var input = runner.Engine.Service<InputState>();
        var from = input.PointerPosition;
        for (int i = 1; i <= steps; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            runner.Step();
        }
    }

    public static void Up(HeadlessRunner runner)
    {
        var input = runner.Engine.Service<InputState>();
        input.SetPointer(input.PointerPosition, false);
        runner.Step();
    }

    /// <summary>The centre of a UI node on screen, with the canvases laid out first.</summary>
    public static Vector2 ScreenOf(Node node)
    {
        Canvas.ForceUpdateCanvases();
        return node.GetComponent<RectTransform>()!.ScreenRect.center;
    }

    /// <summary>Where a world point shows on screen through the camera.</summary>
    public static Vector2 ScreenOfWorld(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
