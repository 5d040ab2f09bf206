using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// The home screen's daily gift: a box that glows and bobs while it can be opened; opening it
/// pours experience into the home screen's level bar and starts its one-day countdown
/// (<see cref="TimerTick"/>, kept across visits and starts). While it counts, the time left shows
/// under the box and a press only shakes it.
/// </summary>
public sealed class DailyGift : Component
{
    public const int Experience = 100;
    public const string ReadyText = "领取";

    public TimerTick? timers;
    public Node? box;
    public Node? glow;
    public Text? label;
    public LevelBarFill? bar;
    public ParticleSystem? sparkle;

    private Routine? shaking;
    private SteppedTime posed;

    /// <summary>Whether the gift can be opened now (its countdown is over or never ran).</summary>
    public bool Ready => timers != null && timers.remainingTimesInSeconds.Length > 0 && timers.remainingTimesInSeconds[0] <= 0;

    public void Open()
    {
        if (timers == null || timers.remainingTimesInSeconds.Length == 0) return;
        if (!Ready)
        {
            SoundManager.Instance?.Play_CharacterLocked();
            if (shaking == null) shaking = StartCoroutine(Shake());
            return;
        }
        Log.Info("Daily gift opened");
        timers.StartTicking(false, 0);
        // Saved at once: a gift opened must stay opened whatever happens next.
        timers.SaveParameters();
        timers.StartTicking(true, 0);
        sparkle?.Play(true);
        SoundManager.Instance?.Play_CharacterSelected();
        if (bar != null) StartCoroutine(bar.Grant(Experience));
    }

    protected override void Update()
    {
        bool ready = Ready;
        glow?.SetActive(ready);
        if (ready && label != null) label.text = ReadyText;
        // Slow motions: posed per refresh, so the frames between draw nothing new.
        float now = (float)posed.At(Time.time, Engine.Require().Clock);
        if (box != null && shaking == null)
        {
            float s = ready ? 1f + 0.06f * MathF.Sin(now * 4f) : 0.9f;
            box.LocalScale = new Vector3(s, s, 1f);
        }
        if (glow != null && ready) glow.LocalEulerAngles = new Vector3(0f, 0f, now * 30f);
    }

    // The countdown goes on in the store while the home screen is away.
    protected override void OnDisable()
    {
        if (timers != null && !Ready) timers.SaveParameters();
    }

    private IEnumerator Shake()
    {
        for (float t = 0f; t < 0.45f; t += Time.deltaTime)
        {
            if (box != null) box.LocalEulerAngles = new Vector3(0f, 0f, 12f * MathF.Sin(t * 40f) * (1f - t / 0.45f));
            yield return null;
        }
        if (box != null) box.LocalEulerAngles = Vector3.Zero;
        shaking = null;
    }
}
