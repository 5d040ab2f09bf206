using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>
/// A "well done" for a finished step of play: a ring of sparkles where the work was done, a star
/// flying from there to the room's progress mark (the stage dots, a tab), a cheerful chime and a
/// hop of the next arrow. Each step cheers once per visit; nothing here catches a touch, so the
/// arrow and every tool keep working while it plays.
/// </summary>
public sealed class StepCheer : Component
{
    public const string NodeName = "StepCheer";
    public const float FlightSeconds = 0.75f;
    public const float SparkleSeconds = 0.6f;

    /// <summary>Hops after each cheer (the next-stage arrow).</summary>
    public Node? nextArrow;

    /// <summary>Where the star flies when the caller names no place.</summary>
    public Node? progressMark;

    public Image? star;
    public Image[] sparkles = Array.Empty<Image>();
    public AudioSource? chime;

    private readonly HashSet<string> done = new(StringComparer.Ordinal);

    /// <summary>Raised once per cheered step, with its key.</summary>
    public event Action<string>? OnCheer;

    public IReadOnlyCollection<string> Done => done;

    public bool HasCheered(string step) => done.Contains(step);

    /// <summary>
    /// Cheers <paramref name="step"/> unless it was cheered already: sparkles at <paramref name="from"/>
    /// (a UI or world node; the middle of the screen when none), the star to <paramref name="to"/>
    /// (or <see cref="progressMark"/>). Returns whether it cheered now.
    /// </summary>
    public bool Cheer(string step, Node? from = null, Node? to = null)
    {
        var rect = Node.GetComponent<RectTransform>();
        var start = from != null && ScreenPoint.Of(from) is { } s && rect != null ? ScreenPoint.ToLocal(rect, s) : Vector2.Zero;
        return CheerAt(step, start, to);
    }

    /// <summary>As <see cref="Cheer"/>, from a point of this overlay (canvas units from the middle).</summary>
    public bool CheerAt(string step, Vector2 from, Node? to = null)
    {
        if (!done.Add(step)) return false;
        Log.Info("Well done: " + step);
        var rect = Node.GetComponent<RectTransform>();
        var mark = to ?? progressMark;
        var end = mark != null && rect != null && ScreenPoint.Of(mark) is { } e ? ScreenPoint.ToLocal(rect, e) : from + new Vector2(0f, 320f);
        StartCoroutine(Sparkle(from));
        StartCoroutine(Fly(from, end, mark));
        if (chime != null && SoundManager.soundOn == 1) chime.PlayOneShot(CheerChime.Clip);
        if (nextArrow is { ActiveInHierarchy: true }) Bouncer.Kick(nextArrow);
        OnCheer?.Invoke(step);
        return true;
    }

    private IEnumerator Sparkle(Vector2 at)
    {
        float t = 0f;
        for (int i = 0; i < sparkles.Length; i++) sparkles[i].Node.SetActive(true);
        while (t < SparkleSeconds)
        {
            t += Time.unscaledDeltaTime;
            float k = MathF.Min(t / SparkleSeconds, 1f);
            for (int i = 0; i < sparkles.Length; i++)
            {
                float angle = i * MathF.Tau / sparkles.Length + k * 0.8f;
                float reach = 40f + 150f * EaseOut(k) * (i % 2 == 0 ? 1f : 0.7f);
                var rt = sparkles[i].rectTransform;
                rt.anchoredPosition = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
                float size = (i % 2 == 0 ? 1f : 0.7f) * (1.2f - k);
                sparkles[i].Node.LocalScale = new Vector3(size, size, 1f);
                sparkles[i].Node.LocalEulerAngles = new Vector3(0f, 0f, k * 180f);
                sparkles[i].color = new Color(1f, 1f, 1f, 1f - k * k);
            }
            yield return null;
        }
        for (int i = 0; i < sparkles.Length; i++) sparkles[i].Node.SetActive(false);
    }

    private IEnumerator Fly(Vector2 from, Vector2 to, Node? mark)
    {
        if (star == null) yield break;
        star.Node.SetActive(true);
        var rt = star.rectTransform;
        // An arc over the straight line, so the star is seen travelling.
        var lift = new Vector2(0f, 160f + 0.2f * Vector2.Distance(from, to));
        float t = 0f;
        while (t < FlightSeconds)
        {
            t += Time.unscaledDeltaTime;
            float k = EaseInOut(MathF.Min(t / FlightSeconds, 1f));
            var a = Vector2.Lerp(from, from + lift, k);
            var b = Vector2.Lerp(from + lift, to, k);
            rt.anchoredPosition = Vector2.Lerp(a, b, k);
            float size = 1.3f - 0.6f * k + 0.25f * MathF.Sin(k * MathF.PI);
            star.Node.LocalScale = new Vector3(size, size, 1f);
            star.Node.LocalEulerAngles = new Vector3(0f, 0f, k * 360f);
            yield return null;
        }
        star.Node.SetActive(false);
        Bouncer.Kick(mark);
    }

    private static float EaseOut(float k) => 1f - (1f - k) * (1f - k);

    private static float EaseInOut(float k) => k * k * (3f - 2f * k);
}
