using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Automation;

/// <summary>Where a node sits on screen (pixels from the bottom-left), for pressing it like a finger would.</summary>
public static class NodeLocator
{
    /// <summary>Extra locators tried first (UI rectangles); return null to pass.</summary>
    public static readonly List<Func<Node, Vector2?>> Locators = new();

    public static Vector2? ScreenCenter(Node node)
    {
        foreach (var l in Locators)
            if (l(node) is { } p) return p;
        // UI lives in screen pixels under its canvas; world nodes go through the main camera.
        if (node.GetComponent<UI.RectTransform>() is { } rt) return rt.ScreenRect.center;
        var cam = Camera.main;
        if (cam == null) return null;
        var s = cam.WorldToScreenPoint(node.Position);
        return new Vector2(s.X, s.Y);
    }
}
