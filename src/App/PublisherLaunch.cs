using System.Globalization;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Publisher.Sim;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.App;

/// <summary>
/// The publisher layer's part of start-up: the system's identity and language, the network seam,
/// the channel, the host (none, as off the phone, or the desktop simulator) and the ad director.
/// </summary>
public static class PublisherLaunch
{
    /// <summary>Before the first scene: everything but the director.</summary>
    public static HostSimulator? Prepare(Engine engine, LaunchOptions options, HttpClientTransport http)
    {
        var system = engine.Service<SystemHost>();
        system.identifier = AppIdentity.PackageId;
        system.language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        engine.Service<HttpFetcher>().Transport = http;
        var settings = new ZRKVessaAdEditor { channel = ParseChannel(options.Channel) };
        PublisherTemplates.Register(engine, settings);
        if (options.Host != "sim") return null;
        var sim = new HostSimulator(engine, settings.channel.ToString(), options.HostFailRate, engine.Random.Seed) { AutoView = options.Autoplay };
        engine.Service<HostCalls>().Endpoint = sim;
        Log.Info($"Host simulator on (channel {settings.channel}, failing {options.HostFailRate:P0} of ads)");
        return sim;
    }

    /// <summary>
    /// After the first scene is built: the start-up hook creates the director, then the ads manager
    /// joins it, with the watcher that gives scenes their patch and floating icon; without the
    /// host simulator the host's test double stands by.
    /// </summary>
    public static void Start(bool hostSimulator = false)
    {
        ZRKInit.AdManageInit();
        new Node("AdsMgr").AddComponent<AdsMgr>();
        new Node("ScenePieces").AddComponent<ScenePieces>();
        if (!hostSimulator) ZRKTestAdsBuilder.Build();
    }

    private static ZRKType.Channel ParseChannel(string? name)
    {
        if (name == null) return new ZRKVessaAdEditor().channel;
        if (Enum.TryParse<ZRKType.Channel>(name, ignoreCase: true, out var channel) && Enum.IsDefined(channel)) return channel;
        Log.Warning($"Unknown channel '{name}'; no ads this run (channel NONE)");
        return ZRKType.Channel.NONE;
    }
}
