using System.Collections;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Host;

namespace BeautyDuel.Game.Publisher;

public sealed partial class AdsMgr
{
    public const string NoAdToast = "暂无广告资源";

    /// <summary>The host's own privacy policy (0) or age tips (1).</summary>
    public void ShowPrivacyDialog(int type)
    {
        if (isDemoAPK) return;
        Log.Info(type != 0 ? "展示适龄提示" + type : "展示隐私协议" + 0);
        if (isEditor) return;
        HostCall("showPrivacyDialog", type);
    }

    /// <summary>Real-name verification: asks the host found right now, whether or not one is held.</summary>
    public void RealName()
    {
        var host = Node.Engine?.Service<HostCalls>();
        if (host is { HasHost: true }) host.Call("verified");
    }

    public void Quit()
    {
        if (isDemoAPK) { Application.Quit(); return; }
        if (isEditor) Log.Error("onQuitGame===>>>" + (isQuitByPlatform ? "True" : "False"));
        if (isQuitByPlatform) HostCall("onQuitGame");
        else Application.Quit();
    }

    public void Jump(int type = 3)
    {
        if (isDemoAPK) return;
        HostCall("jump", type);
    }

    public void ShowToast(string str)
    {
        if (isDemoAPK) return;
        Log.Info("ShowToast" + str);
        HostCall("showToast", str ?? "");
    }

    public string GetChannel() => isDemoAPK ? "" : HostCall("getChannel") ?? "";

    public string getWaterFallSetting(int param1, int param2) => isDemoAPK ? "" : HostCall("getWaterFallSetting", param1, param2) ?? "";

    public void InitializeAds(string Method, string adId, string openId, int param, int limit)
    {
        if (isDemoAPK || string.IsNullOrEmpty(Method)) return;
        HostCall(Method, adId ?? "", openId ?? "", param, limit);
    }

    /// <summary>The list form: the ids go to the host as one text array.</summary>
    public void InitializeAds(string Method, string[] adId, string openId, int param, int limit)
    {
        if (isDemoAPK || string.IsNullOrEmpty(Method)) return;
        HostCall(Method, adId ?? Array.Empty<string>(), openId ?? "", param, limit);
    }

    public void ReportTalkingDataEvent(TDDataType type) => ReportTalkingDataEvent(type, "1:1");

    /// <summary>Sends the event's id and description; a type the list lacks sends nothing.</summary>
    public void ReportTalkingDataEvent(TDDataType type, string desc)
    {
        var item = tdDataItems.FirstOrDefault(i => i.type == type);
        if (item == null) return;
        HostCall("tdEvent", item.evtId, desc ?? "");
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="time"/> seconds of game time.</summary>
    public void CorAction(Action? action, float time = 1.5f) => StartCoroutine(After(action, time));

    private static IEnumerator After(Action? action, float time)
    {
        yield return new WaitForSeconds(time);
        action?.Invoke();
    }

    /// <summary>Deletes every key of the settings store.</summary>
    public void Clear()
    {
        var settings = Node.Engine?.Settings;
        if (settings == null) return;
        settings.DeleteAll();
        settings.Save();
    }

    public void Initialization() { }

    public void InitAds() { }
}
