namespace BeautyDuel.Platform.Rendering;

/// <summary>One sorted entry of a frame: a world renderer or a canvas, with its sort key.</summary>
public readonly record struct DrawItem(IWorldRenderer? World, ICanvasRenderer? Canvas, int Layer, int Order, int HierarchyIndex)
{
    /// <summary>Back to front: sorting layer, then order, then hierarchy position.</summary>
    public static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return a.HierarchyIndex.CompareTo(b.HierarchyIndex);
    }
}
