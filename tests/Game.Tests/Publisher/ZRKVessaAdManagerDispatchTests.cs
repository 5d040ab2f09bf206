/*
 * Tests the whole way from a settings record to the host: the fixture builds a director from JSON
 * records, and the recording host shows what it sends. At start the director sets up the units of
 * its records, and later requests by showKey or closeKey become show and close calls with the
 * record's number. The remaining tests cover the jump to more games, the unit ids on one special
 * channel, the failure toast and the director's private copy of the settings.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Publisher;

public class ZRKVessaAdManagerDispatchTests
{
    /// <summary>One record of the kind with keys "s" and "c": its set-up call, then what a show and a close request send.</summary>
    [Theory]
    [InlineData("initBanner", "initBanner(\"u\", \"o\", 70, 2)", "showBanner(70)", "closeBanner(70)")]
    [InlineData("initInterstitialAd", "initInterstitialAd(\"u\", \"o\", 70, 2)", "showInterstitialAd(70)", "")]
    [InlineData("initNativeBanner", "initNativeBanner(\"NativeBannerS_u\", \"o\", 70, 2)", "showNativeBanner(70)", "closeNativeBanner(70)")]
    [InlineData("initNativeInterstitialAd", "initNativeInterstitialAd(\"NativeStyleS_u\", \"o\", 70, 2)", "showNativeInterstitialAd(70)", "")]
    [InlineData("initRewardVideo", "initRewardVideo(\"u\", \"o\", 70, 2)", "showRewardVideo(70)", "")]
    [InlineData("initNativePatch", "", "", "")]
    [InlineData("initNativeInterstitialTemplate", "initNativeInterstitialAd(\"templet_u\", \"o\", 70, 2)", "showNativeInterstitialAd(70)", "")]
    [InlineData("initNativeBannerTemplate", "initNativeBanner(\"templet_u\", \"o\", 70, 2)", "showNativeBanner(70)", "closeNativeBanner(70)")]
    [InlineData("initIcon", "", "", "")]
    [InlineData("initFullVideo", "", "showFullVideo(70)", "")]
    [InlineData("initInterstitialVideoAd", "initInterstitialAd(\"video_u\", \"o\", 70, 2)", "showInterstitialAd(70)", "")]
    [InlineData("initFallsBanner", "initWaterFallBannerAd(\"u\", \"\", 70, 2)", "showWaterFallBannerAd(70)", "closeWaterFallBannerAd(70)")]
    [InlineData("initFallsInterstitial", "initWaterFallInterstitialAd(\"u\", \"\", 70, 2)", "showWaterFallInterstitialAd(70)", "showWaterFallInterstitialAd(70)")]
    [InlineData("initFallsRewardVideo", "initWaterFallRewardAd(\"u\", \"\", 70, 2)", "showWaterFallRewardAd(70)", "showWaterFallRewardAd(70)")]
    [InlineData("initFallsFloat", "initWaterFallFloatIconAd(\"u\", \"\", 70, 2)", "showWaterFallFloatIconAd(70)", "closeWaterFallFloatIconAd(70)")]
    [InlineData("initFallsPatch", "initWaterFallPatchAd(\"u\", \"16659\", 70, 2)", "showWaterFallPatchAd(70)", "closeWaterFallPatchAd(70)")]
    public void Each_kind_is_set_up_shown_and_closed_by_its_host_calls(string kind, string setUp, string show, string close)
    {
        // The doubled braces stand for single ones in the interpolated text. The kind decides how
        // the unit id is built: native kinds put their name and style in front, so "S" and "u"
        // give "NativeBannerS_u", while others use "templet_" or "video_". The water-fall kinds do
        // not pass on the record's openId.
        using var f = new DirectorFixture($"{{\"adType\":\"{kind}\",\"showKey\":\"s\",\"closeKey\":\"c\",\"adId\":\"u\",\"openId\":\"o\",\"style\":\"S\",\"param\":70,\"limit\":2}}");
        // Without calls the join gives an empty text, so an empty column in the rows means that
        // the host must not be called in that phase. initFullVideo, for instance, has no set-up
        // call but does have a show call.
        Assert.Equal(setUp, string.Join("|", f.Host.Calls));
        // Cleared between the phases so that each comparison sees only the calls of its own phase.
        f.Host.Calls.Clear();
        f.Ask("s");
        Assert.Equal(show, string.Join("|", f.Host.Calls));
        f.Host.Calls.Clear();
        f.Ask("c");
        Assert.Equal(close, string.Join("|", f.Host.Calls));
    }

    [Fact]
    public void More_games_reach_the_host_from_the_facade_and_the_director()
    {
        using var f = new DirectorFixture("{\"adType\":\"initIcon\",\"showKey\":\"s\",\"adId\":\"u\",\"param\":70}");
        // The facade call travels through the bridge, and the director call has to end in the same
        // host call with the same argument.
        ZRKGlobal.MoreGame();
        f.Director.ShowMoreGame();
        Assert.Equal(new[] { "jump(3)", "jump(3)" }, f.Host.Calls);
    }

    [Fact]
    public void On_p_4399_template_units_keep_their_bare_id()
    {
        using var f = new DirectorFixture("{\"adType\":\"initNativeBannerTemplate\",\"showKey\":\"s\",\"adId\":\"u\",\"param\":70}", channel: ZRKType.Channel.P_4399);
        // On this channel the id stays "u", where the default channel of the fixture gives
        // "templet_u". The record leaves out openId and limit, which arrive as an empty text and
        // -1.
        Assert.Equal(new[] { "initNativeBanner(\"u\", \"\", 70, -1)" }, f.Host.Calls);
    }

    [Fact]
    public void A_failed_requested_reward_toasts_through_the_tools_node_and_the_settings_copy_is_the_directors_own()
    {
        using var f = new DirectorFixture("{\"adType\":\"initRewardVideo\",\"showKey\":\"video\",\"adId\":\"v\",\"param\":31}");
        // The reward has to be requested first, because the toast belongs to a reward the player
        // asked for.
        f.Ask("video");
        f.Answer("onAdFailed", "40", 31);
        // The toast is looked for below the tools node, which shows that the director's failure is
        // routed there. Single also fails if the toast appears twice.
        var tools = f.Run.Engine.Scenes.Find(ZRKGlobal.ToolsNodeName)!;
        var toast = tools.GetComponentsInChildren<Text>().Single(t => t.text == ZRKBridge.ToastFailedChinese);
        Assert.Equal(ZRKTools.ToastFontSize, toast.fontSize);
        var shared = BeautyDuel.Platform.Assets.Resources.Load<ZRKVessaAdEditor>(PublisherTemplates.Settings)!;
        // The director works on its own copy of the settings. Changing isLog on it must not reach
        // the loaded resource, which another director would start from.
        Assert.NotSame(shared, f.Director.adEditor);
        f.Director.adEditor!.isLog = false;
        Assert.True(shared.isLog);
    }
}
