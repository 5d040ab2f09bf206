namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// A component that draws in the world (sprites, sprite meshes, particles). The render system
/// collects the active ones each frame, interleaves them with canvases by sorting layer then
/// order (hierarchy order among equals), and asks each to emit its triangles.
/// </summary>
public interface IWorldRenderer
{
    string SortingLayerName { get; }

    int SortingOrder { get; }

    /// <summary>Active, enabled and with something to draw.</summary>
    bool IsVisible { get; }

    /// <summary>Adds this renderer's triangles to the list, in screen pixels through the camera.</summary>
    void Emit(DrawList list, Camera camera);
}
