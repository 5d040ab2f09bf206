using System.Collections;
using System.Globalization;
using System.Numerics;
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Core;

/// <summary>
/// Experience coming into the level bar, shown: "+N" rises over the ring while it fills to where
/// the experience takes it; at a new level the ring closes, the burst and the fanfare play, the
/// banner pops up and the ring starts again from the top. The store and the settings learn the
/// new values when the ring closes or reaches its end (or at once, should the scene go first).
/// </summary>
public sealed class LevelBarFill : Component
{
    public const float FillSeconds = 0.8f;
    public const float RefillSeconds = 0.45f;
    public const float HoldSeconds = 0.6f;
    public const float LevelUpHoldSeconds = 1.6f;

    public Text? gainText;
    public Node? banner;
    public AudioSource? voice;

    private int pending;
    private Vector2 gainHome;

    public bool IsGranting { get; private set; }

    /// <summary>"+N" (child "Text" of the rising node "Gain").</summary>
    public const string GainPath = "Gain/Text";

    /// <summary>Adds <paramref name="amount"/> to the bar with its show; nothing to show for 0 or less.</summary>
    public IEnumerator Grant(int amount)
    {
        var bar = GetComponent<LevelUp>();
        if (amount <= 0 || bar == null) yield break;
        IsGranting = true;
        pending = amount;
        int need = GlobalVariables.nextLvlExpNeeded;
        bool levels = GlobalVariables.experience + amount >= need;
        float from = Clamp01(LevelUp.CurrentFraction);
        float to = levels || need <= 0 ? 1f : Clamp01((float)(GlobalVariables.experience + amount) / need);
        ShowGain(amount);
        Say(ProgressSounds.FillClip());
        yield return Move(bar, from, to, FillSeconds, rise: true);

        pending = 0;
        bar.AddExperience(amount);
        if (levels)
        {
            Say(ProgressSounds.LevelUpClip());
            StartCoroutine(PopBanner());
            yield return Move(bar, 0f, Clamp01(LevelUp.CurrentFraction), RefillSeconds, rise: false);
        }
        yield return new WaitForSeconds(levels ? LevelUpHoldSeconds : HoldSeconds);
        bar.ExpChange(LevelUp.CurrentFraction);
        gainText?.Node.Parent?.SetActive(false);
        banner?.SetActive(false);
        IsGranting = false;
    }

    protected override void Awake()
    {
        if (gainText?.Node.Parent?.GetComponent<RectTransform>() is { } rt) gainHome = rt.anchoredPosition;
    }

    // Experience already taken from the buffer is never lost, even if the bar goes mid-show.
    protected override void OnDisable() => Settle();

    protected override void OnApplicationQuit() => Settle();

    private void Settle()
    {
        if (pending <= 0) return;
        int amount = pending;
        pending = 0;
        GetComponent<LevelUp>()?.AddExperience(amount);
    }

    private IEnumerator Move(LevelUp bar, float from, float to, float seconds, bool rise)
    {
        var gain = gainText?.Node.Parent?.GetComponent<RectTransform>();
        var start = gain?.anchoredPosition ?? Vector2.Zero;
        for (float t = 0f; t < seconds; t += Time.deltaTime)
        {
            float k = t / seconds;
            float eased = 1f - (1f - k) * (1f - k);
            bar.ExpChange(from + (to - from) * eased);
            if (rise && gain != null) gain.anchoredPosition = start + new Vector2(0f, 30f * eased);
            yield return null;
        }
        bar.ExpChange(to);
    }

    private IEnumerator PopBanner()
    {
        if (banner == null) yield break;
        banner.SetActive(true);
        const float pop = 0.35f;
        for (float t = 0f; t < pop; t += Time.deltaTime)
        {
            float k = t / pop;
            float s = k < 0.6f ? k / 0.6f * 1.15f : 1.15f - (k - 0.6f) / 0.4f * 0.15f;
            banner.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
        banner.LocalScale = Vector3.One;
    }

    private void ShowGain(int amount)
    {
        if (gainText == null) return;
        gainText.text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        if (gainText.Node.Parent?.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = gainHome;
        gainText.Node.Parent?.SetActive(true);
    }

    private void Say(AudioClip clip)
    {
        if (voice == null) return;
        voice.clip = clip;
        voice.mute = Prefs.GetInt(SettingsKeys.SoundOn, 1) != 1;
        voice.Play();
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
