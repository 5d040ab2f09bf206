namespace BeautyDuel.Game.Publisher;

public static partial class ZRKType
{
    /// <summary>The app-store channel a build runs for. NONE shows no ads: every request completes at once.</summary>
    public enum Channel
    {
        NONE = 0,
        OPPO = 1,
        VIVO = 2,
        XIAOMI = 3,
        HUAWEI = 4,
        TOPON = 5,
        P_233 = 6,
        P_4399 = 7,
    }
}
