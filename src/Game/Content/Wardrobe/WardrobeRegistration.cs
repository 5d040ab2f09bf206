using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Character.Rig;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// Registers every wardrobe item's wearable and list picture as resources, and the catalogs over
/// them. Nothing is drawn here: templates are built when their catalog first loads, and their
/// pictures are drawn when first shown (see <see cref="WardrobeSprites"/>).
/// </summary>
public static class WardrobeRegistration
{
    public const string ItemFolder = "Wardrobe/Items";
    public const string ThumbnailFolder = "Wardrobe/Thumbnails";

    public static string ItemPath(string set, int index) => $"{ItemFolder}/{set}/{index}";

    public static string ThumbnailPath(string set, int index) => $"{ThumbnailFolder}/{set}/{index}";

    public static void Register(ResourceRegistry resources, CatalogBuilder catalog)
    {
        foreach (var set in WardrobeCatalog.SpriteSetNames)
        {
            var items = WardrobeCatalog.Items(set);
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                resources.Register(ItemPath(set, i), () => SpriteOf(item));
                resources.Register(ThumbnailPath(set, i), () => Thumbnail(item));
            }
            catalog.AddSpriteSet(set, Entries(set, items));
        }
        foreach (var set in WardrobeCatalog.TemplateSetNames)
        {
            var items = WardrobeCatalog.Items(set);
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                resources.Register(ItemPath(set, i), () => TemplateOf(item));
                resources.Register(ThumbnailPath(set, i), () => Thumbnail(item));
            }
            catalog.AddTemplateSet(set, Entries(set, items));
        }
    }

    /// <summary>The item's node template: one sprite-mesh child per piece, in holder order.</summary>
    public static Node TemplateOf(WardrobeItem item) =>
        RigMesh.ItemTemplate(item.Name, item.Pieces.Select((p, i) =>
            p == null ? null : RigMesh.OnBone(WardrobeSprites.OnBone(WardrobeArt.Filled(p.File, item.Colors, item.Pattern), p, $"{item.Name}_{i}"))));

    /// <summary>The item's sprite, hung at the point it is worn from.</summary>
    public static Sprite? SpriteOf(WardrobeItem item)
    {
        var piece = item.Pieces[0]!;
        return WardrobeSprites.Anchored(WardrobeArt.Filled(piece.File, item.Colors, item.Pattern), piece.PixelsPerWorld, item.Name);
    }

    /// <summary>The item drawn small: its pieces in their frame (over a backdrop, when it has one).</summary>
    public static Sprite? Thumbnail(WardrobeItem item)
    {
        var layers = new List<(string?, bool)>();
        var order = item.ThumbnailOrder ?? Enumerable.Range(0, item.Pieces.Count).ToArray();
        bool backdropDone = item.ThumbnailBackdrop == null;
        foreach (int i in order)
        {
            var p = i < item.Pieces.Count ? item.Pieces[i] : null;
            if (!backdropDone && i != order[0])
            {
                layers.Add((WardrobeArt.Raw(item.ThumbnailBackdrop!), false));
                backdropDone = true;
            }
            if (p != null) layers.Add((WardrobeArt.Filled(p.File, item.Colors, item.Pattern), p.Mirror));
        }
        return WardrobeSprites.Thumbnail(layers, item.Name + "_Thumb");
    }

    private static ItemEntry[] Entries(string set, IReadOnlyList<WardrobeItem> items) =>
        items.Select((item, i) => new ItemEntry(ItemPath(set, i), item.Tier, item.Multiplier, item.Styles.ToArray())
        {
            Thumbnail = ThumbnailPath(set, i),
        }).ToArray();
}
