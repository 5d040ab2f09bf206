using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Platform.Painting;

/// <summary>
/// What one stamp paints. Width and height are in texture pixels. Without a pattern the brush
/// paints its flat colour, alpha included (an alpha-0 colour erases); with a pattern it paints the
/// pattern, tiled across the surface in texture pixels (a pattern of the surface's size lines up
/// one to one), and the colour is not used except as described for <see cref="UseBrushAlpha"/>.
/// </summary>
public sealed record PaintBrush
{
    public BrushShape Shape { get; init; } = BrushShape.Circle;
    public int Width { get; init; } = 1;
    public int Height { get; init; } = 1;
    public Color Color { get; init; } = Color.white;

    /// <summary>The pattern slot; null for a flat-colour brush.</summary>
    public Texture2D? Pattern { get; init; }

    /// <summary>Blends over the existing pixels by the painted alpha instead of replacing them.</summary>
    public bool Additive { get; init; }

    /// <summary>When off, opaque black pixels of the picture the surface started from (outlines) stay untouched.</summary>
    public bool CanDrawOnBlack { get; init; }

    /// <summary>Paints only where the lock mask (by default the starting picture) is not fully transparent.</summary>
    public bool UseLockMask { get; init; }

    /// <summary>A pattern's alpha is further scaled by the colour's alpha (flat brushes always paint their colour's alpha).</summary>
    public bool UseBrushAlpha { get; init; }

    /// <summary>
    /// Width in texels of the rim over which the brush fades out, half inside its size and half
    /// outside (0: a hard edge). A soft rim paints and erases alike.
    /// </summary>
    public float Softness { get; init; }

    /// <summary>Largest gap between stamps along a stroke: a quarter of the smaller side, at least one pixel.</summary>
    public float Spacing => MathF.Max(1f, Math.Min(Width, Height) / 4f);
}
