using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The ad director: loads the channel's ad records, sets every unit up with the host through the
/// bridge, and paces each slot-key request (first-request lock, interval, delay, cool-down, pause)
/// before the type's bridge call. One exists for the run; it is the facade's <see cref="IAdDirector"/>.
/// </summary>
public sealed partial class ZRKVessaAdManager : Component, IAdDirector
{
    /// <summary>Set once a director has initialised; a second one removes itself.</summary>
    public static bool isLoad;

    public ZRKType.Channel channel;
    public List<ZRKShowAD> showAdList = new();
    public List<AdData> adParam = new();
    public Dictionary<int, Action> rewardCompleteDict = new();
    public Dictionary<int, Action> rewardFailDict = new();
    public Dictionary<int, bool> rewardReadyDict = new();
    public Dictionary<int, Action> nativeInterstitialCloseDict = new();
    public Dictionary<int, Action> nativeInterstitialClosePauseDict = new();
    public Dictionary<int, Action> interstitialCloseDict = new();
    public Dictionary<int, Action> interstitialClosePauseDict = new();
    public bool isTest;
    public bool isRefresh;
    public (string key, bool show) showBannerAble;
    public ZRKShowAD? bannerParam;
    public float setBannerIntervalTime;
    public float timer;
    public Dictionary<string, int> intervalPool = new();
    public Dictionary<string, ZRKShowAD> adParamPool = new();
    public Dictionary<string, float> CDTimePool = new();
    public Dictionary<string, float> adRefreshPool = new();
    public Dictionary<string, ZRKType.Ads> adInitPool = new();

    /// <summary>The settings asset; the director works on a private copy of it.</summary>
    public ZRKVessaAdEditor? adEditor;
    public bool testAds;
    public bool isLog;
    public bool isSceneRefresh;
    public List<ZRKShowAD> sceneBanners = new();
    public ZRKBridge? zrkBridge;
    public bool isPause;
    public Node? zrkToolsObj;
    public List<string> msgArr = new();

    private bool owner;

    public ZRKType.Channel Channel => channel;

    protected override void Awake()
    {
        if (isLoad)
        {
            Node.Destroy(Node);
            return;
        }
        isLoad = true;
        owner = true;
        Node.DontDestroyOnLoad(Node);
        adEditor = (adEditor ?? new ZRKVessaAdEditor()).Copy();
        channel = adEditor.channel;
        isRefresh = adEditor.isRefresh;
        setBannerIntervalTime = adEditor.setBannerIntervalTime;
        isTest = adEditor.isTest;
        testAds = adEditor.testAds;
        isLog = adEditor.isLog;
        ShowLog(string.Format("current version {0}", ZRKConfig.Version));

        zrkBridge = Spawn(PublisherTemplates.Bridge)?.GetComponent<ZRKBridge>();
        if (zrkBridge != null)
        {
            zrkBridge.ShowToast += ShowToast;
            zrkBridge.OwnsNumber = OwnsNumber;
        }
        zrkToolsObj = Spawn(PublisherTemplates.Tools);
        if (zrkToolsObj?.GetComponent<ZRKTools>() is { } tools)
        {
            tools.switchServer = adEditor.switchServer;
            foreach (var msg in msgArr) tools.ShowToast(msg, ZRKTools.ToastFontSize);
            msgArr.Clear();
        }
        if (zrkBridge != null)
        {
            zrkBridge.RewardCompleteCallBack += RewardVideo;
            zrkBridge.RewardFailCallBack += RewardFailVideo;
            zrkBridge.IsRewardAdAvaliable += RewardIsReady;
            zrkBridge.NativeInterstitialCloseCallBack += NativeInterstitialClose;
            zrkBridge.InterstitialCloseCallBack += InterstitialClose;
            zrkBridge.NativeBannerCloseCallBack += NativeBannerClose;
            zrkBridge.NativePatchCloseCallBack += NativePatchClose;
        }
        LoadConfig();
        if (Node.Engine != null) Node.Engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (!owner) return;
        isLoad = false;
        if (Node.Engine != null) Node.Engine.Scenes.SceneLoaded -= OnSceneLoaded;
        ReleaseAllHolds("director gone");
    }

    private static Node? Spawn(string template)
    {
        var t = Resources.Load<Node>(template);
        if (t == null)
        {
            Log.Error("zrk:::template " + template + " missing");
            return null;
        }
        return Node.Instantiate(t);
    }

    /// <summary>Whether a host answer for this number belongs to the director's units.</summary>
    private bool OwnsNumber(int number) => adParam.Any(r => r.param == number);

    public bool IsRewardAdAvaliable(string key)
    {
        var entry = showAdList.FirstOrDefault(e => e.key == key);
        return entry != null && rewardReadyDict.TryGetValue(entry.param, out bool ready) && ready;
    }

    /// <summary>A toast through the tools node, queued until that node exists.</summary>
    public void ShowToast(string msg)
    {
        if (zrkToolsObj?.GetComponent<ZRKTools>() is { } tools && !zrkToolsObj.IsDestroyed) tools.ShowToast(msg, ZRKTools.ToastFontSize);
        else msgArr.Add(msg);
    }

    public void ShowMoreGame() => zrkBridge?.MoreGame();

    /// <summary>"zrk:::" and the value, when the settings allow the director's log.</summary>
    public void ShowLog(object msg)
    {
        if (isLog) Log.Info("zrk:::" + Convert.ToString(msg, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Back to program start. Part of the game reset.</summary>
    internal static void ResetStatics() => isLoad = false;
}
