/*
 * Builds the menu bar's nodes and wires their presses to the menu manager and the bar's
 * controller. The fold-out buttons are created hidden, and the animator on their holder moves them
 * through the clips of MenuBarAnimations, which find them by name. Build returns the controller,
 * through which a scene reaches the arrows and adds its own action.
 */
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The play scenes' menu bar "ButtonsHolder": stage arrows in the lower corners, the menu button in
/// the upper-left corner with its fold-out row (home, repeat, more apps, sound), and the level bar.
/// </summary>
public static class MenuBarBuilder
{
    public const int SortingOrder = 50;
    public const float ArrowSize = 190f;
    public const float MenuButtonSize = 150f;

    public static ButtonsHolderController Build(Node canvas, MenuManager menu)
    {
        var bar = UiFactory.Stretch("ButtonsHolder", canvas).Node;
        var barCanvas = bar.AddComponent<Canvas>();
        barCanvas.overrideSorting = true;
        barCanvas.sortingLayerName = "UI";
        barCanvas.sortingOrder = SortingOrder;
        var controller = bar.AddComponent<ButtonsHolderController>();

        // The last argument anchors the arrow to a corner, so the offset points inwards from
        // there: +140 on the left, -140 on the right. Only the click sound is attached here; what
        // an arrow does is up to the scene.
        var left = UiFactory.Button("ButtonArrowLeft", bar, "button_arrow_left", new Vector2(140f, 140f), new Vector2(ArrowSize, ArrowSize), new Vector2(0f, 0f));
        left.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        var right = UiFactory.Button("ButtonArrowRight", bar, "button_arrow_right", new Vector2(-140f, 140f), new Vector2(ArrowSize, ArrowSize), new Vector2(1f, 0f));
        right.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));

        // The fold-out buttons sit at this holder's centre, the same spot as the menu button, and
        // the clips slide them right from there by 180, 360 and so on.
        var holder = UiFactory.Rect("ButtonsMenuHolder", bar, new Vector2(115f, -115f), new Vector2(MenuButtonSize, MenuButtonSize), new Vector2(0f, 1f)).Node;
        var home = FoldOut(holder, "ButtonHome", "button_home");
        home.onClick.AddPersistentListener(controller, nameof(ButtonsHolderController.HomeButtonClick));
        var repeat = FoldOut(holder, "ButtonRepeat", "button_repeat");
        repeat.onClick.AddPersistentListener(controller, nameof(ButtonsHolderController.RepeatButtonClick));
        var more = FoldOut(holder, "ButtonMoreApps", "button_more");
        more.onClick.AddPersistentListener(controller, nameof(ButtonsHolderController.MoreAppsButtonClick));
        BuildSoundSwitch(holder);

        // Created after the fold-out buttons so that it is drawn over them and they can tuck in
        // behind it.
        var toggle = UiFactory.Button("ButtonMenu", holder, "button_menu", Vector2.Zero, new Vector2(MenuButtonSize, MenuButtonSize));
        toggle.onClick.AddPersistentListener(controller, nameof(ButtonsHolderController.ShowHideMenu));
        // The animator belongs on the holder because the clips name its direct children; on the
        // bar itself those names would not match.
        holder.AddComponent<Animator>().controller = MenuBarAnimations.Controller;
        // The level bar needs the controller to see whether the row is open; without it
        // LevelBarDodge leaves the bar where it is.
        LevelBarBuilder.Build(bar).Node.AddComponent<LevelBarDodge>().menu = controller;
        return controller;
    }

    /// <summary>
    /// Starts a button in the pose where the hide clip ends: centred, at scale 0.2 and inactive.
    /// The expand clip switches it on and grows it from there. The name must be one listed in
    /// MenuBarAnimations.Buttons, or the button stays hidden.
    /// </summary>
    private static Button FoldOut(Node holder, string name, string art)
    {
        var button = UiFactory.Button(name, holder, art, Vector2.Zero, new Vector2(MenuButtonSize, MenuButtonSize));
        button.Node.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        button.Node.SetActive(false);
        return button;
    }

    // The switch itself clicks (before turning sound off), so it gets no second click here.
    private static void BuildSoundSwitch(Node holder)
    {
        // SoundSettingsBuilder makes this node under its own name, so the folded pose that FoldOut
        // gives the others is repeated here by hand.
        var settings = SoundSettingsBuilder.Create(holder, ArtShelf.Shell.Get("button_sound"), ArtShelf.Shell.Get("sound_off_mark"), MenuButtonSize);
        settings.Node.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        settings.Node.SetActive(false);
    }
}
