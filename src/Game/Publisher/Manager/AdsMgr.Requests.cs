/*
 * Turns the game's ad requests into host calls and keeps the callbacks that the answers will need.
 * The public methods pick an ad number and a request kind, and RequestAds maps the kind to a host
 * method and sends it. Callbacks go into the dictionaries before the request, because the message
 * handlers look them up by number. In the demo build or while isEditor is set nothing reaches the
 * host, and several methods then run the caller's callback at once so that the game can go on.
 */
using System.Collections;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

public sealed partial class AdsMgr
{
    /// <summary>
    /// The longest wait, in game seconds, before a rewarded request is accepted again; a completed
    /// video opens the gate sooner.
    /// </summary>
    public const float RewardGateSeconds = 10f;

    /// <summary>The host method of each request kind (none for <see cref="AdsType.Null"/>).</summary>
    public static string? HostMethod(AdsType type) => type switch
    {
        AdsType.ShowBanner => "showBanner",
        AdsType.CloseBanner => "closeBanner",
        AdsType.ShowNativeBanner => "showNativeBanner",
        AdsType.CloseNativeBanner => "closeNativeBanner",
        AdsType.ShowInterstitialAd => "showInterstitialAd",
        AdsType.ShowReward => "showRewardVideo",
        AdsType.ShowFullScreenVideo => "showFullVideo",
        AdsType.ShowNativeInterstitialAd => "showNativeInterstitialAd",
        AdsType.ShowSplashAd => "showSplashAd",
        AdsType.ShowMultipleNativeInterstitialAd => "showMultipleNativeInterstitialAd",
        AdsType.ShowNativePatch => "showNativePatch",
        AdsType.CloseNativePatch => "closeNativePatch",
        AdsType.ShowWaterFallBanner => "showWaterFallBannerAd",
        AdsType.CloseWaterFallBanner => "closeWaterFallBannerAd",
        AdsType.ShowWaterFallInterstitialAd => "showWaterFallInterstitialAd",
        AdsType.ShowWaterFallReward => "showWaterFallRewardAd",
        AdsType.ShowWaterFallPatch => "showWaterFallPatchAd",
        AdsType.CloseWaterFallPatch => "closeWaterFallPatchAd",
        AdsType.ShowWaterFallFloatIconAd => "showWaterFallFloatIconAd",
        AdsType.CloseWaterFallFloatIconAd => "closeWaterFallFloatIconAd",
        _ => null,
    };

    public void RequestAds(AdsType Type, int param = -1)
    {
        if (isDemoAPK) return;
        Log.Error("OnAdRequest------Type: " + Type + " Param: " + param);
        // A kind without a host method, such as Null, is logged above and then dropped.
        if (isEditor || HostMethod(Type) is not { } method) return;
        // The splash call takes no ad number; the others send param, even when it is the default
        // -1.
        if (Type == AdsType.ShowSplashAd) HostCall(method);
        else HostCall(method, param);
    }

    public void ShowBanner(int param = 1200) => OnUpdateBannerPaused(false, param);

    public void CloseBanner(int param = 1200) => OnUpdateBannerPaused(true, param);

