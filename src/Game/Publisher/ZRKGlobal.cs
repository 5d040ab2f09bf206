using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The game's only way to the publisher layer. Each call looks up the director, the bridge or the
/// tools node right then; while one is missing (before start-up, or a build without the layer)
/// the call does nothing and returns its default, so the game plays on unchanged.
/// </summary>
public static class ZRKGlobal
{
    /// <summary>Name of the publisher's persistent tools node.</summary>
    public const string ToolsNodeName = "ZRKTools";

    /// <summary>
    /// Battle-ad counter, 1 at program start. The contest's battle button sets it to 0; closing the
    /// battle pop-up then asks for "nat" once (and sets it back to 1), otherwise for "nat_1".
    /// </summary>
    public static int show = 1;

    internal static IAdDirector? Director => Engine.Current?.Scenes.FindObjectOfType<IAdDirector>();

    internal static IHostBridge? Bridge => Engine.Current?.Scenes.FindObjectOfType<IHostBridge>();

    internal static IAdTools? Tools => Engine.Current?.Scenes.Find(ToolsNodeName)?.GetComponent<IAdTools>();

    public static ZRKResolve StartAds() => new();

    /// <summary>The director's channel; NONE when there is no director.</summary>
    public static ZRKType.Channel GetChannel() => Director?.Channel ?? ZRKType.Channel.NONE;

    public static void MoreGame() => Bridge?.MoreGame();

    public static bool IsRewardAdAvaliable(string key) => Director?.IsRewardAdAvaliable(key) ?? false;

    public static void ShowToast(string msg) => Director?.ShowToast(msg);

    /// <summary>A repeating keyed event: first after the delay (game time) plus one interval, then every interval.</summary>
    public static void Schedule(string key, Action action, float intervalTime, float dealyTime = 0f) =>
        Tools?.Execute(action, intervalTime, key, false, dealyTime);

    /// <summary>A keyed event that fires once and is removed.</summary>
    public static void ScheduleOnce(string key, Action action, float intervalTime, float dealyTime = 0f) =>
        Tools?.Execute(action, intervalTime, key, true, dealyTime);

    public static void CancelSchedule(string key) => Tools?.RemoveKey(key);

    /// <summary>
    /// The remote ad-switch reply received for this open id. The first call sends the request and
    /// returns null; the reply arrives on a later frame (the game never waits for the network), and
    /// stays null when the request failed or there is no tools node.
    /// </summary>
    public static HttpRes? GetServeData(string openId) => Tools?.Request(openId);

    /// <summary>Back to program start. For tests.</summary>
    internal static void ResetStatics() => show = 1;
}
