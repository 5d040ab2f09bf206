/*
 * Tests how an AdData record turns into the show and close entries made by ZRKShowAD.From, and how
 * channel record lists load as resources. The two entry tests work on plain objects without a run,
 * while the others start a GameRunner because loading goes through its engine and log. A channel
 * has to be registered before LoadAll looks for its records under "Ad/Init/" plus the channel
 * name. The last test reads the shipped OPPO and VIVO lists, so editing those lists can break it
 * without any code change.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Assets;
using T = BeautyDuel.Game.Publisher.ZRKType.ShowAdType;
using K = BeautyDuel.Game.Publisher.ZRKType.InitAdType;

namespace BeautyDuel.Game.Tests.Publisher;

public class AdRecordTests
{
    /// <summary>
    /// Two rows stand out. An interstitial has no close type of its own, so its close entry repeats
    /// the show type, and a kind outside the enum such as 42 becomes showBanner both ways, although
    /// a real initBanner closes with closeBanner.
    /// </summary>
    [Theory]
    [InlineData(K.initFallsPatch, T.showFallsPatch, T.closeFallsPatch)]
    [InlineData(K.initInterstitialAd, T.showInterstitialAd, T.showInterstitialAd)]
    [InlineData(K.initBanner, T.showBanner, T.closeBanner)]
    [InlineData(K.initNativeBannerTemplate, T.showNativeBannerTemplate, T.closeNativeBannerTemplate)]
    [InlineData(K.initIcon, T.showIcon, T.closeIcon)]
    [InlineData(K.initFallsFloat, T.showFallsFloat, T.closeFallsFloat)]
    [InlineData((K)42, T.showBanner, T.showBanner)]
    public void Each_kind_makes_its_show_and_close_entry_types(K kind, T show, T close)
    {
        var record = new AdData { adType = kind, showKey = "s", closeKey = "c", param = 9 };
        var (s, c) = (ZRKShowAD.From(record, isClose: false), ZRKShowAD.From(record, isClose: true));
        Assert.Equal((show, "s", false), (s.showAdType, s.key, s.isClose));
        Assert.Equal((close, "c", true), (c.showAdType, c.key, c.isClose));
        // The second argument picks the side: 0 gives the close type and 1 the show type, matching
        // what From chose above.
        Assert.Equal(close, ZRKEditorTools.GetTyep(kind, 0));
        Assert.Equal(show, ZRKEditorTools.GetTyep(kind, 1));
    }

    [Fact]
    public void An_entry_copies_the_pacing_and_a_refreshing_close_entry_ends_the_show_key_refresh()
    {
        // The numbers 5, 3, 30, 2 and 20 all differ, so a field copied into the wrong place fails
        // the comparison.
        var record = new AdData
        {
            showKey = "nat", closeKey = "cnat", param = 5, isFirst = false, isInterval = true, interval = 3, stopInterval = true,
            isPause = true, isCD = true, CDTime = 30, stopCDTime = true, isDealyTime = true, delayTime = 2, isRefresh = true,
            refreshTime = 20, isBannerRefreshForScene = true, sceneName = "HomeScreen",
        };
        var show = ZRKShowAD.From(record, false);
        var close = ZRKShowAD.From(record, true);
        Assert.Equal((5, false, true, 3, true, true, true, 30, true, true, 2, true, 20, true, "HomeScreen"),
            (show.param, show.isFirst, show.isInterval, show.interval, show.stopInterval, show.isPause, show.isCD, show.CDTime,
             show.stopCDTime, show.isDealyTime, show.delayTime, show.isRefresh, show.refreshTime, show.isBannerRefreshForScene, show.sceneName));
        // The close entry names the show key "nat" for removal, not its own "cnat", because the
        // refresh to be ended runs under the show key.
        Assert.False(show.isRemoveKey);
        Assert.Equal((true, "nat"), (close.isRemoveKey, close.removeKey));
    }

    [Fact]
    public void A_loaded_channel_record_takes_its_channel_and_a_positive_unique_number_when_it_has_none()
    {
        using var run = GameRunner.Start();
        // A fresh record counts as having no number, so OnLoaded has to draw one for each of the
        // 50.
        var unnumbered = Enumerable.Range(0, 50).Select(_ => new HWData()).ToList();
        var seven = new HWData { param = 7 };
        foreach (var r in unnumbered.Append(seven)) r.OnLoaded();

        Assert.All(unnumbered, r => Assert.True(r.param > 0));
        Assert.Equal(unnumbered.Count, unnumbered.Select(r => r.param).Distinct().Count());
        Assert.DoesNotContain(7, unnumbered.Select(r => r.param));
        Assert.Equal((7, ZRKType.Channel.HUAWEI), (seven.param, seven.channel));
        int before = unnumbered[0].param;
        // Loading the same record again must keep the number it drew the first time.
        unnumbered[0].OnLoaded();
        Assert.Equal(before, unnumbered[0].param);
    }

    [Fact]
    public void Channel_files_load_as_records_and_an_unreadable_record_is_left_out_with_a_line()
    {
        using var run = GameRunner.Start(catchErrors: true);
        // The second record names an unknown kind and is dropped alone. The third merely lacks an
        // adId, so it still loads with a null one.
        AdConfigContent.RegisterChannel(run.Engine, ZRKType.Channel.XIAOMI, """
            [ { "name": "ok", "adType": "initFallsBanner", "showKey": "ban", "adId": "a1", "param": 4 },
              { "name": "broken", "adType": "noSuchKind", "showKey": "x" },
              { "name": "noid", "adType": "initBanner", "showKey": "b" } ]
            """);
        var records = run.Engine.Resources.LoadAll<AdData>("Ad/Init/XIAOMI");

        Assert.Equal(new[] { "ban", "b" }, records.Select(r => r.showKey));
        Assert.IsType<XMData>(records[0]);
        Assert.Equal((ZRKType.Channel.XIAOMI, "a1", 4), (records[0].channel, records[0].adId, records[0].param));
        Assert.Null(records[1].adId);
        // The line names the record by its place in the list and its name, so the second entry,
        // index 1, is "01_broken".
        Assert.True(run.LogContains("Ad record Ad/Init/XIAOMI/01_broken unreadable"));
    }

    [Fact]
    public void A_channel_file_that_is_not_a_list_loads_nothing_and_says_so()
    {
        using var run = GameRunner.Start();
        // The text is valid JSON but an object instead of a list, so the whole channel gives an
        // empty result, not an exception.
        AdConfigContent.RegisterChannel(run.Engine, ZRKType.Channel.TOPON, "{ \"oops\": 1 }");
        Assert.Empty(run.Engine.Resources.LoadAll<AdData>("Ad/Init/TOPON"));
        Assert.True(run.LogContains("Ad records of TOPON unreadable"));
    }

    [Theory]
    [InlineData("OPPO")]
    [InlineData("VIVO")]
    public void The_shipped_channels_define_every_slot_key_with_numbers_apart_from_the_ads_manager(string channel)
    {
        using var run = GameRunner.Start();
        AdConfigContent.Register(run.Engine);
        var records = Resources.LoadAll<AdData>("Ad/Init/" + channel);
        // Show and close keys are pooled, so a slot counts as defined whichever side names it.
        var keys = records.Select(r => r.showKey).Concat(records.Select(r => r.closeKey)).ToHashSet();
        Assert.Superset(new HashSet<string> { AdSlots.Nat, AdSlots.Nat1, AdSlots.Flo, AdSlots.Cflo, AdSlots.Ban, AdSlots.Video }, keys);
        // Host answers carry the ad number, so a record sharing one of these could have its answer
        // taken for the manager's.
        int[] managerNumbers = { 16, 17, 18, 101, 1200, 1300, 1400, 1001, 10001 };
        Assert.Empty(records.Select(r => r.param).Intersect(managerNumbers));
        // Children first: the full-screen slot never shows on its first request and cools down for a while.
        var nat = records.Single(r => r.showKey == AdSlots.Nat);
        // Single has already failed by here if the key is missing or defined twice in the channel.
        Assert.False(nat.isFirst);
        Assert.True(nat.isCD && nat.CDTime >= 30);
    }
}
