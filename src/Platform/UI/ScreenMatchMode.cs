namespace BeautyDuel.Platform.UI;

/// <summary>How <see cref="CanvasScaler"/> fits its reference resolution to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>
    /// The whole reference area stays visible: the smaller of the width and height ratios wins, so a
    /// wider screen shows more at the sides and a taller one more above and below.
    /// </summary>
    Expand,

    /// <summary>Width and height ratios blended logarithmically by <see cref="CanvasScaler.matchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}
