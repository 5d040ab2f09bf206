/*
 * Tests the static facade through which the game reaches the publisher layer. The facade looks for
 * its receiver when it is called, so the tests create or destroy nodes with fake components and
 * then check which calls arrive. Requests, banners, toasts and reward questions go to the
 * director, scheduling and the switch request to the tools component, and the request for more
 * games to the bridge. With no receiver present, each call has to return its default and run no
 * callback.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Game.Tests.Publisher;

public class ZRKGlobalTests
{
    /// <summary>
    /// Resets the game before starting a runner on an empty scene, so that no director, tools node
    /// or bridge exists until a test adds one. The caller owns the runner and has to dispose it.
    /// </summary>
    private static HeadlessRunner Run()
    {
        GameReset.Run();
        var run = GameRunner.Start();
        run.Engine.Scenes.CreateEmpty("HomeScreen");
        return run;
    }

    /// <summary>Every facade call, with callbacks that must not run; the results of the ones that answer.</summary>
    private static (ZRKType.Channel, bool, HttpRes?) CallEverything(Action callBack)
    {
        var resolver = ZRKGlobal.StartAds();
        // CallAds and CallRefreshBanner have to return the resolver they were called on, because
        // callers chain requests.
        Assert.Same(resolver, resolver.CallAds(AdSlots.Flo, callBack, callBack).CallAds(AdSlots.Nat1));
        Assert.Same(resolver, resolver.CallRefreshBanner(AdSlots.Ban, true));
        ZRKGlobal.MoreGame();
        ZRKGlobal.ShowToast("你好");
        // Both schedules use an interval of 0, the setting that would fire soonest if a callback
        // were registered by mistake.
        ZRKGlobal.Schedule("tick", callBack, 0f);
        ZRKGlobal.ScheduleOnce("once", callBack, 0f, 0f);
        ZRKGlobal.CancelSchedule("tick");
        return (ZRKGlobal.GetChannel(), ZRKGlobal.IsRewardAdAvaliable("video"), ZRKGlobal.GetServeData("known"));
    }

    [Fact]
    public void Without_a_publisher_layer_every_call_is_a_no_op_with_its_default()
    {
        using var run = Run();
        int calls = 0;

        var (channel, reward, reply) = CallEverything(() => calls++);
        // The frames give a wrongly registered callback time to run before the count is checked.
        run.Step(120);

        Assert.Equal(ZRKType.Channel.NONE, channel);
        Assert.False(reward);
        Assert.Null(reply);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Without_any_engine_the_facade_still_answers_its_defaults()
    {
        // The runner is disposed at once, so the calls below are made after an engine has existed
        // and gone.
        Run().Dispose();
        int calls = 0;

        var (channel, reward, reply) = CallEverything(() => calls++);

        Assert.Equal((ZRKType.Channel.NONE, false, (HttpRes?)null), (channel, reward, reply));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void The_director_is_found_at_call_time_and_only_while_it_exists()
    {
        using var run = Run();
        // No director exists yet, so this request is dropped and not kept for later. That is why
        // Nat is missing from the list the director receives.
        ZRKGlobal.StartAds().CallAds(AdSlots.Nat);

        var director = new Node("ZRKVessaAdManager").AddComponent<FakeDirector>();
        director.Channel = ZRKType.Channel.VIVO;
        Action reward = () => { };
        Action failed = () => { };
        ZRKGlobal.StartAds().CallAds(AdSlots.Flo).CallAds("video", reward, failed);

        Assert.Equal(new[] { AdSlots.Flo, "video" }, director.Requests.Select(r => r.Key));
        // A request without callbacks arrives with null, and one with callbacks hands over the
        // very same delegates, not wrappers around them.
        Assert.Null(director.Requests[0].CallBack);
        Assert.Same(reward, director.Requests[1].CallBack);
        Assert.Same(failed, director.Requests[1].FailCallBack);
        Assert.Equal(ZRKType.Channel.VIVO, ZRKGlobal.GetChannel());

        Node.Destroy(director.Node);
        // The destroyed director is given a frame to go. After that the request for Nat1 no longer
        // reaches it, so its count stays at 2, and the channel falls back to NONE.
        run.Step();
        ZRKGlobal.StartAds().CallAds(AdSlots.Nat1);
        Assert.Equal(2, director.Requests.Count);
        Assert.Equal(ZRKType.Channel.NONE, ZRKGlobal.GetChannel());
    }

    [Fact]
    public void Banner_toast_and_reward_questions_go_to_the_director()
    {
        using var run = Run();
        var director = new Node("ZRKVessaAdManager").AddComponent<FakeDirector>();

        ZRKGlobal.StartAds().CallRefreshBanner(AdSlots.Ban, true);
        Assert.Equal((AdSlots.Ban, true), director.ShowBannerAble);
        ZRKGlobal.StartAds().CallRefreshBanner(AdSlots.Ban, false);
        Assert.Equal((AdSlots.Ban, false), director.ShowBannerAble);

        ZRKGlobal.ShowToast("已获得奖励");
        Assert.Equal(new[] { "已获得奖励" }, director.Toasts);

        // One key is answered with true and the other with false, which shows that the result
        // comes from the director and is not a constant of the facade.
        Assert.True(ZRKGlobal.IsRewardAdAvaliable("video"));
        Assert.False(ZRKGlobal.IsRewardAdAvaliable("nat"));
        Assert.Equal(new[] { "video", "nat" }, director.RewardQuestions);
    }

    [Fact]
    public void Scheduling_and_the_switch_request_go_to_the_component_on_the_tools_node()
    {
        using var run = Run();
        // A tools component on a node of another name is not the publisher's tools node.
        var stray = new Node("Toolbox").AddComponent<FakeTools>();
        ZRKGlobal.Schedule("early", () => { }, 1f);
        Assert.Empty(stray.Scheduled);

        var tools = new Node(ZRKGlobal.ToolsNodeName).AddComponent<FakeTools>();
        Action a = () => { };
        ZRKGlobal.Schedule("k", a, 2f, 0.5f);
        ZRKGlobal.ScheduleOnce("o", a, 0f);
        ZRKGlobal.CancelSchedule("k");

        // The tuple holds the action, interval, key, one-shot flag and delay, in the order Execute
        // takes them. The call for "o" gives no delay and arrives with 0. The early schedule is
        // absent because no tools node existed when it was made.
        Assert.Equal(new[] { (a, 2f, "k", false, 0.5f), (a, 0f, "o", true, 0f) }, tools.Scheduled);
        Assert.Equal(new[] { "k" }, tools.Removed);
        Assert.Same(tools.Reply, ZRKGlobal.GetServeData("known"));
        Assert.Null(ZRKGlobal.GetServeData("unknown"));
    }

    [Fact]
    public void More_games_goes_to_the_bridge()
    {
        using var run = Run();
        var bridge = new Node("SDKManager").AddComponent<FakeBridge>();

        ZRKGlobal.MoreGame();

        Assert.Equal(1, bridge.MoreGames);
    }
}
