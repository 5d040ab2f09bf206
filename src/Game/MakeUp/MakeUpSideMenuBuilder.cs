/*
 * Builds the studio's side menu as a tree of nodes: one inactive panel per entry of
 * MakeUpChoice.All, filled with colour swatches or hair pictures whose buttons call
 * HairAndMakeUpManager. Build sets the manager's frame sprites first, since ColorEntries reads one
 * of them for a preset entry, then sends a choice with a palette to ColorEntries and one without
 * to HairEntries. Panels are added in the order of MakeUpChoice.All, and the opener in
 * MakeUpToolsBuilder passes an index into that same array to ChangeSlideTool, so panel order and
 * array order must stay in step.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// The side menu at "SideToolsHolder/LeftToolsHolder/ToolsBG/Content": its animated node carries
/// the menu's states and the gate's receiver; each slide tool is a panel whose child 0 lists the
/// entries (colour: mark, swatch, frame, button; hair style: mark, plate, ring, picture, button),
/// each entry named by its item key so votes and experience go by category.
/// </summary>
public static class MakeUpSideMenuBuilder
{
    /// <summary>
    /// Serves as both the size of a colour entry and the step between entries. MakeUpTutorialHand
    /// also uses it to point at the first colour, so a new value moves the hand too.
    /// </summary>
    public const float ColorCell = 128f;
    /// <summary>
    /// Four columns take 4 × 124 = 496 units, which leaves 44 spare in the 540-wide hair panel.
    /// </summary>
    public const float HairCell = 124f;

    /// <summary>Touch squares inside the cells: a finger's gap between neighbours.</summary>
    public const float ColorTouch = ColorCell - MakeUpLayout.FingerGap;
    public const float HairTouch = HairCell - MakeUpLayout.FingerGap;

    /// <summary>The hair styles' panel is wider: four pictures to a row.</summary>
    public const float HairPanelWidth = 540f;

    /// <summary>
    /// Keyed by MakeUpChoice.Holder. Build indexes it directly, so a choice whose holder has no
    /// title here throws KeyNotFoundException while the menu is being built.
    /// </summary>
    public static readonly Dictionary<string, string> Titles = new()
    {
        ["EyeColorsHolder"] = "眼睛颜色", ["EyeShadowColorsHolder"] = "眼影", ["EyeLinerColorsHolder"] = "眼线",
        ["MascaraColorsHolder"] = "睫毛膏", ["BlushColorsHolder"] = "腮红", ["LipStickColorsHolder"] = "口红",
        ["HairStylesHolder"] = "发型",
    };

    public static void Build(Node studio, HairAndMakeUpManager hamm, MenuManager menu)
    {
        var side = UiFactory.Rect("SideToolsHolder", studio, new Vector2(MakeUpLayout.SideMenuX, MakeUpLayout.SideMenuY), MakeUpLayout.SideMenuSize).Node;
        var animated = UiFactory.Rect("LeftToolsHolder", side, Vector2.Zero, MakeUpLayout.SideMenuSize).Node;
        // The offset sits on this child while its parent keeps the menu's place on the canvas, so
        // animated positions are relative to the parent.
        animated.LocalPosition = new Vector3(MakeUpAnimations.SideMenuHidden, 0f, 0f);
        animated.AddComponent<Animator>().controller = MakeUpAnimations.SideMenu;
        animated.AddComponent<AnimEventsHair>();
        var bg = UiFactory.Stretch("ToolsBG", animated).Node;
        var content = UiFactory.Stretch("Content", bg).Node;
        // Both sprites must be set before the loop: ColorEntries copies selectedSprite onto the
        // frame of a preset colour.
        hamm.normalSprite = MakeUpArt.Shelf.Get("SwatchFrame");
        hamm.selectedSprite = MakeUpArt.Shelf.Get("SwatchFrameSelected");
        foreach (var choice in MakeUpChoice.All)
        {
            bool hair = choice.Palette == null;
            // The wider hair panel is shifted right by half its extra width, so its left edge
            // stays level with the other panels' and the growth goes to the right only.
            var tool = UiFactory.Rect(choice.Holder, content, new Vector2(hair ? (HairPanelWidth - MakeUpLayout.SideMenuSize.X) / 2f : 0f, 0f),
                new Vector2(hair ? HairPanelWidth : MakeUpLayout.SideMenuSize.X, MakeUpLayout.SideMenuSize.Y)).Node;
            tool.AddComponent<Image>().sprite = MakeUpArt.Shelf.Get("MakeUpPanel");
            var list = UiFactory.Stretch("List", tool).Node;
            if (choice.Palette != null) ColorEntries(list, choice, hamm, menu);
            else HairEntries(list, hamm);
            UiFactory.ShadowedText("Title", tool, Titles[choice.Holder], 54, UiFactory.Html("#B0306E"), UiFactory.Html("#FFFFFF"), new Vector2(-40f, 295f), new Vector2(300f, 80f));
            // Half the panel's own width, so the close button keeps 60 units from the right edge
            // in either width; for hair that is x = 270 - 60 = 210.
            float right = (hair ? HairPanelWidth : MakeUpLayout.SideMenuSize.X) / 2f;
            var close = UiFactory.Button("ButtonClose", tool, "button_close", new Vector2(right - 60f, 290f), new Vector2(100f, 100f));
            close.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
            close.onClick.AddPersistentListener(hamm, nameof(HairAndMakeUpManager.HideSideMenu));
            // Panels are built complete but inactive, so none shows until it is activated.
            tool.SetActive(false);
        }
        hamm.SlideToolTransform = content;
    }

    /// <summary>
    /// Takes only the number of colours from the palette; each swatch gets the choice's one picture
    /// with a white tint. A palette that loads as null counts as zero and leaves the list empty.
    /// </summary>
    private static void ColorEntries(Node list, MakeUpChoice choice, HairAndMakeUpManager hamm, MenuManager menu)
    {
        var palette = Engine.Require().Resources.Load<ColorPalette>(CatalogPaths.Palette(choice.Palette!));
        int count = palette?.colors.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            // Three columns centred on x = 0, filled left to right and then downwards; the integer
            // division gives the row. Entry 4 is column 1, row 1, so it lands at (0, 160 - 128) =
            // (0, 32). The tutorial hand repeats the 160 of the top row.
            var at = new Vector2((i % 3 - 1) * ColorCell, 160f - (i / 3) * ColorCell);
            var entry = UiFactory.Rect(choice.Palette + "_" + i, list, at, new Vector2(ColorCell, ColorCell)).Node;
            entry.AddComponent<ItemState>();
            // Created before the swatch and frame and 1.3 cells wide, so the glow lies beneath
            // them and shows around the edge.
            var mark = MakeUpUi.SalonImage("Mark", entry, "ToolGlow", Vector2.Zero, new Vector2(ColorCell * 1.3f, ColorCell * 1.3f));
            MakeUpUi.Image("Swatch", entry, choice.Swatch, Vector2.Zero, new Vector2(ColorCell * 0.92f, ColorCell * 0.92f), 1.3f).color = Color.white;
            var frame = MakeUpUi.Image("Frame", entry, "SwatchFrame", Vector2.Zero, new Vector2(ColorCell, ColorCell), 1.3f);
            var button = UiFactory.Rect("Button", entry, Vector2.Zero, new Vector2(ColorTouch, ColorTouch)).Node;
            button.AddComponent<RaycastTarget>();
            var b = button.AddComponent<Button>();
            b.onClick.AddPersistentListener(hamm, choice.Handler);
            // Every category but the eye colour starts on its first colour, chosen and framed.
            bool preset = i == 0 && choice.Stage != 0;
            // Set for each entry, so the marks of colours that are not preset are switched off as
            // well.
            mark.Node.SetActive(preset);
            if (preset)
            {
                frame.sprite = hamm.selectedSprite;
                Preset(hamm, choice.Holder, mark.Node);
            }
        }
    }

    /// <summary>
    /// Records the preset mark as the category's last chosen one, so the manager's state agrees
    /// with what the panel shows. The cases must match MakeUpChoice.Holder exactly: an unknown
    /// holder falls through and stores nothing. The eye colours need no case because stage 0 never
    /// has a preset.
    /// </summary>
    private static void Preset(HairAndMakeUpManager hamm, string holder, Node mark)
    {
        switch (holder)
        {
            case "EyeShadowColorsHolder": hamm.lastEyeShadowColor = mark; break;
            case "EyeLinerColorsHolder": hamm.lastEyeLinerColor = mark; break;
            case "MascaraColorsHolder": hamm.lastMascaraColor = mark; break;
            case "BlushColorsHolder": hamm.lastBlushColor = mark; break;
            case "LipStickColorsHolder": hamm.lastLipStickColor = mark; break;
        }
    }

    /// <summary>
    /// Hands the loaded set to the manager and builds one entry per catalog element. If the set is
    /// null the count is zero, so the loop body, with its set!, does not run.
    /// </summary>
    private static void HairEntries(Node list, HairAndMakeUpManager hamm)
    {
        var set = Engine.Require().Resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(CatalogNames.Hair));
        hamm.hair = set;
        int count = set?.elements.Count ?? 0;
        // The hair catalog's items carry the same locks as in the dress-up room.
        var locks = set != null ? ItemLocks.ForCatalog(set) : null;
        for (int i = 0; i < count; i++)
        {
            // Four columns centred on x = 0, at -186, -62, 62 and 186. Entry 5 is column 1, row 1,
            // so it lands at (-62, 165 - 124) = (-62, 41).
            var at = new Vector2((i % 4 - 1.5f) * HairCell, 165f - (i / 4) * HairCell);
            var entry = UiFactory.Rect(ItemKeys.ItemKey(CatalogNames.Hair, i), list, at, new Vector2(HairCell, HairCell)).Node;
            entry.AddComponent<ItemState>();
            // Mark and ring both start hidden: unlike most colour categories, the hair styles have
            // no preset entry.
            MakeUpUi.SalonImage("Mark", entry, "ToolGlow", Vector2.Zero, new Vector2(HairCell * 1.3f, HairCell * 1.3f)).Node.SetActive(false);
            MakeUpUi.SalonImage("Plate", entry, "ToolPlate", Vector2.Zero, new Vector2(HairCell * 0.96f, HairCell * 0.96f));
            MakeUpUi.Image("Ring", entry, "SwatchFrameSelected", Vector2.Zero, new Vector2(HairCell, HairCell), 1.2f).Node.SetActive(false);
            var picture = UiFactory.Rect("Picture", entry, Vector2.Zero, new Vector2(HairCell * 0.82f, HairCell * 0.82f)).Node.AddComponent<Image>();
            picture.sprite = set!.elements[i].thumbnail;
            picture.preserveAspect = true;
            // The picture lets touches through, so only the Button node's smaller square answers
            // and the gap between neighbours is kept.
            picture.raycastTarget = false;
            var button = UiFactory.Rect("Button", entry, Vector2.Zero, new Vector2(HairTouch, HairTouch)).Node;
            button.AddComponent<RaycastTarget>();
            button.AddComponent<Button>().onClick.AddPersistentListener(hamm, nameof(HairAndMakeUpManager.SelectHairStyle));
            // The list of locks may be shorter than the catalog; entries past its end get no lock.
            // The lock is given the same square as the button.
            if (locks != null && i < locks.Count) ItemLocks.Apply(entry, locks[i], new Vector2(HairTouch, HairTouch));
        }
    }
}
