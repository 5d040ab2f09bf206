/*
 * Keeps the pop-ups' Chinese wording as compile-time constants, apart from the layout code in
 * ShellPopUps that uses them.
 */
namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>The words the shell's pop-ups show.</summary>
public static class ShellTexts
{
    public const string HomeTitle = "回到主页";
    public const string HomeMessage = "要回到主页重新开始吗？\n现在的装扮不会保存哦！";
    /// <summary>
    /// The line break puts the question first and the warning that the current outfit is not saved
    /// below it.
    /// </summary>
    public const string RepeatTitle = "重新开始";
    public const string RepeatMessage = "要重新打扮这一关吗？";
    public const string MoreAppsTitle = "更多游戏";
    public const string MoreAppsMessage = "更多好玩的游戏，敬请期待！";
    public const string RateTitle = "喜欢这个游戏吗？";
    public const string RateMessage = "给我们点亮星星吧！";
    public const string NoThanks = "不用了";
    public const string Ok = "好的";
    public const string Go = "出发！";
    public const string Next = "下一步";
    public const string Play = "开始";
}
