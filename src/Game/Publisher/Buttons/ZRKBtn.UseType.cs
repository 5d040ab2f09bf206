namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKBtn
{
    /// <summary>How presses are noticed: a UI button, or a touch on the node's 3D collider.</summary>
    public enum UseType
    {
        UI_BUTTON = 0,
        COLLISION = 1,
    }
}
