/*
 * Tests the rules that decide whether a request by key leads to a show: the lock on the first
 * request, the interval counted in requests, the cool-down, the start delay and the repeated
 * refresh. Each test builds one record from JSON, asks for its key and counts the show calls at
 * the host. Interval and lock depend on the number of requests, the other rules on time. The
 * cool-down follows real time and the start delay game time, so some tests change the global time
 * scale.
 */
using BeautyDuel.Game.Publisher;

namespace BeautyDuel.Game.Tests.Publisher;

public class ZRKVessaAdManagerPacingTests
{
    /// <summary>
    /// Holds the fields without the outer braces, so that each test can append its own pacing
    /// fields before closing the object.
    /// </summary>
    private const string Banner = "\"adType\":\"initBanner\",\"showKey\":\"k\",\"adId\":\"b1\",\"param\":11";

    /// <summary>Which of six requests showed ("x" shown, "." not).</summary>
    [Theory]
    [InlineData("\"isFirst\":false,\"isInterval\":true,\"interval\":2", "..x..x")]
    [InlineData("\"isInterval\":true,\"interval\":2", "x..x..")]
    [InlineData("\"isInterval\":true,\"interval\":1,\"stopInterval\":true", "x.xxxx")]
    [InlineData("\"isFirst\":false,\"isInterval\":true,\"interval\":1,\"stopInterval\":true", ".xxxxx")]
    [InlineData("\"isFirst\":false", ".xxxxx")]
    [InlineData("", "xxxxxx")]
    public void Requests_pass_the_first_lock_and_the_interval(string pacing, string expected)
    {
        // The comma is added only when pacing fields follow, because the last row tests the record
        // without them.
        using var f = new DirectorFixture("{" + Banner + (pacing.Length > 0 ? "," + pacing : "") + "}");
        var seen = "";
        for (int i = 0; i < 6; i++)
        {
            // The count before and after ties a show to this one request. With interval 2 and an
            // open first request the result is "x..x..": one show, two requests held back, then
            // the next show. With isFirst false the holding back comes first, "..x..x". With
            // stopInterval the interval ends after it has unlocked once, so "x." is followed only
            // by shows.
            int before = f.Count("showBanner");
            f.Ask("k");
            seen += f.Count("showBanner") > before ? "x" : ".";
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_cool_down_drops_a_second_request_within_its_time_with_the_remaining_seconds_logged()
    {
        using var f = new DirectorFixture("{" + Banner + ",\"isCD\":true,\"CDTime\":30}");
        f.Ask("k");
        f.Run.AdvanceSeconds(10);
        // After 10 of 30 seconds the request is refused. The refusal must not restart the
        // cool-down: the next request comes 31 seconds after the show but only 21 after this one,
        // and it passes.
        f.Ask("k");
        Assert.Equal(1, f.Count("showBanner"));
        Assert.Contains(f.Run.LogLines, l => l.Contains("zrk:::存在间隔剩余间隔") && l.Contains("秒"));
        f.Run.AdvanceSeconds(21);
        f.Ask("k");
        Assert.Equal(2, f.Count("showBanner"));
    }

    [Fact]
    public void The_cool_down_runs_in_real_time_while_the_game_is_held()
    {
        using var f = new DirectorFixture("{" + Banner + ",\"isCD\":true,\"CDTime\":5}");
        f.Ask("k");
        // Game time stands still for the 6 seconds, yet the cool-down of 5 seconds is over
        // afterwards, so it cannot be measured in scaled time.
        BeautyDuel.Platform.Core.Time.timeScale = 0f;
        f.Run.AdvanceSeconds(6);
        BeautyDuel.Platform.Core.Time.timeScale = 1f;
        f.Ask("k");
        Assert.Equal(2, f.Count("showBanner"));
    }

    [Fact]
    public void An_interval_unlock_that_meets_a_cool_down_shows_nothing_but_restarts_the_interval()
    {
        using var f = new DirectorFixture("{" + Banner + ",\"isInterval\":true,\"interval\":1,\"isCD\":true,\"CDTime\":30}");
        f.Ask("k");
        f.Ask("k");
        // The first request showed, and the second used up the interval of 1, which leaves 0. The
        // third is therefore let through by the interval but refused by the cool-down. The
        // interval starts again at 1 all the same, so the unlock is spent without a show.
        Assert.Equal(0, f.Director.intervalPool["k"]);
        f.Ask("k");
        Assert.Equal(1, f.Count("showBanner"));
        Assert.Equal(1, f.Director.intervalPool["k"]);
    }

    [Fact]
    public void Stop_cd_time_drops_the_cool_down_once_one_has_run_out()
    {
        using var f = new DirectorFixture("{" + Banner + ",\"isCD\":true,\"CDTime\":5,\"stopCDTime\":true}");
        f.Ask("k");
        f.Ask("k");
        Assert.Equal(1, f.Count("showBanner"));
        f.Run.AdvanceSeconds(6);
        // The cool-down of 5 seconds has run out after 6, so this request shows and isCD is
        // switched off in the record. The two that follow at once show as well, which makes 1 + 3
        // = 4.
        f.Ask("k");
        f.Ask("k");
        f.Ask("k");
        Assert.Equal(4, f.Count("showBanner"));
        Assert.False(f.Director.adParamPool["k"].isCD);
    }

    [Fact]
    public void The_start_delay_is_game_time()
    {
        using var f = new DirectorFixture("{" + Banner + ",\"isDealyTime\":true,\"delayTime\":2}");
        // The 5 seconds at scale 0 do not count towards the delay of 2. Afterwards 1.5 seconds are
        // still too few, and the further 0.6 bring the total to 2.1.
        BeautyDuel.Platform.Core.Time.timeScale = 0f;
        f.Ask("k");
        f.Run.AdvanceSeconds(5);
        Assert.Equal(0, f.Count("showBanner"));
        BeautyDuel.Platform.Core.Time.timeScale = 1f;
        f.Run.AdvanceSeconds(1.5);
        Assert.Equal(0, f.Count("showBanner"));
        f.Run.AdvanceSeconds(0.6);
        Assert.Equal(1, f.Count("showBanner"));
    }

    [Fact]
    public void A_close_entry_of_a_refreshing_record_ends_that_refresh()
    {
        using var f = new DirectorFixture("{\"adType\":\"initFallsBanner\",\"showKey\":\"r\",\"closeKey\":\"cr\",\"adId\":\"w\",\"param\":12,\"isRefresh\":true,\"refreshTime\":5}");
        f.Ask("r");
        // The request shows at once and the refresh shows again after 5 seconds, which makes two.
        f.Run.AdvanceSeconds(5.2);
        Assert.Equal(2, f.Count("showWaterFallBannerAd"));
        f.Ask("cr");
        Assert.Equal(1, f.Count("closeWaterFallBannerAd"));
        // The refresh is stored under the show key, so the request by close key has to find and
        // remove "r", not "cr". Otherwise the next 12 seconds would bring two more shows.
        Assert.False(f.Director.adRefreshPool.ContainsKey("r"));
        f.Run.AdvanceSeconds(12);
        Assert.Equal(2, f.Count("showWaterFallBannerAd"));
    }

    [Fact]
    public void An_unknown_key_is_logged_and_its_callback_never_runs()
    {
        using var f = new DirectorFixture("{" + Banner + "}");
        bool ran = false;
        f.Ask("nope", () => ran = true);
        Assert.True(f.Run.LogContains("zrk:::error!!!!! the key is null"));
        Assert.False(ran);
        // Only show calls are ruled out, because the set-up call of the known record is in the
        // list as well.
        Assert.DoesNotContain(f.Host.Calls, c => c.StartsWith("show"));
    }
}
