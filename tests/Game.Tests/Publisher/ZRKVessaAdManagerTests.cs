/*
 * Tests the director as a whole with host answers, callbacks, scenes and input. Records marked
 * isPause hold the game by setting the time scale to 0, and the director keeps track of the ads
 * still open until their close, their failure or a time limit lets the game go on. Other tests
 * follow a rewarded video from ready to payment, the sharing of units at set-up, the banners of a
 * scene and the creation of a single director. Time scale and ZRKInit.isInit are global state that
 * several tests set themselves.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Tests.Publisher;

public class ZRKVessaAdManagerTests
{
    /// <summary>
    /// The number is what links a show to its answer, so the two pausing records use 21 and 22.
    /// They also differ in the answer type: 61 closes this kind and 120 the water-fall kind below.
    /// Only this one has a cool-down.
    /// </summary>
    private const string Pausing = "{\"adType\":\"initNativeInterstitialAd\",\"showKey\":\"nat\",\"adId\":\"n1\",\"style\":\"1\",\"param\":21,\"isPause\":true,\"isCD\":true,\"CDTime\":30}";
    private const string Pausing2 = "{\"adType\":\"initFallsInterstitial\",\"showKey\":\"nat2\",\"adId\":\"n2\",\"param\":22,\"isPause\":true}";
    private const string Reward = "{\"adType\":\"initRewardVideo\",\"showKey\":\"video\",\"adId\":\"v1\",\"param\":31}";

    [Theory]
    [InlineData("onAdClose", 1f)]
    [InlineData("onAdFailed", 1f)]
    [InlineData("onAdClose", 0.5f)]
    public void A_pausing_interstitial_holds_game_time_until_its_close_then_gives_back_the_old_scale(string answer, float scale)
    {
        using var f = new DirectorFixture(Pausing);
        // Set before the request, because the director has to remember the scale in force when the
        // hold begins.
        Time.timeScale = scale;
        bool closed = false;
        f.Ask("nat", () => closed = true);
        Assert.Equal(new[] { "showNativeInterstitialAd(21)" }, f.Host.Named("showNativeInterstitialAd"));
        Time.timeScale = 1f; // something else lets go: the director holds again next frame
        f.Run.Step(30);
        Assert.Equal(0f, Time.timeScale);
        // The type fits but the number belongs to no held ad, so the game has to stay held.
        f.Answer("onAdClose", "61", 99);
        Assert.Equal(0f, Time.timeScale);
        f.Answer(answer, "61", 21);
        // In the last row the scale returns to 0.5, the value before the request, and not to the 1
        // that was set during the hold. A failure ends the hold and runs the callback just as a
        // close does.
        Assert.Equal(scale, Time.timeScale);
        Assert.True(closed);
        Assert.False(f.Director.isPause);
        Assert.True(f.Run.LogContains("zrk:::game resum : timeScale = " + scale));
    }

    [Fact]
    public void A_pausing_entry_refused_by_its_cool_down_leaves_the_time_scale_alone()
    {
        using var f = new DirectorFixture(Pausing);
        f.Ask("nat");
        // The first showing is over, but its cool-down of 30 seconds still runs, so the next
        // request is refused.
        f.Answer("onAdClose", "61", 21);
        Time.timeScale = 0.75f;
        f.Ask("nat");
        f.Run.Step(5);
        // A hold may begin only after the request has passed its pacing. Otherwise no ad would
        // appear, and so no close would come to end it.
        Assert.Equal(0.75f, Time.timeScale);
        Assert.Single(f.Host.Named("showNativeInterstitialAd"));
    }

    [Theory]
    [InlineData(21, 22)]
    [InlineData(22, 21)]
    public void Overlapping_pausing_ads_keep_the_game_held_until_the_last_one_closes(int firstClosed, int lastClosed)
    {
        using var f = new DirectorFixture(Pausing + "," + Pausing2);
        f.Ask("nat");
        f.Ask("nat2");
        // The answer type has to match the kind of the ad: 61 for number 21 and 120 for number 22.
        f.Answer("onAdClose", firstClosed == 21 ? "61" : "120", firstClosed);
        f.Run.Step(3);
        Assert.Equal(0f, Time.timeScale);
        f.Answer("onAdClose", lastClosed == 21 ? "61" : "120", lastClosed);
        // The second ad was requested while the scale was already 0. The result of 1 shows that
        // the scale from before the first hold is restored, whichever ad closes first.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_hold_whose_close_never_comes_ends_after_the_longest_hold()
    {
        using var f = new DirectorFixture(Pausing);
        f.Ask("nat");
        // The limit has to run although game time is held at 0. One second before it the game
        // still stands, and one second after it the game runs again.
        f.Run.AdvanceSeconds(ZRKVessaAdManager.MaxHoldSeconds - 1);
        Assert.Equal(0f, Time.timeScale);
        f.Run.AdvanceSeconds(2);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.Run.LogContains("zrk:::no close for ad 21; game resumed"));
    }

    [Fact]
    public void Without_a_host_a_pausing_entry_does_not_hold_the_game()
    {
        using var f = new DirectorFixture(Pausing, withHost: false);
        // With no host there is nobody to send a close, so a hold begun here would last until the
        // time limit.
        f.Ask("nat");
        f.Run.Step(10);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.Director.isPause);
        Assert.Empty(f.Host.Calls);
    }

    [Fact]
    public void On_the_none_channel_a_request_runs_its_callback_at_once_without_the_host()
    {
        using var f = new DirectorFixture(Reward, channel: ZRKType.Channel.NONE);
        int done = 0;
        ZRKGlobal.StartAds().CallAds("video", () => done++).CallAds("nothing-defines-this", () => done++);
        // Both callbacks have run without a frame step, so they are called inside CallAds itself.
        // This also holds for a key that no record defines.
        Assert.Equal(2, done);
        Assert.Empty(f.Host.Calls);
        Assert.Equal(ZRKType.Channel.NONE, ZRKGlobal.GetChannel());
    }

    [Fact]
    public void A_rewarded_video_pays_once_on_completion_and_a_failure_reaches_only_its_failure_callback()
    {
        using var f = new DirectorFixture(Reward);
        Assert.True(ZRKGlobal.IsRewardAdAvaliable("video") == false);
        // The reward counts as available only after this answer. A key without a record stays
        // unavailable.
        f.Answer("onAdReady", "40", 31);
        Assert.True(ZRKGlobal.IsRewardAdAvaliable("video"));
        Assert.False(ZRKGlobal.IsRewardAdAvaliable("unknown"));
        int paid = 0, failed = 0;
        f.Ask("video", () => paid++, () => failed++);
        f.Answer("onAdComplete", "40", 31);
        // The completion is repeated on purpose: the payment belongs to one request and must not
        // be made twice.
        f.Answer("onAdComplete", "40", 31);
        Assert.Equal((1, 0), (paid, failed));
        f.Ask("video", () => paid++, () => failed++);
        f.Answer("onAdFailed", "40", 31);
        // The second request fails, so its payment callback does not run and paid stays at 1. The
        // failure also takes back the availability reported earlier.
        Assert.Equal((1, 1), (paid, failed));
        Assert.False(ZRKGlobal.IsRewardAdAvaliable("video"));
        Assert.Equal(2, f.Count("showRewardVideo"));
    }

    [Fact]
    public void Records_with_the_same_unit_are_set_up_once_and_share_the_first_number()
    {
        // Records a and b agree in id, style and openId and share one unit, while c differs in
        // openId and gets its own. The water-fall banners d and e are both set up despite their
        // equal id. Replace binds more tightly than the plus signs, so it changes only the last
        // record and gives that one a null adId.
        using var f = new DirectorFixture(
            "{\"adType\":\"initNativeBanner\",\"showKey\":\"a\",\"adId\":\"same\",\"style\":\"2\",\"openId\":\"o\",\"param\":41}," +
            "{\"adType\":\"initNativeBanner\",\"showKey\":\"b\",\"adId\":\"same\",\"style\":\"2\",\"openId\":\"o\",\"param\":42}," +
            "{\"adType\":\"initNativeBanner\",\"showKey\":\"c\",\"adId\":\"same\",\"style\":\"2\",\"openId\":\"other\",\"param\":43}," +
            "{\"adType\":\"initFallsBanner\",\"showKey\":\"d\",\"adId\":\"wf\",\"param\":44}," +
            "{\"adType\":\"initFallsBanner\",\"showKey\":\"e\",\"adId\":\"wf\",\"param\":45}," +
            "{\"adType\":\"initFallsPatch\",\"showKey\":\"p\",\"closeKey\":\"cp\",\"adId\":\"X\",\"param\":5,\"limit\":2}," +
            "{\"adType\":\"initBanner\",\"showKey\":\"noid\"}".Replace("}", ",\"adId\":null}"));
        Assert.Equal(new[] { "initNativeBanner(\"NativeBanner2_same\", \"o\", 41, -1)", "initNativeBanner(\"NativeBanner2_same\", \"other\", 43, -1)" },
            f.Host.Named("initNativeBanner"));
        Assert.Equal(2, f.Count("initWaterFallBannerAd"));
        Assert.Equal(new[] { "initWaterFallPatchAd(\"X\", \"16659\", 5, 2)" }, f.Host.Named("initWaterFallPatchAd"));
        Assert.True(f.Run.LogContains("zrk:::error adid is null"));
        // Record b was not set up itself, so its show has to use 41, the number of a, and not its
        // own 42.
        f.Ask("b");
        Assert.Equal(new[] { "showNativeBanner(41)" }, f.Host.Named("showNativeBanner"));
        // A record with a closeKey yields two entries, and the close entry comes before the show
        // entry in the list.
        Assert.Equal(new[] { "cp", "p" }, f.Director.showAdList.Where(e => e.key.EndsWith('p')).Select(e => e.key));
    }

    [Fact]
    public void A_close_entry_of_an_interstitial_does_nothing()
    {
        using var f = new DirectorFixture("{\"adType\":\"initInterstitialAd\",\"showKey\":\"i\",\"closeKey\":\"ci\",\"adId\":\"i1\",\"param\":51}");
        // The set-up call is already in the list, so the test compares counts and does not expect
        // an empty list.
        int before = f.Host.Calls.Count;
        f.Ask("ci");
        Assert.Equal(before, f.Host.Calls.Count);
        // The close entry does exist in the pool and carries the show type of its record. The
        // request is therefore found, but it leads to no host call.
        Assert.Equal(ZRKType.ShowAdType.showInterstitialAd, f.Director.adParamPool["ci"].showAdType);
    }

    [Fact]
    public void Escape_calls_the_host_quit_once_per_press()
    {
        using var f = new DirectorFixture(Reward);
        var input = f.Run.Engine.Service<InputState>();
        input.SetKey(KeyCode.Escape, true);
        input.SetKey(KeyCode.Backspace, true);
        // Both keys are held for five frames, yet this makes one quit call: holding does not
        // repeat it, and Backspace does not add one of its own.
        f.Run.Step(5);
        input.SetKey(KeyCode.Escape, false);
        input.SetKey(KeyCode.Backspace, false);
        // A frame without the keys lies between the presses, so that the next one counts as new.
        f.Run.Step();
        Assert.Equal(1, f.Count("onQuitGame"));
        input.SetKey(KeyCode.Escape, true);
        f.Run.Step();
        input.SetKey(KeyCode.Escape, false);
        f.Run.Step();
        Assert.Equal(2, f.Count("onQuitGame"));
    }

    [Fact]
    public void Scene_banners_show_on_their_scene_and_the_banner_clock_refreshes_the_shown_one()
    {
        using var f = new DirectorFixture(
            "{\"adType\":\"initBanner\",\"showKey\":\"ban\",\"adId\":\"b\",\"param\":61,\"isBannerRefreshForScene\":true,\"sceneName\":\"BeautySalon\"}," +
            "{\"adType\":\"initFallsBanner\",\"showKey\":\"ban2\",\"adId\":\"c\",\"param\":62}",
            settings: s => s.setBannerIntervalTime = 10f);
        f.Run.Engine.Scenes.LoadScene("BeautySalon");
        // The scene alone brings up its banner here, as no request is made for "ban".
        f.Run.Step(3);
        Assert.Equal(new[] { "showBanner(61)" }, f.Host.Named("showBanner"));
        // The banner clock is set to 10 seconds, so this covers one refresh and raises the count
        // from 1 to 2.
        f.Run.AdvanceSeconds(10.1);
        Assert.Equal(2, f.Count("showBanner"));
        ZRKGlobal.StartAds().CallRefreshBanner("ban2", true);
        f.Run.Step(2);
        // Only one banner is shown at a time: turning on "ban2" closes number 61 before the
        // water-fall banner takes over.
        Assert.Equal(new[] { "closeBanner(61)" }, f.Host.Named("closeBanner"));
        Assert.Equal(1, f.Count("showWaterFallBannerAd"));
        ZRKGlobal.StartAds().CallRefreshBanner("ban2", false);
        f.Run.Step(2);
        Assert.Equal(1, f.Count("closeWaterFallBannerAd"));
        f.Run.AdvanceSeconds(10.1);
        // The clock has passed another 10 seconds, but after the close no banner is marked as
        // shown, so nothing is refreshed.
        Assert.Equal(1, f.Count("showWaterFallBannerAd"));
    }

    [Fact]
    public void The_director_is_made_once_keeps_across_loads_and_logs_its_version_and_channel()
    {
        using var f = new DirectorFixture(Reward);
        // Clearing the flag lets the start code run a second time, and even then only one director
        // may remain after the frame.
        ZRKInit.isInit = false;
        ZRKInit.AdManageInit();
        f.Run.Step();
        Assert.Single(f.Run.Engine.Scenes.FindObjectsOfType<ZRKVessaAdManager>());
        Assert.True(f.Director.Node.KeepAcrossLoads);
        Assert.Equal("ZRKVessaAdMananger", f.Director.Node.Name);
        Assert.True(f.Run.LogContains("zrk:::current version Version-3.1.5"));
        Assert.True(f.Run.LogContains("zrk:::current channel:P_233"));
        Assert.NotNull(f.Run.Engine.Scenes.Find(ZRKBridge.NodeName));
        Assert.NotNull(f.Run.Engine.Scenes.Find(ZRKGlobal.ToolsNodeName));
    }

    [Fact]
    public void The_log_stays_quiet_when_the_settings_say_so()
    {
        using var f = new DirectorFixture(Reward, settings: s => s.isLog = false);
        // An unknown key would normally write an error line, so a silent log here shows that isLog
        // is respected.
        f.Ask("unknown");
        Assert.DoesNotContain(f.Run.LogLines, l => l.Contains("zrk:::"));
    }
}
