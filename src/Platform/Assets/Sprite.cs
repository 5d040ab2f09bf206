using System.Numerics;

namespace BeautyDuel.Platform.Assets;

/// <summary>
/// A picture cut from a texture: its rectangle in pixels, pivot (0–1) and pixels per world unit.
/// Display art drawn from SVG follows the art density (<see cref="ArtDensity"/>): when the step
/// moved, the next read of <see cref="Texture"/> or <see cref="Rect"/> takes the picture drawn at
/// the new step, and <see cref="PixelsPerUnit"/> follows it, so <see cref="WorldSize"/> and the
/// pivot (and so what is on screen) never change.
/// </summary>
public sealed class Sprite
{
    private Texture2D held;
    private Rect heldRect;
    private float heldPixelsPerUnit;
    private ArtDensity? density;
    private readonly Func<int, Texture2D?>? drawAt;
    private readonly Vector2 worldSize;
    private readonly (int W, float PixelsPerUnit) reference;
    private int step;

    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        held = texture;
        heldRect = rect;
        Pivot = pivot;
        heldPixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    /// <summary>
    /// A whole-texture sprite that follows <paramref name="density"/>: <paramref name="drawAt"/>
    /// gives the picture at a step (null keeps the one held). <paramref name="referenceSize"/> and
    /// <paramref name="referencePixelsPerUnit"/> are its pixels and pixels per unit at the reference step.
    /// </summary>
    internal Sprite(Texture2D first, int firstStep, ArtDensity density, Func<int, Texture2D?> drawAt,
        (int W, int H) referenceSize, float referencePixelsPerUnit, Vector2 pivot, string name)
    {
        held = first;
        step = firstStep;
        this.density = density;
        this.drawAt = drawAt;
        worldSize = new Vector2(referenceSize.W / referencePixelsPerUnit, referenceSize.H / referencePixelsPerUnit);
        reference = (referenceSize.W, referencePixelsPerUnit);
        Pivot = pivot;
        Name = name;
        Hold(first);
    }

    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f, string? name = null) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name);

    public string Name { get; set; }
    public string name => Name;

    public Texture2D Texture
    {
        get
        {
            Follow();
            return held;
        }
    }

    public Texture2D texture => Texture;

    public Rect Rect
    {
        get
        {
            Follow();
            return heldRect;
        }
    }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit
    {
        get
        {
            Follow();
            return heldPixelsPerUnit;
        }
    }

    /// <summary>True when the picture is redrawn as the art density changes.</summary>
    public bool FollowsDensity => density != null;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => density != null ? worldSize : new(heldRect.width / heldPixelsPerUnit, heldRect.height / heldPixelsPerUnit);

    /// <summary>
    /// From now on follows <paramref name="other"/> (a picture kept across engines follows the
    /// one showing it); nothing for a sprite that does not follow a density.
    /// </summary>
    public void FollowDensityOf(ArtDensity other)
    {
        if (density != null) density = other;
    }

    public override string ToString() => Name;

    private void Follow()
    {
        if (density == null || density.Step == step) return;
        step = density.Step;
        if (drawAt!(step) is { } drawn) Hold(drawn);
    }

    private void Hold(Texture2D t)
    {
        held = t;
        heldRect = new Rect(0, 0, t.Width, t.Height);
        // At the reference size exactly the number given, not one rounded through the world size.
        heldPixelsPerUnit = t.Width == reference.W ? reference.PixelsPerUnit : t.Width / worldSize.X;
    }
}
