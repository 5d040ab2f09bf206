/*
 * Turns the host's ad messages into the bridge's events. The host calls a public onAd method,
 * Handle parses the text, drops answers for numbers this bridge does not own, and picks the event
 * from the pair of message name and ad type. Two flags link messages together: ShowRewardVideo
 * sets isRequestReward, which lets a rewarded failure through, and a completion sets isComplete,
 * which absorbs one later close.
 */
using System.Globalization;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKBridge
{
    public const string ToastFailedEnglish = "Advertisement request failed";
    public const string ToastFailedChinese = "广告加载失败";

    // The host's messages, by method name (see HostCalls). Each takes the answer's JSON text.
    public void onAdReady(string text) => Handle("onAdReady", text);
    /// <summary>
    /// onAdShow and onAdClick are parsed like the rest but match no case in Handle, so they raise
    /// nothing.
    /// </summary>
    public void onAdShow(string text) => Handle("onAdShow", text);
    public void onAdClick(string text) => Handle("onAdClick", text);
    public void onAdClose(string text) => Handle("onAdClose", text);
    public void onAdFailed(string text) => Handle("onAdFailed", text);
    public void onAdComplete(string text) => Handle("onAdComplete", text);

    private void Handle(string message, string? text)
    {
        var info = CallBackInfo.Parse(text);
        if (info == null || !Mine(info.param)) return;
        string p = info.param;
        switch (message, info.type)
        {
            case ("onAdReady", "40"):
                IsRewardAdAvaliable?.Invoke(p);
                break;
            case ("onAdComplete", "40" or "140"):
                isComplete = true;
                isRequestReward = false;
                RewardCompleteCallBack?.Invoke(p);
                break;
            case ("onAdClose", "60"):
                // After a completion, two "60" closes differ: the first only clears the flag, the
                // second raises the event.
                if (isComplete) isComplete = false;
                else NativeBannerCloseCallBack?.Invoke(p);
                break;
            case ("onAdFailed", "40" or "140"):
                // With no ShowRewardVideo pending, as after ShowFallsRewardVideo alone, the
                // failure stays silent.
                if (!isRequestReward) break;
                ShowToast?.Invoke(English ? ToastFailedEnglish : ToastFailedChinese);
                RewardFailCallBack?.Invoke(p);
                break;
            case ("onAdFailed", "60"):
                NativeBannerCloseCallBack?.Invoke(p);
                break;
            case ("onAdClose" or "onAdFailed", "80"):
                NativePatchCloseCallBack?.Invoke(p);
                break;
            case ("onAdClose" or "onAdFailed", "61" or "120"):
                NativeInterstitialCloseCallBack?.Invoke(p);
                break;
            case ("onAdClose" or "onAdFailed", "30"):
                InterstitialCloseCallBack?.Invoke(p);
                break;
        }
    }

    /// <summary>
    /// With a filter set, the number must parse as an int, so an empty param is refused; with none,
    /// even that passes.
    /// </summary>
    private bool Mine(string param) =>
        OwnsNumber == null || (int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && OwnsNumber(n));

    /// <summary>
    /// Without an engine this is false, which selects the Chinese text.
    /// </summary>
    private bool English => Node?.Engine?.Service<SystemHost>().language.StartsWith("en", StringComparison.OrdinalIgnoreCase) == true;
}
