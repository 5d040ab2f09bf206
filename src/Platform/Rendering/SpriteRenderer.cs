using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Draws a sprite in the world at its node, around the sprite's pivot, tinted by <see cref="color"/>,
/// optionally mirrored about the pivot. Sorted with other world renderers and canvases by
/// <see cref="sortingLayerName"/> then <see cref="sortingOrder"/>.
/// </summary>
public sealed class SpriteRenderer : Component, IWorldRenderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public string sortingLayerName = "Default";
    public int sortingOrder;

    public string SortingLayerName => sortingLayerName;

    public int SortingOrder => sortingOrder;

    public bool IsVisible => sprite != null && IsActiveAndEnabled;

    /// <summary>Size of the sprite in world units, before the node's scale.</summary>
    public Vector2 size => sprite?.WorldSize ?? Vector2.Zero;

    protected internal override void Awake() => Node.Engine?.Service<RenderSystem>();

    public void Emit(DrawList list, Camera camera)
    {
        var s = sprite;
        if (s == null) return;
        var m = Node.WorldMatrix * camera.WorldToScreenMatrix();
        var ws = s.WorldSize;
        float x0 = -s.Pivot.X * ws.X, x1 = x0 + ws.X;
        float y0 = -s.Pivot.Y * ws.Y, y1 = y0 + ws.Y;
        if (flipX) { x0 = -x0; x1 = -x1; }
        if (flipY) { y0 = -y0; y1 = -y1; }
        var tex = s.Texture;
        var r = s.Rect;
        var uv = new Rect(r.x / tex.Width, r.y / tex.Height, r.width / tex.Width, r.height / tex.Height);
        list.AddQuad(tex, Project(x0, y0, m), Project(x1, y0, m), Project(x1, y1, m), Project(x0, y1, m), uv, color, Node);
    }

    private static Vector2 Project(float x, float y, in Matrix4x4 m) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
