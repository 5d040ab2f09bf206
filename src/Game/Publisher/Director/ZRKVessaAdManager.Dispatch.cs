/*
 * Carries out a request that has passed the pacing steps: it stores the caller's actions under the
 * ad's number and makes the bridge call for the entry's type. Control comes from the director's
 * Dispatch method, and the stored actions are picked up again by the handlers for the host's
 * answers. The number is the only link between a show and its answer, so both sides must use the
 * same dictionaries.
 */
using T = BeautyDuel.Game.Publisher.ZRKType.ShowAdType;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKVessaAdManager
{
    /// <summary>The bridge call of the entry's type; close entries of the show-only types do nothing.</summary>
    private void Act(ZRKShowAD entry, int param, Action? callBack, Action? failCallBack, Action? resume)
    {
        var b = zrkBridge;
        var type = entry.showAdType;
        // The "or" patterns all belong to the one type test, so the close condition applies to the
        // whole list, not just to its first type.
        if (entry.isClose && type is T.showInterstitialAd or T.showRewardVideo or T.showNativeInterstitialAd
            or T.showInterstitialVideoAd or T.showNativeInterstitialTemplate or T.showFullVideo) return;
        switch (type)
        {
            case T.showBanner: b?.ShowBanner(param); break;
            case T.closeBanner: b?.CloseBanner(param); break;
            case T.showNativeBanner or T.showNativeBannerTemplate: b?.ShowNativeBanner(param); break;
            case T.closeNativeBanner or T.closeNativeBannerTemplate: b?.CloseNativeBanner(param); break;
            case T.showInterstitialAd or T.showInterstitialVideoAd:
                // Stored before the bridge call, so a close that arrives during the call already
                // finds its actions.
                Remember(interstitialCloseDict, interstitialClosePauseDict, param, callBack, resume);
                b?.ShowInterstitialAd(param);
                break;
            case T.showNativeInterstitialAd or T.showNativeInterstitialTemplate:
                Remember(nativeInterstitialCloseDict, nativeInterstitialClosePauseDict, param, callBack, resume);
                b?.ShowNativeInterstitialAd(param);
                break;
            case T.showFallsInterstitial:
                // This type shares the native interstitial dictionaries, so its close has to come
                // in through NativeInterstitialClose.
                Remember(nativeInterstitialCloseDict, nativeInterstitialClosePauseDict, param, callBack, resume);
                b?.ShowFallsInterstitial(param);
                break;
            case T.showRewardVideo:
                b?.ShowRewardVideo(param);
                RememberReward(param, callBack, failCallBack);
                break;
            case T.showFallsRewardVideo:
                b?.ShowFallsRewardVideo(param);
                RememberReward(param, callBack, failCallBack);
                break;
            case T.showFullVideo: b?.ShowFullVideo(param); break;
            case T.showFallsBanner: b?.ShowFallsBanner(param); break;
            case T.closeFallsBanner: b?.CloseFallsBanner(param); break;
            case T.showFallsFloat: b?.ShowFallsIcon(param); break;
            case T.closeFallsFloat: b?.CloseFallsIcon(param); break;
            case T.showFallsPatch: b?.ShowFallsPatch(param); break;
            case T.closeFallsPatch: b?.CloseFallsPatch(param); break;
        }
    }

    private static void Remember(Dictionary<int, Action> closes, Dictionary<int, Action> resumes, int param, Action? callBack, Action? resume)
    {
        if (callBack != null) closes[param] = callBack;
        if (resume == null) return;
        // One ad per number is on screen: a new show ends the hold of the one it replaces.
        if (resumes.Remove(param, out var earlier)) earlier();
        resumes[param] = resume;
    }

    /// <summary>
    /// A missing callback erases the stored one. If ad 7 was shown with a fail action that never
    /// ran, showing 7 again without one must not let a later failure run the old action.
    /// </summary>
    private void RememberReward(int param, Action? callBack, Action? failCallBack)
    {
        if (callBack != null) rewardCompleteDict[param] = callBack;
        else rewardCompleteDict.Remove(param);
        if (failCallBack != null) rewardFailDict[param] = failCallBack;
        else rewardFailDict.Remove(param);
    }
}
