/*
 * Checks the countdown component against a controllable wall clock, so hours away take no real
 * time. TimerFixture writes settings before a run, starts the engine at a chosen moment and builds
 * the timers with their total lengths and settings keys. The remaining seconds and the save moment
 * are stored separately, and a resume needs both: saved seconds minus the time since that moment.
 * The last tests cover ticking to the end, the standalone countdown on a text and the clock
 * format.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Core;

public class TimerTickTests
{
    private const string Key = "giftSeconds";

    // Saved with "stored" seconds left, started again "away" seconds later; -1 expects the timer done.
    [Theory]
    [InlineData(300, 100, 200)]
    [InlineData(300, 700, -1)]
    [InlineData(900, 100, 500)] // more than the total counts as the total
    [InlineData(300, -3600, 300)] // a clock set back counts as no time away
    [InlineData(0, 10, -1)] // a timer saved as done stays done
    public void Start_takes_the_time_away_off_what_was_saved(int stored, int away, int expected)
    {
        using var f = new TimerFixture();
        f.Store(Key, stored);
        f.Store(SettingsKeys.LastDateTR, DateText.Write(TimerFixture.Start));
        f.Run(TimerFixture.Start.AddSeconds(away));
        var text = new Node("T").AddComponent<Text>();
        // The total is 600 seconds, so 900 stored is first cut to 600, and 100 seconds away leave
        // 500.
        var timers = f.Timers(new[] { 600 }, new[] { Key }, texts: new Text?[] { text });
        f.Runner!.Step();

        Assert.True(f.Runner.LogContains("IMA LastDateTR, i treba da ima"));
        if (expected < 0)
        {
            Assert.True(f.Runner.LogContains("TIMER DONE: 0"));
            Assert.Equal(0, timers.remainingTimesInSeconds[0]);
            return;
        }
        Assert.Equal(expected, timers.remainingTimesInSeconds[0]);
        Assert.Equal(DurationText.Clock(expected), text.text);
        f.Runner.AdvanceSeconds(1);
        Assert.Equal(expected - 1, timers.remainingTimesInSeconds[0]);
    }

    /// <summary>
    /// Null leaves the save moment out of the file; the other case stores text that is not a date.
    /// Both differ from a finished timer: the remaining time is 0, but no done message is logged
    /// and no routine runs.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("gestern")]
    public void Without_a_readable_save_moment_nothing_is_resumed(string? lastDate)
    {
        using var f = new TimerFixture();
        f.Store(Key, 300);
        if (lastDate != null) f.Store(SettingsKeys.LastDateTR, lastDate);
        f.Run(TimerFixture.Start);
        var timers = f.Timers(new[] { 600 }, new[] { Key });
        f.Runner!.Step(3);

        Assert.True(f.Runner.LogContains("OKAY start"));
        Assert.False(f.Runner.LogContains("TIMER DONE"));
        Assert.Equal(0, timers.remainingTimesInSeconds[0]);
        Assert.Null(timers.tickRoutines[0]);
    }

    [Fact]
    public void A_pause_saves_and_stops_and_the_resume_takes_the_time_away_off()
    {
        using var f = new TimerFixture();
        f.Run(TimerFixture.Start);
        var timers = f.Timers(new[] { 600, 60 }, new[] { Key, "other" }, fractions: true);
        f.Runner!.Step();
        timers.StartTicking(false);
        // The extra 0.05 seconds give the tenth tick room to fall inside the interval: 600 becomes
        // 590 and 60 becomes 50.
        f.Runner.AdvanceSeconds(10.05);
        Assert.Equal(590, timers.remainingTimesInSeconds[0]);

        f.Runner.Engine.SendApplicationPause(true);
        Assert.Equal(590, f.StoredInt(Key));
        Assert.Equal(50, f.StoredInt("other"));
        Assert.Equal(DateText.Write(f.Clock.Now), f.Stored(SettingsKeys.LastDateTR));
        // Frames keep running for 5 seconds while paused, yet nothing ticks; the clock does move,
        // so these seconds count as time away.
        f.Runner.AdvanceSeconds(5);
        Assert.Equal(590, timers.remainingTimesInSeconds[0]);

        f.Clock.Advance(TimeSpan.FromSeconds(55));
        f.Runner.Engine.SendApplicationPause(false);
        // Away for 5 + 55 = 60 seconds: 590 - 60 = 530, while the second timer had 50 left and
        // ends as done.
        Assert.Equal(530, timers.remainingTimesInSeconds[0]);
        Assert.True(f.Runner.LogContains("TIMER DONE: 1"));
        Assert.Equal(1f - 530f / 600f, timers.fillAmounts[0], 4);
    }

    [Fact]
    public void A_countdown_ends_done_on_its_last_second_and_can_start_again_from_its_length()
    {
        using var f = new TimerFixture();
        f.Run(TimerFixture.Start);
        var text = new Node("T").AddComponent<Text>();
        var timers = f.Timers(new[] { 3 }, new[] { Key }, fractions: true, texts: new Text?[] { text });
        var done = new List<int>();
        timers.Done += done.Add;
        timers.StartTicking(false, 0);
        Assert.Equal("00:00:03", text.text);

        f.Runner!.AdvanceSeconds(3.05);
        Assert.Equal(new[] { 0 }, done);
        // The last second raises Done instead of drawing zero, so the text keeps 00:00:01 while
        // the fraction reaches 1.
        Assert.Equal("00:00:01", text.text);
        Assert.Equal(1f, timers.fillAmounts[0]);

        timers.StopTicking();
        // Resetting between stop and start puts slot 0 back to its length, so the start with true
        // shows three seconds again and not a finished timer.
        timers.ResetTimers(0);
        timers.StartTicking(true, 0);
        Assert.Equal("00:00:03", text.text);
    }

    [Fact]
    public void The_standalone_countdown_shows_a_second_less_after_a_second_and_hides_its_holder_at_the_end()
    {
        using var f = new TimerFixture();
        f.Run(TimerFixture.Start);
        var holder = new Node("GiftHolder");
        // The text sits two levels below the holder, and it is this grandparent that is hidden at
        // the end.
        var text = new Node("Text", new Node("Badge", holder)).AddComponent<Text>();
        var timers = f.Timers(new[] { 10 }, new[] { Key });

        // The length comes from the argument, not from the timer's own total of 10: 3725 seconds
        // are 01:02:05, one more than shown after a second.
        timers.StartTicking(3725, text);
        f.Runner!.AdvanceSeconds(1.02);
        Assert.Equal("01:02:04", text.text);

        timers.StartTicking(2, text);
        f.Runner.AdvanceSeconds(2.05);
        Assert.False(holder.ActiveSelf);
    }

    /// <summary>
    /// The day part appears from exactly 86400 on: 90061 = 86400 + 3661 gives one day and 01:01:01.
    /// Negative values show as zero.
    /// </summary>
    [Theory]
    [InlineData(3724, "01:02:04")]
    [InlineData(59, "00:00:59")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "1天 00:00:00")]
    [InlineData(90061, "1天 01:01:01")]
    [InlineData(-5, "00:00:00")]
    public void A_timer_of_a_day_or_more_shows_its_days(int seconds, string shown)
    {
        Assert.Equal(shown, DurationText.Clock(seconds));
    }
}
