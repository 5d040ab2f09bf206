/*
 * Constant texts for the simulated ads and dialogs, used by SimAdBuilder and SimOverlay.
 */
namespace BeautyDuel.Game.Publisher.Sim;

/// <summary>What the host stand-in shows the player, in Chinese.</summary>
public static class SimTexts
{
    public const string AdLabel = "广告";
    public const string BannerLine = "示例广告 · 桌面模拟";
    public const string InterstitialTitle = "示例插屏广告";
    public const string VideoTitle = "示例激励视频";
    /// <summary>
    /// SimOverlay.Tick fills {0} with the whole seconds left, never below 0; a placeholder with a
    /// higher index would make string.Format throw.
    /// </summary>
    public const string VideoCountdown = "{0} 秒后可领取奖励";
    public const string VideoDone = "奖励已领取！";
    public const string PatchLine = "示例贴片广告";
    public const string QuitTitle = "要退出游戏吗？";
    public const string QuitYes = "退出";
    public const string QuitNo = "继续玩";
    public const string PrivacyTitle = "隐私政策";
    public const string PrivacyBody = "我们重视你的隐私。本游戏不收集儿童的个人信息，设置只保存在本机上。";
    public const string AgeTitle = "适龄提示";
    public const string AgeBody = "本游戏适合 4 岁以上的小朋友。请在家长陪伴下游戏，注意休息，保护眼睛。";
    public const string Ok = "知道了";
}
