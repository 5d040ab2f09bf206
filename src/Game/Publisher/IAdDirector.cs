namespace BeautyDuel.Game.Publisher;

/// <summary>
/// What the facade needs of the ad director. The director is a component on its own persistent
/// node; <see cref="ZRKGlobal"/> looks it up by this interface on every call.
/// </summary>
public interface IAdDirector
{
    /// <summary>The channel from the director's settings.</summary>
    ZRKType.Channel Channel { get; }

    /// <summary>Requests the slot <paramref name="key"/>; returns at once. Callbacks run later, or never (pacing, slot type).</summary>
    void ShowAD(string key, Action? callBack, Action? failCallBack);

    /// <summary>Whether the rewarded video of the key's entry was reported ready.</summary>
    bool IsRewardAdAvaliable(string key);

    /// <summary>Shows a short message to the player (font size 70).</summary>
    void ShowToast(string msg);

    /// <summary>The last banner request: which slot, and whether to show or hide it.</summary>
    (string key, bool isShow) ShowBannerAble { get; set; }
}
