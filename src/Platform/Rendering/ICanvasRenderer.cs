namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// A screen-space layer (a UI canvas) that sorts among world renderers by sorting layer and order.
/// Each frame the render system collects the visible sorting roots, calls <see cref="UpdateLayout"/>
/// on every one of them, then <see cref="Emit"/> in draw order.
/// </summary>
public interface ICanvasRenderer
{
    string SortingLayerName { get; }

    int SortingOrder { get; }

    /// <summary>Drawn as its own item (a root canvas, or a nested one that overrides sorting).</summary>
    bool IsSortingRoot { get; }

    /// <summary>Active and enabled.</summary>
    bool IsVisible { get; }

    /// <summary>Brings rectangles and layout groups up to date with the screen and the tree.</summary>
    void UpdateLayout();

    /// <summary>Adds this layer's content, in hierarchy order, in screen pixels.</summary>
    void Emit(DrawList list);
}
