using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

public sealed partial class ZRKVessaAdManager
{
    /// <summary>Longest a pausing ad may hold the game without the host's close (real seconds).</summary>
    public const float MaxHoldSeconds = 90f;

    private readonly Dictionary<int, float> holds = new();
    private float heldTimeScale = 1f;

    /// <summary>
    /// Holds game time for the ad <paramref name="param"/> and returns its resume action. Holds
    /// overlap: the time scale from before the first comes back when the last one ends. Without a
    /// host no close will ever come, so nothing is held.
    /// </summary>
    private Action? Hold(int param)
    {
        if (zrkBridge?.ao == null)
        {
            ShowLog("game pause skipped: no host");
            return null;
        }
        if (holds.Count == 0) heldTimeScale = Time.timeScale;
        holds[param] = 0f;
        isPause = true;
        ShowLog("game pause");
        return () => Release(param);
    }

    private void Release(int param)
    {
        if (!holds.Remove(param) || holds.Count > 0) return;
        isPause = false;
        Time.timeScale = heldTimeScale;
        ShowLog("game resum : timeScale = " + heldTimeScale);
    }

    /// <summary>Per frame: keeps time held, and lets go of a hold whose close never came.</summary>
    private void RunHolds(float unscaledDelta)
    {
        if (holds.Count == 0) return;
        foreach (var param in holds.Keys.ToArray())
        {
            holds[param] += unscaledDelta;
            if (holds[param] < MaxHoldSeconds) continue;
            ShowLog("no close for ad " + param + "; game resumed");
            interstitialClosePauseDict.Remove(param);
            nativeInterstitialClosePauseDict.Remove(param);
            Release(param);
        }
    }

    private void ReleaseAllHolds(string why)
    {
        if (holds.Count == 0) return;
        holds.Clear();
        isPause = false;
        if (Engine.Current != null) Time.timeScale = heldTimeScale;
        ShowLog("game resum (" + why + ") : timeScale = " + heldTimeScale);
    }
}
