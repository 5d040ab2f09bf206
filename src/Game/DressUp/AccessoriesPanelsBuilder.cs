/*
 * Builds the tab buttons (BuildTabs) and the tray with one grid of entries per catalog
 * (BuildPanels). Both walk parallel arrays by category, so Holders, Lists, TabIcon, the layout's
 * TabX and the sets passed in must keep the same length and order, earrings first.
 * AccessoriesManager later finds these nodes by name and child position, which makes the names and
 * the order of creation something it depends on.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// The four tabs ("CategoryHolder/TabsHolder/…Holder/AnimationHolder", child 1 the highlight) and
/// the four item lists on the tray ("ContentHolder/PanelsHolder/…", entry 0 takes the category off,
/// entry i shows catalog element i − 1; child 0 of an entry is its mark, child 2 its sparkle).
/// </summary>
public static class AccessoriesPanelsBuilder
{
    /// <summary>
    /// Each name plus "/AnimationHolder" must equal the matching entry of the manager's TabPaths,
    /// or SetCategory no longer finds that tab's highlight.
    /// </summary>
    private static readonly string[] Holders = { "EarringsHolder", "NecklessHolder", "SunglassesHolder", "TiaraHolder" };
    private static readonly string[] Lists = { "EarringsList", "NecklessList", "SunglassesList", "TiaraList" };

    // The item each tab shows on its plate: a pretty one from its catalog.
    private static readonly int[] TabIcon = { 3, 0, 1, 0 };

    public static Node BuildTabs(Node table, AccessoriesManager manager, MenuManager menu, DressUpItemSpriteSet?[] sets)
    {
        var holder = UiFactory.Stretch("CategoryHolder", table).Node;
        var tabs = UiFactory.Stretch("TabsHolder", holder).Node;
        for (int i = 0; i < Holders.Length; i++)
        {
            var tab = UiFactory.Rect(Holders[i], tabs, new Vector2(AccessoriesLayout.TabX[i], AccessoriesLayout.TabsY), new Vector2(AccessoriesLayout.TabSize, AccessoriesLayout.TabSize)).Node;
            var animated = UiFactory.Rect("AnimationHolder", tab, Vector2.Zero, new Vector2(AccessoriesLayout.TabSize, AccessoriesLayout.TabSize)).Node;
            var button = Picture("Button", animated, "TabPlate", Vector2.Zero, new Vector2(AccessoriesLayout.TabSize, AccessoriesLayout.TabSize));
            button.raycastTarget = true;
            var press = button.Node.AddComponent<Button>();
            press.targetGraphic = button;
            press.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
            // SetCategory counts from 1, so tab 0 sends 1; the IndexOfCategory set in BuildPanels
            // counts from 0.
            press.onClick.AddPersistentListener(manager, nameof(AccessoriesManager.SetCategory), i + 1);
            // An element past the catalog's end leaves the icon without a sprite: the earrings tab
            // needs at least four items to show element 3.
            var icon = Thumbnail("Icon", button.Node, sets[i], TabIcon[i], 104f);
            icon.preserveAspect = true;
            var glow = Picture("Highlight", animated, "TabGlow", Vector2.Zero, new Vector2(210f, 210f));
            // The first tab starts lit to agree with BuildPanels, which leaves list 0 open.
            glow.Node.SetActive(i == 0);
        }
        return holder;
    }

    public static Node BuildPanels(Node table, DressUpItemSpriteSet?[] sets)
    {
        // The tray is drawn behind the lists; the lists' holder is child 0 of the content holder.
        Picture("Tray", table, "JewelTray", AccessoriesLayout.TrayCentre, AccessoriesLayout.TraySize);
        var content = UiFactory.Rect("ContentHolder", table, AccessoriesLayout.TrayCentre, AccessoriesLayout.TraySize).Node;
        var panels = UiFactory.Stretch("PanelsHolder", content).Node;
        for (int c = 0; c < Lists.Length; c++)
        {
            var list = UiFactory.Stretch(Lists[c], panels).Node;
            list.AddComponent<IndexOfCategory>().Category = (IndexOfCategory.indexOfCategory)c;
            var grid = UiFactory.Stretch("Grid", list).Node;
            string setName = sets[c]?.Name ?? Lists[c];
            // Made outside the loop, so the list has its none entry even when the catalog is
            // missing and count is 0.
            Entry(grid, setName + "_none", 0, null, -1, null);
            int count = sets[c]?.elements.Count ?? 0;
            // What the catalog says each item is worth decides its lock.
            var locks = sets[c] is { } set ? ItemLocks.ForCatalog(set) : null;
            // Position runs one ahead of the element: element 4 sits at position 5, first in the
            // second row (x −330, y 0). Three rows hold positions 0 to 14; position 15 would be
            // centred at y −380, below the tray's edge at −300.
            for (int i = 0; i < count; i++) Entry(grid, sets[c]!.ItemKey(i), i + 1, sets[c], i, locks);
            list.SetActive(c == 0);
        }
        return content;
    }

    private static void Entry(Node grid, string name, int position, DressUpItemSpriteSet? set, int element,
        IReadOnlyList<(ItemState.StateOfItemEnum State, int LevelNeeded)>? locks)
    {
        var size = new Vector2(AccessoriesLayout.EntrySize, AccessoriesLayout.EntrySize);
        var entry = UiFactory.Rect(name, grid, AccessoriesLayout.Entry(position), size).Node;
        entry.AddComponent<IndexOfItem>();
        // Ends as Normal for the none entry, whose locks are null, and for elements beyond the
        // lock list; the others go through ItemLocks.Apply.
        var state = entry.AddComponent<ItemState>();
        // Created first because Mark and MarkWorn take child 0. The ring reaches 93 from the
        // centre, just short of the next card in the row, whose edge is at 165 − 70 = 95.
        Picture("Mark", entry, "SelectRing", Vector2.Zero, new Vector2(186f, 186f)).Node.SetActive(false);
        // The button must stay a direct child of the entry: PressedEntry takes the parent of the
        // pressed node.
        var card = Picture("Button", entry, "ItemCard", Vector2.Zero, new Vector2(AccessoriesLayout.ButtonSize, AccessoriesLayout.ButtonSize));
        card.raycastTarget = true;
        var button = card.Node.AddComponent<Button>();
        button.targetGraphic = card;
        card.Node.AddComponent<ApplyItem>();
        if (set == null) Picture("Icon", card.Node, "NoneIcon", new Vector2(0f, 2f), new Vector2(96f, 96f));
        else Thumbnail("Icon", card.Node, set, element, 112f).preserveAspect = true;
        // Created third, since Mark switches child 2; anything added to the entry has to come
        // after it.
        var sparkle = UiFactory.Image("Sparkle", entry, "sparkle", new Vector2(52f, 52f), new Vector2(64f, 64f));
        sparkle.Node.SetActive(false);
        // Items won by watching or by experience weigh more, and may wait behind a lock (last child, over the card).
        if (locks != null && element >= 0 && element < locks.Count)
            ItemLocks.Apply(entry, locks[element], new Vector2(AccessoriesLayout.ButtonSize, AccessoriesLayout.ButtonSize));
        else state.StateOfItem = ItemState.StateOfItemEnum.Normal;
    }

    private static Image Thumbnail(string name, Node parent, DressUpItemSpriteSet? set, int element, float size)
    {
        var image = UiFactory.Rect(name, parent, new Vector2(0f, 2f), new Vector2(size, size)).Node.AddComponent<Image>();
        image.sprite = set != null && element >= 0 && element < set.elements.Count ? set.elements[element].thumbnail : null;
        // The picture lies over its button and must let presses through to it.
        image.raycastTarget = false;
        return image;
    }

    private static Image Picture(string name, Node parent, string art, Vector2 position, Vector2 size) =>
        UiFactory.Image(AccessoriesArt.Shelf, name, parent, art, position, size);
}
