/*
 * Takes the ad director's place and keeps requests, reward questions and toasts in lists, in the
 * order they came. ShowAD runs neither callback; a test takes them from Requests and invokes them
 * itself.
 */
using BeautyDuel.Game.Publisher;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Publisher;

/// <summary>A director that records what the facade hands it.</summary>
internal sealed class FakeDirector : Component, IAdDirector
{
    public readonly List<(string Key, Action? CallBack, Action? FailCallBack)> Requests = new();
    public readonly List<string> Toasts = new();
    public readonly List<string> RewardQuestions = new();

    public ZRKType.Channel Channel { get; set; } = ZRKType.Channel.OPPO;

    public (string key, bool isShow) ShowBannerAble { get; set; }

    public void ShowAD(string key, Action? callBack, Action? failCallBack)
    {
        Requests.Add((key, callBack, failCallBack));
        Log.Info("director asked for " + key);
    }

    public bool IsRewardAdAvaliable(string key)
    {
        RewardQuestions.Add(key);
        // Just the key "video" is reported as available, so a test can get either answer by its
        // choice of key.
        return key == "video";
    }

    public void ShowToast(string msg) => Toasts.Add(msg);
}
