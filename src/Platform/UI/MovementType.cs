namespace BeautyDuel.Platform.UI;

public enum MovementType
{
    /// <summary>Content may move anywhere.</summary>
    Unrestricted,

    /// <summary>Content stays covering the viewport (or inside it, when smaller).</summary>
    Clamped,
}
