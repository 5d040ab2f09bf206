/*
 * Runs ZRKBridge by itself, so tests can feed it host answers and read back which of its events
 * fired and in what order. Answer builds the usual JSON and hands it to Raw, which sends the text
 * to the bridge's node name and steps one frame to deliver it. Both the engine run and the
 * recorded events belong to the fixture, so dispose it after each test.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Headless;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Tests.Publisher;

/// <summary>A bridge on its own node with a recording host, and every event it raises, in order, as "Event:param".</summary>
internal sealed class BridgeFixture : IDisposable
{
    public readonly HeadlessRunner Run;
    public readonly RecordingHost Host = new();
    public readonly ZRKBridge Bridge;
    public readonly List<string> Events = new();

    /// <summary>
    /// The host and the language are set before the bridge is added, and the handlers are attached
    /// before the first step, so events raised in that frame are recorded too.
    /// </summary>
    public BridgeFixture(bool withHost = true, string language = "zh")
    {
        Run = GameRunner.Start();
        Run.Engine.Scenes.CreateEmpty("HomeScreen");
        if (withHost) Run.Engine.Service<HostCalls>().Endpoint = Host;
        Run.Engine.Service<SystemHost>().language = language;
        Bridge = new Node("ZRKAdBridge").AddComponent<ZRKBridge>();
        Bridge.RewardCompleteCallBack += p => Events.Add("RewardComplete:" + p);
        Bridge.RewardFailCallBack += p => Events.Add("RewardFail:" + p);
        Bridge.IsRewardAdAvaliable += p => Events.Add("Ready:" + p);
        Bridge.NativeBannerCloseCallBack += p => Events.Add("NativeBannerClose:" + p);
        Bridge.NativeInterstitialCloseCallBack += p => Events.Add("NativeInterstitialClose:" + p);
        Bridge.NativePatchCloseCallBack += p => Events.Add("NativePatchClose:" + p);
        Bridge.InterstitialCloseCallBack += p => Events.Add("InterstitialClose:" + p);
        Bridge.ShowToast += m => Events.Add("Toast:" + m);
        Run.Step();
    }

    /// <summary>The host answers through the seam; it arrives on the next frame.</summary>
    public void Answer(string message, string type, string param) => Raw(message, $"{{\"type\":\"{type}\",\"param\":\"{param}\",\"msg\":\"\"}}");

    /// <summary>
    /// Takes the text as it is, which lets a test send answers that are not well-formed JSON.
    /// </summary>
    public void Raw(string message, string text)
    {
        Run.Engine.Service<HostCalls>().Answer(ZRKBridge.NodeName, message, text);
        Run.Step();
    }

    public void Dispose() => Run.Dispose();
}
