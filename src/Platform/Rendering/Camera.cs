using System.Numerics;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Platform.Rendering;

/// <summary>
/// Orthographic camera looking along +z. <see cref="orthographicSize"/> is half the height of the
/// reference area in world units (5: ten units tall), whose shape is <see cref="referenceAspect"/>.
/// With <see cref="expand"/> (the default) that whole area stays visible on any screen, as the
/// canvas scaler's "expand" keeps its 1920×1080: a wider screen shows more world at the sides, a
/// taller one more above and below, and world and canvas keep one factor. Screen points are pixels
/// from the bottom-left, y up; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 5f;

    /// <summary>Width / height of the reference area (the canvas's 1920×1080).</summary>
    public float referenceAspect = 16f / 9f;

    /// <summary>Off: the visible height is always <see cref="orthographicSize"/> × 2, whatever the width.</summary>
    public bool expand = true;

    /// <summary>The first enabled camera marked main, in the loaded scenes.</summary>
    public static Camera? main
    {
        get
        {
            var e = Engine.Current;
            if (e == null) return null;
            foreach (var c in e.Scenes.FindObjectsOfType<Camera>())
                if (c.isMain && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    public bool isMain = true;

    public float aspect => Engine.Require().Service<ScreenInfo>().Aspect;

    private ScreenInfo ScreenSize => Engine.Require().Service<ScreenInfo>();

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel
    {
        get
        {
            var s = ScreenSize;
            float byHeight = orthographicSize * 2f / Math.Max(1, s.Height);
            if (!expand || referenceAspect <= 0f) return byHeight;
            return MathF.Max(byHeight, orthographicSize * 2f * referenceAspect / Math.Max(1, s.Width));
        }
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = ScreenSize;
        var cam = Node.Position;
        float upp = UnitsPerPixel;
        return new Vector3((world.X - cam.X) / upp + s.Width / 2f, (world.Y - cam.Y) / upp + s.Height / 2f, world.Z - cam.Z);
    }

    /// <summary>
    /// World to screen pixels as one matrix (row vectors, as <see cref="System.Numerics"/> uses);
    /// z becomes the distance in front of the camera. Renderers compute it once per frame.
    /// </summary>
    public Matrix4x4 WorldToScreenMatrix()
    {
        var s = screenCache ??= ScreenSize;
        var key = (Node.TransformEpoch, s.Width, s.Height, orthographicSize * (expand ? referenceAspect : -1f));
        if (key == matrixKey) return worldToScreen;
        var cam = Node.Position;
        float ppu = 1f / UnitsPerPixel;
        worldToScreen = Matrix4x4.CreateTranslation(-cam) * Matrix4x4.CreateScale(ppu, ppu, 1f) * Matrix4x4.CreateTranslation(s.Width / 2f, s.Height / 2f, 0f);
        matrixKey = key;
        return worldToScreen;
    }

    private (long, int, int, float) matrixKey = (-1, 0, 0, 0f);
    private Matrix4x4 worldToScreen;
    private ScreenInfo? screenCache;

    /// <summary>The world point under a screen point at depth <c>screen.Z</c> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = ScreenSize;
        var cam = Node.Position;
        float upp = UnitsPerPixel;
        return new Vector3((screen.X - s.Width / 2f) * upp + cam.X, (screen.Y - s.Height / 2f) * upp + cam.Y, cam.Z + screen.Z);
    }

    /// <summary>A ray along +z through the screen point, starting on the camera plane.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Ray(origin, Vector3.UnitZ);
    }
}
