using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// Builds "HairAndMakeUp" and "HairAndMakeUpPunk": a vanity studio with a lit mirror behind the
/// girl, framed at her face; the seven stage panels of tools at the right, the colour and hair
/// side menu at the left, the make-up targets over her face, and the stage controller and
/// make-up logic that run them.
/// </summary>
public static class HairAndMakeUpScene
{
    public static readonly (string Name, string Words, int[] Tune)[] VoiceLines =
    {
        ("TimeToEnhanceNaturalBeauty", "让我们一起变得更美吧！", new[] { 72, 76, 79, 84, 81 }),
        ("WowSuchMesmerizingEyes", "哇，好迷人的眼睛！", new[] { 79, 84, 83, 88 }),
        ("LetsPutSomeColorOnMyEyelids", "给眼皮涂点颜色吧！", new[] { 76, 79, 81, 84 }),
        ("EyelinerShouldMakeMyEyesPop", "眼线让眼睛更有神！", new[] { 74, 78, 81, 86 }),
        ("NowTheEyeMakeUpIsComplete", "眼妆完成啦！", new[] { 84, 81, 79, 84, 88 }),
        ("WhatABeautyfullLipstickColor", "好漂亮的口红颜色！", new[] { 77, 81, 84, 82, 86 }),
        ("MyHairLooksAmazing", "我的发型太棒了！", new[] { 72, 79, 84, 88, 91 }),
    };

    public static void Build()
    {
        var (shell, camera) = PlaySceneStart.Open();
        BuildRoom();

        var characterHolder = new Node("CharacterHolder");
        characterHolder.LocalPosition = MakeUpLayout.CharacterHolder;
        var dragged = new Node("ItemBeingDragged");
        dragged.LocalPosition = MakeUpLayout.DraggedRest;
        var instanceHolder = new Node(ItemDragHandeler.InstanceHolderName, dragged);

        var hamm = new Node(HairAndMakeUpManager.NodeName).AddComponent<HairAndMakeUpManager>();
        camera.AddComponent<HairStageFraming>().hamm = hamm;
        hamm.characterHolder = characterHolder;
        hamm.characterTemplates = GirlTemplates.All();

        var studio = UiFactory.Stretch("HairAndMakeUp", shell.Canvas).Node;
        studio.SetSiblingIndex(0);
        var animated = UiFactory.Stretch("AnimationHolder", studio).Node;
        var toolsHolder = UiFactory.Stretch("ToolsHolder", animated).Node;
        var stages = UiFactory.Stretch("AnimationHolder", toolsHolder).Node;
        MakeUpSideMenuBuilder.Build(animated, hamm, shell.Menu);
        MakeUpToolsBuilder.Build(stages, hamm, dragged);
        hamm.ToolsHolder = stages;
        MakeUpTargetsBuilder.Build();

        var logic = shell.Canvas.AddComponent<MakeUpLogic>();
        logic.instanceHolder = instanceHolder;
        logic.eyeShadowPatternBaseTex = MakeUpArt.Shelf.Texture("EyeShadowPowder");
        logic.blushPatternBaseTex = MakeUpArt.Shelf.Texture("BlushPowder");
        var resources = Engine.Require().Resources;
        ColorPalette? Palette(string name) => resources.Load<ColorPalette>(CatalogPaths.Palette(name));
        logic.eyeBallsColorPalette = Palette(CatalogNames.EyeBallsColors);
        logic.eyeShadowColorPalette = Palette(CatalogNames.EyeShadowColors);
        logic.eyeLinerColorPalette = Palette(CatalogNames.EyeLinerColors);
        logic.mascaraColorPalette = Palette(CatalogNames.MascaraColors);
        logic.blushColorPalette = Palette(CatalogNames.BlushColors);
        logic.lipstickColorPalette = Palette(CatalogNames.LipstickColors);
        // The remover gives back the lips the slot's girl was drawn with.
        int girl = GirlSpawn.GirlOf(GirlSpawn.Slot);
        if (girl >= 0 && girl < GirlLook.All.Count) logic.lipstickDefaultColor = GirlLook.All[girl].LipColor;
        logic.soundsHolder = GirlTalk.Voices(VoiceLines);
        new Node("HairStylingTools").AddComponent<HairStylingTools>().logic = logic;
        logic.speechBubble = GirlTalk.Bubble(animated, new Vector2(230f, 380f));

        WireArrows(shell, hamm);
        WireRepeat(shell);
        if (shell.TutorialHand != null) MakeUpTutorialHand.Show(shell.TutorialHand);
    }

    // The room bleeds far past the reference area, so any window shape shows wall and table.
    private static void BuildRoom()
    {
        var room = ShellStage.Canvas("BackgroundCanvas");
        room.GetComponent<Canvas>()!.sortingLayerName = "Background";
        // Taller windows than even that: a pale ceiling above its top strip, the floor below.
        BackdropBuilder.Band("BleedCeiling", room, null, 805f, null).color = UiFactory.Html("#F4DCF8");
        BackdropBuilder.Band("BleedFloor", room, null, null, -805f).color = UiFactory.Html("#C97BA0");
        var image = UiFactory.Rect("Room", room, Vector2.Zero, new Vector2(2880f, 1620f)).Node.AddComponent<Image>();
        image.sprite = MakeUpArt.Shelf.Get("StudioRoom", 1.5f);
        image.raycastTarget = false;
    }

    private static void WireArrows(SceneShell shell, HairAndMakeUpManager hamm)
    {
        var bar = shell.MenuBar?.Node;
        var left = bar?.FindChild("ButtonArrowLeft");
        var right = bar?.FindChild("ButtonArrowRight");
        if (left == null || right == null)
        {
            Log.Warning("Studio without stage arrows");
            return;
        }
        hamm.ButtonLeft = left;
        left.GetComponent<Button>()?.onClick.AddPersistentListener(hamm, nameof(HairAndMakeUpManager.PreviousScene));
        right.GetComponent<Button>()?.onClick.AddPersistentListener(hamm, nameof(HairAndMakeUpManager.NextScene));
        hamm.nextArrow = right;
        hamm.stepCheer = PlayFeedback.Add(shell.Canvas, right, hamm.ToolsHolder?.FindChild("StageDots"), hamm.StageHint, shell.TutorialHand).Cheer;
    }

    // The repeat dialog's confirm plays the studio again from the start (the logic also resets the make-up).
    private static void WireRepeat(SceneShell shell)
    {
        var yes = shell.PopUps.Find("PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes")?.GetComponent<Button>();
        if (yes == null) return;
        var repeat = shell.Canvas.AddComponent<StudioRepeat>();
        yes.onClick.AddPersistentListener(repeat, nameof(StudioRepeat.Repeat));
    }
}
