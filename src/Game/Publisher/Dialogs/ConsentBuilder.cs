/*
 * Builds the consent panel's node tree under the pop-ups node and binds its buttons to component
 * methods by name. The two links and the agree and disagree buttons call the TiaoKuan on the
 * panel's root, while the close cross calls the showyisi on the pop-ups node. At start,
 * FirstStartConsent asks that showyisi to open the panel unless the stored consent value is 1.
 * Each call of Build adds another panel and another pair of components, so call it once per
 * pop-ups node.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher.Sim;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The home screen's consent panel "PopUpConsent" (last of the pop-ups, so on top of them): a
/// dimmed screen ("Backdrop"), a card with the welcome words, the two page links, disagree and
/// agree, and a close cross that works once the player has agreed. Built hidden; the
/// <see cref="FirstStartConsent"/> on the pop-ups opens it until "tongyi" is set.
/// </summary>
public static class ConsentBuilder
{
    public const string Name = "PopUpConsent";
    public const string Title = "用户协议与隐私政策";
    public const string Message = "欢迎来到美丽对决！\n开始游戏前，请家长阅读并同意《用户协议》和《隐私政策》。我们不收集孩子的个人信息，游戏进度只保存在这台设备上。";
    public const string PrivacyLink = "《隐私政策》", AgreementLink = "《用户协议》";
    public const string Agree = "同意", Disagree = "不同意";
    public static readonly Vector2 CardSize = new(1040f, 760f);

    public static showyisi Build(Node popUps, MenuManager menu)
    {
        var root = UiFactory.Stretch(Name, popUps).Node;
        // Added before the buttons because each Bind below needs this component as its target.
        var consent = root.AddComponent<TiaoKuan>();
        var backdrop = UiFactory.Fill("Backdrop", root, new Color(0.17f, 0.04f, 0.12f, 0.7f));
        // The dimmed fill takes touches, so presses beside the card do not reach the home screen
        // behind it.
        backdrop.raycastTarget = true;
        var holder = UiFactory.Rect("AnimationHolder", root, Vector2.Zero, CardSize).Node;
        var body = UiFactory.Image("Body", holder, "popup_panel", Vector2.Zero, CardSize);
        body.raycastTarget = true;
        var header = UiFactory.Image("HeaderHolder", body.Node, "popup_header", new Vector2(0f, 365f), new Vector2(800f, 170f));
        UiFactory.ShadowedText("TextHeader", header.Node, Title, 54, Color.white, PopUpBuilder.TitleShadow, new Vector2(0f, 12f), new Vector2(700f, 110f));
        var card = UiFactory.Image("TextBG", body.Node, "text_bg", new Vector2(0f, 115f), new Vector2(900f, 300f));
        // The message is broken into lines beforehand: 830 × 0.94 / 42 gives about 18.5 ems, so a
        // line takes 18 Chinese characters, plus any closing punctuation that may not start the
        // next line.
        var text = UiFactory.Text("TextMessage", card.Node, TextLines.Wrap(Message, 42, 830f), 42, PopUpBuilder.MessageColor, Vector2.Zero, new Vector2(830f, 270f));
        text.lineSpacing = 1.15f;

        var links = UiFactory.Rect("LinksHolder", body.Node, new Vector2(0f, -100f), new Vector2(900f, 120f)).Node;
        // With pills 400 wide centred at -220 and 220, the links span -420 to -20 and 20 to 420,
        // which leaves a gap of 40 inside the 900 wide holder.
        Bind(Link(links, "ButtonPrivacy", PrivacyLink, -220f), menu, consent, nameof(TiaoKuan.OpenYinSi));
        Bind(Link(links, "ButtonAgreement", AgreementLink, 220f), menu, consent, nameof(TiaoKuan.OpenYongHu));

        var buttons = UiFactory.Rect("ButtonsHolder", body.Node, new Vector2(0f, -265f), new Vector2(900f, 160f)).Node;
        Bind(UiFactory.LabelButton("ButtonDisagree", buttons, "pill_button_grey", Disagree, new Vector2(-220f, 0f), new Vector2(380f, 136f)), menu, consent, nameof(TiaoKuan.BuTongYi));
        Bind(UiFactory.LabelButton("ButtonAgree", buttons, "pill_button", Agree, new Vector2(220f, 0f), new Vector2(380f, 136f)), menu, consent, nameof(TiaoKuan.TongYi));

        // This component and FirstStartConsent sit on the pop-ups node, not on the panel's root,
        // so they do not depend on the root, which is hidden below, being active.
        var panels = popUps.AddComponent<showyisi>();
        panels.go = root;
        panels.go2 = backdrop.Node;
        var cross = UiFactory.Button("ButtonClose", body.Node, "button_close", new Vector2(440f, 330f), new Vector2(130f, 130f));
        cross.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        cross.onClick.AddPersistentListener(panels, nameof(showyisi.YSZC_CLOSE));
        popUps.AddComponent<FirstStartConsent>().panels = panels;
        root.SetActive(false);
        return panels;
    }

    private static Button Link(Node parent, string name, string label, float x)
    {
        var image = PublisherUi.Image(name, parent, "link_pill", new Vector2(x, 0f), new Vector2(400f, 114f), catchesTouches: true);
        var button = image.Node.AddComponent<Button>();
        button.targetGraphic = image;
        UiFactory.Text("Text", image.Node, label, 46, new Color(0.16f, 0.38f, 0.8f, 1f), new Vector2(0f, 4f), new Vector2(400f, 100f));
        return button;
    }

    /// <summary>
    /// Registers the click sound ahead of the button's own action. The method is stored by name, so
    /// callers pass nameof to let the compiler catch a rename.
    /// </summary>
    private static void Bind(Button button, MenuManager menu, Component target, string method)
    {
        button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        button.onClick.AddPersistentListener(target, method);
    }
}
