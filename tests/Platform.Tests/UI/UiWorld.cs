/*
 * Gives the UI tests a small engine they can drive by hand, one frame per Runner.Step. The
 * constructor starts the runner, creates an empty scene and sets the window size; tests then add
 * canvases and rectangles, and feed the pointer through Press, Move and Release. The input, event
 * and draw properties fetch their service from the engine on each access. Disposing the world
 * disposes the runner.
 */
using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Platform.Tests.UI;

/// <summary>A headless engine with an empty scene and helpers to build UI and press through the event system.</summary>
internal sealed class UiWorld : IDisposable
{
    public UiWorld(int width = 1920, int height = 1080)
    {
        Runner = new HeadlessRunner(catchErrors: false);
        Engine.Scenes.CreateEmpty("Test");
        Resize(width, height);
    }

    public HeadlessRunner Runner { get; }

    public Engine Engine => Runner.Engine;

    public InputState Input => Engine.Service<InputState>();

    public EventSystem Events => Engine.Service<EventSystem>();

    public DrawList Draw => Engine.Service<RenderSystem>().DrawList;

    /// <summary>
    /// Only stores the new size. The resize tests run a frame afterwards before they read any
    /// rectangles.
    /// </summary>
    public void Resize(int width, int height)
    {
        var screen = Engine.Service<ScreenInfo>();
        screen.Width = width;
        screen.Height = height;
    }

    /// <summary>
    /// A match of 0 scales the canvas by window width and 1 by height.
    /// </summary>
    public Canvas AddCanvas(string name, string layer = "UI", int order = 0, float match = 0f, Node? parent = null)
    {
        var node = new Node(name, parent);
        node.AddComponent<RectTransform>();
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.matchWidthOrHeight = match;
        var canvas = node.AddComponent<Canvas>();
        canvas.sortingLayerName = layer;
        canvas.sortingOrder = order;
        return canvas;
    }

    public static RectTransform AddRect(Node parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2? pivot = null)
    {
        var node = new Node(name, parent);
        var rt = node.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        // Without a pivot the component's default stays, which the tests' expected rectangles
        // treat as the centre.
        if (pivot is { } p) rt.pivot = p;
        rt.sizeDelta = sizeDelta;
        rt.anchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>An image of that size centred at (x, y) canvas units from the parent's centre.</summary>
    public static Image AddImage(Node parent, string name, float x, float y, float w, float h, bool target = true)
    {
        var rt = AddRect(parent, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, y), new Vector2(w, h));
        var image = rt.Node.AddComponent<Image>();
        image.raycastTarget = target;
        return image;
    }

    /// <summary>
    /// Sets the pointer down and runs a frame, so the press is handled before the next pointer
    /// change.
    /// </summary>
    public void Press(Vector2 screen)
    {
        Input.SetPointer(screen, true);
        Runner.Step();
    }

    /// <summary>
    /// Makes the same calls as Press; it acts as a drag only because the pointer is already down
    /// from an earlier frame.
    /// </summary>
    public void Move(Vector2 screen)
    {
        Input.SetPointer(screen, true);
        Runner.Step();
    }

    public void Release(Vector2 screen)
    {
        Input.SetPointer(screen, false);
        Runner.Step();
    }

    /// <summary>
    /// Takes two frames, because press and release each need their own.
    /// </summary>
    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    /// <summary>
    /// The result is in screen pixels, so it can go straight to Click or Press. The node must have
    /// a RectTransform.
    /// </summary>
    public static Vector2 CentreOf(Node node) => node.GetComponent<RectTransform>()!.ScreenRect.center;

    public void Dispose() => Runner.Dispose();
}
