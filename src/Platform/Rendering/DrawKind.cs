namespace BeautyDuel.Platform.Rendering;

public enum DrawKind
{
    /// <summary>Textured triangles (sprites, images, sprite meshes, particles); a null texture is a flat colour.</summary>
    Triangles,

    /// <summary>A text block the backend rasterises and caches.</summary>
    Text,
}
