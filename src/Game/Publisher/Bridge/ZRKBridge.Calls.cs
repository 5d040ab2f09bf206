/*
 * Maps typed ad operations to host methods, named by strings that need not match the C# names:
 * InitFallsRewardVideo, for one, calls "initWaterFallRewardAd". Everything goes through Call,
 * which does nothing and yields null without a host. Arguments are passed on unchecked, and only
 * getWaterFallSetting uses what comes back; how an ad fared arrives as a message to Handle. The
 * Init methods hand over a unit's ids and number, while Show and Close name it by number alone.
 */
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKBridge
{
    /// <summary>Second argument of the water-fall patch set-up, fixed by the host.</summary>
    public const string FallsPatchTag = "16659";

    /// <summary>
    /// The host gets the four arguments by position: unit id, open id, number, limit. Swapping the
    /// two texts or the two ints would still compile, since Call takes plain objects.
    /// </summary>
    public void InitBanner(string adId, string openId, int param, int limit) => Call("initBanner", adId, openId, param, limit);
    public void InitInterstitialAd(string adId, string openId, int param, int limit) => Call("initInterstitialAd", adId, openId, param, limit);
    public void InitRewardVideo(string adId, string openId, int param, int limit) => Call("initRewardVideo", adId, openId, param, limit);
    public void InitNativeBanner(string adId, string openId, int param, int limit) => Call("initNativeBanner", adId, openId, param, limit);
    public void InitNativeInterstitialAd(string adId, string openId, int param, int limit) => Call("initNativeInterstitialAd", adId, openId, param, limit);
    public void InitNativePatch(string adId, string openId, int param, int limit) => Call("initNativePatch", adId, openId, param, limit);
    public void InitSpecAd(string adId, string openId, int param, int limit) => Call("initSpecAd", adId, openId, param, limit);
    public void InitFullVideo(string adId, string openId, int param, int limit) => Call("initFullVideo", adId, openId, param, limit);

    /// <summary>
    /// The water-fall set-ups take no open id, so an empty text holds the second place and number
    /// and limit stay third and fourth; InitFallsPatch puts its tag there instead.
    /// </summary>
    public void InitFallsBanner(string adId, int param, int limit) => Call("initWaterFallBannerAd", adId, "", param, limit);
    public void InitFallsInterstitial(string adId, int param, int limit) => Call("initWaterFallInterstitialAd", adId, "", param, limit);
    public void InitFallsRewardVideo(string adId, int param, int limit) => Call("initWaterFallRewardAd", adId, "", param, limit);
    public void InitFallsFloatIconAd(string adId, int param, int limit) => Call("initWaterFallFloatIconAd", adId, "", param, limit);
    public void InitFallsPatch(string adId, int param, int limit) => Call("initWaterFallPatchAd", adId, FallsPatchTag, param, limit);

    public void ShowBanner(int param) => Call("showBanner", param);
    public void CloseBanner(int param) => Call("closeBanner", param);
    public void ShowNativeBanner(int param) => Call("showNativeBanner", param);
    public void CloseNativeBanner(int param) => Call("closeNativeBanner", param);
    public void ShowInterstitialAd(int param) => Call("showInterstitialAd", param);
    public void ShowNativeInterstitialAd(int param) => Call("showNativeInterstitialAd", param);
    public void CloseNativeInterstitialAd(int param) => Call("closeNativeInterstitialAd", param);
    public void ShowNativePatch(int param) => Call("showNativePatch", param);
    public void CloseNativePatch(int param) => Call("closeNativePatch", param);

    public void ShowRewardVideo(int param)
    {
        // Set before the call, so that a failure the host reports while the call is still running
        // already finds the flag and reaches the toast and RewardFailCallBack. An onAdComplete of
        // type "40" or "140" clears it; without a host it is set all the same.
        isRequestReward = true;
        Call("showRewardVideo", param);
    }

    public void ShowFullVideo(int param) => Call("showFullVideo", param);
    public void ShowSpecAd(int param) => Call("showSpecAd", param);
    public void ShowFallsBanner(int param) => Call("showWaterFallBannerAd", param);

    public void CloseFallsBanner(int param)
    {
        // Logged before the call, so the line appears even when there is no host to close
        // anything.
        Log.Info("zrk:::关闭banner");
        Call("closeWaterFallBannerAd", param);
    }

    public void ShowFallsInterstitial(int param) => Call("showWaterFallInterstitialAd", param);

    /// <summary>Unlike <see cref="ShowRewardVideo"/>, leaves <see cref="isRequestReward"/> alone.</summary>
    public void ShowFallsRewardVideo(int param) => Call("showWaterFallRewardAd", param);

    public void ShowFallsIcon(int param) => Call("showWaterFallFloatIconAd", param);
    public void CloseFallsIcon(int param) => Call("closeWaterFallFloatIconAd", param);
    public void ShowFallsPatch(int param) => Call("showWaterFallPatchAd", param);
    public void CloseFallsPatch(int param) => Call("closeWaterFallPatchAd", param);

    /// <summary>The back key: the host decides whether and how to leave.</summary>
    public void OnQuitGame() => Call("onQuitGame");

    public void MoreGame() => Call("jump", 3);

    /// <summary>The water-fall unit id and open id of a type, asked of the host one after the other.</summary>
    public param getWaterFallSetting(int type) => new()
    {
        adid = Call("getWaterFallSetting", 0, type) ?? "",
        openid = Call("getWaterFallSetting", 1, type) ?? "",
    };
}
