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
    /// Before drawing this command (a pop-up's dim), the backend copies the window as drawn so far
    /// into its <see cref="DimSnapshot"/> picture.
    /// </summary>
    public bool Capture;

    /// <summary>
    /// Draws the backend's <see cref="DimSnapshot"/> picture (the triangles' texture coordinates
    /// address it) in place of the commands before it, which are hidden.
    /// </summary>
    public bool Snapshot;
}
