using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Painting;

public sealed partial class TouchPaint
{
    string IWorldRenderer.SortingLayerName => sortingLayerName;

    int IWorldRenderer.SortingOrder => sortingOrder;

    /// <summary>Draws itself only when no other renderer of its node shows the texture.</summary>
    public bool IsVisible => IsActiveAndEnabled && surface != null && !HasOtherDisplay();

    /// <summary>The texture over the mesh collider's quad (or, without one, at 100 texture pixels per unit around the node).</summary>
    public void Emit(DrawList list, Camera camera)
    {
        if (surface == null) return;
        var tex = surface.Texture;
        Vector3 bl, br, tr, tl;
        var collider = GetComponent<MeshCollider>();
        if (collider != null)
        {
            (bl, br, tr, tl) = collider.WorldCorners();
        }
        else
        {
            float hx = tex.Width / 200f, hy = tex.Height / 200f;
            bl = Node.TransformPoint(new Vector3(-hx, -hy, 0));
            br = Node.TransformPoint(new Vector3(hx, -hy, 0));
            tr = Node.TransformPoint(new Vector3(hx, hy, 0));
            tl = Node.TransformPoint(new Vector3(-hx, hy, 0));
        }
        list.AddQuad(tex, Screen2(camera, bl), Screen2(camera, br), Screen2(camera, tr), Screen2(camera, tl), new Rect(0, 0, 1, 1), color, Node);
    }

    private static Vector2 Screen2(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
