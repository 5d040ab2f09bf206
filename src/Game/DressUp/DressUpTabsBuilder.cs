/*
 * Builds the category tab strip under a given parent and wires each tab to the menu and the
 * dress-up manager. Build nests a full-size holder, an animated node and the icons holder, then
 * adds one button per icon at the place TabCentre computes. Tab number, child position and the
 * category passed to the manager are the same index, so the order of the icons decides them all.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>The tab strip at the left: eleven round badges in two columns, each showing its category's first item.</summary>
public static class DressUpTabsBuilder
{
    public const float TabSize = 112f;
    public const int Rows = 6;
    private static readonly Vector2 First = new(-840f, 262f);
    private static readonly Vector2 Step = new(138f, -136f);

    /// <summary>Where tab <paramref name="tab"/> sits, in canvas units from the screen centre.</summary>
    public static Vector2 TabCentre(int tab) => First + new Vector2((tab / Rows) * Step.X, (tab % Rows) * Step.Y);

    /// <returns>The strip holder and the icons holder (child c is tab c).</returns>
    public static (Node Strip, Node Icons) Build(Node parent, IReadOnlyList<Sprite?> icons, DressUpManager manager, MenuManager menu)
    {
        var strip = UiFactory.Stretch("CategoriesLeftHolder", parent).Node;
        var moving = UiFactory.Stretch("AnimationHolder", strip).Node;
        moving.AddComponent<Animator>().controller = DressUpAnimations.Strip;
        var holder = UiFactory.Stretch("CategoriesIconsHolder", moving).Node;
        for (int tab = 0; tab < icons.Count; tab++)
        {
            var node = UiFactory.Rect("Tab" + tab, holder, TabCentre(tab), new Vector2(TabSize, TabSize)).Node;
            var hit = node.AddComponent<Image>();
            // Fully transparent: this image only serves as the button's target, while the visible
            // pictures laid over it are kept out of raycasts by Picture.
            hit.color = new Color(1f, 1f, 1f, 0f);
            var button = node.AddComponent<Button>();
            button.targetGraphic = hit;
            button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
            button.onClick.AddPersistentListener(manager, nameof(DressUpManager.ShowCategory), tab);
            var looks = UiFactory.Stretch("Looks", node).Node;
            Picture(looks, "Normal", DressUpArt.Get("TabBadge"), TabSize);
            Picture(looks, "Selected", DressUpArt.Get("TabBadgeSelected"), TabSize).Node.SetActive(false);
            // A null icon still gets its node, so later tabs keep their index.
            Picture(node, "Icon", icons[tab], TabSize - 38f).preserveAspect = true;
        }
        return (strip, holder);
    }

    private static Image Picture(Node parent, string name, Sprite? sprite, float size)
    {
        var image = UiFactory.Rect(name, parent, Vector2.Zero, new Vector2(size, size)).Node.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }
}
