using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Tests.Publisher;

/// <summary>
/// The director made by the start-up hook, on a channel whose records the test writes (by default
/// P_233, which ships none), with a host that records calls; answers go through the host seam.
/// </summary>
internal sealed class DirectorFixture : IDisposable
{
    public readonly HeadlessRunner Run;
    public readonly RecordingHost Host = new();
    public readonly ZRKVessaAdManager Director;

    /// <param name="records">JSON objects of the records, without the list brackets.</param>
    public DirectorFixture(string records, ZRKType.Channel channel = ZRKType.Channel.P_233, bool withHost = true,
        Action<ZRKVessaAdEditor>? settings = null)
    {
        Run = GameRunner.Start();
        Run.Engine.Scenes.Registry.Register("HomeScreen", () => new Node("Canvas"));
        Run.Engine.Scenes.Registry.Register("BeautySalon", () => new Node("Canvas"));
        Run.Engine.Scenes.Build("HomeScreen");
        if (withHost) Run.Engine.Service<HostCalls>().Endpoint = Host;
        var editor = new ZRKVessaAdEditor { channel = channel, setBannerIntervalTime = 1000f };
        settings?.Invoke(editor);
        PublisherTemplates.Register(Run.Engine, editor);
        // Records go to the running channel's folder (P_233 when the channel shows no ads).
        AdConfigContent.RegisterChannel(Run.Engine, channel == ZRKType.Channel.NONE ? ZRKType.Channel.P_233 : channel, "[" + records + "]");
        ZRKInit.AdManageInit();
        Director = Run.Engine.Scenes.FindObjectOfType<ZRKVessaAdManager>()!;
        Run.Step();
    }

    /// <summary>A request through the facade, then a couple of frames for its dispatch.</summary>
    public void Ask(string key, Action? callBack = null, Action? failCallBack = null)
    {
        ZRKGlobal.StartAds().CallAds(key, callBack, failCallBack);
        Run.Step(2);
    }

    public int Count(string method) => Host.Named(method).Count();

    public void Answer(string message, string type, int param)
    {
        Run.Engine.Service<HostCalls>().Answer(ZRKBridge.NodeName, message, $"{{\"type\":\"{type}\",\"param\":\"{param}\",\"msg\":\"\"}}");
        Run.Step();
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        Run.Dispose();
    }
}
