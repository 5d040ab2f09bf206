using BeautyDuel.Game.Core;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell.Gate;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering.Particles;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// Beside the girl who opens after a wait: her "watch a video" button asks the publisher for a
/// rewarded video (behind the parental gate), and a finished video takes time off her countdown
/// (or opens her when little is left). When she opens, stars burst over her and the happy chord plays.
/// </summary>
public sealed class LockedGirl : Component
{
    public ButtonUnlockTimer? timer;
    public ParticleSystem? unlockSparkle;

    protected override void OnEnable()
    {
        if (timer != null) timer.Unlocked += Celebrate;
    }

    protected override void OnDisable()
    {
        if (timer != null) timer.Unlocked -= Celebrate;
    }

    /// <summary>
    /// The video button: a grown-up answers the parental gate first. Without a publisher layer
    /// nothing is shown and nothing is given.
    /// </summary>
    public void WatchVideo()
    {
        if (timer == null || !timer.IsCounting) return;
        var countdown = timer;
        ParentalGate.Ask("rewarded video " + AdSlots.Video, () =>
        {
            Log.Info("Locked girl: rewarded video asked for");
            ZRKGlobal.StartAds().CallAds(AdSlots.Video, () =>
            {
                // The reward may arrive after the home screen was left.
                if (!countdown.IsDestroyed) countdown.RewardTime();
            });
        });
    }

    private void Celebrate()
    {
        unlockSparkle?.Play(true);
        SoundManager.Instance?.Play_CharacterSelected();
    }
}
