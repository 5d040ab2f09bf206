namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKBtn
{
    /// <summary>What a press of the button does.</summary>
    public enum BtnType
    {
        AGE = 0,
        PRIVACY = 1,
        AD_CLICK_EVENT = 2,
        ACCOMPANYING = 3,
        MORE_GAME = 4,
    }
}
