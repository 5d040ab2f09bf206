using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// The whole wardrobe, catalog by catalog, in button order. Built once from the tables; the
/// catalogs' item keys ("Dresses_3") come from positions here.
/// </summary>
public static class WardrobeCatalog
{
    private static readonly Lazy<IReadOnlyDictionary<string, IReadOnlyList<WardrobeItem>>> Sets = new(Build);

    /// <summary>Sprite catalogs (accessories and bags) by Set name.</summary>
    public static IEnumerable<string> SpriteSetNames => CatalogNames.SpriteSets;

    /// <summary>Template catalogs (hair and clothes) by Set name.</summary>
    public static IEnumerable<string> TemplateSetNames => CatalogNames.TemplateSets;

    /// <summary>The items of a Set, in button order; empty for an unknown name.</summary>
    public static IReadOnlyList<WardrobeItem> Items(string set) =>
        Sets.Value.TryGetValue(set, out var items) ? items : Array.Empty<WardrobeItem>();

    /// <summary>The item key of the item named <paramref name="itemName"/> in <paramref name="set"/>, or null.</summary>
    public static string? KeyOf(string set, string itemName)
    {
        var items = Items(set);
        for (int i = 0; i < items.Count; i++)
            if (items[i].Name == itemName) return ItemKeys.ItemKey(set, i);
        return null;
    }

    private static IReadOnlyDictionary<string, IReadOnlyList<WardrobeItem>> Build() => new Dictionary<string, IReadOnlyList<WardrobeItem>>(StringComparer.Ordinal)
    {
        [CatalogNames.Earrings] = WardrobeAccessories.Earrings().ToArray(),
        [CatalogNames.Neclesses] = WardrobeAccessories.Necklaces().ToArray(),
        [CatalogNames.Sunglasses] = WardrobeAccessories.Sunglasses().ToArray(),
        [CatalogNames.Tiaras] = WardrobeAccessories.Tiaras().ToArray(),
        [CatalogNames.Bags] = WardrobeAccessories.Bags().ToArray(),
        [CatalogNames.Hair] = WardrobeHair.All().ToArray(),
        [CatalogNames.Blouses] = WardrobeTops.Blouses().ToArray(),
        [CatalogNames.Jackets] = WardrobeTops.Jackets().ToArray(),
        [CatalogNames.Dresses] = WardrobeDresses.All().ToArray(),
        [CatalogNames.Pants] = WardrobeBottoms.Pants().ToArray(),
        [CatalogNames.Shoes] = WardrobeLegwear.Shoes().ToArray(),
        [CatalogNames.Shirts] = WardrobeTops.Shirts().ToArray(),
        [CatalogNames.Skirts] = WardrobeBottoms.Skirts().ToArray(),
        [CatalogNames.Shorts] = WardrobeBottoms.Shorts().ToArray(),
        [CatalogNames.Socks] = WardrobeLegwear.Socks().ToArray(),
    };
}
