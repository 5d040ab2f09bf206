/*
 * Exercises the host simulator from both ends: a test calls a host method by name as the game
 * would, then reads the overlay and the answers sent back. Rig installs the simulator as the
 * endpoint and puts a Listener on the node it answers to. The listener turns each message into one
 * line of message, type and number, so a whole exchange compares as an ordered list. The runner is
 * stepped or advanced before the answers are read.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Publisher.Sim;
using BeautyDuel.Platform.Automation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Host;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Tests.Publisher;

public class HostSimulatorTests
{
    /// <summary>The simulator as the host, and a node named "SDKManager" that writes down what it hears.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessRunner Run = GameRunner.Start();
        public readonly HostSimulator Sim;
        public readonly Listener Heard;

        /// <summary>
        /// By default no ad fails and nobody closes one, so closing is left to the test; a rate of
        /// 1 makes the ads fail.
        /// </summary>
        public Rig(double failRate = 0, bool autoView = false)
        {
            Run.Engine.Scenes.CreateEmpty("HomeScreen");
            Run.Engine.Service<BeautyDuel.Platform.Input.EventSystem>();
            Sim = new HostSimulator(Run.Engine, "OPPO", failRate) { AutoView = autoView };
            Run.Engine.Service<HostCalls>().Endpoint = Sim;
            // Answers are addressed to a node by name, so the listener has to sit on a node called
            // AnswerNode.
            Heard = new Node(HostSimulator.AnswerNode).AddComponent<Listener>();
        }

        public string? Call(string method, params object[] args) => Run.Engine.Service<HostCalls>().Call(method, args);

        /// <summary>
        /// A node without a screen position has no centre, and the missing value ends the test with
        /// an exception rather than a tap elsewhere.
        /// </summary>
        public void Tap(Node node) => PointerTap.At(Run, NodeLocator.ScreenCenter(node)!.Value);

        public void Dispose() => Run.Dispose();
    }

    private sealed class Listener : Component
    {
        public readonly List<string> Lines = new();

        /// <summary>
        /// The text is parsed as callback info and shortened, for example to "onAdClose 61 5".
        /// </summary>
        private void Note(string message, string text)
        {
            var info = CallBackInfo.Parse(text)!;
            Lines.Add($"{message} {info.type} {info.param}");
        }

        /// <summary>
        /// The method names are the message names; a renamed method would no longer hear its
        /// message.
        /// </summary>
        public void onAdShow(string t) => Note("onAdShow", t);
        public void onAdClose(string t) => Note("onAdClose", t);
        public void onAdComplete(string t) => Note("onAdComplete", t);
        public void onAdReady(string t) => Note("onAdReady", t);
        public void onAdFailed(string t) => Note("onAdFailed", t);
    }

    /// <summary>
    /// The three methods share one kind of overlay and differ in the type number they answer with.
    /// </summary>
    [Theory]
    [InlineData("showInterstitialAd", "30")]
    [InlineData("showNativeInterstitialAd", "61")]
    [InlineData("showWaterFallInterstitialAd", "120")]
    public void An_interstitial_can_be_closed_within_five_seconds_and_its_close_is_answered(string method, string type)
    {
        using var rig = new Rig();
        // The 7 is the caller's own number, which comes back in each answer so that the caller can
        // match it.
        rig.Call(method, 7);
        rig.Run.Step();
        var view = rig.Sim.Overlay!.Find(SimAdKind.Interstitial)!;
        Assert.True(rig.Sim.CoversGame);
        Assert.False(view.Close!.ActiveInHierarchy);
        Assert.Contains(view.Root.GetComponentsInChildren<Text>(), t => t.text == "广告");
        rig.Run.AdvanceSeconds(5);
        Assert.True(view.Close.ActiveInHierarchy);
        rig.Tap(view.Close);
        rig.Run.Step();
        Assert.False(rig.Sim.CoversGame);
        Assert.Equal(new[] { $"onAdShow {type} 7", $"onAdClose {type} 7" }, rig.Heard.Lines);
    }

    [Theory]
    [InlineData("showRewardVideo", "40")]
    [InlineData("showWaterFallRewardAd", "140")]
    public void A_rewarded_video_counts_down_pays_and_then_may_be_closed(string method, string type)
    {
        using var rig = new Rig();
        rig.Call("initRewardVideo", "id", "", 9, -1);
        rig.Call(method, 9);
        rig.Run.Step();
        var view = rig.Sim.Overlay!.Find(SimAdKind.RewardVideo)!;
        // After 2 seconds the countdown still runs and nothing has been paid; at 5.2 seconds it is
        // over and the cross is there.
        rig.Run.AdvanceSeconds(2);
        Assert.Contains("秒后可领取奖励", view.Countdown!.text);
        Assert.DoesNotContain(rig.Heard.Lines, l => l.StartsWith("onAdComplete"));
        rig.Run.AdvanceSeconds(3.2);
        Assert.True(view.Close!.ActiveInHierarchy);
        rig.Tap(view.Close);
        rig.Run.Step();
        // Ready is answered with type 40 for both show methods, because it belongs to
        // initRewardVideo. It comes a second time after the payment and before the close, so a
        // next video is announced while this one is still open.
        Assert.Equal(new[] { "onAdReady 40 9", $"onAdShow {type} 9", $"onAdComplete {type} 9", "onAdReady 40 9", $"onAdClose {type} 9" }, rig.Heard.Lines);
    }

    [Theory]
    [InlineData("showBanner", "closeBanner", SimAdKind.Banner)]
    [InlineData("showWaterFallBannerAd", "closeWaterFallBannerAd", SimAdKind.Banner)]
    [InlineData("showNativeBanner", "closeNativeBanner", SimAdKind.NativeBanner)]
    [InlineData("showWaterFallFloatIconAd", "closeWaterFallFloatIconAd", SimAdKind.FloatIcon)]
    [InlineData("showWaterFallPatchAd", "closeWaterFallPatchAd", SimAdKind.Patch)]
    public void Small_ads_show_labelled_without_covering_the_game_and_go_when_the_game_closes_them(string show, string close, SimAdKind kind)
    {
        using var rig = new Rig();
        rig.Call(show, 3);
        rig.Run.Step();
        var view = rig.Sim.Overlay!.Find(kind)!;
        Assert.False(rig.Sim.CoversGame);
        Assert.Contains(view.Root.GetComponentsInChildren<Text>(), t => t.text == "广告");
        rig.Call(close, 3);
        rig.Run.Step();
        Assert.Null(rig.Sim.Overlay!.Find(kind));
        Assert.True(view.Root.IsDestroyed);
        // A close asked for by the game gets no onAdClose, so the show is the only line. Patches
        // answer with type 80, the other small ads with 60.
        Assert.Equal(new[] { $"onAdShow {(kind == SimAdKind.Patch ? "80" : "60")} 3" }, rig.Heard.Lines);
    }

    [Fact]
    public void Closing_a_patch_by_its_cross_answers_its_close()
    {
        using var rig = new Rig();
        rig.Call("showWaterFallPatchAd", 10001);
        rig.Run.Step();
        // The cross is the viewer's way to close, and unlike a close called by the game it is
        // answered.
        rig.Tap(rig.Sim.Overlay!.Find(SimAdKind.Patch)!.Close!);
        rig.Run.Step();
        Assert.Equal(new[] { "onAdShow 80 10001", "onAdClose 80 10001" }, rig.Heard.Lines);
    }

    [Fact]
    public void With_every_ad_failing_nothing_is_shown_and_failures_are_answered()
    {
        using var rig = new Rig(failRate: 1);
        rig.Call("showNativeInterstitialAd", 5);
        rig.Call("showWaterFallRewardAd", 6);
        rig.Run.Step();
        Assert.False(rig.Sim.CoversGame);
        // Failures come in the order of the calls, each with its method's type, and no onAdShow
        // precedes them.
        Assert.Equal(new[] { "onAdFailed 61 5", "onAdFailed 140 6" }, rig.Heard.Lines);
    }

    [Fact]
    public void The_automatic_viewer_closes_full_screen_ads_so_the_game_goes_on()
    {
        using var rig = new Rig(autoView: true);
        rig.Call("showNativeInterstitialAd", 5);
        // The wait covers the time until the cross may be used, then the viewer's own delay, with
        // 0.2 seconds to spare.
        rig.Run.AdvanceSeconds(SimOverlay.InterstitialCloseSeconds + SimOverlay.AutoCloseSeconds + 0.2);
        Assert.False(rig.Sim.CoversGame);
        Assert.Contains("onAdClose 61 5", rig.Heard.Lines);
    }

    [Fact]
    public void Host_services_answer_channel_settings_toast_privacy_and_quit()
    {
        using var rig = new Rig();
        Assert.Equal("OPPO", rig.Call("getChannel"));
        // The answer ends in the second argument, here 4.
        Assert.Equal("sim-openid-4", rig.Call("getWaterFallSetting", 1, 4));
        rig.Call("showToast", "暂无广告资源");
        rig.Run.Step();
        Assert.Contains(rig.Sim.Overlay!.Node.GetComponentsInChildren<Text>(), t => t.text == "暂无广告资源");
        rig.Run.AdvanceSeconds(SimOverlay.ToastSeconds + 0.1);
        Assert.DoesNotContain(rig.Sim.Overlay!.Node.GetComponentsInChildren<Text>(), t => t.text == "暂无广告资源");

        rig.Call("showPrivacyDialog", 1);
        rig.Run.Step();
        Assert.Contains(rig.Sim.Overlay!.Dialog!.GetComponentsInChildren<Text>(), t => t.text == "适龄提示");
        rig.Tap(rig.Sim.Overlay.Dialog!.FindInSubtree("ButtonOk")!);
        // No step lies between the tap and this check, so the dialog has to be gone as soon as the
        // tap returns.
        Assert.Null(rig.Sim.Overlay.Dialog);

        rig.Call("onQuitGame");
        rig.Run.Step();
        // The quit question counts as covering the game. Staying leaves QuitRequested false, and
        // the host must then be able to ask again.
        Assert.True(rig.Sim.CoversGame);
        rig.Tap(rig.Sim.Overlay.Dialog!.FindInSubtree("ButtonStay")!);
        Assert.False(rig.Run.Engine.QuitRequested);
        rig.Call("onQuitGame");
        rig.Run.Step();
        rig.Tap(rig.Sim.Overlay.Dialog!.FindInSubtree("ButtonQuit")!);
        Assert.True(rig.Run.Engine.QuitRequested);
    }

    [Fact]
    public void Analytics_stay_local_and_an_unknown_method_is_logged()
    {
        using var rig = new Rig();
        rig.Call("tdEvent", "level_1", "1:1");
        // A method the simulator doesn't know must end in a log line, not in an exception.
        rig.Call("noSuchMethod");
        Assert.True(rig.Run.LogContains("analytics event kept local: level_1 1:1"));
        Assert.True(rig.Run.LogContains("host sim: unknown host method noSuchMethod"));
    }
}
