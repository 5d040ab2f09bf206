using System.Collections;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Core;

/// <summary>
/// On the name node of a girl who opens only after a wait. The first showing stores when the wait
/// ends ("ButtonUnlockTimer" + the node's name); every later visit resumes from that moment, shows
/// the time left once a second and plays the node's unlocking when it is up. The node's animator
/// starts in the look of an available girl: only a running countdown shows the lock.
/// </summary>
public sealed class ButtonUnlockTimer : Component
{
    public const string LockedIdleState = "NameLockedIdle";
    public const string UnlockingState = "NameLockedUnlocking";

    public int hoursToWait;
    public int minutesToWait;
    public int secondsToWait;
    public Text? timerText;

    public TimeSpan timeToWait;
    public DateTime currentTime;
    public DateTime endTime;
    public TimeSpan timeDifference;
    public readonly TimeSpan timerTick = TimeSpan.FromSeconds(1);
    public readonly TimeSpan rewardTick = TimeSpan.FromMinutes(30);
    public string tempTimeDifString = "";

    private Routine? countdown;

    /// <summary>Raised when the wait ends in front of the player (the unlocking plays).</summary>
    public event Action? Unlocked;

    /// <summary>Whether the countdown is running now (the girl is shown locked).</summary>
    public bool IsCounting => countdown is { IsDone: false };

    public string Key => SettingsKeys.ButtonUnlockTimer(Node.Name);

    protected override void Awake()
    {
        timeToWait = TimeSpan.FromHours(Math.Max(0, hoursToWait)) + TimeSpan.FromMinutes(Math.Max(0, minutesToWait))
            + TimeSpan.FromSeconds(Math.Max(0, secondsToWait));
        if (!Prefs.HasKey(Key))
        {
            StartButtonTimer();
            return;
        }
        Log.Info("resume timer");
        // An unreadable end time counts as the earliest date: the wait is over.
        if (!DateText.TryRead(Prefs.GetString(Key), out endTime))
            Log.Warning($"{Key}: stored end time \"{Prefs.GetString(Key)}\" is not a date; the wait counts as over");
        currentTime = Time.Now;
        KeepWithinWait();
        timeDifference = endTime - currentTime;
        if (timeDifference < TimeSpan.Zero) TimerFinished();
        else countdown = StartCoroutine(Countdown());
    }

    /// <summary>Starts the wait unless this node already has one stored.</summary>
    public void StartButtonTimer()
    {
        if (Prefs.HasKey(Key)) return;
        currentTime = DateText.WholeSeconds(Time.Now);
        endTime = currentTime + timeToWait;
        Store();
        timeDifference = endTime - currentTime;
        countdown = StartCoroutine(Countdown());
    }

    /// <summary>
    /// A reward: 30 minutes off the wait. With less than that left she opens at once (an expired
    /// end time is stored and the unlocking plays).
    /// </summary>
    public void RewardTime()
    {
        Log.Info("Time rewarded");
        if (!IsCounting) return;
        if (endTime - (currentTime + rewardTick) >= TimeSpan.Zero)
        {
            endTime -= rewardTick;
            Store();
            return;
        }
        endTime = DateText.WholeSeconds(Time.Now) - timerTick;
        Store();
        Unlock();
    }

    public void TimerFinished()
    {
        Log.Info("CTimer finished");
        countdown?.Stop();
        countdown = null;
    }

    private IEnumerator Countdown()
    {
        GetComponent<Animator>()?.Play(LockedIdleState);
        Log.Info("CTimer started");
        while (true)
        {
            Tick();
            // Real seconds: a paused ad (time scale 0) must not stop a wall-clock wait.
            yield return new WaitForSecondsRealtime(1f);
            if (timeDifference < timerTick)
            {
                Unlock();
                yield break;
            }
        }
    }

    private void Tick()
    {
        // After a pause, a stall or a change of the device clock the count follows the wall clock again.
        var now = Time.Now;
        if ((now - currentTime).Duration() >= TimeSpan.FromSeconds(2)) currentTime = now;
        KeepWithinWait();
        currentTime += timerTick;
        timeDifference = endTime - currentTime;
        var shown = timeDifference < TimeSpan.Zero ? TimeSpan.Zero : timeDifference;
        tempTimeDifString = DurationText.Constant(shown);
        if (timerText != null) timerText.text = tempTimeDifString;
    }

    private void Unlock()
    {
        GetComponent<Animator>()?.Play(UnlockingState);
        TimerFinished();
        Unlocked?.Invoke();
    }

    // A clock set back must not make the wait longer than its length.
    private void KeepWithinWait()
    {
        if (endTime - currentTime <= timeToWait) return;
        endTime = currentTime + timeToWait;
        Store();
    }

    private void Store()
    {
        Prefs.SetString(Key, DateText.Write(endTime));
        Prefs.Save();
    }
}
