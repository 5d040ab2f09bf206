/*
 * Builds a still scene for looking over item locks: a backdrop, a canvas laid out for 1920 by 1080
 * and a grid with one row per catalog. For each row, Build reads the catalog through Items for the
 * pictures and through Locks for the lock states, then joins the two lists by index.
 * ItemLocks.Apply puts the state and any overlay on the finished tile. A catalog that cannot be
 * loaded leaves its row empty while the other rows are still built.
 */
using System.Numerics;
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.UI;

namespace BeautyDuel.Game.Core;

/// <summary>
/// "ItemLocksGallery", for review: rows of catalog items as a room shows them, each with the lock
/// its worth gives it at the stored level, and the bubble of the first locked one opened.
/// </summary>
public static class ItemLocksGalleryScene
{
    public const string Name = "ItemLocksGallery";
    private const float Tile = 170f;
    private const int PerRow = 9;

    private static readonly string[] Rows = { CatalogNames.Earrings, CatalogNames.Tiaras, CatalogNames.Bags, CatalogNames.Dresses };

    private const string Backdrop =
        "<svg xmlns='http://www.w3.org/2000/svg' width='640' height='360' viewBox='0 0 640 360'>" +
        "<defs><linearGradient id='b' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFF0F7'/>" +
        "<stop offset='1' stop-color='#EFE4FF'/></linearGradient></defs><rect width='640' height='360' fill='url(#b)'/></svg>";

    public static void Build()
    {
        GalleryStage.Build(Backdrop, "item_locks_gallery_backdrop");
        var canvas = new Node("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().sortingLayerName = "UI";
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1920f, 1080f);
        scaler.matchWidthOrHeight = 0.5f;
        bool bubbleShown = false;
        for (int row = 0; row < Rows.Length; row++)
        {
            // Row centres step down by 240: 360, 120, -120 and -360 for the four catalogs. A fifth
            // row would land at -600, below the lower edge of the 1080 high layout at -540.
            float y = 360f - row * 240f;
            var items = Items(Rows[row]);
            var locks = Locks(Rows[row]);
            // The index reads both lists, so both counts bound it; a missing catalog gives two
            // empty lists and no tiles.
            for (int i = 0; i < Math.Min(PerRow, Math.Min(items.Count, locks.Count)); i++)
            {
                // Columns are 200 apart and centred on zero: i = 0 gives (0 - 4) * 200 = -800 and
                // i = 8 gives 800.
                var tile = UiFactory.Image("Tile", canvas, "game_tile", new Vector2((i - (PerRow - 1) / 2f) * (Tile + 30f), y), new Vector2(Tile, Tile));
                tile.Node.Name = Rows[row] + "_" + i;
                tile.raycastTarget = true;
                tile.Node.AddComponent<Button>().targetGraphic = tile;
                var picture = UiFactory.Rect("Picture", tile.Node, Vector2.Zero, new Vector2(Tile * 0.8f, Tile * 0.8f)).Node.AddComponent<Image>();
                picture.sprite = items[i].Thumbnail;
                picture.preserveAspect = true;
                // Lets pointer hits reach the tile underneath, which is the button's target
                // graphic.
                picture.raycastTarget = false;
                var state = ItemLocks.Apply(tile.Node, locks[i]);
                // A Video item is not Normal, yet Apply builds no overlay for it, so the path
                // lookup finds no bubble and the search moves on to the next tile.
                if (!bubbleShown && state.StateOfItem != ItemState.StateOfItemEnum.Normal && tile.Node.Find("LockedHolder/" + ItemLockOverlay.BubbleName) is { } bubble)
                {
                    bubble.SetActive(true);
                    bubbleShown = true;
                }
            }
        }
        // Nothing moves in here: it can be seen from its first frame.
        canvas.AddComponent<Shell.SceneArrival>().Invoke(nameof(Shell.SceneArrival.AnnounceArrived), 0f);
    }

    /// <summary>
    /// Tries the sprite set before the template set, as Items does, so that index i is the same
    /// item in both lists. A missing catalog is silent here because Items logs it.
    /// </summary>
    private static IReadOnlyList<(ItemState.StateOfItemEnum, int)> Locks(string set) =>
        Resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(set)) is { } sprites ? ItemLocks.ForCatalog(sprites)
        : Resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(set)) is { } templates ? ItemLocks.ForCatalog(templates)
        : Array.Empty<(ItemState.StateOfItemEnum, int)>();

    private static List<(Sprite? Thumbnail, ECategoryTier Tier, EValueMultiplier Worth)> Items(string set)
    {
        var list = new List<(Sprite?, ECategoryTier, EValueMultiplier)>();
        if (Resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(set)) is { } sprites)
            foreach (var e in sprites.elements) list.Add((e.Thumbnail, e.categoryTier, e.valueMultiplier));
        else if (Resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(set)) is { } templates)
            foreach (var e in templates.elements) list.Add((e.Thumbnail, e.categoryTier, e.valueMultiplier));
        else Log.Warning($"{Name}: no catalog {set}");
        return list;
    }
}
