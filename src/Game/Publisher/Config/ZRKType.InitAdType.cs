namespace BeautyDuel.Game.Publisher;

public static partial class ZRKType
{
    /// <summary>The kind of an ad unit, which decides its set-up call and the request types of its entries.</summary>
    public enum InitAdType
    {
        initBanner = 0,
        initInterstitialAd = 1,
        initNativeBanner = 2,
        initNativeInterstitialAd = 3,
        initRewardVideo = 4,
        initNativePatch = 5,
        initNativeInterstitialTemplate = 6,
        initNativeBannerTemplate = 7,
        initIcon = 8,
        initFullVideo = 9,
        initInterstitialVideoAd = 10,
        initFallsBanner = 11,
        initFallsInterstitial = 12,
        initFallsRewardVideo = 13,
        initFallsFloat = 14,
        initFallsPatch = 15,
    }
}
