/*
 * Turns an ad unit's kind into a request type by using the kind's number as an index into a table
 * of show and close pairs; ZRKShowAD.From calls it with 1 for a show entry and 0 for a close
 * entry.
 */
namespace BeautyDuel.Game.Publisher;

/// <summary>Maps an ad unit's kind to the request types of its show and close entries.</summary>
public static class ZRKEditorTools
{
    /// <summary>
    /// A row's position is the InitAdType value, so the rows must follow that enum's order. Kinds
    /// without a close request repeat their show type: initRewardVideo (4) gives showRewardVideo
    /// either way, while initBanner (0) gives closeBanner for a close entry.
    /// </summary>
    private static readonly (ZRKType.ShowAdType Show, ZRKType.ShowAdType Close)[] Kinds =
    {
        (ZRKType.ShowAdType.showBanner, ZRKType.ShowAdType.closeBanner),
        (ZRKType.ShowAdType.showInterstitialAd, ZRKType.ShowAdType.showInterstitialAd),
        (ZRKType.ShowAdType.showNativeBanner, ZRKType.ShowAdType.closeNativeBanner),
        (ZRKType.ShowAdType.showNativeInterstitialAd, ZRKType.ShowAdType.showNativeInterstitialAd),
        (ZRKType.ShowAdType.showRewardVideo, ZRKType.ShowAdType.showRewardVideo),
        (ZRKType.ShowAdType.showNativePatch, ZRKType.ShowAdType.closeNativePatch),
        (ZRKType.ShowAdType.showNativeInterstitialTemplate, ZRKType.ShowAdType.showNativeInterstitialTemplate),
        (ZRKType.ShowAdType.showNativeBannerTemplate, ZRKType.ShowAdType.closeNativeBannerTemplate),
        (ZRKType.ShowAdType.showIcon, ZRKType.ShowAdType.closeIcon),
        (ZRKType.ShowAdType.showFullVideo, ZRKType.ShowAdType.showFullVideo),
        (ZRKType.ShowAdType.showInterstitialVideoAd, ZRKType.ShowAdType.showInterstitialVideoAd),
        (ZRKType.ShowAdType.showFallsBanner, ZRKType.ShowAdType.closeFallsBanner),
        (ZRKType.ShowAdType.showFallsInterstitial, ZRKType.ShowAdType.showFallsInterstitial),
        (ZRKType.ShowAdType.showFallsRewardVideo, ZRKType.ShowAdType.showFallsRewardVideo),
        (ZRKType.ShowAdType.showFallsFloat, ZRKType.ShowAdType.closeFallsFloat),
        (ZRKType.ShowAdType.showFallsPatch, ZRKType.ShowAdType.closeFallsPatch),
    };

    /// <param name="type">1 for a show entry, anything else for a close entry.</param>
    public static ZRKType.ShowAdType GetTyep(ZRKType.InitAdType initType, int type)
    {
        int i = (int)initType;
        // A number outside the table, such as 16, gives showBanner for show and close alike
        // instead of an index exception.
        if (i < 0 || i >= Kinds.Length) return ZRKType.ShowAdType.showBanner;
        return type == 1 ? Kinds[i].Show : Kinds[i].Close;
    }
}
