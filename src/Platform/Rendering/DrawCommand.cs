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

    /// <summary>Wholly covered by opaque art drawn after it: backends skip it (see <see cref="DrawList.Finish"/>).</summary>
    public bool Hidden;

    /// <summary>Writes every pixel it covers at full alpha: backends may draw it without blending.</summary>
    public bool Opaque;

    /// <summary>
    /// Lies beneath the frame's folded dim: drawn with the list's <see cref="DrawList.Fold"/>
    /// applied to its colour (the dim itself is hidden).
    /// </summary>
    public bool Folded;
}
