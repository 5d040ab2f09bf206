using System.Numerics;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Physics;

namespace BeautyDuel.Game.Tests.MakeUp;

/// <summary>Where on the girl's face a point is, and what a paint surface holds there.</summary>
internal static class StudioPaint
{
    /// <summary>World units per SVG unit of the girls' face art at the studio's zoom (her head has its own scale).</summary>
    public const float PerSvg = 0.035f * GirlFaceLayout.HeadScale;

    /// <summary>A point <paramref name="svgX"/>, <paramref name="svgY"/> (y down) from the centre of a live face node.</summary>
    public static Vector3 From(Platform.Core.Node node, float svgX, float svgY) => node.Position + new Vector3(svgX * PerSvg, -svgY * PerSvg, 0f);

    public static Color ColorAt(TouchPaint surface, Vector3 world)
    {
        var local = surface.Node.InverseTransformPoint(world);
        var size = surface.GetComponent<MeshCollider>()!.size;
        var tex = surface.DrawingTexture!;
        float u = local.X / size.X + 0.5f, v = local.Y / size.Y + 0.5f;
        return tex.GetPixel(Math.Clamp((int)(u * tex.Width), 0, tex.Width - 1), Math.Clamp((int)(v * tex.Height), 0, tex.Height - 1));
    }

    public static float AlphaAt(TouchPaint surface, Vector3 world) => ColorAt(surface, world).a;

    public static int PaintedPixels(Texture2D texture) => texture.GetPixels().Count(p => p.a > 0.01f);
}
