/*
 * Builds one category's scrolling item list as a node tree and wires it to the manager. Build lays
 * out the card, viewport, content and arrows, then calls Entry for each item, which hooks its
 * button to the category's handler by name. The tree's shape is a contract: DressUpManager takes
 * the button's parent as the entry and finds the item by the entry's sibling index. Entries must
 * therefore be added in catalog order, with no other node in the content. The panel is left
 * inactive, and the content node is returned.
 */
using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// One category panel: a card with the category's title, a scrolling two-column list of item
/// thumbnails in catalog order between an upper and a lower arrow. Entries are named with the item
/// key; child 0 is the selection mark, child 1 the button, child 2 the sparkle.
/// </summary>
public static class DressUpListBuilder
{
    public static readonly Vector2 PanelCentre = new(600f, 95f);
    public static readonly Vector2 PanelSize = new(420f, 800f);
    public static readonly Vector2 ViewSize = new(390f, 600f);
    public const float ViewY = -45f;
    public const float Cell = 180f;
    public const float Card = 154f;
    public const int Columns = 2;

    /// <summary>The arrows' touch areas: wide and finger-tall, clear of the cards by a finger's gap.</summary>
    public static readonly Vector2 StepButtonSize = new(220f, 96f);
    /// <summary>
    /// -45 + 300 + 3 + 48 = 306, so the 96-tall button's lower edge is at 258, 3 above the view's
    /// top at 255. ViewSize must stay declared earlier, since static fields are set in textual
    /// order and its Y would otherwise read as 0.
    /// </summary>
    public static readonly float UpButtonY = ViewY + ViewSize.Y / 2f + 3f + 48f;
    /// <summary>
    /// -45 - 300 - 48 = -393, so the button's upper edge meets the view's bottom at -345.
    /// </summary>
    public static readonly float DownButtonY = ViewY - ViewSize.Y / 2f - 48f;

    /// <summary>How quickly an arrow press glides the list on by one row.</summary>
    public const float StepSpeed = 10f;

    /// <summary>
    /// Builds panel <paramref name="category"/> under <paramref name="holder"/> and returns its list
    /// content node. Each item's card carries its lock (<paramref name="locks"/>, by catalog element).
    /// </summary>
    public static Node Build(Node holder, DressUpCategory category, IReadOnlyList<Sprite?> thumbnails, DressUpManager manager, MenuManager menu,
        IReadOnlyList<(ItemState.StateOfItemEnum State, int LevelNeeded)>? locks = null)
    {
        var panel = UiFactory.Rect("Category" + category.Tab, holder, PanelCentre, PanelSize).Node;
        var moving = UiFactory.Rect("AnimationHolder", panel, Vector2.Zero, PanelSize).Node;
        // The Animator sits on this inner node, so the slide leaves the outer panel at
        // PanelCentre.
        moving.AddComponent<Animator>().controller = DressUpAnimations.Panel;
        Image(moving, "Back", "PanelBack", Vector2.Zero, PanelSize);
        UiFactory.Text("Title", moving, category.Title, 50, UiFactory.Html("#C2307E"), new Vector2(0f, 345f), new Vector2(380f, 70f));
        Image(moving, "UpperArrow", "BandArrow", new Vector2(0f, ViewY + ViewSize.Y / 2f + 22f), new Vector2(90f, 36f));
        var down = Image(moving, "LowerArrow", "BandArrow", new Vector2(0f, ViewY - ViewSize.Y / 2f - 22f), new Vector2(90f, 36f));
        // A y scale of -1 flips the picture shared with the upper arrow.
        down.Node.LocalScale = new Vector3(1f, -1f, 1f);

        var scrollNode = UiFactory.Rect("Scroll", moving, new Vector2(0f, ViewY), ViewSize).Node;
        // The empty space between cards takes drags too.
        var catcher = scrollNode.AddComponent<Image>();
        // Alpha 0 keeps the catcher unseen while it still receives touches.
        catcher.color = new Color(1f, 1f, 1f, 0f);
        catcher.raycastTarget = true;
        var viewport = UiFactory.Stretch("Viewport", scrollNode);
        int count = thumbnails.Count + (category.HasNoneEntry ? 1 : 0);
        // Rounds up so a half-filled last row gets its height: 7 entries give (7 + 1) / 2 = 4 rows
        // and 740 units of content.
        int rows = (count + Columns - 1) / Columns;
        // Anchor and pivot are both top centre, so the content grows downwards and y 0 shows the
        // first row.
        var content = UiFactory.Rect(category.ListField, viewport.Node, Vector2.Zero, new Vector2(ViewSize.X, rows * Cell + 20f), new Vector2(0.5f, 1f));
        content.pivot = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        var scroll = scrollNode.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.horizontal = false;
        // The arrows look like buttons, so they are: each press glides the list on by one row.
        var steps = scrollNode.AddComponent<ScrollViewButtons>();
        float scrollable = rows * Cell + 20f - ViewSize.Y;
        // The step is a fraction of the hidden height: 10 rows are 1820 tall, 1220 of it hidden,
        // so one row is 180 / 1220, about 0.148. With 4 rows only 140 is hidden and the step is
        // capped at 1. A list that fits has nothing hidden, and the test keeps it from dividing by
        // zero.
        steps.step = scrollable > 0f ? Math.Min(1f, Cell / scrollable) : 1f;
        steps.speed = StepSpeed;
        StepButton(moving, "ButtonScrollUp", UpButtonY, steps, nameof(ScrollViewButtons.Increment), menu);
        StepButton(moving, "ButtonScrollDown", DownButtonY, steps, nameof(ScrollViewButtons.Decrement), menu);

        for (int i = 0; i < count; i++)
        {
            bool none = category.HasNoneEntry && i == 0;
            // Thumbnails and locks are indexed by catalog element, not by list position: with a
            // none entry, i 0 becomes -1 and i 1 becomes element 0.
            int element = category.HasNoneEntry ? i - 1 : i;
            string name = none ? category.Set + "_None" : ItemKeys.ItemKey(category.Set, element);
            // The two columns lie at x -90 and 90, and y counts down from the content's top: entry
            // 3 is column 1, row 1, at y -10 - 90 - 180 = -280.
            var at = new Vector2(((i % Columns) - (Columns - 1) / 2f) * Cell, -10f - Cell / 2f - (i / Columns) * Cell);
            var card = Entry(content.Node, name, at, none ? DressUpArt.Get("NoneItem") : thumbnails[element], manager, category.Handler, menu);
            // The none entry, and an item beyond the end of the locks list, get no lock.
            if (!none && locks != null && element < locks.Count) ItemLocks.Apply(card, locks[element]);
        }
        panel.SetActive(false);
        return content.Node;
    }

