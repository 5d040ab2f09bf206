namespace BeautyDuel.Game.Publisher;

public static partial class ZRKType
{
    /// <summary>Where a native unit would sit; carried in the records, not consulted.</summary>
    public enum AlignAdType
    {
        TOP_LEFT = 0,
        TOP_RIGHT = 1,
        TOP_CENTER = 2,
        BOTTOM_LEFT = 3,
        BOTTOM_RIGHT = 4,
        BOTTOM_CENTER = 5,
    }
}
