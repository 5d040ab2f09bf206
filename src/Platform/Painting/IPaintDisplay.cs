using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Painting;

/// <summary>
/// A renderer that can show a paint surface's texture. A touch-painting component gives its
/// working copy to the first component of its node that implements this; without one it draws
/// the texture itself over its mesh collider's quad.
/// </summary>
public interface IPaintDisplay
{
    /// <summary>Called when the surface's drawing texture is set, with the copy being painted.</summary>
    void ShowPaintTexture(Texture2D texture);
}
