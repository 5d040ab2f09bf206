using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;
using BeautyDuel.Platform.Input;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The second host-facing manager: fixed ad numbers instead of slot keys, one-shot callbacks per
/// number, a 10-second gate on rewarded requests, the water-fall banner, floating icon and patches,
/// the host's privacy dialogs, analytics and the back key. It shares the name "SDKManager" with the
/// bridge and acts only on answers for its own numbers.
/// </summary>
public sealed partial class AdsMgr : Component
{
    public static AdsMgr? ins;

    public bool isDemoAPK;
    public bool isWin;
    public bool isReadPanel = true;
    public bool isShowInsert;
    public int Count;
    public bool isRequestAble = true;
    public bool isRunning;
    public object? ac;

    /// <summary>The host for this manager's own calls: the current host, when there is one.</summary>
    public HostCalls? ao;
    public bool isEditor = true;
    public string channel = "";
    public bool isRefreshBanner1 = true;
    public float bannerRefreshMaxTime = 15f;
    public float bannerRefreshCurTime1;
    public float InterstitialAdRefreshMaxTime = 30f;
    public float InterstitialAdRefreshCurTime;
    public bool isUpdateToQuit = true;
    public bool isQuitByPlatform = true;
    public bool isNativeBanner;
    public Dictionary<int, Action?> onAdCompleteDic = new();
    public Dictionary<int, Action?> onAdFailedDic = new();
    public Dictionary<int, Action?> onAdShowDic = new();
    public Dictionary<int, Action?> onAdCloseDic = new();

    public int m_BannerAdParam1 = 1200;
    public int m_BannerAdParam2 = 1300;
    public int m_InterstitialAdParam = 16;
    public int m_InterstitialAdParam2 = 17;
    public int m_InterstitialAdParam3 = 18;
    public int m_FullScreenAdParam = 1001;
    public const int m_PatchAdParam1 = 10001;
    public int m_PatchAdParam2 = 10002, m_PatchAdParam3 = 10003, m_PatchAdParam4 = 10004, m_PatchAdParam5 = 10005;
    public int m_PatchAdParam6 = 10006, m_PatchAdParam7 = 10007, m_PatchAdParam8 = 10008, m_PatchAdParam9 = 10009;
    public int m_PatchAdParam10 = 100010;
    public int m_RewardVideoAdParam = 101;
    public int m_FloatIconAdParam = 1400;

    public List<TDDataItem> tdDataItems = new();

    protected override void Awake()
    {
        isReadPanel = true;
        if (ins != null && !ins.IsDestroyed && ins != this)
        {
            Node.DestroyImmediate(Node);
            return;
        }
        ins = this;
        Node.Name = ZRKBridge.NodeName;
        Node.DontDestroyOnLoad(Node);
        var host = Node.Engine?.Service<HostCalls>();
        ao = host is { HasHost: true } ? host : null;
    }

    protected override void Start()
    {
        ZRKGlobal.StartAds().CallRefreshBanner(AdSlots.Ban, true);
        if (!isDemoAPK) isEditor = false;
    }

    protected override void Update()
    {
        if (!isDemoAPK && isUpdateToQuit && Input.GetKeyDown(KeyCode.Escape)) Quit();
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    /// <summary>Calls the host method when a host is held.</summary>
    private string? HostCall(string method, params object[] args) => ao?.Call(method, args);

    /// <summary>Back to program start. Part of the game reset.</summary>
    internal static void ResetStatics() => ins = null;
}
