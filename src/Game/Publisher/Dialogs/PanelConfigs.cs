using BeautyDuel.Game.Publisher.Sim;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// Each channel's look of the two legal notices, in the dialogs' order HUAWEI, XIAOMI, VIVO,
/// OPPO, P_4399, and the look the other channels keep. Light panels carry black text, the night
/// panel white text; the insets leave room for the title above and the corner stars.
/// </summary>
public static class PanelConfigs
{
    private static readonly (string Store, string Panel, ZRKWordColor Color)[] Channels =
    {
        ("华为", "dialog_panel_night", ZRKWordColor.WHITE),
        ("小米", "dialog_panel_blossom", ZRKWordColor.BLACK),
        ("vivo", "dialog_panel_sky", ZRKWordColor.BLACK),
        ("OPPO", "dialog_panel_blossom", ZRKWordColor.BLACK),
        ("4399", "dialog_panel_sky", ZRKWordColor.BLACK),
    };

    public static List<ZRKPanelConfig> Privacy() => Channels.Select(c => Fill(new ZRKPrivacyPolicyConfig(), c.Panel, c.Color, DialogTexts.Privacy(c.Store))).ToList();

    public static List<ZRKPanelConfig> Age() => Channels.Select(c => Fill(new ZRKAgeAppropriateConfig(), c.Panel, c.Color, DialogTexts.Age(c.Store))).ToList();

    public static ZRKPanelConfig DefaultPrivacy() => Fill(new ZRKPrivacyPolicyConfig(), "dialog_panel_blossom", ZRKWordColor.BLACK, DialogTexts.Privacy("各"));

    public static ZRKPanelConfig DefaultAge() => Fill(new ZRKAgeAppropriateConfig(), "dialog_panel_blossom", ZRKWordColor.BLACK, DialogTexts.Age("各"));

    private static ZRKPanelConfig Fill(ZRKPanelConfig config, string panel, ZRKWordColor color, string content)
    {
        config.content = content;
        config.panel = PublisherUi.Art(panel);
        config.close = PublisherUi.Art("dialog_close");
        config.color = color;
        config.top = 180;
        config.bottom = 110;
        config.left = 110;
        config.right = 110;
        return config;
    }
}
