using System.Numerics;

namespace BeautyDuel.Platform.Assets;

/// <summary>A picture cut from a texture: its rectangle in pixels, pivot (0–1) and pixels per world unit.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f, string? name = null) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name);

    public string Name { get; set; }
    public string name => Name;
    public Texture2D Texture { get; }
    public Texture2D texture => Texture;
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.width / PixelsPerUnit, Rect.height / PixelsPerUnit);

    public override string ToString() => Name;
}
