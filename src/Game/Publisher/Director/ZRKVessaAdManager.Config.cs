/*
 * Turns the channel's ad records into the two things the director works from: units initialised
 * through the bridge, and the entry list that requests search by key. Awake runs it once, after
 * the bridge is spawned, because SetUp needs the bridge for the init calls. LookUp hands out
 * copies, so the lock, interval and cool-down flags that requests change never alter the list
 * itself.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKVessaAdManager
{
    /// <summary>Loads "Ad/Init/CHANNEL", sets each unit up once and makes its entries (close before show).</summary>
    private void LoadConfig()
    {
        ShowLog("current channel:" + channel);
        adParam = Resources.LoadAll<AdData>("Ad/Init/" + channel);
        foreach (var record in adParam)
        {
            if (record.adId == null)
            {
                ShowLog("error adid is null");
                continue;
            }
            // These three types are set up for every record. Any other type is set up again only
            // if its id is new or its type or open id differs from the last set-up of that id.
            // Otherwise the record takes over the known number: two banner records with the same
            // id and open id, numbered 3 and 5, both end up with 3.
            if (record.adType is ZRKType.InitAdType.initFallsBanner or ZRKType.InitAdType.initFallsInterstitial or ZRKType.InitAdType.initFallsRewardVideo)
                SetUp(record);
            else if (adInitPool.TryGetValue(record.adId, out var known) && known.adType == record.adType && known.openId == record.openId)
                record.param = known.param;
            else
                SetUp(record);
            // Order matters when both keys are equal: LookUp returns the first match, so the close
            // entry is found.
            if (!string.IsNullOrEmpty(record.closeKey)) AddEntry(ZRKShowAD.From(record, isClose: true));
            if (!string.IsNullOrEmpty(record.showKey)) AddEntry(ZRKShowAD.From(record, isClose: false));
        }
    }

    private void AddEntry(ZRKShowAD entry)
    {
        showAdList.Add(entry);
        if (!entry.isClose && entry.isBannerRefreshForScene) sceneBanners.Add(entry);
    }

    private void SetUp(AdData r)
    {
        string id = r.adId!;
        // Recorded before the bridge check, so later records are still matched against this unit
        // when there is no bridge.
        adInitPool[id] = new ZRKType.Ads(r.param, r.adType, r.openId);
        var b = zrkBridge;
        if (b == null) return;
        bool p4399 = channel == ZRKType.Channel.P_4399;
        switch (r.adType)
        {
            case ZRKType.InitAdType.initBanner: b.InitBanner(id, r.openId, r.param, r.limit); break;
            case ZRKType.InitAdType.initInterstitialAd: b.InitInterstitialAd(id, r.openId, r.param, r.limit); break;
            // The style travels inside the name: style 2 with id "abc" gives "NativeBanner2_abc".
            case ZRKType.InitAdType.initNativeBanner: b.InitNativeBanner("NativeBanner" + r.style + "_" + id, r.openId, r.param, r.limit); break;
            case ZRKType.InitAdType.initNativeInterstitialAd: b.InitNativeInterstitialAd("NativeStyle" + r.style + "_" + id, r.openId, r.param, r.limit); break;
            case ZRKType.InitAdType.initRewardVideo: b.InitRewardVideo(id, r.openId, r.param, r.limit); break;
            case ZRKType.InitAdType.initNativeInterstitialTemplate: b.InitNativeInterstitialAd(p4399 ? id : "templet_" + id, r.openId, r.param, r.limit); break;
            case ZRKType.InitAdType.initNativeBannerTemplate: b.InitNativeBanner(p4399 ? id : "templet_" + id, r.openId, r.param, r.limit); break;
            case ZRKType.InitAdType.initInterstitialVideoAd: b.InitInterstitialAd("video_" + id, r.openId, r.param, r.limit); break;
            case ZRKType.InitAdType.initFallsBanner: b.InitFallsBanner(id, r.param, r.limit); break;
            case ZRKType.InitAdType.initFallsInterstitial: b.InitFallsInterstitial(id, r.param, r.limit); break;
            case ZRKType.InitAdType.initFallsRewardVideo: b.InitFallsRewardVideo(id, r.param, r.limit); break;
            case ZRKType.InitAdType.initFallsFloat: b.InitFallsFloatIconAd(id, r.param, r.limit); break;
            case ZRKType.InitAdType.initFallsPatch: b.InitFallsPatch(id, r.param, r.limit); break;
        }
    }

    /// <summary>A fresh copy of the first entry for the key, or null.</summary>
    private ZRKShowAD? LookUp(string key) => showAdList.FirstOrDefault(e => e.key == key)?.Copy();
}
