/*
 * Builds one panel for each row of SalonTool.Stages, gives it a tray and either the fruit bowl
 * button or tool entries, then adds the row of dots. Each entry holds a drag button whose handler
 * receives the shared dragged node and a template picture to copy into the hand. Node names, child
 * order and picture names are read back by SalonSteps, ItemDragHandeler and the contact
 * components, so they must change together.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The stage panels "Scene1" … under the tools holder, each a tray of tool buttons that slides in
/// and out, then the stage dots as the holder's last (non-stage) child.
/// </summary>
public static class SalonToolsBuilder
{
    public const string PictureLayer = "UI";
    public const int PictureOrder = 30;

    public static void Build(Node stages, BeautySalonManager bsm, MenuManager menu, Node dragged)
    {
        for (int i = 0; i < SalonTool.Stages.Length; i++)
        {
            var panel = UiFactory.Stretch("Scene" + (i + 1), stages);
            panel.Node.AddComponent<Animator>().controller = SalonAnimations.Panel;
            // The first stage starts in view; the others wait 3000 units to the right, where
            // ScenesArrival begins its slide.
            if (i > 0) panel.anchoredPosition = new Vector2(SalonAnimations.PanelTravel, 0f);
            UiFactory.Image(SalonArt.Shelf, "Tray", panel.Node, "ToolsTray", new Vector2(SalonLayout.TrayX, 70f), new Vector2(330f, 720f));
            var tools = SalonTool.Stages[i];
            if (i == SalonTool.FruitStage) FruitOpener(panel.Node, bsm);
            // The fruit stage has 0 tools and gets the three-row default, but the loop then places
            // nothing.
            var rows = SalonLayout.EntryRows(tools.Length);
            for (int t = 0; t < tools.Length; t++) Entry(panel.Node, tools[t], rows[t], bsm, dragged);
        }
        // Comes after the loop so the stage panels keep child indices 0 to 5.
        Dots(stages, bsm);
    }

    private static void Entry(Node panel, SalonTool tool, float y, BeautySalonManager bsm, Node dragged)
    {
        float size = SalonLayout.ToolEntrySize;
        var entry = UiFactory.Rect("Entry" + tool.NodeName, panel, new Vector2(SalonLayout.TrayX, y), new Vector2(size, size)).Node;
        var plate = UiFactory.Image(SalonArt.Shelf, "Plate", entry, "ToolPlate", Vector2.Zero, new Vector2(size, size));
        var mark = UiFactory.Image(SalonArt.Shelf, "SelectedMark", plate.Node, "ToolGlow", Vector2.Zero, new Vector2(size * 1.25f, size * 1.25f));
        mark.Node.SetActive(false);

        // SalonSteps matches tools by this node name and finds them by the path Scene, Entry, tool
        // name; renaming here alone loses its events and hint.
        var button = UiFactory.Rect(tool.NodeName, entry, Vector2.Zero, new Vector2(size, size)).Node;
        button.AddComponent<RaycastTarget>();
        // Must be the button's first child: on release the drag handler plays the arriving state
        // on child 0. A drag hides only the picture inside, so the animator's own node stays
        // active.
        var animated = UiFactory.Rect("AnimationHolder", button, Vector2.Zero, new Vector2(size, size)).Node;
        animated.AddComponent<Animator>().controller = SalonAnimations.ToolButton;
        var picture = UiFactory.Image(SalonArt.Shelf, "Picture", animated, tool.Picture, Vector2.Zero, new Vector2(SalonLayout.ToolPictureSize, SalonLayout.ToolPictureSize), density: 1.2f);
        picture.preserveAspect = true;

        var press = button.AddComponent<ToolPress>();
        press.onPress.AddPersistentListener(bsm, nameof(BeautySalonManager.SelectObject));
        var drag = button.AddComponent<ItemDragHandeler>();
        drag.itemBeingDragged = dragged;
        drag.itemToHideOnDrag = new[] { picture.Node };
        drag.ObjectToInstantiate = InHand(tool);
    }

    /// <summary>The picture that travels under the finger, drawn in the world over everything but the menu bar.</summary>
    private static Node InHand(SalonTool tool)
    {
        // The name is functional: contact code looks in the picture's name for parts such as
        // "Tweezers", "NoseStrip" or "Sponge".
        var template = Node.CreateTemplate(tool.Picture);
        var sr = template.AddComponent<SpriteRenderer>();
        sr.sprite = SalonArt.Shelf.World(tool.Picture, 220f);
        sr.sortingLayerName = PictureLayer;
        sr.sortingOrder = PictureOrder;
        if (tool == SalonTool.Shower)
        {
            // Order 29 puts the spray behind the shower head at 30, and x = -1 below matches the
            // tool's tip offset.
            var spray = SalonEffects.Spray(template, PictureLayer, PictureOrder - 1);
            spray.Node.LocalPosition = new Vector3(-1f, -0.3f, 0f);
            spray.Node.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        }
        else
        {
            // Must be child 0 of the picture: plucking a brow hair emits one sparkle from there.
            var sparkle = SalonEffects.Burst(template, "Sparkles", PictureLayer, PictureOrder + 1, 6, 0.15f, 0.3f);
            sparkle.Node.LocalPosition = tool == SalonTool.Tweezers ? new Vector3(-0.52f, 0.38f, 0f) : Vector3.Zero;
        }
        return template;
    }

    private static void FruitOpener(Node panel, BeautySalonManager bsm)
    {
        // The idle hint finds this button by name under "Scene4" while the fruits tool is
        // inactive.
        var bowl = UiFactory.Rect("ButtonFruits", panel, new Vector2(SalonLayout.TrayX, 110f), new Vector2(280f, 250f)).Node;
        var image = bowl.AddComponent<Image>();
        image.sprite = SalonArt.Shelf.Get("FruitBowl", 1.2f);
        image.preserveAspect = true;
        var button = bowl.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddPersistentListener(bsm, nameof(BeautySalonManager.ChangeSlideTool), 0);
    }

    private static void Dots(Node stages, BeautySalonManager bsm)
    {
        // SalonSteps finds this row by name and cheers at child number stage, so dot i must stay
        // child i.
        var row = UiFactory.Rect("StageDots", stages, new Vector2(SalonLayout.TrayX, 470f), new Vector2(300f, 60f)).Node;
        var dots = row.AddComponent<StageDots>();
        dots.manager = bsm;
        int n = SalonTool.Stages.Length;
        dots.dots = new Image[n];
        for (int i = 0; i < n; i++)
        {
            // Centred on the row: with 6 dots, x runs from -2.5 * 46 = -115 to 115.
            var dot = UiFactory.Image(SalonArt.Shelf, "Dot" + (i + 1), row, "StageDot", new Vector2((i - (n - 1) / 2f) * 46f, 0f), new Vector2(34f, 34f));
            dots.dots[i] = dot;
        }
    }
}
