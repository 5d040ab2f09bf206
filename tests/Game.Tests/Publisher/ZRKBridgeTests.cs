/*
 * Tests the bridge between the game and the advertising host in both directions. Calls on the
 * bridge are compared with the text that RecordingHost writes down, and host answers are fed in
 * through the fixture, which collects the raised events as "Name:number". The rewarded cases also
 * depend on state, because an earlier show or completion decides what a later answer raises. The
 * last tests cover answer texts, from random fragments to the parsing of single fields.
 */
using BeautyDuel.Game.Publisher;

namespace BeautyDuel.Game.Tests.Publisher;

public class ZRKBridgeTests
{
    /// <summary>
    /// Answer scripts: "show:N" / "fallsShow:N" call the bridge's rewarded shows; "message type param"
    /// is a host answer. The events the bridge raised, in order.
    /// </summary>
    [Theory]
    [InlineData("show:7|onAdComplete 40 7|onAdClose 60 7|onAdClose 60 7", "RewardComplete:7|NativeBannerClose:7")]
    [InlineData("fallsShow:7|onAdFailed 140 7", "")]
    [InlineData("show:7|onAdFailed 40 7|onAdFailed 140 9", "Toast:广告加载失败|RewardFail:7|Toast:广告加载失败|RewardFail:9")]
    [InlineData("show:7|onAdComplete 140 7|onAdFailed 40 7", "RewardComplete:7")]
    [InlineData("show:7|onAdComplete 40 7|onAdFailed 60 7", "RewardComplete:7|NativeBannerClose:7")]
    [InlineData("onAdReady 40 3|onAdReady 140 3|onAdShow 30 3|onAdClick 61 3", "Ready:3")]
    [InlineData("onAdClose 80 4|onAdFailed 80 4", "NativePatchClose:4|NativePatchClose:4")]
    [InlineData("onAdClose 61 5|onAdClose 120 5|onAdFailed 120 5", "NativeInterstitialClose:5|NativeInterstitialClose:5|NativeInterstitialClose:5")]
    [InlineData("onAdClose 30 6|onAdFailed 30 6|onAdClose 99 6|onAdComplete 30 6", "InterstitialClose:6|InterstitialClose:6")]
    public void Answers_raise_the_events_of_the_answer_table(string script, string expected)
    {
        // The rows show the order dependence. After show:7 a completion raises RewardComplete:7,
        // and a failure of type 40 that follows it raises nothing. Without a completion, the
        // failures for 7 and 9 each raise a toast and a RewardFail. After fallsShow:7 a failure of
        // type 140 raises nothing.
        using var f = new BridgeFixture();
        foreach (var step in script.Split('|'))
        {
            // The prefix "show:" has 5 characters and "fallsShow:" has 10, so the slices leave
            // only the number. The two cannot be confused, because "fallsShow:7" does not start
            // with "show:".
            if (step.StartsWith("show:")) f.Bridge.ShowRewardVideo(int.Parse(step[5..]));
            else if (step.StartsWith("fallsShow:")) f.Bridge.ShowFallsRewardVideo(int.Parse(step[10..]));
            else
            {
                // A host answer is split at its spaces into message, type and number, so
                // "onAdClose 60 7" is sent as the message onAdClose with type 60 and number 7.
                var p = step.Split(' ');
                f.Answer(p[0], p[1], p[2]);
            }
        }
        Assert.Equal(expected, string.Join("|", f.Events));
    }

    [Fact]
    public void An_english_device_gets_the_english_failure_toast()
    {
        using var f = new BridgeFixture(language: "en");
        f.Bridge.ShowRewardVideo(2);
        f.Answer("onAdFailed", "40", "2");
        // The comparison covers order too: the toast has to come before the failure event.
        Assert.Equal(new[] { "Toast:" + ZRKBridge.ToastFailedEnglish, "RewardFail:2" }, f.Events);
    }

    /// <summary>
    /// Pairs a bridge call with the exact line RecordingHost writes for it. Texts are quoted and
    /// numbers are bare, so an empty second argument stays visible as "". InitFallsPatch takes
    /// three arguments but sends four, because the bridge puts "16659" in second place.
    /// </summary>
    public static TheoryData<Action<ZRKBridge>, string> SetUps => new()
    {
        { b => b.InitFallsPatch("X", 5, 2), "initWaterFallPatchAd(\"X\", \"16659\", 5, 2)" },
        { b => b.InitFallsBanner("B", 6, 1), "initWaterFallBannerAd(\"B\", \"\", 6, 1)" },
        { b => b.InitFallsFloatIconAd("F", 8, -1), "initWaterFallFloatIconAd(\"F\", \"\", 8, -1)" },
        { b => b.InitBanner("A", "open", 3, -1), "initBanner(\"A\", \"open\", 3, -1)" },
        { b => b.InitNativeInterstitialAd("N", "o", 4, 2), "initNativeInterstitialAd(\"N\", \"o\", 4, 2)" },
        { b => b.CloseFallsBanner(12), "closeWaterFallBannerAd(12)" },
        { b => b.ShowFallsRewardVideo(13), "showWaterFallRewardAd(13)" },
        { b => b.MoreGame(), "jump(3)" },
        { b => b.OnQuitGame(), "onQuitGame()" },
    };

    [Theory]
    [MemberData(nameof(SetUps))]
    public void Operations_call_their_host_method_with_their_arguments(Action<ZRKBridge> call, string expected)
    {
        using var f = new BridgeFixture();
        call(f.Bridge);
        // The expected list has one entry, so an additional host call fails the test just as a
        // wrong one does.
        Assert.Equal(new[] { expected }, f.Host.Calls);
    }

