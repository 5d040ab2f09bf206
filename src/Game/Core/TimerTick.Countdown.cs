/*
 * Runs the countdowns and carries them over the time the game is away. Countdown lowers one entry
 * of remainingTimesInSeconds every real second and ends in TimerDone; Standalone does the same
 * with a number of its own that is never stored. SaveParameters writes the remaining times
 * together with the current moment, and Resume, called from Start or on return from a pause,
 * subtracts the time passed since then. The arrays run in parallel: index i is the same timer in
 * times, keys, texts and fills.
 */
using System.Collections;
using System.Globalization;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Core;

public sealed partial class TimerTick
{
    public const string ProgressBarName = "ProgressBar";

    /// <summary>
    /// True between a pause that stored the times and the return from it. A pause in build scene 0
    /// does not set it, so no time away is subtracted from countdowns that were not stopped.
    /// </summary>
    private bool savedOnPause;

    protected override void Start()
    {
        Log.Info("OKAY start");
        if (!SavedMoment(out var saved)) return;
        Log.Info("IMA LastDateTR, i treba da ima");
        for (int i = 0; i < Count && i < remainingTimesInSeconds.Length; i++) Resume(i, saved);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // The first scene of the build keeps its countdowns running through a pause.
            if (World.ActiveBuildIndex == 0) return;
            SaveParameters();
            savedOnPause = true;
            return;
        }
        if (!savedOnPause) return;
        savedOnPause = false;
        if (!SavedMoment(out var saved)) return;
        // Entries at 0 are skipped, unlike in Start, because Resume would call TimerDone for
        // timers that are not running.
        for (int i = 0; i < Count && i < remainingTimesInSeconds.Length; i++)
            if (remainingTimesInSeconds[i] > 0) Resume(i, saved);
    }

    protected override void OnApplicationQuit() => SaveParameters();

    /// <summary>Stores every remaining time and the moment, saves, and stops the countdowns.</summary>
    public void SaveParameters()
    {
        for (int i = 0; i < remainingTimesInSeconds.Length && i < settingsKeysForTime.Length; i++)
            if (!string.IsNullOrEmpty(settingsKeysForTime[i])) Prefs.SetInt(settingsKeysForTime[i], remainingTimesInSeconds[i]);
        var now = Time.Now;
        Prefs.SetString(SettingsKeys.LastDateTR, DateText.Write(now));
        Prefs.Save();
        // Resume starts the ticking again from the stored values, so the old countdowns must not
        // go on beside it.
        StopTicking();
        string first = remainingTimesInSeconds.Length > 0 ? remainingTimesInSeconds[0].ToString(CultureInfo.InvariantCulture) : "";
        Log.Info("PAUSED TIME u pause: " + DateText.Write(now) + ", remaining time in seconds: " + first);
    }

    // An unreadable "LastDateTR" counts as no saved time: nothing is resumed.
    private static bool SavedMoment(out DateTime saved)
    {
        saved = DateTime.MinValue;
        if (!Prefs.HasKey(SettingsKeys.LastDateTR)) return false;
        string text = Prefs.GetString(SettingsKeys.LastDateTR);
        if (DateText.TryRead(text, out saved)) return true;
        Log.Warning($"LastDateTR \"{text}\" is not a date; the saved timers are not resumed");
        return false;
    }

    // Takes the time away off the stored remaining time; a clock set back counts as no time away.
    private void Resume(int i, DateTime saved)
    {
        int total = totalTimesToWaitInSeconds![i];
        string key = i < settingsKeysForTime.Length ? settingsKeysForTime[i] : "";
        int stored = string.IsNullOrEmpty(key) ? 0 : Prefs.GetInt(key);
        // A timer without a key, or with nothing left in the store, counts as finished whatever
        // the time away.
        if (stored <= 0)
        {
            TimerDone(i);
            return;
        }
        double awaySeconds = Math.Floor((DateText.WholeSeconds(Time.Now) - saved).TotalSeconds);
        // Clamping before the cast keeps a very long absence within int range. The total must not
        // be negative, since Math.Clamp throws when the maximum is below the minimum.
        int a = (int)Math.Clamp(awaySeconds, 0, total);
        int b = Math.Clamp(stored, 0, total);
        if (a >= total)
        {
            TimerDone(i);
            return;
        }
        // With a total of 600, 300 stored and 120 seconds away, 180 remain. After 400 seconds away
        // the result is -100, which Countdown treats as finished.
        remainingTimesInSeconds[i] = b - a;
        StartTicking(true, i);
    }

    private IEnumerator Countdown(int i)
    {
        if (remainingTimesInSeconds[i] <= 0)
        {
            yield return null;
            TimerDone(i);
            yield break;
        }
        LogSplit("HOURS : ", ", MINUTES: ", ", SECONDS: ", remainingTimesInSeconds[i]);
        while (remainingTimesInSeconds[i] > 0)
        {
            Show(i);
            yield return new WaitForSecondsRealtime(1f);
            remainingTimesInSeconds[i]--;
        }
        // The last Show ran with one second left, so the fill stands just short of full, at 0.9
        // for a total of 10.
        ShowFill(i, 1f);
        TimerDone(i);
    }

    private IEnumerator Standalone(int seconds, Text? timer)
    {
        LogSplit("HOURS : ", ", MINUTES: ", ", SECONDS: ", seconds);
        if (seconds <= 0)
        {
            TimerDone(timer);
            yield break;
        }
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            // Lowered before it is written, so a start of 3 shows 2, 1 and 0, each after a full
            // second.
            seconds--;
            string text = DurationText.Clock(seconds);
            Log.Info("timer string: " + text);
            if (timer != null) timer.text = text;
            if (seconds <= 0)
            {
                TimerDone(timer);
                yield break;
            }
        }
    }

    private void Show(int i)
    {
        int remaining = remainingTimesInSeconds[i];
        if (i < timerTexts.Length && timerTexts[i] is { } text) text.text = DurationText.Clock(remaining);
        if (!fillAmountPresent || i >= fillAmounts.Length) return;
        int total = totalTimesToWaitInSeconds![i];
        // The fill grows as time runs out: 90 left of 120 gives 0.25. A total of 0 would divide by
        // zero and counts as full.
        ShowFill(i, total > 0 ? 1f - (float)remaining / total : 1f);
    }

    private void ShowFill(int i, float fraction)
    {
        if (!fillAmountPresent || i >= fillAmounts.Length) return;
        // Kept even when another scene is active; only the drawing below depends on timerScene.
        fillAmounts[i] = fraction;
        if (World.ActiveBuildIndex != timerScene || i >= timerTexts.Length) return;
        // The bar is looked up by name under the text's grandparent, so moving the text in the
        // node tree leaves the bar undrawn without an error.
        var bar = timerTexts[i]?.Node.Parent?.Parent?.FindChild(ProgressBarName)?.GetComponent<Image>();
        if (bar != null) bar.fillAmount = fraction;
    }

    private static void LogSplit(string h, string m, string s, int seconds)
    {
        int hours = seconds / 3600;
        // For 3725 seconds: 1 hour, 62 - 60 = 2 minutes and 5 seconds.
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{h}{hours}{m}{seconds / 60 - 60 * hours}{s}{seconds % 60}"));
    }
}
