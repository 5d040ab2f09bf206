/*
 * Tests the wait that keeps a girl's button locked, against a stored end time and a clock the
 * tests can move. Run begins a visit at a given time and Girl then shows the timer; stored values
 * outlive a Run, so a second Run acts as a later visit. The first showing stores the end as text,
 * and later visits count towards that end and do not start the wait again. The display takes its
 * first second off at once, so it reads one second less than the time left.
 */
using System.Globalization;
using BeautyDuel.Game.Core;

namespace BeautyDuel.Game.Tests.Core;

public class ButtonUnlockTimerTests
{
    /// <summary>
    /// Must match the key used by the timer that Girl creates; otherwise the ends these tests store
    /// beforehand would not be found.
    /// </summary>
    private const string Key = "ButtonUnlockTimerGirl3";
    private static readonly TimeSpan TwoHours = TimeSpan.FromHours(2);

    private static string Shown(ButtonUnlockTimer t) => t.timerText!.text;

    [Fact]
    public void The_first_showing_stores_the_end_and_shows_one_second_less_at_once_then_counts_down()
    {
        using var f = new TimerFixture();
        f.Run(TimerFixture.Start);
        var girl = f.Girl(TwoHours);

        // The visit starts at 10:00, so a wait of two hours ends at 12:00.
        Assert.Equal("2026-06-01T12:00:00", f.Stored(Key));
        Assert.Equal("01:59:59", Shown(girl));
        Assert.Equal(ButtonUnlockTimer.LockedIdleState, TimerFixture.State(girl));
        f.Runner!.AdvanceSeconds(1);
        Assert.Equal("01:59:58", Shown(girl));
        Assert.True(girl.IsCounting);
    }

    [Fact]
    public void A_three_second_wait_shows_each_second_and_opens_three_seconds_after_it_started()
    {
        using var f = new TimerFixture();
        f.Run(TimerFixture.Start);
        var girl = f.Girl(TimeSpan.FromSeconds(3));
        int unlocked = 0;
        girl.Unlocked += () => unlocked++;

        var seen = new List<string> { Shown(girl) };
        for (int s = 0; s < 2; s++)
        {
            f.Runner!.AdvanceSeconds(1);
            seen.Add(Shown(girl));
        }
        // The first entry was read before any time passed. Zero then stays up for its own second,
        // so the button opens after three full seconds and not when 00:00:00 appears.
        Assert.Equal(new[] { "00:00:02", "00:00:01", "00:00:00" }, seen);
        Assert.Equal(0, unlocked);

        // The extra 0.05 s makes sure that the frame carrying the last tick has run.
        f.Runner!.AdvanceSeconds(1.05);
        Assert.Equal(1, unlocked);
        Assert.False(girl.IsCounting);
        Assert.Equal(ButtonUnlockTimer.UnlockingState, TimerFixture.State(girl));
        Assert.True(f.Runner.LogContains("CTimer finished"));
    }

    [Fact]
    public void Coming_back_after_half_an_hour_resumes_from_the_stored_end()
    {
        using var f = new TimerFixture();
        f.Run(TimerFixture.Start);
        f.Girl(TwoHours);

        f.Run(TimerFixture.Start.AddMinutes(30));
        var girl = f.Girl(TwoHours);

        Assert.True(f.Runner!.LogContains("resume timer"));
        // From 10:30 to 12:00 is 01:30:00, less the second taken at once. The stored end below is
        // unchanged, so resuming does not extend the wait.
        Assert.Equal("01:29:59", Shown(girl));
        Assert.Equal("2026-06-01T12:00:00", f.Stored(Key));
    }

    [Fact]
    public void A_wait_that_ended_while_away_opens_without_playing_anything()
    {
        using var f = new TimerFixture();
        f.Store(Key, "2026-06-01T09:00:00");
        f.Run(TimerFixture.Start);
        var girl = f.Girl(TwoHours);

        Assert.False(girl.IsCounting);
        // The state is the open idle one and not UnlockingState, which is kept for a wait that
        // ends while she is on show.
        Assert.Equal("NameIdle", TimerFixture.State(girl));
        Assert.Equal("2026-06-01T09:00:00", f.Stored(Key));
    }

    [Theory]
    [InlineData(120, "2026-06-01T11:30:00", "01:29:58")]
    [InlineData(31, "2026-06-01T10:01:00", "00:00:58")]
    // Her clock already stands a second on (she shows 00:29:59): less than half an hour is left.
    [InlineData(30, null, null)]
    [InlineData(20, null, null)]
    public void A_reward_takes_half_an_hour_off_or_opens_her_when_less_is_left(int minutesLeft, string? endAfter, string? shownAfter)
    {
        // A null shownAfter marks the rows in which the reward uses up the wait and opens her.
        bool stillCounting = shownAfter != null;
        using var f = new TimerFixture();
        f.Store(Key, DateText.Write(TimerFixture.Start.AddMinutes(minutesLeft)));
        f.Run(TimerFixture.Start);
        var girl = f.Girl(TwoHours);
        int unlocked = 0;
        girl.Unlocked += () => unlocked++;

        // With 120 minutes left the display goes from 01:59:59 to 01:29:59, and the tick that
        // follows makes it 01:29:58. With 31 minutes, 00:30:59 becomes 00:00:59 and then 00:00:58.
        girl.RewardTime();
        f.Runner!.AdvanceSeconds(1.05);

        Assert.True(f.Runner.LogContains("Time rewarded"));
        // When she opens, the exact end does not matter, only that it lies before the present, so
        // that the next visit finds the wait over.
        if (endAfter != null) Assert.Equal(endAfter, f.Stored(Key));
        else Assert.True(DateText.TryRead(f.Stored(Key), out var end) && end < f.Clock.Now, "an expired end is stored");
        Assert.Equal(stillCounting, girl.IsCounting);
        Assert.Equal(stillCounting ? 0 : 1, unlocked);
        Assert.Equal(stillCounting ? ButtonUnlockTimer.LockedIdleState : ButtonUnlockTimer.UnlockingState, TimerFixture.State(girl));
        if (shownAfter != null) Assert.Equal(shownAfter, Shown(girl));

        // The next visit agrees with what was stored.
        f.Run(f.Clock.Now);
        Assert.Equal(stillCounting, f.Girl(TwoHours).IsCounting);
    }

