using System.Numerics;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>Where a UI or world node is on screen, and a screen point in an overlay's own units.</summary>
public static class ScreenPoint
{
    /// <summary>The node's centre in screen pixels: its rectangle's for UI, the main camera's view for the world; null when neither.</summary>
    public static Vector2? Of(Node node)
    {
        if (node.GetComponent<RectTransform>() is { } rt)
        {
            Canvas.ForceUpdateCanvases();
            return rt.ScreenRect.center;
        }
        if (Camera.main is not { } cam) return null;
        var s = cam.WorldToScreenPoint(node.Position);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A screen point in the units of a full-screen <paramref name="overlay"/>, from its middle.</summary>
    public static Vector2 ToLocal(RectTransform overlay, Vector2 screen)
    {
        Canvas.ForceUpdateCanvases();
        var sr = overlay.ScreenRect;
        if (sr.width <= 0f || sr.height <= 0f) return Vector2.Zero;
        var r = overlay.rect;
        return new Vector2((screen.X - sr.center.X) * r.width / sr.width, (screen.Y - sr.center.Y) * r.height / sr.height);
    }
}
