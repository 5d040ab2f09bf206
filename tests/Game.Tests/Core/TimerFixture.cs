using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Core;

/// <summary>
/// A headless engine on a settings file that outlives it, so a test can close the game, move the
/// wall clock and start again. The clock starts at 2026-06-01 10:00:00 unless told otherwise.
/// </summary>
internal sealed class TimerFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0);

    private readonly string folder;

    public TimerFixture()
    {
        TimerTick.ResetStatics();
        folder = Path.Combine(Path.GetTempPath(), "bd-timer-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SettingsPath = Path.Combine(folder, "settings.json");
    }

    public string SettingsPath { get; }

    public HeadlessRunner? Runner { get; private set; }

    public ManualClock Clock => Runner!.Clock;

    /// <summary>Writes settings before the next run starts.</summary>
    public void Store(string key, string text) => Edit(s => s.SetString(key, text));

    public void Store(string key, int value) => Edit(s => s.SetInt(key, value));

    public string? Stored(string key)
    {
        var s = new SettingsStore(SettingsPath);
        return s.HasKey(key) ? s.GetString(key) : null;
    }

    public int StoredInt(string key) => new SettingsStore(SettingsPath).GetInt(key);

    /// <summary>(Re)starts the game at <paramref name="now"/>; the previous run is closed first.</summary>
    public HeadlessRunner Run(DateTime now)
    {
        Runner?.Dispose();
        Runner = new HeadlessRunner(settingsPath: SettingsPath, start: now);
        return Runner;
    }

    /// <summary>The locked girl's name node as a scene builds it: an animator with the two countdown looks, a text, the timer.</summary>
    public ButtonUnlockTimer Girl(TimeSpan wait, string name = "Girl3")
    {
        ButtonUnlockTimer timer;
        using (Runner!.Engine.Lifecycle.Defer())
        {
            var node = new Node(name);
            node.AddComponent<Animator>().controller = new AnimatorControllerBuilder("Name")
                .Layer("Base").State("NameIdle").State(ButtonUnlockTimer.LockedIdleState).State(ButtonUnlockTimer.UnlockingState).Build();
            var text = new Node("TextTimer", node).AddComponent<Text>();
            timer = node.AddComponent<ButtonUnlockTimer>();
            timer.hoursToWait = (int)wait.TotalHours;
            timer.minutesToWait = wait.Minutes;
            timer.secondsToWait = wait.Seconds;
            timer.timerText = text;
        }
        return timer;
    }

    public static string State(ButtonUnlockTimer timer)
    {
        var info = timer.GetComponent<Animator>()!.GetCurrentStateInfo(0);
        foreach (var s in new[] { ButtonUnlockTimer.LockedIdleState, ButtonUnlockTimer.UnlockingState }) if (info.IsName(s)) return s;
        return "NameIdle";
    }

    /// <summary>A timer component with the scene-set fields, its creation step run.</summary>
    public TimerTick Timers(int[] totals, string[] keys, bool fractions = false, Text?[]? texts = null)
    {
        TimerTick timers;
        using (Runner!.Engine.Lifecycle.Defer())
        {
            timers = new Node("Timers").AddComponent<TimerTick>();
            timers.totalTimesToWaitInSeconds = totals;
            timers.settingsKeysForTime = keys;
            timers.fillAmountPresent = fractions;
            if (texts != null) timers.timerTexts = texts;
        }
        return timers;
    }

    public void Dispose()
    {
        Runner?.Dispose();
        TimerTick.ResetStatics();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private void Edit(Action<SettingsStore> change)
    {
        var s = new SettingsStore(SettingsPath);
        change(s);
        s.Save();
    }
}
