namespace BeautyDuel.Game.Publisher;

public static partial class ZRKType
{
    /// <summary>An ad unit already set up with the host, remembered under its ad id.</summary>
    public sealed record Ads(int param, InitAdType adType, string openId);
}
