using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher.Sim;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The home screen's column for grown-ups, "Canvas/ParentsMenu" along the upper-right edge: age tips,
/// privacy policy (both shown by the tools node, or by the host on channels whose host brings its
/// own notices) and the terms, which open the consent panel again.
/// </summary>
public static class ParentsMenuBuilder
{
    public const string Name = "ParentsMenu";
    public const string AgeLabel = "适龄提示", PrivacyLabel = "隐私政策", TermsLabel = "用户协议";
    public static readonly Vector2 ButtonSize = new(190f, 100f);
    public const float Step = 128f;

    /// <summary>Channels whose host shows the age and privacy notices itself.</summary>
    public static bool HostNotices(ZRKType.Channel channel) => channel is ZRKType.Channel.TOPON or ZRKType.Channel.P_233;

    public static Node Build(Node canvas, MenuManager menu, showyisi consent)
    {
        var row = UiFactory.Rect(Name, canvas, new Vector2(-112f, -190f), new Vector2(ButtonSize.X, 3 * Step), new Vector2(1f, 1f)).Node;
        var host = HostNotices(ZRKGlobal.GetChannel()) ? row.AddComponent<UIButton>() : null;
        var age = Pill(row, "ButtonAge", AgeLabel, Step);
        var privacy = Pill(row, "ButtonPrivacy", PrivacyLabel, 0f);
        if (host != null)
        {
            age.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
            age.onClick.AddPersistentListener(host, nameof(UIButton.OpenSL));
            privacy.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
            privacy.onClick.AddPersistentListener(host, nameof(UIButton.OpenYS));
        }
        else
        {
            age.Node.AddComponent<ZRKBtn>().btnType = ZRKBtn.BtnType.AGE;
            privacy.Node.AddComponent<ZRKBtn>().btnType = ZRKBtn.BtnType.PRIVACY;
        }
        var terms = Pill(row, "ButtonTerms", TermsLabel, -Step);
        terms.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        terms.onClick.AddPersistentListener(consent, nameof(showyisi.YSZC));
        return row;
    }

    private static Button Pill(Node row, string name, string label, float y)
    {
        var image = PublisherUi.Image(name, row, "parent_pill", new Vector2(0f, y), ButtonSize, catchesTouches: true);
        var button = image.Node.AddComponent<Button>();
        button.targetGraphic = image;
        UiFactory.Text("Text", image.Node, label, 36, new Color(0.36f, 0.2f, 0.62f, 1f), new Vector2(0f, 4f), ButtonSize);
        return button;
    }
}
