using System.Numerics;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Physics;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Platform.Painting;

/// <summary>
/// A paint surface: paints its brush into a copy of the drawing texture where a ray hits the
/// <see cref="MeshCollider"/> on its node. In its late per-frame step, while <see cref="drawEnabled"/>
/// is on, the pointer is down and the collider is enabled, it casts a ray from the main camera
/// through the pointer, or, with <see cref="useAlternativeRay"/>, through the screen point where
/// the camera sees <see cref="raySource"/>, and paints there, joined to the last frame's point.
/// The copy is shown by the node's <see cref="IPaintDisplay"/> or <see cref="SpriteRenderer"/> if it
/// has one, else drawn by this component over the collider's quad.
/// </summary>
public sealed partial class TouchPaint : Component, IWorldRenderer
{
    /// <summary>The drawing switch.</summary>
    public bool drawEnabled;

    /// <summary>With <see cref="useAlternativeRay"/>, the node the ray goes through.</summary>
    public Node? raySource;

    public bool useAlternativeRay;

    /// <summary>The camera rays come from; the main camera when null.</summary>
    public Camera? rayCamera;

    public string sortingLayerName = "Default";
    public int sortingOrder;
    public Color color = Color.white;

    /// <summary>Scene-set: the soft rim (texels) every brush chosen by <see cref="SetVectorBrush"/> gets; 0 keeps hard edges.</summary>
    public float brushSoftness;

    private PaintBrush brush = new() { Width = 8, Height = 8 };
    private PaintSurface? surface;
    private Texture2D? original;
    private bool warnedNoSource;
    private bool warnedNoCollider;

    public PaintBrush Brush => brush;

    /// <summary>The copy being painted and shown, or null before a drawing texture is set.</summary>
    public Texture2D? DrawingTexture => surface?.Texture;

    /// <summary>The pattern slot of the current brush; null makes it paint its flat colour.</summary>
    public Texture2D? pattern
    {
        get => brush.Pattern;
        set => brush = brush with { Pattern = value };
    }

    /// <summary>Chooses the brush (width and height in texture pixels); the stroke in progress ends.</summary>
    public void SetVectorBrush(BrushShape shape, int width, int height, Color brushColor, Texture2D? patternTexture,
        bool additive, bool canDrawOnBlack, bool useLockMask, bool useBrushAlpha)
    {
        brush = new PaintBrush
        {
            Shape = shape,
            Width = Math.Max(1, width),
            Height = Math.Max(1, height),
            Color = brushColor,
            Pattern = patternTexture,
            Additive = additive,
            CanDrawOnBlack = canDrawOnBlack,
            UseLockMask = useLockMask,
            UseBrushAlpha = useBrushAlpha,
            Softness = brushSoftness,
        };
        surface?.EndStroke();
    }

    /// <summary>Paints on a copy of <paramref name="texture"/> from now on and shows the copy; the original is never changed.</summary>
    public void SetDrawingTexture(Texture2D? texture)
    {
        if (texture == null)
        {
            Log.Warning($"TouchPaint on {Node?.Path}: no drawing texture given");
            return;
        }
        original = texture;
        surface = new PaintSurface(texture.Clone(texture.Name + " paint"), texture);
        ShowOnDisplay();
    }

    /// <summary>Locks pixels where the mask's alpha is 0 for lock-mask brushes; null goes back to the drawing texture's own alpha.</summary>
    public void SetLockMask(Texture2D? mask)
    {
        if (surface != null && original != null) surface.SetLockMask(mask, original);
    }

    /// <summary>Paints at a texture coordinate (0..1), joined to the stroke's last point when <paramref name="continueStroke"/>.</summary>
    public void PaintAtTextureCoord(Vector2 uv, bool continueStroke = true)
    {
        if (surface == null) return;
        if (!continueStroke) surface.EndStroke();
        var tex = surface.Texture;
        surface.StrokeTo(brush, new Vector2(uv.X * tex.Width, uv.Y * tex.Height));
        surface.Commit();
    }

    /// <summary>Ends the stroke: the next point starts afresh.</summary>
    public void EndStroke() => surface?.EndStroke();

    protected internal override void Awake()
    {
        Node.Engine?.Service<RenderSystem>();
        // A copied surface got its own texture; show that one.
        if (surface != null) ShowOnDisplay();
    }

    protected internal override void LateUpdate()
    {
        if (!TryFindPoint(out var uv)) { surface?.EndStroke(); return; }
        PaintAtTextureCoord(uv);
    }

    protected internal override void OnDisable() => surface?.EndStroke();

    private bool TryFindPoint(out Vector2 uv)
    {
        uv = default;
        if (!drawEnabled || surface == null || !BeautyDuel.Platform.Input.Input.GetMouseButton(0)) return false;
        var collider = GetComponent<MeshCollider>();
        if (collider == null)
        {
            if (!warnedNoCollider) Log.Warning($"TouchPaint on {Node.Path}: no mesh collider to paint on");
            warnedNoCollider = true;
            return false;
        }
        if (!collider.IsActiveAndEnabled) return false;
        var cam = rayCamera ?? Camera.main;
        if (cam == null) return false;
        Vector2 screen;
        if (useAlternativeRay)
        {
            if (raySource == null || raySource.IsDestroyed)
            {
                if (!warnedNoSource) Log.Warning($"TouchPaint on {Node.Path}: alternative ray without a ray source");
                warnedNoSource = true;
                return false;
            }
            var s = cam.WorldToScreenPoint(raySource.Position);
            screen = new Vector2(s.X, s.Y);
        }
        else
        {
            var m = BeautyDuel.Platform.Input.Input.mousePosition;
            screen = new Vector2(m.X, m.Y);
        }
        if (!collider.Raycast(cam.ScreenPointToRay(screen), out var hit)) return false;
        uv = hit.textureCoord;
        return true;
    }

    private void ShowOnDisplay()
    {
        if (surface == null || Node == null) return;
        var display = Node.GetComponent<IPaintDisplay>();
        if (display != null) { display.ShowPaintTexture(surface.Texture); return; }
        var sr = Node.GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = SpriteFor(sr.sprite, surface.Texture);
    }

    // Same size in the world as the picture it replaces, so the painted copy sits where the old one was.
    private static Sprite SpriteFor(Sprite? old, Texture2D tex)
    {
        if (old == null) return Sprite.Create(tex);
        float ppu = old.Rect.width > 0 ? old.PixelsPerUnit * tex.Width / old.Rect.width : old.PixelsPerUnit;
        return new Sprite(tex, new Rect(0, 0, tex.Width, tex.Height), old.Pivot, ppu, tex.Name);
    }

    private bool HasOtherDisplay() => Node != null && (Node.GetComponent<IPaintDisplay>() != null || Node.GetComponent<SpriteRenderer>() != null);
}
