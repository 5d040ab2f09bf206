using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// Shows the painted face mask over the girl's face in the shape of a face (round brow, narrower
/// chin) instead of its square, so cream that reaches past the cheeks does not hang in the air.
/// </summary>
public sealed class FaceMaskDisplay : Component, IWorldRenderer, IPaintDisplay
{
    private const int Segments = 56;

    public string sortingLayerName = "Character";
    public int sortingOrder;
    public Color color = Color.white;

    /// <summary>How much narrower the outline gets towards the chin (0 keeps an ellipse).</summary>
    public float chinTaper = 0.3f;

    private Texture2D? texture;

    public Texture2D? Texture => texture;

    public string SortingLayerName => sortingLayerName;

    public int SortingOrder => sortingOrder;

    public bool IsVisible => texture != null && IsActiveAndEnabled;

    protected override void Awake() => Node.Engine?.Service<RenderSystem>();

    public void ShowPaintTexture(Texture2D paint) => texture = paint;

    public void Emit(DrawList list, Camera camera)
    {
        var collider = GetComponent<MeshCollider>();
        if (texture == null || collider == null) return;
        var m = Node.WorldMatrix * camera.WorldToScreenMatrix();
        var verts = list.AddTriangles(texture, Segments * 3, color, Node);
        var centre = Point(collider, m, 0.5f, 0.5f);
        for (int i = 0; i < Segments; i++)
        {
            var (u0, v0) = Outline(i);
            var (u1, v1) = Outline(i + 1);
            verts[i * 3] = new DrawVertex(centre, new Vector2(0.5f, 0.5f));
            verts[i * 3 + 1] = new DrawVertex(Point(collider, m, u0, v0), new Vector2(u0, v0));
            verts[i * 3 + 2] = new DrawVertex(Point(collider, m, u1, v1), new Vector2(u1, v1));
        }
    }

    /// <summary>A point of the outline in texture coordinates.</summary>
    private (float U, float V) Outline(int i)
    {
        float t = MathF.Tau * i / Segments;
        float c = MathF.Cos(t), s = MathF.Sin(t);
        // A rounder-than-ellipse brow, tapering below the cheeks.
        float width = s < 0f ? 1f - chinTaper * s * s : 1f;
        float x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.8f) * width;
        return (0.5f + 0.5f * x, 0.5f + 0.5f * s);
    }

    private static Vector2 Point(MeshCollider collider, in Matrix4x4 m, float u, float v)
    {
        float x = collider.center.X + (u - 0.5f) * collider.size.X;
        float y = collider.center.Y + (v - 0.5f) * collider.size.Y;
        return new Vector2(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
    }
}
