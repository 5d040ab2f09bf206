/*
 * Numbers the request types that ZRKEditorTools.GetTyep picks for an ad unit's kind and
 * ZRKShowAD.From stores in each entry.
 */
namespace BeautyDuel.Game.Publisher;

public static partial class ZRKType
{
    /// <summary>What a request of an entry does at dispatch (the director's dispatch table).</summary>
    public enum ShowAdType
    {
        /// <summary>
        /// Zero is also what a new ZRKShowAD holds until its type is set.
        /// </summary>
        showBanner = 0,
        closeBanner = 1,
        showNativeBanner = 2,
        showNativeBannerTemplate = 3,
        closeNativeBanner = 4,
        closeNativeBannerTemplate = 5,
        showInterstitialAd = 6,
        /// <summary>
        /// The numbers differ from InitAdType, where initRewardVideo is 4, so convert with GetTyep,
        /// not a cast.
        /// </summary>
        showRewardVideo = 7,
        showNativeInterstitialAd = 8,
        showInterstitialVideoAd = 9,
        showSplashAd = 10,
        showNativePatch = 11,
        closeNativePatch = 12,
        showNativeInterstitialTemplate = 13,
        showIcon = 14,
        showFullVideo = 15,
        showFallsBanner = 16,
        closeFallsBanner = 17,
        showFallsInterstitial = 18,
        showFallsRewardVideo = 19,
        closeIcon = 20,
        showFallsFloat = 21,
        closeFallsFloat = 22,
        showFallsPatch = 23,
        closeFallsPatch = 24,
    }
}
