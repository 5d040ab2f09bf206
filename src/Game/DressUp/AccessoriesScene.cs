using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// Builds "Accessories" and "AccessoriesPunk": a vanity room with its mirror behind the girl, the
/// four jewellery tabs over a velvet tray of items at the right, the forward arrow and the table's
/// controller.
/// </summary>
public static class AccessoriesScene
{
    public static void Build()
    {
        var shell = SceneShellBuilder.Build(ShellOptions.PlayScene);
        var camera = new Node("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        BuildRoom();

        var holder = new Node("CharacterHolder");
        holder.LocalPosition = AccessoriesLayout.CharacterHolder;
        holder.LocalScale = new Vector3(AccessoriesLayout.HolderScale, AccessoriesLayout.HolderScale, 1f);

        var manager = new Node("AccessoriesManager").AddComponent<AccessoriesManager>();
        manager.characterHolder = holder;
        manager.characterTemplates = GirlTemplates.All();
        manager.earrings = Catalog(CatalogNames.Earrings);
        manager.neclesses = Catalog(CatalogNames.Neclesses);
        manager.sunglasses = Catalog(CatalogNames.Sunglasses);
        manager.tiaras = Catalog(CatalogNames.Tiaras);
        manager.soundsHolder = BuildSounds();

        var table = UiFactory.Stretch("AccessoriesTable", shell.Canvas).Node;
        table.SetSiblingIndex(0);
        var sets = new[] { manager.earrings, manager.neclesses, manager.sunglasses, manager.tiaras };
        manager.categoryHolderSelection = AccessoriesPanelsBuilder.BuildTabs(table, manager, shell.Menu, sets);
        manager.contentHolder = AccessoriesPanelsBuilder.BuildPanels(table, sets);

        WireMenuBar(shell, manager);
        if (shell.TutorialHand != null) PointHand(shell.TutorialHand);
    }

    private static DressUpItemSpriteSet? Catalog(string name)
    {
        var set = Resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(name));
        if (set == null) Log.Warning("Accessories table without its catalog " + name);
        return set;
    }

    private static void BuildRoom()
    {
        var room = ShellStage.Canvas("BackgroundCanvas");
        room.GetComponent<Canvas>()!.sortingLayerName = "Background";
        // Drawn past the 1920×1080 frame on every side, so wider or taller windows still see the room.
        var size = new Vector2(2880f, 1620f);
        var image = UiFactory.Rect("Room", room, Vector2.Zero, size).Node.AddComponent<Image>();
        image.sprite = AccessoriesArt.Shelf.Get("AccessoriesRoom", 0.6f);
        image.raycastTarget = false;
        // The Punk girl's table is the same room after dark: cooler, deeper light.
        if (World.ActiveSceneName == SceneNames.AccessoriesPunk) image.color = UiFactory.Html("#B8A4EC");
        var tint = image.color;
        Color Edge(string html) => UiFactory.Html(html) * tint;
        BleedBands.Around(room, size, Edge("#F3E1FF"), Edge("#B56AA8"), Edge("#A43D9A"), Edge("#A43D9A"));
    }

    private static Node BuildSounds()
    {
        var holder = new Node("SoundsHolder");
        foreach (var (name, notes) in AccessoriesSounds.Tings)
            new Node(name, holder).AddComponent<AudioSource>().clip = AccessoriesSounds.Ting(name, notes);
        return holder;
    }

    private static void WireMenuBar(SceneShell shell, AccessoriesManager manager)
    {
        var bar = shell.MenuBar?.Node;
        var right = bar?.FindChild("ButtonArrowRight")?.GetComponent<Button>();
        if (right == null) Log.Warning("Accessories table without its forward arrow");
        else right.onClick.AddPersistentListener(manager, nameof(AccessoriesManager.LoadNextScene));
        manager.leaveArrow = right?.Node;
        manager.stepCheer = PlayFeedback.Add(shell.Canvas, right?.Node, null, manager.NextHint, shell.TutorialHand).Cheer;
        // The repeat dialog starts the table again; the manager also puts the default outfit back.
        var repeatYes = shell.PopUps.Find("PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes")?.GetComponent<Button>();
        repeatYes?.onClick.AddPersistentListener(manager, nameof(AccessoriesManager.RepeatScene));
    }

    // The hand taps the first pair of earrings on the tray until the player has chosen anything.
    private static void PointHand(Node hand)
    {
        var rt = hand.GetComponent<RectTransform>()!;
        rt.anchoredPosition = AccessoriesLayout.TrayCentre + AccessoriesLayout.Entry(1) + new Vector2(-30f, 60f);
        hand.GetComponent<Animator>()?.SetInteger(TutorialHandAnimations.Parameter, 1);
        hand.SetActive(true);
    }
}
