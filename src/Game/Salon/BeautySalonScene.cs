/*
 * Assembles the salon scene in code, from the room and tool panels to the components that run
 * them. Build creates the stage manager and fills its panels before adding the treatment logic,
 * because the logic looks up the manager and the tools when it wakes. The logic then gets its
 * textures, voices and work space, and the arrows, tutorial hand and feedback are joined last,
 * since they refer to nodes made earlier.
 */
using System.Numerics;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// Builds "BeautySalon" and "BeautySalonPunk": a warm salon room, the girl framed at her face,
/// the stage panels of tools at the right, the fruit side menu at the left, and the stage
/// controller and treatment logic that run them.
/// </summary>
public static class BeautySalonScene
{
    /// <summary>
    /// Name is the key that PlaySentence is called with, so it must equal the string used in the
    /// treatment handlers. Words is the text of the line.
    /// </summary>
    public static readonly (string Name, string Words, int[] Tune)[] VoiceLines =
    {
        ("TheMaskWillMakeTheSkinGlow", "面膜会让皮肤闪闪发光！", new[] { 76, 79, 84, 83, 88 }),
        ("LetsGetRidOfThisNastyBlackheads", "我们把讨厌的黑头去掉吧！", new[] { 72, 76, 74, 79, 77, 84 }),
    };

    public static void Build()
    {
        var shell = PlaySceneStart.Open().Shell;
        BuildRoom();

        var characterHolder = new Node("CharacterHolder");
        characterHolder.LocalPosition = SalonLayout.CharacterHolder;
        var dragged = new Node("ItemBeingDragged");
        dragged.LocalPosition = SalonLayout.DraggedRest;
        // Lying under the dragged node, the instance holder moves with it, and so does the working
        // tip later created inside it.
        var instanceHolder = new Node(ItemDragHandeler.InstanceHolderName, dragged);

        var bsm = new Node(BeautySalonManager.NodeName).AddComponent<BeautySalonManager>();
        bsm.characterHolder = characterHolder;
        bsm.characterTemplates = GirlTemplates.All();

        // These nested names spell out BeautySalonLogic.StagesPath below the canvas. Renaming one
        // of them breaks the search for the stage panels.
        var salon = UiFactory.Stretch("BeautySalon", shell.Canvas).Node;
        salon.SetSiblingIndex(0);
        var animated = UiFactory.Stretch("AnimationHolder", salon).Node;
        var toolsHolder = UiFactory.Stretch("ToolsHolder", animated).Node;
        var stages = UiFactory.Stretch("AnimationHolder", toolsHolder).Node;
        SalonToolsBuilder.Build(stages, bsm, shell.Menu, dragged);
        bsm.ToolsHolder = stages;
        SalonSideMenuBuilder.Build(animated, bsm, shell.Menu);
        var bubble = GirlTalk.Bubble(animated, new Vector2(-500f, 250f));

        var logic = new Node("BeautySalonLogic").AddComponent<BeautySalonLogic>();
        logic.instanceHolder = instanceHolder;
        // The order is fixed by the indices the tools ask for: 0 foam, 1 scrub, 2 green mask. A
        // texture that cannot be found is replaced by a 256 by 256 one, so the array keeps three
        // entries and the others keep their places.
        logic.patterns = new[] { SalonArt.Shelf.Texture("FoamPattern"), SalonArt.Shelf.Texture("ScrubPattern"), SalonArt.Shelf.Texture("GreenMaskPattern") }
            .Select(t => t ?? new Platform.Assets.Texture2D(256, 256, "MissingPattern")).ToArray();
        logic.soundsHolder = GirlTalk.Voices(VoiceLines);
        logic.speechBubble = bubble;
        // Comes before AddFeedback, which reads the logic's face mask once. A mask assigned later
        // would not reach the steps component.
        SalonWorkSpaceBuilder.Build(logic);

        WireArrows(shell, bsm);
        if (shell.TutorialHand != null) ShowTutorialHand(shell.TutorialHand);
        AddFeedback(shell, bsm, logic, stages);
    }