    /// <summary>Centre of list entry <paramref name="index"/> before any scrolling, in canvas units from the screen centre.</summary>
    public static Vector2 EntryCentre(int index) =>
        PanelCentre + new Vector2(((index % Columns) - (Columns - 1) / 2f) * Cell, ViewY + ViewSize.Y / 2f - 10f - Cell / 2f - (index / Columns) * Cell);

    /// <summary>
    /// Mark, Button and Sparkle must be created in this order, because ClearMarks and ShowMarks
    /// reach them as children 0 and 2. Returns the card rather than the entry, since the lock is
    /// applied to the card.
    /// </summary>
    private static Node Entry(Node content, string name, Vector2 at, Sprite? thumbnail, DressUpManager manager, string handler, MenuManager menu)
    {
        var entry = UiFactory.Rect(name, content, at, new Vector2(Cell, Cell), new Vector2(0.5f, 1f)).Node;
        // 14 units larger than the card, so it shows as a rim 7 wide on each side.
        Image(entry, "Mark", "ItemMark", Vector2.Zero, new Vector2(Card + 14f, Card + 14f)).Node.SetActive(false);
        var card = Image(entry, "Button", "ItemCard", Vector2.Zero, new Vector2(Card, Card));
        // The Image helper turns touches off, so the card has to turn them on again to be pressed.
        card.raycastTarget = true;
        var button = card.Node.AddComponent<Button>();
        button.targetGraphic = card;
        // The handler is bound by name, so it must name a method of the manager.
        button.onClick.AddPersistentListener(manager, handler);
        var thumb = UiFactory.Rect("Thumbnail", card.Node, new Vector2(0f, 3f), new Vector2(Card - 28f, Card - 28f)).Node.AddComponent<Image>();
        thumb.sprite = thumbnail;
        thumb.preserveAspect = true;
        thumb.raycastTarget = false;
        if (thumbnail == null) Log.Warning("No list picture for " + name);

        var sparkle = UiFactory.Rect("Sparkle", entry, Vector2.Zero, new Vector2(Cell, Cell)).Node;
        Image(sparkle, "Glow", "Twinkle", new Vector2(-58f, -56f), new Vector2(44f, 44f));
        var stars = UiFactory.Rect("Stars", sparkle, Vector2.Zero, new Vector2(Cell, Cell)).Node;
        Image(stars, "Star0", "Twinkle", new Vector2(62f, 56f), new Vector2(50f, 50f));
        Image(stars, "Star1", "Twinkle", new Vector2(-64f, 40f), new Vector2(30f, 30f));
        Image(stars, "Star2", "Twinkle", new Vector2(56f, -62f), new Vector2(34f, 34f));
        stars.AddComponent<Animator>().controller = DressUpAnimations.Twinkle;
        sparkle.AddComponent<SelectedParticleHandler>();
        sparkle.SetActive(false);
        return card.Node;
    }

    /// <summary>
    /// The touch area is a transparent image apart from the drawn arrow: 220 by 96 against 90 by
    /// 36. The method name must be one of ScrollViewButtons' own.
    /// </summary>
    private static void StepButton(Node panel, string name, float y, ScrollViewButtons steps, string method, MenuManager menu)
    {
        var hit = UiFactory.Rect(name, panel, new Vector2(0f, y), StepButtonSize).Node.AddComponent<Image>();
        hit.color = new Color(1f, 1f, 1f, 0f);
        hit.raycastTarget = true;
        var button = hit.Node.AddComponent<Button>();
        button.targetGraphic = hit;
        button.onClick.AddPersistentListener(menu, nameof(MenuManager.ButtonClickSound));
        button.onClick.AddPersistentListener(steps, method);
    }

    /// <summary>
    /// Touches are off by default, so decoration does not swallow presses and drags meant for the
    /// cards and the list.
    /// </summary>
    private static Image Image(Node parent, string name, string art, Vector2 at, Vector2 size)
    {
        var image = UiFactory.Rect(name, parent, at, size).Node.AddComponent<Image>();
        image.sprite = DressUpArt.Get(art);
        image.raycastTarget = false;
        return image;
    }
}
