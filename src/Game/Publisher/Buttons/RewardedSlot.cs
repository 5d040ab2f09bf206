using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

/// <summary>Whether a slot key shows a rewarded video on the running channel, as the director's entries say.</summary>
public static class RewardedSlot
{
    public static bool Is(string key)
    {
        var director = World.FindObjectOfType<ZRKVessaAdManager>();
        var entry = director?.showAdList.FirstOrDefault(e => e.key == key);
        return entry != null && !entry.isClose
            && entry.showAdType is ZRKType.ShowAdType.showRewardVideo or ZRKType.ShowAdType.showFallsRewardVideo;
    }
}
