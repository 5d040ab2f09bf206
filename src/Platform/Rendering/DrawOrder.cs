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
    private readonly List<DrawItem> items = new();
    private readonly (string? Name, int Index)[] layerCache = new (string?, int)[8];
    private ulong[] keys = new ulong[256];
    private DrawItem[] sorted = new DrawItem[256];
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
        SortItems();
    }

    /// <summary>
    /// Sorts by one packed key (layer, order, hierarchy position), which keeps the order of
    /// <see cref="DrawItem.Compare"/> and is several times faster than comparing items.
    /// </summary>
    private void SortItems()
    {
        int n = items.Count;
        if (n < 2) return;
        if (keys.Length < n)
        {
            keys = new ulong[Math.Max(n, keys.Length * 2)];
            sorted = new DrawItem[keys.Length];
        }
        for (int i = 0; i < n; i++)
        {
            var it = items[i];
            keys[i] = ((ulong)(byte)it.Layer << 56) | ((ulong)(uint)(it.Order ^ int.MinValue) << 24) | (uint)i;
        }
        Array.Sort(keys, 0, n);
        for (int i = 0; i < n; i++) sorted[i] = items[(int)(keys[i] & 0xFFFFFF)];
        items.Clear();
        for (int i = 0; i < n; i++) items.Add(sorted[i]);
    }

    private int LayerIndex(string? name)
    {
        // Layer names are nearly always the same few string instances; look them up by reference.
        for (int i = 0; i < layerCache.Length; i++)
        {
            var (cached, index) = layerCache[i];
            if (cached == null) break;
            if (ReferenceEquals(cached, name)) return index;
        }
        int found = SortingLayers.IndexOf(name);
        if (name != null)
        {
            Array.Copy(layerCache, 0, layerCache, 1, layerCache.Length - 1);
            layerCache[0] = (name, found);
        }
        return found;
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
                    items.Add(new DrawItem(null, canvas, LayerIndex(canvas.SortingLayerName), canvas.SortingOrder, index));
            }
            else if (canvasesOnly)
            {
                continue;
            }
            else if (c is IWorldRenderer world)
            {
                if (world.IsVisible)
                    items.Add(new DrawItem(world, null, LayerIndex(world.SortingLayerName), world.SortingOrder, index));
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
