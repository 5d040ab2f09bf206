/*
 * Takes the host's ad messages and runs the callbacks that the request methods stored under the
 * ad's number. Each handler first goes through Read, which parses the JSON text, turns its param
 * into the key and refuses numbers that OwnsNumber does not know. The callback dictionaries are
 * shared with the request methods, which fill them before they call the host.
 */
using System.Globalization;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

public sealed partial class AdsMgr
{
    // The host's messages to "SDKManager". The bridge hears them too; this side takes its own numbers.
    public void onAdReady(string text)
    {
        if (Read(text, out _, out _)) Log.Info("QXvessa_onAdFailed:" + text);
    }

    public void onAdShow(string text)
    {
        if (!Read(text, out _, out int key)) return;
        Log.Info("QXvessa_onAdShow:" + text);
        // The callback stays stored, so another show of this number runs it again.
        if (onAdShowDic.TryGetValue(key, out var show)) show?.Invoke();
    }

    public void onAdClose(string text)
    {
        if (!Read(text, out _, out int key)) return;
        Log.Info("QXvessa_onAdClose:" + text);
        if (!onAdCloseDic.TryGetValue(key, out var close)) return;
        // Cleared before the call, so a callback that requests the same number again keeps the new
        // entry. A repeated close finds null and runs nothing.
        onAdCloseDic[key] = null;
        close?.Invoke();
    }

    public void onAdFailed(string text)
    {
        if (!Read(text, out var info, out int key)) return;
        Log.Info("QXvessa_onAdFailed:" + text);
        // Only the rewarded number gets the toast: "101" shows it, while "16" just runs its own
        // callback.
        if (info.param == m_RewardVideoAdParam.ToString(CultureInfo.InvariantCulture)) ShowToast(NoAdToast);
        if (onAdFailedDic.TryGetValue(key, out var failed)) failed?.Invoke();
    }

    public void onAdClick(string text)
    {
        if (Read(text, out _, out _)) Log.Info("QXvessa_onAdClick:" + text);
    }

    public void onAdComplete(string text)
    {
        if (!Read(text, out var info, out int key)) return;
        Log.Info("QXvessa_onAdComplete:" + text);
        Log.Info("QX :" + info.type);
        Log.Info("QX :" + info.param);
        Log.Info("QX :" + info.msg);
        Log.Error("===>>>" + key);
        if (!onAdCompleteDic.TryGetValue(key, out var done)) return;
        Log.Error("===>>>" + 1);
        Log.Error("===>>>" + 2);
        // For a rewarded video this runs the caller's reward and then reopens the request gate.
        done?.Invoke();
        Log.Error("===>>>" + 3);
    }

    /// <summary>Parses the answer; false for a text that is not an answer, for a number that is not an integer (logged) or not this manager's.</summary>
    private bool Read(string text, out CallBackJson info, out int key)
    {
        key = 0;
        info = CallBackJson.Parse(text)!;
        if (info == null) return false;
        // "16" gives 16; "16.5", an empty text or a number beyond int fails.
        if (!int.TryParse(info.param, NumberStyles.Integer, CultureInfo.InvariantCulture, out key))
        {
            Log.Warning("Ads manager: answer without a whole ad number ignored: " + text);
            return false;
        }
        return OwnsNumber(key);
    }

    /// <summary>Its fixed numbers, and any number it is waiting on.</summary>
    public bool OwnsNumber(int n) =>
        n == m_BannerAdParam1 || n == m_BannerAdParam2 || n == m_InterstitialAdParam || n == m_InterstitialAdParam2
        || n == m_InterstitialAdParam3 || n == m_FullScreenAdParam || (n >= m_PatchAdParam1 && n <= m_PatchAdParam9)
        || n == m_PatchAdParam10 || n == m_RewardVideoAdParam || n == m_FloatIconAdParam
        || onAdCompleteDic.ContainsKey(n) || onAdFailedDic.ContainsKey(n) || onAdShowDic.ContainsKey(n) || onAdCloseDic.ContainsKey(n);
}
