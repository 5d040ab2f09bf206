/*
 * Builds a simple playable scene from a scene name: the shell first, then a backdrop, titles and
 * buttons under "Content". Every button that moves on goes through one PlaceholderFlow, which
 * works out the next scene from the active one and loads it through the shell's menu manager. The
 * home screen gets the plain shell, other scenes the play shell, and the contest swaps the single
 * next button for two edit buttons and a new-game button.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// A stand-in for a scene whose own content is not in the game yet: the full shell, the scene's
/// name on a stage, and one big button (plus the menu bar's right arrow) that moves on exactly as
/// the finished scene will.
/// </summary>
public static class PlaceholderScene
{
    private static readonly Color Ink = new(0.55f, 0.05f, 0.32f, 1f);
    private static readonly Color Glow = new(1f, 1f, 1f, 0.85f);

    /// <summary>
    /// Only wraps the name; nothing is built until the returned action runs, so state such as the
    /// current player is read at that moment.
    /// </summary>
    public static Action For(string scene) => () => Build(scene);

    public static void Build(string scene)
    {
        bool play = scene != SceneNames.HomeScreen;
        var shell = SceneShellBuilder.Build(play ? ShellOptions.PlayScene with { BattleNoButton = scene == SceneNames.Battle } : ShellOptions.Plain);
        var content = UiFactory.Stretch("Content", shell.Canvas).Node;
        // The shell already has its children on the canvas; index 0 puts the content behind them,
        // so the full-window backdrop cannot cover the menu bar.
        content.SetSiblingIndex(0);
        // Nothing stands on this stage: its picture simply covers any window shape.
        BackdropBuilder.Cover("Background", content, ArtShelf.Shell.Get("stage_backdrop", 0.5f));

        UiFactory.ShadowedText("SceneTitle", content, TitleOf(scene), 110, Ink, Glow, new Vector2(0f, 230f), new Vector2(1500f, 160f));
        UiFactory.Text("SceneSubtitle", content, SubtitleOf(scene), 56, Ink, new Vector2(0f, 90f), new Vector2(1500f, 90f));

        var flow = content.AddComponent<PlaceholderFlow>();
        // Set this before any press: the flow skips loading when it is null, yet may already have
        // changed the player index.
        flow.menuManager = shell.Menu;
        if (scene == SceneNames.Battle) BuildContestButtons(content, shell.Menu, flow);
        else Wire(UiFactory.LabelButton("ButtonNext", content, "pill_button", play ? ShellTexts.Next : ShellTexts.Play, new Vector2(0f, -160f), new Vector2(560f, 200f), 72), shell.Menu, flow, nameof(PlaceholderFlow.Next));

        if (shell.MenuBar != null)
        {
            // The names must match those given by MenuBarBuilder; a lookup that fails throws here,
            // while the scene is being built.
            var right = shell.MenuBar.Node.FindChild("ButtonArrowRight")!.GetComponent<Button>()!;
            // Added directly and not through Wire, because the arrow already has its click sound
            // and would play it twice.
            right.onClick.AddPersistentListener(flow, nameof(PlaceholderFlow.Next));
            if (scene == SceneNames.Battle) right.Node.SetActive(false);
            // Stand-ins have no stages to step back through; a button that does nothing confuses a child.
            shell.MenuBar.Node.FindChild("ButtonArrowLeft")!.SetActive(false);
            var repeatYes = shell.PopUps.Find("PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes")!.GetComponent<Button>()!;
            repeatYes.onClick.AddPersistentListener(flow, nameof(PlaceholderFlow.Repeat));
        }
    }

    /// <summary>
    /// Slots count from 0 in code and from 1 on the label: slot 0 reads "1 号", stands on the left
    /// at -520 and passes 0 to EditSlot, which leads to that slot's dress-up room.
    /// </summary>
    private static void BuildContestButtons(Node content, MenuManager menu, PlaceholderFlow flow)
    {
        for (int slot = 0; slot < 2; slot++)
        {
            var edit = UiFactory.LabelButton("ButtonEdit" + slot, content, "pill_button_grey", $"改装 {slot + 1} 号", new Vector2(slot == 0 ? -520f : 520f, -160f), new Vector2(460f, 170f), 60);
            edit.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
            edit.onClick.AddPersistentListener(flow, nameof(PlaceholderFlow.EditSlot), slot);
        }
        // On the contest scene Next resets the global variables and returns to the home screen,
        // hence the new-game label.
        Wire(UiFactory.LabelButton("ButtonNext", content, "pill_button", "新的一局", new Vector2(0f, -160f), new Vector2(460f, 170f), 60), menu, flow, nameof(PlaceholderFlow.Next));
    }

    /// <summary>
    /// The sound is registered ahead of the action, so the click is asked for before a scene change
    /// begins.
    /// </summary>
    private static void Wire(Button button, MenuManager menu, PlaceholderFlow flow, string method)
    {
        button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        button.onClick.AddPersistentListener(flow, method);
    }

    private static string TitleOf(string scene) => scene switch
    {
        SceneNames.HomeScreen => "选择你的女孩",
        SceneNames.BeautySalon or SceneNames.BeautySalonPunk => "美容院",
        SceneNames.HairAndMakeUp or SceneNames.HairAndMakeUpPunk => "发型与化妆",
        SceneNames.DressUp or SceneNames.DressUpPunk => "换装间",
        SceneNames.Accessories or SceneNames.AccessoriesPunk => "饰品台",
        SceneNames.Battle => "选美大赛",
        _ => scene,
    };

    /// <summary>
    /// The contest and the home screen are answered first, since any name not found in the punk
    /// chain falls through to the classy label. The player number is the index plus one: after slot
    /// 0 leaves the accessories the index is 1 and the home screen shows player 2.
    /// </summary>
    private static string SubtitleOf(string scene)
    {
        if (scene == SceneNames.Battle) return "两位女孩都准备好了！";
        if (scene == SceneNames.HomeScreen) return $"第 {GlobalVariables.currentPlayerIndex + 1} 位选手";
        return Array.IndexOf(SceneNames.Punk, scene) >= 0 ? "朋克组" : "优雅组";
    }
}
