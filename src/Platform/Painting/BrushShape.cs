namespace BeautyDuel.Platform.Painting;

/// <summary>Outline of a vector brush, fitted into its width and height.</summary>
public enum BrushShape
{
    /// <summary>An ellipse (a circle when width equals height).</summary>
    Circle,

    /// <summary>The full rectangle.</summary>
    Rectangle,
}
