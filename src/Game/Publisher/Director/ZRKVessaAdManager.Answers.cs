/*
 * Runs the actions stored for an ad once the host answers with the ad's number as text, through
 * the bridge events hooked up in Awake. Text that is not a whole number is ignored. Each stored
 * action leaves its dictionary before it runs, so a repeated answer finds nothing and the action
 * may store a successor under the same number.
 */
using System.Globalization;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKVessaAdManager
{
    public void RewardVideo(string param)
    {
        if (Number(param) is int n && rewardCompleteDict.Remove(n, out var done)) done();
    }

    public void RewardFailVideo(string param)
    {
        if (Number(param) is not int n || !rewardFailDict.Remove(n, out var failed)) return;
        failed();
        rewardReadyDict[n] = false;
    }

    public void RewardIsReady(string param)
    {
        if (Number(param) is int n) rewardReadyDict[n] = true;
    }

    /// <summary>Also reached as a message to this node (the desktop test ads send it).</summary>
    public void NativeInterstitialClose(string param) => Closed(nativeInterstitialCloseDict, nativeInterstitialClosePauseDict, param);

    public void InterstitialClose(string param) => Closed(interstitialCloseDict, interstitialClosePauseDict, param);

    public void NativeBannerClose(string param) { }

    public void NativePatchClose(string param) { }

    private static void Closed(Dictionary<int, Action> closes, Dictionary<int, Action> resumes, string param)
    {
        if (Number(param) is not int n) return;
        // The caller's close action runs first, and the resume that ends this ad's hold on game
        // time follows.
        if (closes.Remove(n, out var callBack)) callBack();
        if (resumes.Remove(n, out var resume)) resume();
    }

    private static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;
}
