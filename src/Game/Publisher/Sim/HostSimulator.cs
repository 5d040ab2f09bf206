using System.Globalization;
using System.Text.Json;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Publisher.Sim;

/// <summary>
/// The phone's host SDK on the desktop (<c>--host sim</c>): set-up calls are answered silently,
/// each show call puts up a clearly labelled stand-in overlay drawn by the game, and the answers
/// come back as the host's messages with their JSON to the nodes named "SDKManager". A share of
/// shows (<see cref="FailRate"/>) fails instead. Nothing is fetched or sent anywhere.
/// </summary>
public sealed class HostSimulator : IHostEndpoint
{
    public const string AnswerNode = "SDKManager";

    private static readonly Dictionary<string, (SimAdKind Kind, string Type)> Shows = new()
    {
        ["showBanner"] = (SimAdKind.Banner, "60"),
        ["showWaterFallBannerAd"] = (SimAdKind.Banner, "60"),
        ["showNativeBanner"] = (SimAdKind.NativeBanner, "60"),
        ["showInterstitialAd"] = (SimAdKind.Interstitial, "30"),
        ["showFullVideo"] = (SimAdKind.Interstitial, "30"),
        ["showNativeInterstitialAd"] = (SimAdKind.Interstitial, "61"),
        ["showMultipleNativeInterstitialAd"] = (SimAdKind.Interstitial, "61"),
        ["showWaterFallInterstitialAd"] = (SimAdKind.Interstitial, "120"),
        ["showRewardVideo"] = (SimAdKind.RewardVideo, "40"),
        ["showWaterFallRewardAd"] = (SimAdKind.RewardVideo, "140"),
        ["showWaterFallFloatIconAd"] = (SimAdKind.FloatIcon, "60"),
        ["showNativePatch"] = (SimAdKind.Patch, "80"),
        ["showWaterFallPatchAd"] = (SimAdKind.Patch, "80"),
    };

    private static readonly Dictionary<string, SimAdKind> Closes = new()
    {
        ["closeBanner"] = SimAdKind.Banner,
        ["closeWaterFallBannerAd"] = SimAdKind.Banner,
        ["closeNativeBanner"] = SimAdKind.NativeBanner,
        ["closeNativeInterstitialAd"] = SimAdKind.Interstitial,
        ["closeWaterFallFloatIconAd"] = SimAdKind.FloatIcon,
        ["closeNativePatch"] = SimAdKind.Patch,
        ["closeWaterFallPatchAd"] = SimAdKind.Patch,
    };

    private readonly Engine engine;
    private readonly GameRandom random;
    private SimOverlay? overlay;

    public HostSimulator(Engine engine, string channel, double failRate = 0, int seed = 1)
    {
        this.engine = engine;
        Channel = channel ?? "";
        FailRate = Math.Clamp(failRate, 0, 1);
        random = new GameRandom(seed);
    }

    public string Channel { get; }

    /// <summary>Share of show calls answered with "onAdFailed" instead of an overlay.</summary>
    public double FailRate { get; }

    /// <summary>Closes each stand-in as a player would, once it can be closed (for the built-in player).</summary>
    public bool AutoView { get; set; }

    /// <summary>Asked for a picture of each stand-in a moment after it appears (the name to save it under).</summary>
    public Action<string>? Snapshot { get; set; }

    /// <summary>Every call in order, as "method(arg, …)".</summary>
    public List<string> CallLog { get; } = new();

    /// <summary>The overlay holder, once something has been shown.</summary>
    public SimOverlay? Overlay => overlay != null && !overlay.IsDestroyed ? overlay : null;

    /// <summary>Whether a full-screen stand-in or dialog covers the game now.</summary>
    public bool CoversGame => Overlay?.CoversGame ?? false;

    public string? Call(string method, IReadOnlyList<object> args)
    {
        string line = method + "(" + string.Join(", ", args.Select(Quote)) + ")";
        CallLog.Add(line);
        Log.Info("host sim: " + line);
        if (Shows.TryGetValue(method, out var show)) { Show(show.Kind, show.Type, Int(args, 0)); return null; }
        if (Closes.TryGetValue(method, out var kind)) { Overlays().Hide(kind, Int(args, 0), byGame: true); return null; }
        if (method.StartsWith("init", StringComparison.Ordinal)) { SetUp(method, Int(args, 2)); return null; }
        switch (method)
        {
            case "getChannel": return Channel;
            case "getWaterFallSetting": return (Int(args, 0) == 0 ? "sim-adid-" : "sim-openid-") + Int(args, 1).ToString(CultureInfo.InvariantCulture);
            case "onQuitGame": Overlays().ShowQuitDialog(); return null;
            case "showToast": Overlays().ShowToast(args.Count > 0 ? args[0] as string ?? "" : ""); return null;
            case "showPrivacyDialog": Overlays().ShowPrivacy(Int(args, 0) == 1); return null;
            case "jump": Log.Info("host sim: the more-games page is not opened on the desktop"); return null;
            case "tdEvent": Log.Info($"host sim: analytics event kept local: {Text(args, 0)} {Text(args, 1)}"); return null;
            case "verified": Log.Info("host sim: real-name check skipped on the desktop"); return null;
            case "showSplashAd": return null;
            default: Log.Warning("host sim: unknown host method " + method); return null;
        }
    }

    /// <summary>Sends one of the host's messages for an ad number.</summary>
    public void Answer(string message, string type, int param, string msg = "")
    {
        string json = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["type"] = type, ["param"] = param.ToString(CultureInfo.InvariantCulture), ["msg"] = msg,
        });
        engine.Service<HostCalls>().Answer(AnswerNode, message, json);
    }

    private void SetUp(string method, int param)
    {
        // A rewarded unit is ready soon after its set-up, as on the phone.
        if (method is "initRewardVideo" or "initWaterFallRewardAd") Answer("onAdReady", "40", param);
    }

    private void Show(SimAdKind kind, string type, int param)
    {
        if (FailRate > 0 && random.Value < FailRate)
        {
            Log.Info($"host sim: ad {param} failed (simulated)");
            Answer("onAdFailed", type, param, "simulated failure");
            return;
        }
        Overlays().Show(kind, type, param);
        Answer("onAdShow", type, param);
    }

    private SimOverlay Overlays()
    {
        if (Overlay != null) return overlay!;
        var node = new Node("ZRKHostSim");
        Node.DontDestroyOnLoad(node);
        PublisherUi.MakeCanvas(node, PublisherUi.SimOrder);
        overlay = node.AddComponent<SimOverlay>();
        overlay.Host = this;
        return overlay;
    }

    private static string Quote(object a) => a switch
    {
        string s => "\"" + s + "\"",
        string[] list => "[" + string.Join(", ", list.Select(Quote)) + "]",
        _ => Convert.ToString(a, CultureInfo.InvariantCulture) ?? "",
    };

    private static int Int(IReadOnlyList<object> args, int i) => i < args.Count && args[i] is int n ? n : 0;

    private static string Text(IReadOnlyList<object> args, int i) => i < args.Count ? Convert.ToString(args[i], CultureInfo.InvariantCulture) ?? "" : "";
}
