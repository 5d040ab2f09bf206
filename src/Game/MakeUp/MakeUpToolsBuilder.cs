/*
 * Builds the studio's stage panels from MakeUpTool.Stages, each with its tray, tool buttons and
 * side-menu opener, and then the row of stage dots. Tool makes a button and gives its drag handler
 * a template from InHand, the picture carried during a drag. Opener links a stage to its side-menu
 * panel through the index in MakeUpChoice.All. All the drag handlers share the one dragged node
 * passed to Build.
 */
using System.Numerics;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The seven stage panels "Scene1" … "Scene7": a tray of tool buttons at the right (each tool
/// button a direct child of its panel, so the lipstick's colour sits at
/// "Scene6/LipstickHolder/AnimationHolder/Body/LipstickColor"; the touch and the selection mark
/// are on its animated child) and the opener of the stage's
/// slide tool at the bottom left; then the stage dots as the holder's last, non-stage child.
/// </summary>
public static class MakeUpToolsBuilder
{
    public const string PictureLayer = "UI";
    /// <summary>
    /// Base order of the carried picture; the tinted part is drawn at 31 and the sparkles at 32, so
    /// a change here moves the three together.
    /// </summary>
    public const int PictureOrder = 30;
    /// <summary>
    /// Pixel density of the carried sprites: a higher number makes them smaller in the world.
    /// </summary>
    public const float PicturesPerWorld = 220f;

    /// <summary>
    /// Panels are added in stage order and the dots only afterwards, so the panels' child indices
    /// follow the stage numbers and the dots do not shift them.
    /// </summary>
    public static void Build(Node stages, HairAndMakeUpManager hamm, Node dragged)
    {
        for (int i = 0; i < MakeUpTool.Stages.Length; i++)
        {
            var panel = UiFactory.Stretch("Scene" + (i + 1), stages);
            panel.Node.AddComponent<Animator>().controller = SalonAnimations.Panel;
            // Only the first panel starts in view; the others wait one PanelTravel to the side.
            if (i > 0) panel.anchoredPosition = new Vector2(SalonAnimations.PanelTravel, 0f);
            var tools = MakeUpTool.Stages[i];
            var rows = MakeUpLayout.EntryRows(tools.Length);
            float size = MakeUpLayout.EntrySize(tools.Length);
            // Stage 0 has no tools and so no tray; the check also matters because Average throws
            // on an empty sequence. The tray is centred on the mean of the rows in use and grows
            // by one entry size per tool, plus 60 for the margins.
            if (tools.Length > 0)
                MakeUpUi.SalonImage("Tray", panel.Node, "ToolsTray", new Vector2(MakeUpLayout.TrayX, rows.Take(tools.Length).Average()), new Vector2(size + 100f, size * tools.Length + 60f));
            for (int t = 0; t < tools.Length; t++) Tool(panel.Node, tools[t], rows[t], size, MakeUpLayout.TouchSize(tools.Length), dragged);
            Opener(panel.Node, i, hamm);
        }
        Dots(stages, hamm);
    }

    /// <summary>
    /// Touch and size are separate: touch is the square that takes the finger, size the drawn
    /// plate, and the picture fills 0.9 of that.
    /// </summary>
    private static void Tool(Node panel, MakeUpTool tool, float y, float size, float touch, Node dragged)
    {
        var button = UiFactory.Rect(tool.NodeName, panel, new Vector2(MakeUpLayout.TrayX, y), new Vector2(touch, touch)).Node;
        // The touch lands on the animated child: it is what the event system selects, so the
        // contact zones find the tool as the selected node's parent.
        var animated = UiFactory.Rect("AnimationHolder", button, Vector2.Zero, new Vector2(touch, touch)).Node;
        animated.AddComponent<RaycastTarget>();
        animated.AddComponent<Animator>().controller = SalonAnimations.ToolButton;
        animated.AddComponent<SelectObject>();
        // Created before Body, so the glow is drawn behind the plate.
        var marks = UiFactory.Rect("MarkHolder", animated, Vector2.Zero, new Vector2(size, size)).Node;
        MakeUpUi.SalonImage("SelectedMark", marks, "ToolGlow", Vector2.Zero, new Vector2(size * 1.25f, size * 1.25f)).Node.SetActive(false);
        var body = UiFactory.Rect("Body", animated, Vector2.Zero, new Vector2(size, size)).Node;
        MakeUpUi.SalonImage("Plate", body, "ToolPlate", Vector2.Zero, new Vector2(size, size));
        // Collects what disappears from the tray during a drag. The plate is left out, so an empty
        // plate marks the tool's place.
        var pictures = new List<Node>();
        var picture = MakeUpUi.Image("Picture", body, tool.Picture, Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f), 1.2f);
        picture.preserveAspect = true;
        pictures.Add(picture.Node);
        if (tool.TintedPart != null)
        {
            // Same position and size as the picture beneath, so the tinted part lines up with the
            // tube.
            var part = MakeUpUi.Image("LipstickColor", body, tool.TintedPart, Vector2.Zero, new Vector2(size * 0.9f, size * 0.9f), 1.2f);
            part.preserveAspect = true;
            pictures.Add(part.Node);
        }

        // The drag handler sits on the outer button, not on the animated child that takes the
        // touch.
        var drag = button.AddComponent<ItemDragHandeler>();
        drag.itemBeingDragged = dragged;
        drag.itemToHideOnDrag = pictures.ToArray();
        drag.ObjectToInstantiate = InHand(tool);
    }

    /// <summary>The picture that travels under the finger; its name is what the contact zones read.</summary>
    private static Node InHand(MakeUpTool tool)
    {
        // Named by the picture rather than by NodeName, so the templates of all five removers are
        // called CottonPad.
        var template = Node.CreateTemplate(tool.Picture);
        var sr = template.AddComponent<SpriteRenderer>();
        sr.sprite = MakeUpArt.Shelf.World(tool.Picture, PicturesPerWorld);
        sr.sortingLayerName = PictureLayer;
        sr.sortingOrder = PictureOrder;
        if (tool.TintedPart != null)
        {
            var part = new Node("LipstickColor", template).AddComponent<SpriteRenderer>();
            part.sprite = MakeUpArt.Shelf.World(tool.TintedPart, PicturesPerWorld);
            part.sortingLayerName = PictureLayer;
            part.sortingOrder = PictureOrder + 1;
        }
        var sparkle = SalonEffects.Burst(template, "Sparkles", PictureLayer, PictureOrder + 2, 6, 0.15f, 0.3f);
        sparkle.Node.LocalPosition = Vector3.Zero;
        return template;
    }

    /// <summary>
    /// Finds the first choice for this stage; a stage with none, such as one without a slide tool,
    /// gets no opener. The listener receives the index in MakeUpChoice.All, not the stage number,
    /// because the side menu's panels are laid out in that order.
    /// </summary>
    private static void Opener(Node panel, int stage, HairAndMakeUpManager hamm)
    {
        int slide = Array.FindIndex(MakeUpChoice.All, c => c.Stage == stage);
        if (slide < 0) return;
        var choice = MakeUpChoice.All[slide];
        var node = UiFactory.Rect("ButtonOpen" + choice.Holder, panel, MakeUpLayout.Opener, new Vector2(240f, 216f)).Node;
        MakeUpUi.SalonImage("Glow", node, "ToolGlow", Vector2.Zero, new Vector2(300f, 300f));
        var image = MakeUpUi.Image("Picture", node, choice.Opener, Vector2.Zero, new Vector2(240f, 216f), 1.2f);
        // The button has no separate touch square here, so the picture itself must take the touch.
        image.raycastTarget = true;
        var button = node.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddPersistentListener(hamm, nameof(HairAndMakeUpManager.ChangeSlideTool), slide);
    }

    private static void Dots(Node stages, HairAndMakeUpManager hamm)
    {
        var row = UiFactory.Rect("StageDots", stages, new Vector2(MakeUpLayout.TrayX - 40f, 470f), new Vector2(360f, 60f)).Node;
        var dots = row.AddComponent<StudioStageDots>();
        // StudioStageDots reads the current stage from this manager on each update and colours the
        // dots by index, so dot i must stand for stage i.
        dots.manager = hamm;
        int n = MakeUpTool.Stages.Length;
        dots.dots = new Image[n];
        // Centres the row on x = 0 with a step of 46. With seven stages, the first dot is at (0 -
        // 3) × 46 = -138, the fourth at 0 and the last at 138.
        for (int i = 0; i < n; i++)
            dots.dots[i] = MakeUpUi.SalonImage("Dot" + (i + 1), row, "StageDot", new Vector2((i - (n - 1) / 2f) * 46f, 0f), new Vector2(34f, 34f));
    }
}
