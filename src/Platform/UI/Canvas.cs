using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.UI;

/// <summary>
/// A screen-space layer of UI. A root canvas covers the screen: its node is placed at the screen's
/// centre and scaled by the <see cref="CanvasScaler"/> factor, so every UI node's world position is
/// in screen pixels (origin bottom-left, y up) and its rectangle in canvas units. A scene may have
/// several canvases; each sorts among world renderers by <see cref="sortingLayerName"/> and
/// <see cref="sortingOrder"/>. A nested canvas draws as part of its parent canvas unless it sets
/// <see cref="overrideSorting"/>. Inside a canvas, graphics draw in hierarchy order.
/// </summary>
public sealed class Canvas : Component, ICanvasRenderer
{
    private readonly List<GraphicEntry> graphics = new();
    private readonly HashSet<Node> clipNodes = new();

    public string sortingLayerName = "Default";
    public int sortingOrder;
    public bool overrideSorting;

    public string SortingLayerName => isRootCanvas || overrideSorting ? sortingLayerName : rootCanvas.sortingLayerName;

    public int SortingOrder => isRootCanvas || overrideSorting ? sortingOrder : rootCanvas.sortingOrder;

    /// <summary>No canvas above this one.</summary>
    public bool isRootCanvas => Node.Parent?.GetComponentInParent<Canvas>() == null;

    public Canvas rootCanvas
    {
        get
        {
            var top = this;
            for (var n = Node.Parent; n != null; n = n.Parent)
                if (n.GetComponent<Canvas>() is { } c) top = c;
            return top;
        }
    }

    public bool IsSortingRoot => isRootCanvas || overrideSorting;

    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            if (!isRootCanvas) return rootCanvas.scaleFactor;
            var screen = ScreenSize;
            var scaler = Node.GetComponent<CanvasScaler>();
            return scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor(screen.X, screen.Y) : 1f;
        }
    }

    /// <summary>The root canvas's rectangle in canvas units, centred on its pivot.</summary>
    internal Rect RootRect
    {
        get
        {
            var size = ScreenSize / scaleFactor;
            return new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        }
    }

    public RectTransform rectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>Lays out every canvas of the loaded scenes now (positions read right after building a tree).</summary>
    public static void ForceUpdateCanvases()
    {
        var engine = Engine.Require();
        foreach (var c in engine.Scenes.FindObjectsOfType<Canvas>())
            if (c.isRootCanvas) c.UpdateLayout();
    }

    protected internal override void Awake()
    {
        // Any scene with UI needs these; a backend may also create them first.
        var engine = Node.Engine;
        engine?.Service<RenderSystem>();
        engine?.Service<EventSystem>();
        engine?.Service<InputState>();
        _ = rectTransform;
        PlaceRoot();
    }

    /// <summary>Places a root canvas on the screen, then brings its rectangles and layout groups up to date.</summary>
    public void UpdateLayout()
    {
        if (!isRootCanvas && rootCanvas.IsActiveAndEnabled) return;
        PlaceRoot();
        CanvasLayout.Run(Node);
    }

    /// <summary>The graphics this canvas draws, in hierarchy order, each with its clip (screen pixels).</summary>
    internal List<GraphicEntry> CollectGraphics()
    {
        graphics.Clear();
        clipNodes.Clear();
        Collect(Node, null, true);
        return graphics;
    }

    public void Emit(DrawList list)
    {
        foreach (var entry in CollectGraphics())
        {
            list.CurrentClip = entry.Clip;
            entry.Graphic.Emit(list);
        }
        list.CurrentClip = null;
    }

    private void Collect(Node node, Rect? clip, bool isStart)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var cs = node.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.IsDestroyed) continue;
            if (!isStart && c is Canvas { IsSortingRoot: true }) return;
            if (c is ScrollRect sr)
            {
                var view = sr.viewport;
                if (view == null || view.Node == node) clip = Clip.Intersect(clip, sr.ViewRect.ScreenRect);
                else clipNodes.Add(view.Node);
            }
            else if (c is RectMask2D mask && mask.Enabled)
            {
                clip = Clip.Intersect(clip, mask.rectTransform.ScreenRect);
            }
        }
        if (clipNodes.Count > 0 && clipNodes.Contains(node))
            clip = Clip.Intersect(clip, node.GetComponent<RectTransform>()?.ScreenRect);
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Graphic g && g.Enabled && !g.IsDestroyed) graphics.Add(new GraphicEntry(g, clip));
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], clip, false);
    }

    private void PlaceRoot()
    {
        if (!isRootCanvas) return;
        var screen = ScreenSize;
        float s = scaleFactor;
        var centre = new Vector3(screen.X / 2f, screen.Y / 2f, 0f);
        var parentScale = Node.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(s / parentScale.X, s / parentScale.Y, 1f / parentScale.Z);
        if (Node.LocalScale != scale) Node.LocalScale = scale;
        if (Vector3.DistanceSquared(Node.Position, centre) > 1e-6f) Node.Position = centre;
    }

    private Vector2 ScreenSize
    {
        get
        {
            var info = (Node.Engine ?? Engine.Current)?.Service<ScreenInfo>();
            return info == null ? new Vector2(1920, 1080) : new Vector2(info.Width, info.Height);
        }
    }
}
