namespace BeautyDuel.Game.Publisher;

/// <summary>
/// A chain of ad requests: <c>ZRKGlobal.StartAds().CallAds("flo").CallAds("nat_1")</c>. Every
/// call returns at once with the same object; without a director nothing happens.
/// </summary>
public sealed class ZRKResolve
{
    /// <summary>
    /// Requests the slot. <paramref name="callBack"/> runs later for rewarded and interstitial slots
    /// (or at once on the NONE channel); <paramref name="failCallBack"/> when a rewarded video fails.
    /// </summary>
    public ZRKResolve CallAds(string key, Action? callBack = null, Action? failCallBack = null)
    {
        ZRKGlobal.Director?.ShowAD(key, callBack, failCallBack);
        return this;
    }

    /// <summary>Shows, replaces or hides the managed banner.</summary>
    public ZRKResolve CallRefreshBanner(string key, bool isShow)
    {
        if (ZRKGlobal.Director is { } director) director.ShowBannerAble = (key, isShow);
        return this;
    }
}
