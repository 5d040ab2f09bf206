/*
 * Holds the headings and body texts of the legal notices; PanelConfigs calls the two methods once
 * per channel and stores the results as dialog content.
 */
namespace BeautyDuel.Game.Publisher;

/// <summary>The legal notices' words, per channel where the store is named.</summary>
public static class DialogTexts
{
    public const string PrivacyTitle = "隐私政策";
    public const string AgeTitle = "适龄提示";
    public const string DragHint = "上下拖动可以查看全文";

    /// <summary>
    /// The store name goes in twice, before 渠道 and before 应用商店, so it must read well in both
    /// places; channels without their own configuration get "各".
    /// </summary>
    public static string Privacy(string store) =>
        "美丽对决隐私政策（摘要）\n更新日期：2026年12月\n\n" +
        "一、我们收集的信息\n本游戏不需要注册账号，不收集姓名、电话、住址、照片等个人信息。游戏进度（选择的女孩、声音开关等）只保存在您的设备上。\n\n" +
        "二、广告与第三方服务\n游戏中的广告由" + store + "渠道的广告服务提供。广告服务可能读取设备的基本信息（设备型号、系统版本、网络状态），用于展示和统计广告。我们不会把孩子在游戏中的内容交给广告方。\n\n" +
        "三、保护儿童\n本游戏为儿童设计。评分、打开网页、更多游戏等离开游戏的操作，以及观看奖励视频之前，都需要家长先完成验证。\n\n" +
        "四、您的权利\n您可以随时在设备的设置中清除本游戏的数据；卸载游戏会删除全部本地数据。\n\n" +
        "五、联系我们\n对本政策有任何疑问，请通过" + store + "应用商店页面上的联系方式与我们联系。完整的《隐私政策》和《用户协议》可以在开始页面的“用户协议”里打开。";

    public static string Age(string store) =>
        "1. 本游戏适合8周岁以上的用户；8岁以下的小朋友请在家长陪同下游戏。\n" +
        "2. 这是一款美容、化妆、换装和选美的休闲游戏，没有暴力和恐怖内容，也没有聊天和充值功能。\n" +
        "3. 游戏中的广告由" + store + "渠道提供；观看奖励视频前需要家长验证。\n" +
        "4. 请合理安排游戏时间，每次不超过半小时，注意保护眼睛。";
}
