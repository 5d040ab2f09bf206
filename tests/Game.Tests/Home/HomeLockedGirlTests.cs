/*
 * Covers the girl who is locked on the home screen until a wait has passed. The wait is stored as
 * its end date, under a settings key for each group; EndsAt seeds that date before the game
 * starts, and the tests read it back to see what moved. A video shortens the wait: a press opens
 * the gate, the answer sends a request to the fake director, and the test finishes the video by
 * calling the request's CallBack itself. Once the lock is gone, a press chooses her like the other
 * girls.
 */
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Home;
using BeautyDuel.Game.Tests.Shell;
using BeautyDuel.Platform.Rendering.Particles;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Home;

public class HomeLockedGirlTests
{
    private const int Girl = HomeLayout.LockedGirl;

    /// <summary>
    /// Builds the setting that makes her wait end at the given moment. The key is derived from the
    /// slot's node name, since each group has its own wait.
    /// </summary>
    private static Dictionary<string, string> EndsAt(DateTime end, int slot = 0) =>
        new() { [SettingsKeys.ButtonUnlockTimer(HomeLockedGirlBuilder.NodeName(slot))] = DateText.Write(end) };

    /// <summary>
    /// Matches the start of the harness clock, so an end at Now.AddSeconds(4) comes four seconds
    /// into the run.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 1, 10, 0, 0);

    /// <summary>
    /// Asks the holder around the locked name button. NameButton finds hidden nodes too, so finding
    /// the button does not show that the lock is visible.
    /// </summary>
    private static bool LockShown(HomeHarness h) => h.NameButton(Girl, locked: true).Parent!.ActiveInHierarchy;

    private static string TimeShown(HomeHarness h) =>
        h.Node($"Canvas/CharacterHolder/#{Girl}/#0/LockedHolder/ButtonName/TimerHolder/TextTimer").GetComponent<Text>()!.text;

    [Theory]
    [InlineData(0, "ButtonUnlockTimerGirl3")]
    [InlineData(1, "ButtonUnlockTimerGirl3Punk")]
    public void Each_group_starts_its_own_wait_the_first_time_she_is_shown(int slot, string key)
    {
        using var h = new HomeHarness(slot: slot, firstGirlName: slot == 1 ? "莉莉" : null);
        h.WaitUntilOpen();

        Assert.True(LockShown(h));
        Assert.Equal(DateText.Write(Now.AddHours(HomeLayout.LockedWaitHours)), h.Engine.Settings.GetString(key));
        // Showing one group must leave the other's wait unstarted, so its key may not exist yet.
        Assert.False(h.Engine.Settings.HasKey(SettingsKeys.ButtonUnlockTimer(HomeLockedGirlBuilder.NodeName(1 - slot))));
        // The end date is fixed while the text keeps falling: two hours less the seconds spent
        // opening the curtain read 01:59:xx.
        Assert.Matches(@"^01:5\d:\d\d$", TimeShown(h));
    }

    [Fact]
    public void After_her_wait_she_is_shown_open_and_a_press_chooses_her()
    {
        using var h = new HomeHarness(stored: EndsAt(Now.AddDays(-1)));
        h.WaitUntilOpen();

        Assert.False(LockShown(h));
        h.Press(h.NameButton(Girl));

        Assert.Equal(1, h.LogCount("SelectCharacter"));
        Assert.Equal(0, h.LogCount("LockedCharacterSelected"));
        Assert.Equal(Girl, GlobalVariables.selectedCharacterIndex[0]);
    }

    [Fact]
    public void When_the_wait_ends_in_front_of_the_player_she_opens_with_a_sparkle_and_then_can_be_chosen()
    {
        // Four seconds are long enough for the curtain to open with the lock still shown, and
        // short enough to end within the 360 frames allowed below.
        using var h = new HomeHarness(stored: EndsAt(Now.AddSeconds(4)));
        h.WaitUntilOpen();
        Assert.True(LockShown(h));
        // The unlocking uses this sound, so it must not have played earlier; otherwise the
        // Contains check below would prove nothing.
        Assert.DoesNotContain(SoundNames.CharacterSelected, h.Played);

        var countdown = h.NameAnimator(Girl).GetComponent<ButtonUnlockTimer>()!;
        Assert.True(h.Runner.RunUntil(() => !countdown.IsCounting, 60 * 6), "the wait never ended");
        h.Runner.Step();
        Assert.True(h.NameAnimator(Girl).GetCurrentStateInfo(0).IsName(ButtonUnlockTimer.UnlockingState));
        Assert.True(h.Node("UnlockSparkle/Stars").GetComponent<ParticleSystem>()!.particleCount > 0, "no sparkle over her");
        Assert.Contains(SoundNames.CharacterSelected, h.Played);
        // The lock can outlast the countdown while the unlocking state plays, so the press waits
        // until it is gone.
        Assert.True(h.Runner.RunUntil(() => !LockShown(h), 90), "the lock never went");
        h.Press(h.NameButton(Girl));
        Assert.Equal(Girl, GlobalVariables.selectedCharacterIndex[0]);
    }

    [Theory]
    [InlineData(120, false)]
    [InlineData(20, true)]
    public void A_finished_video_takes_half_an_hour_off_or_opens_her(int minutesLeft, bool opens)
    {
        var end = Now.AddMinutes(minutesLeft);
        using var h = new HomeHarness(stored: EndsAt(end));
        h.WaitUntilOpen();

        h.Press(h.Node($"Canvas/CharacterHolder/#{Girl}/#0/LockedHolder/ButtonVideo"));
        // A grown-up answers first; nothing is asked of the publisher before.
        Assert.DoesNotContain(h.Director.Requests, r => r.Key == AdSlots.Video);
        Assert.Contains(SoundNames.ButtonClick, h.Played);
        GateAnswers.Type(h.Runner);
        var request = Assert.Single(h.Director.Requests, r => r.Key == AdSlots.Video);
        Assert.True(LockShown(h));

        // Acts as the finished video and takes 30 minutes off the stored end. With 120 minutes
        // left, 90 remain and she stays locked; with 20 left, the end falls 10 minutes before the
        // start time and she opens.
        request.CallBack!();
        h.Runner.Step(90);

        string key = SettingsKeys.ButtonUnlockTimer(HomeLockedGirlBuilder.NodeName(0));
        Assert.True(DateText.TryRead(h.Engine.Settings.GetString(key), out var stored));
        if (opens) Assert.True(stored < h.Runner.Clock.Now);
        else Assert.Equal(end.AddMinutes(-30), stored);
        Assert.Equal(!opens, LockShown(h));
    }

    [Fact]
    public void A_video_that_completes_after_the_home_screen_was_left_does_nothing()
    {
        using var h = new HomeHarness(stored: EndsAt(Now.AddHours(1)));
        h.WaitUntilOpen();
        h.Press(h.Node($"Canvas/CharacterHolder/#{Girl}/#0/LockedHolder/ButtonVideo"));
        GateAnswers.Type(h.Runner);
        var request = Assert.Single(h.Director.Requests, r => r.Key == AdSlots.Video);
        h.Runner.Step(30);
        h.Press(h.NameButton(0));
        Assert.True(h.Runner.RunUntil(() => h.Scene == SceneNames.BeautySalon, 600));

        // By now the salon has replaced the home screen, so the callback reaches a screen that is
        // gone. The stored end must still be the full hour after the start, not half an hour.
        request.CallBack!();

        Assert.Equal(DateText.Write(Now.AddHours(1)), h.Engine.Settings.GetString(SettingsKeys.ButtonUnlockTimer("Girl3")));
    }
}
