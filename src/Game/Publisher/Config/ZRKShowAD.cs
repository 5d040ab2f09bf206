namespace BeautyDuel.Game.Publisher;

/// <summary>
/// One requestable entry made from a record's show or close key, with its own copy of the pacing
/// settings; the director paces a per-key working copy (<see cref="Copy"/>).
/// </summary>
public sealed class ZRKShowAD
{
    public ZRKType.ShowAdType showAdType { get; set; }
    public string key { get; set; } = "";
    public bool isFirst { get; set; } = true;
    public bool isInterval { get; set; }
    public int interval { get; set; }
    public bool stopInterval { get; set; }
    public int param { get; set; }
    public bool isPause { get; set; }
    public bool isCD { get; set; }
    public int CDTime { get; set; }
    public bool stopCDTime { get; set; }
    public bool isDealyTime { get; set; }
    public int delayTime { get; set; }
    public bool isRefresh { get; set; }
    public int refreshTime { get; set; }
    public bool isRemoveKey { get; set; }
    public string removeKey { get; set; } = "";
    public bool isBannerRefreshForScene { get; set; }
    public string sceneName { get; set; } = "";
    public bool isClose { get; set; }

    public ZRKShowAD Copy() => (ZRKShowAD)MemberwiseClone();

    /// <summary>
    /// The show entry (<paramref name="isClose"/> false, key = showKey) or the close entry of a
    /// record. A close entry of a refreshing record ends that refresh when it is requested.
    /// </summary>
    public static ZRKShowAD From(AdData record, bool isClose)
    {
        var entry = new ZRKShowAD
        {
            isClose = isClose,
            key = isClose ? record.closeKey : record.showKey,
            showAdType = ZRKEditorTools.GetTyep(record.adType, isClose ? 0 : 1),
            param = record.param,
            isFirst = record.isFirst,
            isInterval = record.isInterval,
            interval = record.interval,
            stopInterval = record.stopInterval,
            isPause = record.isPause,
            isCD = record.isCD,
            CDTime = record.CDTime,
            stopCDTime = record.stopCDTime,
            isDealyTime = record.isDealyTime,
            delayTime = record.delayTime,
            isRefresh = record.isRefresh,
            refreshTime = record.refreshTime,
            isRemoveKey = record.isRemoveKey,
            removeKey = record.removeKey,
            isBannerRefreshForScene = record.isBannerRefreshForScene,
            sceneName = record.sceneName,
        };
        if (isClose && record.isRefresh)
        {
            entry.isRemoveKey = true;
            entry.removeKey = record.showKey;
        }
        return entry;
    }
}
