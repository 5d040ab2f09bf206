using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// One pop-up: "NAME/Backdrop" dims the screen, "NAME/AnimationHolder" scales in with its soft
/// shadow and "Body" (panel, "HeaderHolder/TextHeader", "ContentHolder/TextBG/TextHeader",
/// "ButtonsHolder"). Built hidden; <see cref="MenuManager.ShowPopUpMenu"/> opens it.
/// </summary>
public sealed class PopUpBuilder
{
    public static readonly Color TitleColor = Color.white;
    public static readonly Color TitleShadow = new(0.29f, 0.08f, 0.55f, 0.8f);
    public static readonly Color MessageColor = new(0.72f, 0.1f, 0.42f, 1f);
    public static readonly Vector2 PanelSize = new(1100f, 720f);

    private PopUpBuilder(Node root, Node body, Node buttons)
    {
        Root = root;
        Body = body;
        Buttons = buttons;
    }

    public Node Root { get; }
    public Node Body { get; }

    /// <summary>"Body/ButtonsHolder", along the panel's lower edge.</summary>
    public Node Buttons { get; }

    public Text? Title { get; private set; }
    public Text? Message { get; private set; }

    public static PopUpBuilder Create(Node popUps, string name)
    {
        var root = UiFactory.Stretch(name, popUps).Node;
        root.SetActive(false);
        var backdrop = UiFactory.Fill("Backdrop", root, new Color(0.17f, 0.04f, 0.12f, 0f));
        backdrop.raycastTarget = true;
        backdrop.Node.AddComponent<GraphicAlpha>();
        var holder = UiFactory.Rect("AnimationHolder", root, Vector2.Zero, PanelSize).Node;
        UiFactory.Image("Shadow", holder, "popup_shadow", new Vector2(0f, -22f), new Vector2(1260f, 880f), density: 0.5f);
        var body = UiFactory.Image("Body", holder, "popup_panel", Vector2.Zero, PanelSize);
        body.raycastTarget = true;
        var buttons = UiFactory.Rect("ButtonsHolder", body.Node, new Vector2(0f, -250f), new Vector2(1000f, 200f)).Node;
        root.AddComponent<Animator>().controller = PopUpAnimations.Controller;
        root.AddComponent<Menu>();
        return new PopUpBuilder(root, body.Node, buttons);
    }

    /// <summary>The ribbon at the top with the title text "HeaderHolder/TextHeader".</summary>
    public PopUpBuilder WithTitle(string title)
    {
        var header = UiFactory.Image("HeaderHolder", Body, "popup_header", new Vector2(0f, 350f), new Vector2(800f, 170f));
        Title = UiFactory.ShadowedText("TextHeader", header.Node, title, 64, TitleColor, TitleShadow, new Vector2(0f, 12f), new Vector2(640f, 120f));
        return this;
    }

    /// <summary>The white card in the middle with the message text "ContentHolder/TextBG/TextHeader".</summary>
    public PopUpBuilder WithMessage(string message, float height = 300f, float y = 40f)
    {
        var content = UiFactory.Rect("ContentHolder", Body, new Vector2(0f, y), new Vector2(900f, height)).Node;
        var bg = UiFactory.Image("TextBG", content, "text_bg", Vector2.Zero, new Vector2(900f, height));
        Message = UiFactory.Text("TextHeader", bg.Node, message, 50, MessageColor, Vector2.Zero, new Vector2(820f, height - 40f));
        Message.lineSpacing = 1.15f;
        return this;
    }

    /// <summary>A round picture button in the buttons row at <paramref name="x"/>.</summary>
    public Button RoundButton(string name, string art, float x, float size = 170f) =>
        UiFactory.Button(name, Buttons, art, new Vector2(x, 0f), new Vector2(size, size));

    /// <summary>A pill button with a word, in the buttons row at <paramref name="x"/>.</summary>
    public Button PillButton(string name, string label, float x, bool primary = true) =>
        UiFactory.LabelButton(name, Buttons, primary ? "pill_button" : "pill_button_grey", label, new Vector2(x, 0f), new Vector2(400f, 143f));

    /// <summary>A close cross on the panel's upper-right corner.</summary>
    public Button CloseCross(string name = "ButtonClose") =>
        UiFactory.Button(name, Body, "button_close", new Vector2(510f, 320f), new Vector2(130f, 130f));
}
