namespace BeautyDuel.Platform.UI;

public enum FillMethod
{
    /// <summary>From the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical,

    /// <summary>A full turn around the centre, from the top (origin 0), right (1), bottom (2) or left (3).</summary>
    Radial360,
}