    /// <summary>
    /// ShowBanner and CloseBanner both end here. The refresh clock goes back to 0 either way and
    /// the flag keeps the last wish, even while isEditor stops the host call.
    /// </summary>
    public void OnUpdateBannerPaused(bool pause, int param)
    {
        if (isDemoAPK) return;
        Log.Info(pause ? "True" : "False");
        Log.Info("刷新banner");
        Log.Info(param.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bannerRefreshCurTime1 = 0f;
        if (pause)
        {
            isRefreshBanner1 = false;
            RequestAds(AdsType.CloseWaterFallBanner, param);
            Log.Info("关闭banner" + param);
        }
        else
        {
            isRefreshBanner1 = true;
            RequestAds(AdsType.ShowWaterFallBanner, param);
        }
    }

    public void ShowFloatIcon()
    {
        if (isDemoAPK) return;
        Log.Info("打开悬浮icon");
        RequestAds(AdsType.ShowWaterFallFloatIconAd, m_FloatIconAdParam);
    }

    public void CloseFloatIcon()
    {
        if (isDemoAPK) return;
        Log.Info("关闭悬浮icon");
        RequestAds(AdsType.CloseWaterFallFloatIconAd, m_FloatIconAdParam);
    }

    public void RequreFloatIcon()
    {
        if (isDemoAPK) return;
        ShowFloatIcon();
        ShowBanner(m_BannerAdParam1);
    }

    /// <summary>A rewarded video; a second request while the gate is closed is dropped.</summary>
    public void RequestRewardVideoAd(Action? onCompleteCallBack)
    {
        // The demo build pays out at once and leaves the gate alone.
        if (isDemoAPK) { onCompleteCallBack?.Invoke(); return; }
        if (!isRequestAble) return;
        isRequestAble = false;
        // A timer already running is not started again. With requests at 0 s and 5 s and a
        // completion at 4 s, the gate opens at 10 s, not 15 s.
        if (!isRunning) StartCoroutine(RewardGate());
        // The gate opens after the caller's callback, so a rewarded request made inside that
        // callback is dropped.
        Action complete = () => { onCompleteCallBack?.Invoke(); isRequestAble = true; };
        Log.Info("QX+观看激励视频");
        if (!isEditor)
        {
            onAdCompleteDic[m_RewardVideoAdParam] = complete;
            RequestAds(AdsType.ShowWaterFallReward, m_RewardVideoAdParam);
            return;
        }
        complete();
        Log.Info("QX+激励视频关闭");
    }

    // Game time: the gate stays shut while the game is held.
    private IEnumerator RewardGate()
    {
        isRunning = true;
        // Opens the gate even when no completion arrives, so a failed or abandoned video cannot
        // block rewards for good.
        yield return new WaitForSeconds(RewardGateSeconds);
        isRequestAble = true;
        isRunning = false;
    }

    public void RequestNativeInterstitialAd(Action? onCloseCallBack) => Interstitial(m_InterstitialAdParam, "显示插屏1", null, onCloseCallBack);

    public void RequestNativeInterstitialAd2(Action? onShowCallBack, Action? onCloseCallBack)
    {
        Log.Info("2222222222222222");
        Interstitial(m_InterstitialAdParam2, "显示插屏2", onShowCallBack, onCloseCallBack);
    }

    public void RequestNativeInterstitialAd3(Action? onCloseCallBack) => Interstitial(m_InterstitialAdParam3, "显示插屏3", null, onCloseCallBack);

    /// <summary>
    /// Shared by the three interstitial requests. Without a host the close callback runs at once,
    /// and onShow is not called because nothing was shown.
    /// </summary>
    private void Interstitial(int param, string line, Action? onShow, Action? onClose)
    {
        if (isDemoAPK) { onClose?.Invoke(); return; }
        Log.Info(line);
        if (isEditor) { onClose?.Invoke(); return; }
        // The same callback serves failure and close, so the caller goes on either way. A null
        // replaces what an earlier request stored.
        onAdFailedDic[param] = onClose;
        onAdCloseDic[param] = onClose;
        if (onShow != null) onAdShowDic[param] = onShow;
        RequestAds(AdsType.ShowWaterFallInterstitialAd, param);
    }

    public void RequestWaterFallPatchAd(int param = m_PatchAdParam1, Action? onCloseCallBack = null)
    {
        Log.Info("显示贴片" + param);
        if (isDemoAPK) return;
        if (!isEditor)
        {
            // Storing the entry also makes OwnsNumber accept the answer when param is not one of
            // the fixed numbers.
            onAdCloseDic[param] = onCloseCallBack;
            RequestAds(AdsType.ShowWaterFallPatch, param);
            return;
        }
        onCloseCallBack?.Invoke();
        Log.Info("关闭贴片" + param);
    }

    /// <summary>
    /// Sends only the close request; a stored close callback waits for the host's onAdClose.
    /// </summary>
    public void ClosePatchAd(int param = m_PatchAdParam1)
    {
        Log.Info("关闭贴片" + param);
        if (isDemoAPK) return;
        RequestAds(AdsType.CloseWaterFallPatch, param);
    }
}