    [Fact]
    public void Water_fall_settings_ask_the_host_twice_and_fill_the_record()
    {
        using var f = new BridgeFixture();
        // The table is looked up by method name alone, so both calls get this same text. They can
        // be told apart only by their first argument, 0 and then 1, which is why the recorded
        // calls are checked as well as the record.
        f.Host.Returns["getWaterFallSetting"] = "id-or-open";
        var p = f.Bridge.getWaterFallSetting(4);
        Assert.Equal(new[] { "getWaterFallSetting(0, 4)", "getWaterFallSetting(1, 4)" }, f.Host.Calls);
        Assert.Equal(("id-or-open", "id-or-open"), (p.adid, p.openid));
    }

    [Fact]
    public void Without_a_host_every_call_is_skipped_and_rewards_still_track_the_request()
    {
        using var f = new BridgeFixture(withHost: false);
        Assert.Null(f.Bridge.ao);
        f.Bridge.ShowRewardVideo(1);
        f.Bridge.InitFallsPatch("X", 5, 2);
        var p = f.Bridge.getWaterFallSetting(1);
        Assert.Empty(f.Host.Calls);
        // The request flag is set although nothing reached a host. The settings record is still
        // created, with empty texts in place of null.
        Assert.True(f.Bridge.isRequestReward);
        Assert.Equal(("", ""), (p.adid, p.openid));
    }

    [Fact]
    public void Answers_for_numbers_the_bridge_does_not_own_are_left_to_the_other_receiver()
    {
        using var f = new BridgeFixture();
        // With this filter only 2101 belongs to the bridge. The completion for 101 is passed over,
        // so it raises no event and leaves isRequestReward set, while the close for 2101 comes
        // through.
        f.Bridge.OwnsNumber = n => n == 2101;
        f.Bridge.ShowRewardVideo(101);
        f.Answer("onAdComplete", "140", "101");
        f.Answer("onAdClose", "61", "2101");
        Assert.Equal(new[] { "NativeInterstitialClose:2101" }, f.Events);
        Assert.True(f.Bridge.isRequestReward);
    }

    [Fact]
    public void A_second_bridge_removes_itself_and_the_first_keeps_the_answers()
    {
        using var f = new BridgeFixture();
        var second = new BeautyDuel.Platform.Core.Node("Another").AddComponent<ZRKBridge>();
        // The second bridge is checked only after a frame has passed. The single event below then
        // shows that the first bridge still listens and that the answer is not handled twice.
        f.Run.Step();
        Assert.True(second.Node.IsDestroyed);
        f.Answer("onAdClose", "30", "1");
        Assert.Equal(new[] { "InterstitialClose:1" }, f.Events);
    }

    [Fact]
    public void Thousands_of_random_and_malformed_answers_raise_nothing_and_throw_nothing()
    {
        using var f = new BridgeFixture();
        // The fixed seed produces the same texts on every run, so a failure can be repeated.
        var random = new BeautyDuel.Platform.Core.GameRandom(42);
        string[] messages = { "onAdReady", "onAdShow", "onAdClick", "onAdClose", "onAdFailed", "onAdComplete" };
        string[] pieces = { "{", "}", "[", "]", "\"type\"", "\"param\"", ":", ",", "\"40\"", "60", "null", "\"\\u0000\"", "true", "\"msg\"", "{\"type\":", "\"", "\\", "1e309", "💄", " " };
        for (int i = 0; i < 3000; i++)
        {
            // The upper bound of Range has to be exclusive, or the index into pieces could run
            // past its end. A text therefore has 0 to 11 pieces, and the empty text is among the
            // cases.
            var text = string.Concat(Enumerable.Range(0, random.Range(0, 12)).Select(_ => pieces[random.Range(0, pieces.Length)]));
            // A text that is a JSON object with a type may be a real answer; everything else must be ignored.
            if (CallBackInfo.Parse(text) != null) continue;
            // The text goes straight to the host call service under the bridge's node name, so
            // nothing on the way can tidy it up. The remainder of i walks through the six messages
            // in turn.
            f.Run.Engine.Service<BeautyDuel.Platform.Host.HostCalls>().Answer(ZRKBridge.NodeName, messages[i % messages.Length], text);
            if (i % 100 == 0) f.Run.Step();
        }
        // These three texts are valid JSON of the wrong shape: a type that is an array, an object
        // wrapped in an array, and a bare string.
        f.Raw("onAdClose", "{\"type\":[],\"param\":\"1\"}");
        f.Raw("onAdClose", "[{\"type\":\"30\",\"param\":\"1\"}]");
        f.Raw("onAdClose", "\"type\"");
        f.Run.Step();
        Assert.Empty(f.Events);
    }

    [Theory]
    [InlineData("{\"type\":\"30\",\"param\":\"8\",\"msg\":\"x\"}", "30", "8", "x")]
    [InlineData("{\"type\":\"40\",\"param\":8}", "40", "8", "")]
    [InlineData("{\"param\":\"8\"}", null, null, null)]
    [InlineData("[1,2]", null, null, null)]
    [InlineData("not json", null, null, null)]
    [InlineData("", null, null, null)]
    public void Answer_texts_parse_into_call_back_info_or_nothing(string text, string? type, string? param, string? msg)
    {
        var info = CallBackInfo.Parse(text);
        // When parsing gives null, the three conditional reads give null as well, so one
        // comparison covers both outcomes. In the other rows a numeric param 8 becomes the text
        // "8" and a missing msg becomes an empty text, while a missing type rejects the whole
        // answer.
        Assert.Equal((type, param, msg), (info?.type, info?.param, info?.msg));
    }
}
