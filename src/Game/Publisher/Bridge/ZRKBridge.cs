using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The one way from the ad director to the host SDK: typed operations become host calls by name,
/// and the host's answer messages (to this node, "SDKManager") become typed events. No pacing here.
/// Off the phone there is no host object: every call is skipped and nothing is reported.
/// </summary>
public sealed partial class ZRKBridge : Component, IHostBridge
{
    /// <summary>Name of the node the host answers.</summary>
    public const string NodeName = "SDKManager";

    /// <summary>Set once a bridge has initialised; a second bridge removes itself.</summary>
    public static bool isLoad;

    /// <summary>The engine's host class; unused on the desktop.</summary>
    public object? ac;

    /// <summary>The host object, or null when there is no host.</summary>
    public HostCalls? ao;

    /// <summary>A non-water-fall rewarded video was asked for and has not completed yet.</summary>
    public bool isRequestReward;

    /// <summary>The last rewarded video completed; the next "60" close is swallowed.</summary>
    public bool isComplete;

    /// <summary>
    /// Which ad numbers this bridge answers for. The ads manager's node has the same name and hears
    /// the same messages; each side acts only on its own numbers. Null: every number.
    /// </summary>
    public Func<int, bool>? OwnsNumber;

    private bool owner;

    public event RewardCompleteCallBackDelegate? RewardCompleteCallBack;
    public event RewardFailCallBackDelegate? RewardFailCallBack;
    public event IsRewardAdAvaliableDelegate? IsRewardAdAvaliable;
    public event NativeBannerCloseCallBackDelegate? NativeBannerCloseCallBack;
    public event NativeInterstitialCloseCallBackDelegate? NativeInterstitialCloseCallBack;
    public event NativePatchCloseCallBackDelegate? NativePatchCloseCallBack;
    public event InterstitialCloseCallBackDelegate? InterstitialCloseCallBack;
    public event ShowToastDelegate? ShowToast;

    protected override void Awake()
    {
        Node.Name = NodeName;
        if (isLoad)
        {
            Node.Destroy(Node);
            return;
        }
        var host = Node.Engine?.Service<HostCalls>();
        ao = host is { HasHost: true } ? host : null;
        isLoad = true;
        owner = true;
        Node.DontDestroyOnLoad(Node);
    }

    // The first bridge lives for the run; should it go all the same, a later one may take over.
    protected override void OnDestroy()
    {
        if (owner) isLoad = false;
    }

    /// <summary>Calls the host method when there is a host object; its text answer, or null.</summary>
    private string? Call(string method, params object[] args) => ao?.Call(method, args);

    /// <summary>Back to program start. Part of the game reset.</summary>
    internal static void ResetStatics() => isLoad = false;
}
