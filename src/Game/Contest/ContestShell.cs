using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Contest;

/// <summary>
/// The shell as the contest wants it: the menu bar under "UIButtonsHolder/ButtonsHolder" as
/// "ButtonsHolderBattle FINAL" with its button on "ButtonMenu/Button" and no stage arrows; the
/// result pop-up smaller and lower over a lighter veil, with answers that say what they do.
/// </summary>
public static class ContestShell
{
    public const string BarName = "ButtonsHolderBattle FINAL";

    public static void Arrange(SceneShell shell)
    {
        if (shell.MenuBar != null) RegroupMenuBar(shell.Canvas, shell.MenuBar.Node);
        ArrangeResultPopUp(shell.PopUps.Find("PopUpBattle"));
    }

    private static void RegroupMenuBar(Node canvas, Node bar)
    {
        var outer = UiFactory.Stretch("UIButtonsHolder", canvas).Node;
        outer.SetSiblingIndex(bar.SiblingIndex);
        var inner = UiFactory.Stretch("ButtonsHolder", outer).Node;
        bar.SetParent(inner);
        bar.Name = BarName;
        bar.FindChild("ButtonArrowLeft")?.SetActive(false);
        bar.FindChild("ButtonArrowRight")?.SetActive(false);

        // The menu toggle's picture and press move onto a child "Button"; the holder keeps turning.
        var toggle = bar.Find("ButtonsMenuHolder/ButtonMenu");
        var old = toggle?.GetComponent<Button>();
        var oldImage = toggle?.GetComponent<Image>();
        if (toggle == null || old == null || oldImage == null) return;
        var controller = bar.GetComponent<ButtonsHolderController>()!;
        var size = toggle.GetComponent<RectTransform>()!.sizeDelta;
        var button = UiFactory.Rect("Button", toggle, Vector2.Zero, size).Node;
        var image = button.AddComponent<Image>();
        image.sprite = oldImage.sprite;
        image.raycastTarget = true;
        var press = button.AddComponent<Button>();
        press.targetGraphic = image;
        press.onClick.AddPersistentListener(controller, nameof(ButtonsHolderController.ShowHideMenu));
        Component.Destroy(old);
        Component.Destroy(oldImage);
    }

    private static void ArrangeResultPopUp(Node? popUp)
    {
        if (popUp == null) return;
        foreach (var name in new[] { "AnimationHolder/Body", "AnimationHolder/Shadow" })
        {
            var rt = popUp.Find(name)?.GetComponent<RectTransform>();
            if (rt == null) continue;
            rt.Node.LocalScale = new Vector3(ContestLayout.ResultPanelScale, ContestLayout.ResultPanelScale, 1f);
            rt.anchoredPosition += new Vector2(0f, ContestLayout.ResultPanelY);
        }
        // Still catches every press, but only veils the stage: the celebration goes on behind.
        if (popUp.Find("Backdrop") is { } veil)
        {
            Component.Destroy(veil.GetComponent<GraphicAlpha>());
            if (veil.GetComponent<Image>() is { } image) image.color = new Color(0.17f, 0.04f, 0.12f, 0.12f);
        }
        Relabel(popUp.Find("AnimationHolder/Body/ButtonsHolder/ButtonYes"), ContestTexts.PlayAgain);
        Relabel(popUp.Find("AnimationHolder/Body/ButtonsHolder/ButtonNo"), ContestTexts.Stay);
    }

    private static void Relabel(Node? button, string words)
    {
        if (button == null) return;
        foreach (var text in button.GetComponentsInChildren<Text>(true)) text.text = words;
    }
}
