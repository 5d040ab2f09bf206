/*
 * Builds the node trees of the privacy policy and the age tips as templates. Both builders start
 * with Root for the backdrop, panel and close button, add their dialog component, and let Wire
 * hand it the shared parts and the heading. They then add their own text area, move the close
 * button to the end of the panel's children and set the configurations. The words, art and colours
 * come later, when ZRKPanel.Adapt applies the configuration of the running channel.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher.Sim;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Publisher;

/// <summary>
/// The two legal-notice templates the tools node shows: a dimmed screen, the panel with its
/// heading, the text area and the close button in the panel's upper-right corner. The privacy
/// policy's text area scrolls.
/// </summary>
public static class DialogTemplates
{
    public const string PrivacyName = "PrivacyPolicy", AgeName = "AgeAppropriateTips";
    public const int PrivacyFontSize = 40, AgeFontSize = 40;

    public static Node PrivacyPolicy()
    {
        var root = Root(PrivacyName, out var panel, out var close);
        var dialog = root.AddComponent<ZRKPrivacyPolicy>();
        Wire(dialog, panel, close, DialogTexts.PrivacyTitle);
        var mask = PublisherUi.Stretch("MaskView", panel.Node).Node.AddComponent<Image>();
        // Fully transparent but still a touch target, so a drag that starts between the lines of
        // text also lands on the scroll area.
        mask.color = new Color(1f, 1f, 1f, 0f);
        mask.raycastTarget = true;
        mask.Node.AddComponent<RectMask2D>();
        var body = new Node("Content", mask.Node).AddComponent<RectTransform>();
        // Anchored along the mask's top edge with the pivot at the top, the text takes the mask's
        // width and grows downwards, so its first line stays at the top whatever its height.
        body.anchorMin = new Vector2(0f, 1f);
        body.anchorMax = new Vector2(1f, 1f);
        body.pivot = new Vector2(0.5f, 1f);
        var text = body.Node.AddComponent<Text>();
        text.fontSize = PrivacyFontSize;
        text.lineSpacing = 1.1f;
        // Centred in a rectangle exactly as tall as its lines, so the drawn lines meet the scroll range.
        text.alignment = TextAnchor.MiddleLeft;
        text.raycastTarget = false;
        var scroll = mask.Node.AddComponent<ScrollRect>();
        scroll.content = body;
        scroll.horizontal = false;
        dialog.maskView = mask;
        dialog.content = text;
        var hint = PublisherUi.Text("Hint", panel.Node, DialogTexts.DragHint, 30, new Color(0.5f, 0.42f, 0.55f, 1f), new Vector2(0f, 0f), new Vector2(700f, 50f));
        // Stands 80 above the panel's lower edge, within the bottom inset of 110 that PanelConfigs
        // sets.
        Anchor(hint.rectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 80f));
        // Root made the close button first, so the children are Close, Title, MaskView, Hint.
        // Moving Close to the last index, 3, puts it above the mask, which would otherwise take
        // its touches.
        close.Node.SetSiblingIndex(panel.Node.Children.Count - 1);
        dialog.configs = PanelConfigs.Privacy();
        // Used when the running channel has no slot in configs; ZRKPanel.Pick then falls back to
        // it.
        dialog.config = PanelConfigs.DefaultPrivacy();
        return root;
    }

    public static Node AgeAppropriateTips()
    {
        var root = Root(AgeName, out var panel, out var close);
        var dialog = root.AddComponent<ZRKAgeAppropriate>();
        Wire(dialog, panel, close, DialogTexts.AgeTitle);
        // Must be stretched, because ZRKAgeAppropriate places it by insets from the panel's edges:
        // in a panel of 1200 by 800, insets of 110 left, right and bottom and 180 at the top leave
        // 980 by 510.
        var text = PublisherUi.Stretch("Content", panel.Node).Node.AddComponent<Text>();
        text.fontSize = AgeFontSize;
        text.lineSpacing = 1.05f;
        text.alignment = TextAnchor.MiddleLeft;
        text.raycastTarget = false;
        dialog.content = text;
        close.Node.SetSiblingIndex(panel.Node.Children.Count - 1);
        dialog.configs = PanelConfigs.Age();
        dialog.config = PanelConfigs.DefaultAge();
        return root;
    }

    private static Node Root(string name, out Image panel, out Image close)
    {
        var root = Node.CreateTemplate(name);
        var rt = root.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        var backdrop = PublisherUi.Stretch("Backdrop", root).Node.AddComponent<Image>();
        backdrop.color = new Color(0.12f, 0.03f, 0.1f, 0.6f);
        backdrop.raycastTarget = true;
        // Art and size hold only until Adapt puts in the configuration's sprite at its native
        // size.
        panel = PublisherUi.Image("Panel", root, "dialog_panel_blossom", Vector2.Zero, new Vector2(1200f, 800f), catchesTouches: true);
        close = UiFactory.Button("Close", panel.Node, "button_close", Vector2.Zero, new Vector2(140f, 140f)).Node.GetComponent<Image>()!;
        Anchor(close.rectTransform, Vector2.One, new Vector2(-40f, -40f));
        return root;
    }

    private static void Wire(ZRKPanel dialog, Image panel, Image close, string heading)
    {
        dialog.panel = panel;
        dialog.close = close;
        close.Node.GetComponent<Button>()!.onClick.AddPersistentListener(dialog, nameof(ZRKPanel.ClosePanel));
        var title = PublisherUi.Text("Title", panel.Node, heading, 66, Color.black, Vector2.Zero, new Vector2(800f, 100f));
        title.bold = true;
        Anchor(title.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -105f));
        dialog.title = title;
    }

    /// <summary>
    /// Pins both anchors to one point of the parent, so the offset from that point holds when Adapt
    /// gives the panel another size.
    /// </summary>
    private static void Anchor(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
    }
}
