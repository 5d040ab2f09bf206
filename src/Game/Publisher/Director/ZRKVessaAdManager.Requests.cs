/*
 * Paces ad requests by slot key. Request keeps one private entry per key in adParamPool, whose
 * flags remember how far the key's pacing has got, and applies the first-request lock and the
 * interval count. What passes is started as a coroutine that waits out the delay and calls
 * Dispatch, which checks the cool-down, holds game time if needed and hands over to Act. A request
 * stopped on the way is dropped, not queued, and its callbacks do not run.
 */
using System.Collections;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKVessaAdManager
{
    /// <summary>Requests the slot; on the NONE channel only runs <paramref name="callBack"/> at once.</summary>
    public void ShowAD(string key, Action? callBack, Action? failCallBack)
    {
        if (channel == ZRKType.Channel.NONE)
        {
            callBack?.Invoke();
            return;
        }
        Request(key, callBack, failCallBack);
    }

    private void Request(string key, Action? callBack, Action? failCallBack)
    {
        if (key == null) { ShowLog("error!!!!! the key is null"); return; }
        ShowLog("request " + key);
        if (!adParamPool.TryGetValue(key, out var entry))
        {
            ZRKShowAD? found;
            try
            {
                found = LookUp(key);
            }
            catch (Exception ex) when (ex is InvalidOperationException or NullReferenceException)
            {
                ShowLog("error!!!!! advertisement request fail");
                return;
            }
            if (found == null) { ShowLog("error!!!!! the key is null"); return; }
            found.key = key;
            adParamPool[key] = found;
            entry = found;
        }
        // Close requests skip the lock, the interval and the delay.
        if (entry.isClose)
        {
            StartDelayed(entry, 0f, callBack, failCallBack);
            return;
        }
        // Only a missing key is added, so further requests do not restart a running countdown.
        if (entry.isRefresh && !adRefreshPool.ContainsKey(key)) adRefreshPool[key] = entry.refreshTime;
        // The key's first request shows nothing; it only starts the counters. It counts as one of
        // the skipped requests, hence interval - 1: with interval 3 it stores 2, requests two and
        // three bring that to 0, and the fourth shows.
        if (!entry.isFirst)
        {
            ShowLog("lock for first");
            entry.isFirst = true;
            if (entry.isInterval)
            {
                ShowLog("lock!!! , number of intervals - 1.");
                if (!intervalPool.ContainsKey(key)) intervalPool[key] = entry.interval - 1;
            }
            if (entry.isCD)
            {
                ShowLog("lock!!!，open timekeeper");
                CDTimePool[key] = entry.CDTime;
            }
            return;
        }
        if (entry.isInterval)
        {
            if (intervalPool.TryGetValue(key, out int left))
            {
                if (left != 0)
                {
                    ShowLog("lock!!! , number of intervals - 1.");
                    intervalPool[key] = left - 1;
                    return;
                }
                ShowLog("unlock!!! , show advertisement.");
                // Switches counting off for this key after the first completed count; later
                // requests go straight to the delayed start.
                if (entry.stopInterval) entry.isInterval = false;
            }
            StartDelayed(entry, entry.isDealyTime ? entry.delayTime : 0f, callBack, failCallBack);
            // Restarts the count when the show is scheduled, whatever Dispatch decides later. With
            // 3 stored, the next three requests are skipped.
            intervalPool[key] = entry.interval;
            return;
        }
        StartDelayed(entry, entry.isDealyTime ? entry.delayTime : 0f, callBack, failCallBack);
    }

    private void StartDelayed(ZRKShowAD entry, float delay, Action? callBack, Action? failCallBack) =>
        StartCoroutine(Delayed(entry, delay, callBack, failCallBack));

    // Game time: a delay stands still while the game is held at time scale 0.
    private IEnumerator Delayed(ZRKShowAD entry, float delay, Action? callBack, Action? failCallBack)
    {
        yield return new WaitForSeconds(delay);
        Dispatch(entry, entry.param, callBack, failCallBack);
    }

    /// <summary>The cool-down, the pause and the remove-key steps, then the type's bridge call.</summary>
    private void Dispatch(ZRKShowAD? entry, int param, Action? callBack, Action? failCallBack)
    {
        if (entry == null) { ShowLog("error !!!!!! request losed"); return; }
        if (!entry.isClose && entry.isCD)
        {
            bool present = CDTimePool.TryGetValue(entry.key, out float cd);
            if (present && cd > 0f)
            {
                ShowLog("存在间隔剩余间隔" + cd + "秒");
                return;
            }
            ShowLog("无间隔 ，弹出 ，开始计时");
            CDTimePool[entry.key] = entry.CDTime;
            // Ends the cool-down rule for this entry once a started countdown has run out. A show
            // that found no countdown in the pool does not count.
            if (present && entry.stopCDTime) entry.isCD = false;
        }
        Action? resume = null;
        // Holds time only for types whose resume action Act stores. For another type no close
        // answer could end the hold, and time would stand still until RunHolds gave up.
        if (!entry.isClose && entry.isPause && RecordsResume(entry.showAdType)) resume = Hold(param);
        // Stops the automatic refresh of another key, for example when a close entry names the
        // banner it closes.
        if (entry.isRemoveKey && adRefreshPool.ContainsKey(entry.removeKey)) adRefreshPool.Remove(entry.removeKey);
        Act(entry, param, callBack, failCallBack, resume);
    }

    private static bool RecordsResume(ZRKType.ShowAdType t) => t is ZRKType.ShowAdType.showInterstitialAd or ZRKType.ShowAdType.showNativeInterstitialAd
        or ZRKType.ShowAdType.showInterstitialVideoAd or ZRKType.ShowAdType.showNativeInterstitialTemplate or ZRKType.ShowAdType.showFallsInterstitial;
}