    // A cheer for each finished stage and a hint when the child has stopped.
    private static void AddFeedback(SceneShell shell, BeautySalonManager bsm, BeautySalonLogic logic, Node stages)
    {
        var steps = new Node("SalonSteps").AddComponent<SalonSteps>();
        steps.bsm = bsm;
        steps.logic = logic;
        steps.arrow = shell.MenuBar?.Node.FindChild("ButtonArrowRight");
        steps.face = logic.paintEngineFaceMask?.Node;
        // The arrow is found first because it is passed on here. NextHint goes in as a callback,
        // and the Cheer of the returned object is handed back to the steps.
        steps.cheer = PlayFeedback.Add(shell.Canvas, steps.arrow, stages.FindChild("StageDots"), steps.NextHint, shell.TutorialHand).Cheer;
    }

    private static void BuildRoom()
    {
        var room = ShellStage.Canvas("BackgroundCanvas");
        var canvas = room.GetComponent<Canvas>()!;
        canvas.sortingLayerName = "Background";
        // Striped wall above the dado rail, panelling below it, then the room picture itself.
        BackdropBuilder.Band("BleedWall", room, SalonArt.Shelf.Get("SalonRoomBleedWall", 0.25f), SalonLayout.RailY, null);
        // The bands meet without a gap: the wall starts at RailY, the rail fills the 20 units
        // below it, and the floor begins at RailY - 20. A change to the rail's height must be made
        // in both calls.
        BackdropBuilder.Band("BleedFloor", room, SalonArt.Shelf.Get("SalonRoomBleedFloor", 0.25f), null, SalonLayout.RailY - 20f);
        BackdropBuilder.Band("BleedRail", room, null, SalonLayout.RailY - 20f, SalonLayout.RailY).color = UiFactory.Html("#E98F7E");
        BackdropBuilder.Picture("Room", room, SalonArt.Shelf.Get("SalonRoom", 2f));
        // A cornice and a skirting board where a tall window shows more wall above and panelling below.
        BackdropBuilder.Band("Cornice", room, null, 528f, 552f).color = UiFactory.Html("#E98F7E");
        BackdropBuilder.Band("Skirting", room, null, -556f, -524f).color = UiFactory.Html("#C9705E");
    }

    /// <summary>
    /// Needs both arrows. If either is missing, neither is wired and ButtonLeft stays unset, which
    /// the manager's arrival allows for. The listeners are bound by method name, and nameof keeps
    /// those names in step with the manager.
    /// </summary>
    private static void WireArrows(SceneShell shell, BeautySalonManager bsm)
    {
        var bar = shell.MenuBar?.Node;
        var left = bar?.FindChild("ButtonArrowLeft");
        var right = bar?.FindChild("ButtonArrowRight");
        if (left == null || right == null)
        {
            Log.Warning("Salon without stage arrows");
            return;
        }
        bsm.ButtonLeft = left;
        left.GetComponent<Button>()?.onClick.AddPersistentListener(bsm, nameof(BeautySalonManager.PreviousScene));
        right.GetComponent<Button>()?.onClick.AddPersistentListener(bsm, nameof(BeautySalonManager.NextScene));
    }

    /// <summary>
    /// Builds the hand's path from the first tool's row to the face and on to the second tool's
    /// row, all from layout values. The rows for the first stage must therefore number at least
    /// two, or rows[1] throws. The controller is set before the node is activated.
    /// </summary>
    private static void ShowTutorialHand(Node hand)
    {
        var rows = SalonLayout.EntryRows(SalonTool.Stages[0].Length);
        var animator = hand.GetComponent<Animator>();
        if (animator != null)
            animator.controller = SalonTutorialHand.Controller(new Vector2(SalonLayout.TrayX, rows[0]), SalonLayout.FacePoint, new Vector2(SalonLayout.TrayX, rows[1]));
        hand.SetActive(true);
    }
}
