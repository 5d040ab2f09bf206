using System.Globalization;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher.Sim;

/// <summary>
/// Holds the host stand-in's overlays on its own persistent canvas and runs their clocks in real
/// time (the game may be held at time scale 0 meanwhile). An interstitial can be closed after
/// <see cref="InterstitialCloseSeconds"/>; a rewarded video after its countdown, which earns the reward.
/// </summary>
public sealed partial class SimOverlay : Component
{
    public const float InterstitialCloseSeconds = 3f;
    public const float VideoSeconds = 5f;

    /// <summary>How long the built-in player looks at a stand-in it may close before closing it.</summary>
    public const float AutoCloseSeconds = 0.6f, AutoCloseSmallSeconds = 8f;

    private readonly List<SimAdView> views = new();
    private readonly List<SimAdView> ticking = new();

    public HostSimulator? Host { get; set; }

    public IReadOnlyList<SimAdView> Views => views;

    public bool CoversGame
    {
        get
        {
            if (Dialog != null) return true;
            foreach (var v in views)
                if (v.IsModal) return true;
            return false;
        }
    }

    public SimAdView? Find(SimAdKind kind) => views.FirstOrDefault(v => v.Kind == kind);

    /// <summary>Puts up the stand-in; one of each kind at a time, a new one replaces the old.</summary>
    public void Show(SimAdKind kind, string type, int param)
    {
        if (Find(kind) is { } old) Remove(old, answerClose: old.IsModal);
        views.Add(SimAdBuilder.Build(this, kind, type, param));
    }

    /// <summary>Takes down the kind's stand-in (for <paramref name="param"/>, or any when 0).</summary>
    public void Hide(SimAdKind kind, int param, bool byGame)
    {
        var view = views.FirstOrDefault(v => v.Kind == kind && (param == 0 || v.Param == param));
        if (view != null) Remove(view, answerClose: view.IsModal && byGame);
    }

    /// <summary>The player closed the stand-in with its cross.</summary>
    internal void CloseByPlayer(SimAdView view)
    {
        if (!views.Contains(view)) return;
        Remove(view, answerClose: true);
    }

    private void Remove(SimAdView view, bool answerClose)
    {
        views.Remove(view);
        Node.Destroy(view.Root);
        if (answerClose) Host?.Answer("onAdClose", view.Type, view.Param);
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        ticking.Clear();
        ticking.AddRange(views);
        foreach (var view in ticking)
        {
            bool firstSecond = view.Seconds < 1f && !view.Rewarded;
            view.Seconds += dt;
            if (firstSecond && view.Seconds >= 1f) Host?.Snapshot?.Invoke($"ad-{view.Kind}-{view.Param}");
            Tick(view);
        }
        TickToasts(dt);
    }

    private void Tick(SimAdView view)
    {
        bool closable = view.Kind switch
        {
            SimAdKind.Interstitial => view.Seconds >= InterstitialCloseSeconds,
            SimAdKind.RewardVideo => view.Rewarded,
            _ => view.Close != null,
        };
        if (view.Kind == SimAdKind.RewardVideo && !view.Rewarded)
        {
            int left = (int)Math.Ceiling(VideoSeconds - view.Seconds);
            if (view.Countdown != null) view.Countdown.text = string.Format(CultureInfo.InvariantCulture, SimTexts.VideoCountdown, Math.Max(left, 0));
            if (view.Seconds >= VideoSeconds)
            {
                view.Rewarded = true;
                view.Seconds = 0f;
                if (view.Countdown != null) view.Countdown.text = SimTexts.VideoDone;
                Host?.Answer("onAdComplete", view.Type, view.Param);
                Host?.Answer("onAdReady", "40", view.Param);
            }
        }
        if (view.Close != null && closable && !view.Close.ActiveSelf) view.Close.SetActive(true);
        if (Host?.AutoView == true && closable)
        {
            float wait = view.IsModal ? (view.Kind == SimAdKind.Interstitial ? InterstitialCloseSeconds + AutoCloseSeconds : AutoCloseSeconds) : AutoCloseSmallSeconds;
            bool small = view.Kind is SimAdKind.NativeBanner or SimAdKind.Patch;
            if ((view.IsModal || small) && view.Seconds >= wait) CloseByPlayer(view);
        }
    }
}
