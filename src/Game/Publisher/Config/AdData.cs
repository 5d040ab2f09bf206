using System.Runtime.CompilerServices;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// One ad placement of one channel: its unit (kind, id, number, set-up arguments) and the pacing of
/// the entries made from its show and close keys. Records are loaded from "Ad/Init/CHANNEL".
/// </summary>
public class AdData
{
    private static readonly HashSet<int> GivenNumbers = new();

    public ZRKType.Channel channel;
    public ZRKType.InitAdType adType = ZRKType.InitAdType.initNativeBanner;
    public string showKey = "";
    public string closeKey = "";
    public string openId = "";
    public int param;
    public int limit = -1;
    public string style = "";

    /// <summary>The unit id; null when the record has none at all (the director skips it).</summary>
    public string? adId = "";
    public string testAdId = "";
    public bool isFirst = true;
    public bool isInterval;
    public int interval;
    public bool stopInterval;
    public bool isPause;
    public bool isCD;
    public int CDTime;
    public bool stopCDTime;
    public bool isDealyTime;
    public int delayTime;
    public bool isRefresh;
    public int refreshTime;
    public bool isRemoveKey;
    public string removeKey = "";
    public bool isBannerRefreshForScene;
    public string sceneName = "";
    public string height = "";
    public string width = "";
    public ZRKType.AlignAdType alignAdType = ZRKType.AlignAdType.TOP_LEFT;
    public string top = "";
    public string left = "";
    public string bottom = "";
    public string right = "";

    /// <summary>The channel this kind of record belongs to; NONE for a plain record.</summary>
    protected virtual ZRKType.Channel OwnChannel => ZRKType.Channel.NONE;

    /// <summary>
    /// Runs once when the record is loaded: a channel record takes its channel, and a number of 0
    /// becomes a positive one, unique among the loaded records, from the record's identity hash.
    /// </summary>
    public void OnLoaded()
    {
        if (OwnChannel != ZRKType.Channel.NONE) channel = OwnChannel;
        lock (GivenNumbers)
        {
            if (param == 0)
            {
                // int.MinValue has no positive twin, and two records may share a hash: step on.
                int n = RuntimeHelpers.GetHashCode(this) & int.MaxValue;
                while (n == 0 || GivenNumbers.Contains(n)) n = n == int.MaxValue ? 1 : n + 1;
                param = n;
            }
            GivenNumbers.Add(param);
        }
    }

    /// <summary>Forgets the numbers given so far. Part of the game reset.</summary>
    internal static void ResetStatics()
    {
        lock (GivenNumbers) GivenNumbers.Clear();
    }
}