    [Fact]
    public void A_reward_after_she_opened_changes_nothing()
    {
        using var f = new TimerFixture();
        f.Store(Key, "2026-06-01T09:00:00");
        f.Run(TimerFixture.Start);
        var girl = f.Girl(TwoHours);

        // The wait is already over, so the reward must neither move the stored end nor play the
        // unlocking state.
        girl.RewardTime();

        Assert.Equal("2026-06-01T09:00:00", f.Stored(Key));
        Assert.Equal("NameIdle", TimerFixture.State(girl));
    }

    [Fact]
    public void A_two_day_wait_shows_the_first_eight_characters_of_its_duration()
    {
        using var f = new TimerFixture();
        f.Run(TimerFixture.Start);
        var girl = f.Girl(TimeSpan.FromHours(48));

        // The remaining time reads 1.23:59:59 with its day part; cutting it to eight characters
        // drops the last two digits.
        Assert.Equal("1.23:59:", Shown(girl));
    }

    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void A_date_written_under_one_language_reads_back_under_another(string writer)
    {
        // The culture is shared by whatever runs next on this thread, so it is put back in the
        // finally block even when an assertion fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            using var f = new TimerFixture();
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(writer);
            f.Run(TimerFixture.Start);
            f.Girl(TwoHours);
            // The Thai and Saudi cultures use other calendars by default, so a date written in the
            // current culture would carry a different year here.
            Assert.Equal("2026-06-01T12:00:00", f.Stored(Key));

            // The reader must differ from the writer; the condition keeps that true if fr-FR is
            // ever added as a row.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(writer == "fr-FR" ? "ja-JP" : "fr-FR");
            f.Run(TimerFixture.Start.AddMinutes(30));
            Assert.Equal("01:29:59", Shown(f.Girl(TwoHours)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_date_an_older_build_wrote_in_the_devices_own_form_still_reads_back()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            using var f = new TimerFixture();
            // Stores the end in the culture's own format, not the fixed one, and reads it under
            // the same culture: one hour less a second.
            f.Store(Key, TimerFixture.Start.AddHours(1).ToString(CultureInfo.CurrentCulture));
            f.Run(TimerFixture.Start);
            Assert.Equal("00:59:59", Shown(f.Girl(TwoHours)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Empty text, plain words and an impossible month and hour all fail to parse. They open the
    /// girl, since starting a new wait would lock her again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("2026-13-45T99:00:00")]
    public void An_unreadable_end_time_counts_as_a_wait_that_is_over(string stored)
    {
        using var f = new TimerFixture();
        f.Store(Key, stored);
        f.Run(TimerFixture.Start);
        var girl = f.Girl(TwoHours);

        Assert.False(girl.IsCounting);
        Assert.Equal("NameIdle", TimerFixture.State(girl));
        Assert.True(f.Runner!.LogContains("CTimer finished"));
    }

    [Fact]
    public void A_clock_set_back_before_the_visit_never_makes_the_wait_longer_than_its_length()
    {
        using var f = new TimerFixture();
        f.Run(TimerFixture.Start);
        f.Girl(TwoHours);

        // Three days back puts the stored end 74 hours ahead. The wait is cut to its own two
        // hours, and the stored end is moved to agree.
        f.Run(TimerFixture.Start.AddDays(-3));
        var girl = f.Girl(TwoHours);

        Assert.Equal("01:59:59", Shown(girl));
        Assert.True(DateText.TryRead(f.Stored(Key), out var end));
        Assert.True(end - f.Clock.Now <= TwoHours, $"stored end {end} is more than the wait after {f.Clock.Now}");
    }

    [Fact]
    public void The_clock_moved_while_she_is_shown_is_followed_both_ways_within_the_wait()
    {
        using var f = new TimerFixture();
        f.Run(TimerFixture.Start);
        var girl = f.Girl(TwoHours);

        // The window was minimised for ten minutes: no frames ran.
        f.Clock.Advance(TimeSpan.FromMinutes(10));
        f.Runner!.AdvanceSeconds(1);
        // Ten minutes and one tick come off 01:59:59, although no frame ran during the ten
        // minutes: the time left follows the clock and not a count of frames.
        Assert.Equal("01:49:58", Shown(girl));

        f.Clock.Advance(TimeSpan.FromHours(-5));
        f.Runner.AdvanceSeconds(1);
        // Without the limit, five hours back would leave nearly seven hours to wait; the display
        // stops at the full two hours less its first second.
        Assert.Equal("01:59:59", Shown(girl));
        Assert.True(girl.IsCounting);
    }
}
