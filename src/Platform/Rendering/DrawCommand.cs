using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// One item of the draw list, already in final draw order. Triangles reference
/// <see cref="VertexCount"/> vertices from <see cref="FirstVertex"/> of the list's vertex buffer,
/// three per triangle.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture2D? Texture;
    public Color Tint;
    public int FirstVertex;
    public int VertexCount;
    public TextRun? Text;

    /// <summary>Scissor rectangle in screen pixels (y up), or null for none.</summary>
    public Rect? Clip;

    /// <summary>The node that produced it (for tests and automation).</summary>
    public object? Source;
}
