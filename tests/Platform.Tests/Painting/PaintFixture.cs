using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Input;
using BeautyDuel.Platform.Painting;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Tests.Painting;

/// <summary>
/// A 256×256 paint surface on a 2.56-unit quad at the world origin, a main camera at z = -10
/// (108 screen pixels per unit on the 1920×1080 headless screen) and a hand-fed pointer.
/// </summary>
public sealed class PaintFixture : IDisposable
{
    public const int Size = 256;
    public const float QuadUnits = 2.56f;

    public readonly HeadlessRunner Run = new();
    public readonly Node Surface;
    public readonly MeshCollider Collider;
    public readonly TouchPaint Paint;
    public readonly Camera Camera;
    public readonly Texture2D Original;

    public PaintFixture(Color? fill = null)
    {
        Run.Engine.Scenes.CreateEmpty("Test");
        var cam = new Node("Main Camera");
        cam.LocalPosition = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
        Surface = new Node("LeftBlush");
        Collider = Surface.AddComponent<MeshCollider>();
        Collider.size = new Vector2(QuadUnits, QuadUnits);
        Paint = Surface.AddComponent<TouchPaint>();
        Original = TextureUtils.ColorFill(Size, Size, fill ?? new Color(1, 1, 1, 0));
        Paint.SetDrawingTexture(Original);
        Paint.drawEnabled = true;
    }

    public Texture2D Texture => Paint.DrawingTexture!;

    public Color Pixel(int x, int y) => Texture.GetPixel(x, y);

    /// <summary>The world point over texel centre (x, y).</summary>
    public static Vector3 WorldOf(float x, float y) =>
        new((x + 0.5f) / Size * QuadUnits - QuadUnits / 2, (y + 0.5f) / Size * QuadUnits - QuadUnits / 2, 0);

    public Vector2 ScreenOf(float x, float y)
    {
        var s = Camera.WorldToScreenPoint(WorldOf(x, y));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Moves the pointer over texel (x, y), pressed or not, and runs a frame.</summary>
    public void PointerAt(float x, float y, bool down = true)
    {
        Run.Engine.Service<InputState>().SetPointer(ScreenOf(x, y), down);
        Run.Step();
    }

    public void Release()
    {
        Run.Engine.Service<InputState>().SetPointer(Vector2.Zero, false);
        Run.Step();
    }

    public void Brush(int size, Color color, Texture2D? pattern = null, bool additive = false, bool drawOnBlack = false,
        bool lockMask = false, bool brushAlpha = false) =>
        Paint.SetVectorBrush(BrushShape.Circle, size, size, color, pattern, additive, drawOnBlack, lockMask, brushAlpha);

    public void Dispose() => Run.Dispose();
}
