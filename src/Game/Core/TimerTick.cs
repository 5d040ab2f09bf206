using System.Collections;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Core;

/// <summary>
/// Several countdowns of real time at once, each with a total, a remaining number of seconds, a
/// settings key and optionally a text and a progress fraction. The remaining times and the moment
/// of saving go into the settings store when the app pauses or closes; on start and on resume the
/// time spent away is taken off (see the partial beside). An index of −1 means every timer.
/// </summary>
public sealed partial class TimerTick : Component
{
    /// <summary>Build index of the scene whose "ProgressBar" images show the fractions; −1: none.</summary>
    public static int timerScene = -1;

    public static TimerTick? instance;

    public int[]? totalTimesToWaitInSeconds;
    public string[] settingsKeysForTime = Array.Empty<string>();
    public Text?[] timerTexts = Array.Empty<Text?>();
    public bool fillAmountPresent;

    public int[] remainingTimesInSeconds = Array.Empty<int>();
    public float[] fillAmounts = Array.Empty<float>();
    public Routine?[] tickRoutines = Array.Empty<Routine?>();

    /// <summary>Raised with the timer's index when one of the timers is done.</summary>
    public event Action<int>? Done;

    public static TimerTick? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed || instance.Node?.Engine != Engine.Current)
                instance = Engine.Current?.Scenes.FindObjectOfType<TimerTick>();
            return instance;
        }
    }

    private int Count => totalTimesToWaitInSeconds?.Length ?? 0;

    protected override void Awake()
    {
        if (totalTimesToWaitInSeconds == null) return;
        int n = totalTimesToWaitInSeconds.Length;
        tickRoutines = new Routine?[n];
        if (n == 0) return;
        remainingTimesInSeconds = new int[n];
        if (settingsKeysForTime.Length == 0) settingsKeysForTime = new string[n];
        if (timerTexts.Length == 0) timerTexts = new Text?[n];
        if (fillAmountPresent) fillAmounts = new float[n];
    }

    /// <summary>Starts the timer's countdown (or every timer's); unless continuing, from its full length.</summary>
    public void StartTicking(bool continueTicking, int index = -1)
    {
        foreach (int i in Indices(index))
        {
            if (!continueTicking)
            {
                remainingTimesInSeconds[i] = totalTimesToWaitInSeconds![i];
                if (fillAmountPresent && i < fillAmounts.Length) fillAmounts[i] = 0f;
            }
            tickRoutines[i]?.Stop();
            tickRoutines[i] = StartCoroutine(Countdown(i));
        }
    }

    /// <summary>A countdown of its own on a text: its node's grandparent hides when it ends.</summary>
    public void StartTicking(int remainingTimeInSeconds, Text? timer) => StartCoroutine(Standalone(remainingTimeInSeconds, timer));

    /// <summary>Stops the countdown of the timer (or of every timer) that still has time left.</summary>
    public void StopTicking(int index = -1)
    {
        foreach (int i in Indices(index))
        {
            if (remainingTimesInSeconds[i] <= 0) continue;
            tickRoutines[i]?.Stop();
            tickRoutines[i] = null;
        }
    }

    public void ResetTimers(int index = -1)
    {
        foreach (int i in Indices(index)) remainingTimesInSeconds[i] = totalTimesToWaitInSeconds![i];
    }

    public void InitializeText(int index, Text? text)
    {
        if (index < 0 || index >= timerTexts.Length)
        {
            Log.Warning($"TimerTick: no timer {index} for a text");
            return;
        }
        timerTexts[index] = text;
    }

    /// <summary>New totals; every timer left at 0 and without a countdown (texts, keys and fractions keep their size).</summary>
    public void InitializeTimers(int[] times)
    {
        foreach (var routine in tickRoutines) routine?.Stop();
        totalTimesToWaitInSeconds = (int[])times.Clone();
        remainingTimesInSeconds = new int[times.Length];
        tickRoutines = new Routine?[times.Length];
    }

    public void TimerDone(int index)
    {
        Log.Info("TIMER DONE: " + index);
        Done?.Invoke(index);
    }

    public void TimerDone(Text? timer) => timer?.Node.Parent?.Parent?.SetActive(false);

    internal static void ResetStatics()
    {
        timerScene = -1;
        instance = null;
    }

    // Every valid index for −1, else the one asked for (an unknown one is logged and skipped).
    private IEnumerable<int> Indices(int index)
    {
        int n = Math.Min(Count, Math.Min(remainingTimesInSeconds.Length, tickRoutines.Length));
        if (index == -1)
        {
            for (int i = 0; i < n; i++) yield return i;
            yield break;
        }
        if (index >= 0 && index < n) yield return index;
        else Log.Warning($"TimerTick: no timer {index}");
    }
}
