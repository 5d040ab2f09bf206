/*
 * Drives AdsMgr in a headless run and checks what reaches the host, the log and the callbacks. Rig
 * builds a scene, a recording host, a fake director and the manager, and then runs one frame. That
 * frame matters: until it has run the manager is in editor mode, where requests complete at once
 * and nothing is sent. Host answers go back through Rig.Answer as JSON carrying a type and an ad
 * number, and the number decides which callback runs.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Host;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Tests.Publisher;

public class AdsMgrTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the engine is already up when the
        /// constructor creates nodes and asks for services.
        /// </summary>
        public readonly HeadlessRunner Run = GameRunner.Start();
        public readonly RecordingHost Host = new();
        public readonly FakeDirector Director;
        public readonly AdsMgr Mgr;

        /// <summary>
        /// The order counts. The host is in place before the manager is added, and the director
        /// exists before the first frame, which asks it for the banner. The demo flag is set ahead
        /// of that frame too, so the manager sees it when deciding whether to leave editor mode.
        /// Pass firstFrame: false to stay in editor mode.
        /// </summary>
        public Rig(bool demo = false, bool firstFrame = true, bool withHost = true)
        {
            Run.Engine.Scenes.CreateEmpty("HomeScreen");
            if (withHost) Run.Engine.Service<HostCalls>().Endpoint = Host;
            Director = new Node("ZRKVessaAdMananger").AddComponent<FakeDirector>();
            var node = new Node("AdsMgr");
            Mgr = node.AddComponent<AdsMgr>();
            Mgr.isDemoAPK = demo;
            if (firstFrame) Run.Step();
        }

        /// <summary>
        /// The answer reaches the manager on the next frame, so the step is part of sending it and
        /// callers can assert straight away.
        /// </summary>
        public void Answer(string message, string type, string param)
        {
            Run.Engine.Service<HostCalls>().Answer(ZRKBridge.NodeName, message, $"{{\"type\":\"{type}\",\"param\":\"{param}\",\"msg\":\"m\"}}");
            Run.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Its_first_frame_asks_for_the_banner_slot_and_leaves_editor_mode()
    {
        using var rig = new Rig();
        Assert.Equal((AdSlots.Ban, true), rig.Director.ShowBannerAble);
        Assert.False(rig.Mgr.isEditor);
        Assert.Same(rig.Mgr, AdsMgr.ins);
        // Answers are addressed to a node by this name, so the manager has to carry it to receive
        // them.
        Assert.Equal(ZRKBridge.NodeName, rig.Mgr.Node.Name);
        Assert.True(rig.Mgr.Node.KeepAcrossLoads);
    }

    [Fact]
    public void A_second_rewarded_request_inside_the_gate_is_dropped_and_one_after_it_reopens_is_taken()
    {
        using var rig = new Rig();
        int paid = 0;
        rig.Mgr.RequestRewardVideoAd(() => paid++);
        // The request at 3 s falls inside the gate and is dropped. Another 7.1 s makes 10.1 s
        // since the first, by which time the gate is open again.
        rig.Run.AdvanceSeconds(3);
        rig.Mgr.RequestRewardVideoAd(() => paid += 10);
        Assert.Single(rig.Host.Named("showWaterFallRewardAd"));
        rig.Run.AdvanceSeconds(7.1);
        Assert.True(rig.Mgr.isRequestAble);
        rig.Mgr.RequestRewardVideoAd(() => paid += 100);
        Assert.Equal(new[] { "showWaterFallRewardAd(101)", "showWaterFallRewardAd(101)" }, rig.Host.Named("showWaterFallRewardAd"));
        rig.Answer("onAdComplete", "140", "101");
        // The callbacks add 1, 10 and 100, so the sum tells which ones ran: exactly 100 means that
        // the third replaced the first and the dropped one was not kept.
        Assert.Equal(100, paid);
    }

    [Fact]
    public void A_completed_reward_reopens_the_gate_at_once()
    {
        using var rig = new Rig();
        // No time is advanced here, so it is the completion answer that reopens the gate, and it
        // must cope with a null callback.
        rig.Mgr.RequestRewardVideoAd(null);
        rig.Answer("onAdComplete", "140", "101");
        Assert.True(rig.Mgr.isRequestAble);
        rig.Mgr.RequestRewardVideoAd(null);
        Assert.Equal(2, rig.Host.Named("showWaterFallRewardAd").Count());
    }

    [Fact]
    public void In_editor_mode_an_interstitial_completes_at_once_and_sends_nothing()
    {
        // Skipping the first frame keeps the manager in editor mode. The total of 11 is 1 from the
        // interstitial and 10 from the reward, each run once.
        using var rig = new Rig(firstFrame: false);
        int closed = 0;
        rig.Mgr.RequestNativeInterstitialAd(() => closed++);
        rig.Mgr.RequestRewardVideoAd(() => closed += 10);
        Assert.Equal(11, closed);
        Assert.Empty(rig.Host.Calls);
        Assert.True(rig.Run.LogContains("QX+激励视频关闭"));
    }

    [Fact]
    public void An_interstitial_close_runs_its_callback_once()
    {
        using var rig = new Rig();
        int closed = 0;
        rig.Mgr.RequestNativeInterstitialAd(() => closed++);
        Assert.Equal(new[] { "showWaterFallInterstitialAd(16)" }, rig.Host.Named("showWaterFallInterstitialAd"));
        rig.Answer("onAdClose", "120", "16");
        // The second close is still logged, hence two lines, but the callback was used up by the
        // first, so the count stays at 1.
        rig.Answer("onAdClose", "120", "16");
        Assert.Equal(1, closed);
        Assert.Equal(2, rig.Run.LogLines.Count(l => l.Contains("QXvessa_onAdClose:")));
    }

    [Fact]
    public void A_failed_reward_toasts_through_the_host_without_a_callback()
    {
        using var rig = new Rig();
        // Nothing was requested beforehand, so the toast must not depend on a waiting callback.
        rig.Answer("onAdFailed", "140", "101");
        Assert.Equal(new[] { "showToast(\"暂无广告资源\")" }, rig.Host.Named("showToast"));
        Assert.True(rig.Run.LogContains("QXvessa_onAdFailed:"));
    }

    [Fact]
    public void Answers_for_the_directors_numbers_and_unreadable_numbers_are_not_its_business()
    {
        using var rig = new Rig();
        // The number 2101 is whole but not one of the manager's, so it passes without a manager
        // line. "abc" is not a number at all and is refused with a line of its own.
        rig.Answer("onAdClose", "61", "2101");
        rig.Answer("onAdClose", "61", "abc");
        Assert.DoesNotContain(rig.Run.LogLines, l => l.Contains("QXvessa"));
        Assert.True(rig.Run.LogContains("answer without a whole ad number ignored"));
    }

    [Fact]
    public void A_show_answer_runs_the_show_callback_and_it_stays()
    {
        using var rig = new Rig();
        int shown = 0;
        // Unlike a close callback, the show callback is kept after it runs, so two show answers
        // count 2. The close callback may be null.
        rig.Mgr.RequestNativeInterstitialAd2(() => shown++, null);
        rig.Answer("onAdShow", "120", "17");
        rig.Answer("onAdShow", "120", "17");
        Assert.Equal(2, shown);
        Assert.True(rig.Run.LogContains("2222222222222222"));
    }

    [Fact]
    public void Escape_asks_the_host_to_quit_except_in_a_demo_build()
    {
        // Each rig sits in its own using block, so the first run is disposed before the demo run
        // starts.
        using (var rig = new Rig())
        {
            Press(rig.Run);
            Assert.Equal(new[] { "onQuitGame()" }, rig.Host.Calls.Where(c => c.StartsWith("onQuit")));
            // Quitting is left to the host; the engine's own quit flag stays unset in both builds.
            Assert.False(rig.Run.Engine.QuitRequested);
        }
        using (var demo = new Rig(demo: true))
        {
            Press(demo.Run);
            Assert.Empty(demo.Host.Calls);
            Assert.False(demo.Run.Engine.QuitRequested);
        }
    }

    /// <summary>
    /// Holds Escape for three frames before letting go. The test above still expects a single
    /// onQuitGame, so a held key must count as one press.
    /// </summary>
    private static void Press(HeadlessRunner run)
    {
        var input = run.Engine.Service<InputState>();
        input.SetKey(KeyCode.Escape, true);
        run.Step(3);
        input.SetKey(KeyCode.Escape, false);
        run.Step();
    }

    [Theory]
    [InlineData(1, "展示适龄提示1")]
    [InlineData(0, "展示隐私协议0")]
    public void The_privacy_dialog_logs_its_line_and_asks_the_host(int type, string line)
    {
        using var rig = new Rig();
        rig.Mgr.ShowPrivacyDialog(type);
        Assert.True(rig.Run.LogContains(line));
        Assert.Equal(new[] { $"showPrivacyDialog({type})" }, rig.Host.Calls.Where(c => c.StartsWith("showPrivacy")));
    }

    [Fact]
    public void A_demo_build_calls_no_host_and_completes_callbacks_at_once()
    {
        // The first frame has run here, yet isEditor is still true at the end: the demo flag keeps
        // the manager in editor mode, so both callbacks complete at once and the host hears
        // nothing.
        using var rig = new Rig(demo: true);
        int done = 0;
        rig.Mgr.RequestRewardVideoAd(() => done++);
        rig.Mgr.RequestNativeInterstitialAd(() => done++);
        rig.Mgr.ShowBanner();
        rig.Mgr.ShowFloatIcon();
        rig.Mgr.ShowPrivacyDialog(0);
        Assert.Equal(2, done);
        Assert.Empty(rig.Host.Calls);
        Assert.True(rig.Mgr.isEditor);
        Assert.Equal("", rig.Mgr.GetChannel());
    }

    [Fact]
    public void Banner_icon_and_patch_calls_use_the_fixed_numbers()
    {
        using var rig = new Rig();
        rig.Mgr.RequreFloatIcon();
        rig.Mgr.CloseBanner();
        rig.Mgr.RequestWaterFallPatchAd();
        rig.Mgr.ClosePatchAd();
        // The list is compared in order. Four requests give five host calls, with a banner show
        // for 1200 landing between the icon and the banner close.
        Assert.Equal(new[]
        {
            "showWaterFallFloatIconAd(1400)", "showWaterFallBannerAd(1200)", "closeWaterFallBannerAd(1200)",
            "showWaterFallPatchAd(10001)", "closeWaterFallPatchAd(10001)",
        }, rig.Host.Calls);
        Assert.False(rig.Mgr.isRefreshBanner1);
        Assert.True(rig.Run.LogContains("OnAdRequest------Type: ShowWaterFallPatch Param: 10001"));
    }

    [Fact]
    public void Analytics_events_go_by_their_list_and_a_missing_type_sends_nothing()
    {
        using var rig = new Rig();
        // GameStart is the one type with an entry, so ContestDone finds no event id and is
        // skipped. An event reported without a value goes out as "1:1".
        rig.Mgr.tdDataItems.Add(new TDDataItem { type = TDDataType.GameStart, evtId = "start" });
        rig.Mgr.ReportTalkingDataEvent(TDDataType.GameStart);
        rig.Mgr.ReportTalkingDataEvent(TDDataType.ContestDone, "x");
        Assert.Equal(new[] { "tdEvent(\"start\", \"1:1\")" }, rig.Host.Calls);
    }

    [Fact]
    public void Without_a_held_host_its_calls_are_skipped_but_its_lines_are_written()
    {
        // With no endpoint set ao is null, and the calls must neither throw nor fall back to
        // quitting the engine, while still writing their log lines.
        using var rig = new Rig(withHost: false);
        Assert.Null(rig.Mgr.ao);
        rig.Mgr.ShowPrivacyDialog(1);
        rig.Mgr.Quit();
        Assert.True(rig.Run.LogContains("展示适龄提示1"));
        Assert.False(rig.Run.Engine.QuitRequested);
    }

    [Fact]
    public void Cor_action_waits_game_time_and_clear_empties_the_store()
    {
        using var rig = new Rig();
        bool ran = false;
        rig.Mgr.CorAction(() => ran = true);
        // At 1.4 s the action is still waiting and at 1.6 s it has run, so its delay lies between
        // the two.
        rig.Run.AdvanceSeconds(1.4);
        Assert.False(ran);
        rig.Run.AdvanceSeconds(0.2);
        Assert.True(ran);
        rig.Run.Engine.Settings.SetInt("tongyi", 1);
        rig.Mgr.Clear();
        Assert.False(rig.Run.Engine.Settings.HasKey("tongyi"));
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        using var rig = new Rig();
        var second = new Node("Another").AddComponent<AdsMgr>();
        // The node is already destroyed when AddComponent returns, with no frame in between, and
        // ins still points to the first manager.
        Assert.True(second.Node.IsDestroyed);
        Assert.Same(rig.Mgr, AdsMgr.ins);
    }
}
