/*
 * Builds the side menu as a node tree: a holder that stays put, an animated node inside it that
 * slides, and in that a panel, the slide tools and a close button. Buttons call the salon and menu
 * managers through listeners bound by method name. Names and nesting matter, because SalonSteps
 * walks from SlideToolTransform down to a "FruitButton" to place its idle hint.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The side menu that slides in from the left: its animated node carries the menu's states and
/// the gate's animation-event receiver; below it, the slide tools, the first being the fruit
/// slices for the eyes (entries: mark, plate, sparkles, shadow, the fruit's button).
/// </summary>
public static class SalonSideMenuBuilder
{
    public static readonly string[] Fruits = { "Cucumber", "Lemon", "Kiwi", "Orange" };

    public static Node Build(Node salon, BeautySalonManager bsm, MenuManager menu)
    {
        var holder = UiFactory.Rect("SideMenu", salon, new Vector2(250f, 10f), new Vector2(420f, 600f), new Vector2(0f, 0.5f)).Node;
        var animated = UiFactory.Rect("AnimationHolder", holder, Vector2.Zero, new Vector2(420f, 600f)).Node;
        // Starts at -620, the same constant the slide controller is built with, so the menu is
        // hidden before any animation has played.
        animated.LocalPosition = new Vector3(SalonAnimations.SideMenuHidden, 0f, 0f);
        animated.AddComponent<Animator>().controller = SalonAnimations.SideMenu;
        animated.AddComponent<AnimEventsHair>();
        var body = UiFactory.Stretch("Body", animated).Node;
        UiFactory.Image(SalonArt.Shelf, "Panel", body, "SideMenuPanel", Vector2.Zero, new Vector2(420f, 600f));

        // The hint reaches the first fruit through child 0 at each level: fruits tool, holder,
        // entry. A node inserted before one of these would send it elsewhere.
        var slide = UiFactory.Stretch("SlideToolTransform", body).Node;
        var fruitsTool = UiFactory.Stretch("FruitsSlideTool", slide).Node;
        var fruits = UiFactory.Stretch("FruitsHolder", fruitsTool).Node;
        for (int i = 0; i < Fruits.Length; i++)
        {
            // Indices 0 and 1 fill the upper row, left then right, 2 and 3 the lower. Centres 184
            // apart leave 8 units between plates 176 wide.
            var at = new Vector2(i % 2 == 0 ? -92f : 92f, i < 2 ? 110f : -110f);
            FruitEntry(fruits, Fruits[i], at, bsm, menu);
        }
        // Starts inactive because the hint takes an active fruits tool as an open menu; otherwise
        // it points at the bowl button.
        fruitsTool.SetActive(false);

        var close = UiFactory.Button("ButtonClose", body, "button_close", new Vector2(180f, 270f), new Vector2(120f, 120f));
        close.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        close.onClick.AddPersistentListener(bsm, nameof(BeautySalonManager.HideSideMenu));
        bsm.SlideToolTransform = slide;
        return holder;
    }

    /// <summary>
    /// The fruit string is both the entry's node name and its picture's name, so a new fruit needs
    /// a picture of that name on the salon shelf.
    /// </summary>
    private static void FruitEntry(Node fruits, string fruit, Vector2 at, BeautySalonManager bsm, MenuManager menu)
    {
        const float size = 176f;
        var entry = UiFactory.Rect(fruit, fruits, at, new Vector2(size, size)).Node;
        UiFactory.Image(SalonArt.Shelf, "SelectedGlow", entry, "ToolGlow", Vector2.Zero, new Vector2(size * 1.2f, size * 1.2f)).Node.SetActive(false);
        UiFactory.Image(SalonArt.Shelf, "Plate", entry, "ToolPlate", Vector2.Zero, new Vector2(size, size));
        UiFactory.Image(SalonArt.Shelf, "Sparkles", entry, "FruitSparkle", Vector2.Zero, new Vector2(size, size)).Node.SetActive(false);
        var shadow = UiFactory.Image(SalonArt.Shelf, "Shadow", entry, fruit, new Vector2(4f, -8f), new Vector2(size * 0.78f, size * 0.78f));
        shadow.color = new Platform.Assets.Color(0.45f, 0.2f, 0.1f, 0.25f);
        var picture = UiFactory.Image(SalonArt.Shelf, "FruitButton", entry, fruit, Vector2.Zero, new Vector2(size * 0.78f, size * 0.78f));
        picture.raycastTarget = true;
        var button = picture.Node.AddComponent<Button>();
        button.targetGraphic = picture;
        button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound3));
        button.onClick.AddPersistentListener(bsm, nameof(BeautySalonManager.SelectEyeFruit));
    }
}
