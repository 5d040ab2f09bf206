namespace BeautyDuel.Platform.Input;

/// <summary>
/// Where a hit sits in draw order: sorting layer position, sorting order, then depth (hierarchy
/// position among equals), all higher in front; then distance, nearer in front. UI hits use the
/// canvas's layer and order, so a world hit can come between a background canvas and the UI.
/// </summary>
public readonly record struct RaycastSortKey(int Layer, int Order, long Depth, float Distance = 0f) : IComparable<RaycastSortKey>
{
    /// <summary>Negative when this one is in front of <paramref name="other"/>.</summary>
    public int CompareTo(RaycastSortKey other)
    {
        if (Layer != other.Layer) return other.Layer.CompareTo(Layer);
        if (Order != other.Order) return other.Order.CompareTo(Order);
        if (Depth != other.Depth) return other.Depth.CompareTo(Depth);
        return Distance.CompareTo(other.Distance);
    }

    public static RaycastSortKey ForLayer(string? sortingLayerName, int sortingOrder, long depth = 0, float distance = 0f) =>
        new(Rendering.SortingLayers.IndexOf(sortingLayerName), sortingOrder, depth, distance);
}
