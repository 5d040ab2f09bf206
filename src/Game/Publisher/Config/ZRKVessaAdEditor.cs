namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The director's settings asset. The director works on a private copy (<see cref="Copy"/>), so a
/// change at run time never reaches the shared asset.
/// </summary>
public sealed class ZRKVessaAdEditor
{
    public ZRKType.Channel channel = ZRKType.Channel.OPPO;
    public bool isTest;
    public bool isRefresh = true;
    public float setBannerIntervalTime = 60f;
    public bool testAds;
    public bool isLog = true;

    /// <summary>
    /// Base address of the remote-switch server (https, or http on the loopback address for local
    /// runs). Empty: the switch request is not sent.
    /// </summary>
    public string switchServer = "";

    public ZRKVessaAdEditor Copy() => (ZRKVessaAdEditor)MemberwiseClone();
}
