/*
 * Builds the pop-ups hidden under one PopUps overlay and wires their buttons to the scene's
 * MenuManager. Build creates them through PopUpBuilder, and Closes adds the usual sound-then-close
 * pair to a button. The battle, message and dialog pop-ups start with an empty title and message.
 * The rating pop-up is the exception: its buttons report to a Rate component on its root, and
 * Build hands it to the menu as ratePopUp.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>Every pop-up of the shell, under "Canvas/PopUps", each wired to close itself with a click sound.</summary>
public static class ShellPopUps
{
    /// <summary>
    /// Higher than SceneShellBuilder.TutorialHandOrder (60), which goes through the same Overlay
    /// call, to put pop-ups over the tutorial hand.
    /// </summary>
    public const int SortingOrder = 100;

    public static Node Build(Node canvas, MenuManager menu, bool battleNoButton)
    {
        var popUps = UiFactory.Stretch("PopUps", canvas).Node;
        CurtainBuilder.Overlay(popUps, SortingOrder);

        var home = PopUpBuilder.Create(popUps, "PopUpDialogHome").WithTitle(ShellTexts.HomeTitle).WithMessage(ShellTexts.HomeMessage);
        var yes = home.RoundButton("ButtonYes", "button_yes", -160f);
        // Closes comes first so that its listeners are registered before the scene load: sound,
        // close, then LoadAdequateScene with the home scene's name.
        Closes(yes, menu, home.Root);
        yes.onClick.AddPersistentListener(menu, nameof(MenuManager.LoadAdequateScene), SceneNames.HomeScreen);
        Closes(home.RoundButton("ButtonNo", "button_no", 160f), menu, home.Root);

        var repeat = PopUpBuilder.Create(popUps, "PopUpDialogRepeat").WithTitle(ShellTexts.RepeatTitle).WithMessage(ShellTexts.RepeatMessage);
        Closes(repeat.RoundButton("ButtonYes", "button_yes", -160f), menu, repeat.Root);
        Closes(repeat.RoundButton("ButtonNo", "button_no", 160f), menu, repeat.Root);

        BuildMoreApps(popUps, menu);

        var battle = PopUpBuilder.Create(popUps, "PopUpBattle").WithTitle("").WithMessage("", 320f, 30f);
        // With two buttons the centres are 440 apart, leaving 40 between pills 400 wide; a lone
        // button sits in the middle.
        Closes(battle.PillButton("ButtonYes", ShellTexts.Go, battleNoButton ? -220f : 0f), menu, battle.Root);
        var no = battle.PillButton("ButtonNo", ShellTexts.NoThanks, 220f, primary: false);
        Closes(no, menu, battle.Root);
        // The No button is built and wired in either case and only hidden when unwanted, so its
        // node path exists in both variants.
        no.Node.SetActive(battleNoButton);

        var message = PopUpBuilder.Create(popUps, "PopUpMessage").WithTitle("").WithMessage("", 320f, 30f);
        Closes(message.PillButton("ButtonOk", ShellTexts.Ok, 0f), menu, message.Root);

        var dialog = PopUpBuilder.Create(popUps, "PopUpDialog").WithTitle("").WithMessage("");
        Closes(dialog.RoundButton("ButtonYes", "button_yes", -160f), menu, dialog.Root);
        Closes(dialog.RoundButton("ButtonNo", "button_no", 160f), menu, dialog.Root);

        menu.ratePopUp = BuildRate(popUps, menu);
        return popUps;
    }

    /// <summary>A scene binding: the click sound, then closing <paramref name="popUp"/>.</summary>
    public static void Closes(Button button, MenuManager menu, Node popUp)
    {
        button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        button.onClick.AddPersistentListener(menu, nameof(MenuManager.ClosePopUpMenu), popUp);
    }

    private static void BuildMoreApps(Node popUps, MenuManager menu)
    {
        // WithMessage is left out because ContentHolder is made here by hand to hold the tiles;
        // wall.Message therefore stays null.
        var wall = PopUpBuilder.Create(popUps, "PopUpCrossPromotionOfferWall").WithTitle(ShellTexts.MoreAppsTitle);
        var tiles = UiFactory.Rect("ContentHolder", wall.Body, new Vector2(0f, 70f), new Vector2(900f, 300f)).Node;
        for (int i = 0; i < 3; i++)
        {
            // Tile centres fall at -290, 0 and 290, which leaves 50 between tiles 240 wide.
            var tile = UiFactory.Image("Game" + (i + 1), tiles, "game_tile", new Vector2((i - 1) * 290f, 30f), new Vector2(240f, 240f));
            // A tile leads out of the game to the more-games page, behind the parental gate.
            tile.raycastTarget = true;
            tile.Node.AddComponent<Publisher.ZRKBtn>().btnType = Publisher.ZRKBtn.BtnType.MORE_GAME;
        }
        UiFactory.Text("TextHeader", tiles, ShellTexts.MoreAppsMessage, 46, PopUpBuilder.MessageColor, new Vector2(0f, -150f), new Vector2(900f, 70f));
        Closes(wall.PillButton("ButtonOk", ShellTexts.Ok, 0f), menu, wall.Root);
        Closes(wall.CloseCross(), menu, wall.Root);
    }

    private static Node BuildRate(Node popUps, MenuManager menu)
    {
        var rate = PopUpBuilder.Create(popUps, "PopUpRate").WithTitle(ShellTexts.RateTitle);
        var content = UiFactory.Rect("ContentHolder", rate.Body, new Vector2(0f, 60f), new Vector2(960f, 340f)).Node;
        UiFactory.Text("TextHeader", content, ShellTexts.RateMessage, 52, PopUpBuilder.MessageColor, new Vector2(0f, 110f), new Vector2(900f, 80f));
        var stars = UiFactory.Rect("StarsHolder", content, new Vector2(0f, -50f), new Vector2(900f, 180f)).Node;
        var component = rate.Root.AddComponent<Rate>();
        for (int k = 1; k <= 5; k++)
        {
            // Centres run from -350 to 350 in steps of 175, so the five 160-wide stars span 860 of
            // the 900-wide holder.
            var bg = UiFactory.Button("StarBG" + k, stars, "star_empty", new Vector2((k - 3) * 175f, 0f), new Vector2(160f, 160f));
            bg.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
            bg.onClick.AddPersistentListener(component, nameof(Rate.RateClicked), k);
            var star = UiFactory.Image("Star" + k, bg.Node, "star_full", Vector2.Zero, new Vector2(160f, 160f));
            // Only the image is switched off, not its node, so the empty star shows until the
            // component is enabled.
            star.Enabled = false;
        }
        // Closes is not used here: after the click sound the press goes to Rate.NoThanks, and no
        // close call is wired.
        var later = rate.PillButton("ButtonNoThanks", ShellTexts.NoThanks, 0f, primary: false);
        later.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        later.onClick.AddPersistentListener(component, nameof(Rate.NoThanks));
        return rate.Root;
    }
}
