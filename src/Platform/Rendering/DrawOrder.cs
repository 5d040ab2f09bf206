using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Collects what a frame draws: every visible world renderer and canvas on active nodes of the
/// loaded scenes, sorted back to front (sorting layer, order, hierarchy position), and the first
/// enabled main camera met on the way. Used by the render system and by the UI raycaster, so that
/// touches and pictures agree on what is on top.
/// </summary>
public sealed class DrawOrder
{
    private static readonly Comparison<DrawItem> Comparer = DrawItem.Compare;
    private readonly List<DrawItem> items = new();
    private bool canvasesOnly;
    private int counter;

    public IReadOnlyList<DrawItem> Items => items;

    public Camera? Camera { get; private set; }

    public void Collect(Engine engine, bool onlyCanvases = false)
    {
        items.Clear();
        Camera = null;
        counter = 0;
        canvasesOnly = onlyCanvases;
        foreach (var scene in engine.Scenes.LoadedScenes)
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        }
        items.Sort(Comparer);
    }

    private void Visit(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        int index = counter++;
        var cs = node.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.IsDestroyed) continue;
            if (c is ICanvasRenderer canvas)
            {
                if (canvas.IsSortingRoot && canvas.IsVisible)
                    items.Add(new DrawItem(null, canvas, SortingLayers.IndexOf(canvas.SortingLayerName), canvas.SortingOrder, index));
            }
            else if (canvasesOnly)
            {
                continue;
            }
            else if (c is IWorldRenderer world)
            {
                if (world.IsVisible)
                    items.Add(new DrawItem(world, null, SortingLayers.IndexOf(world.SortingLayerName), world.SortingOrder, index));
            }
            else if (c is Camera cam && Camera == null && cam.isMain && cam.Enabled)
            {
                Camera = cam;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }
}
