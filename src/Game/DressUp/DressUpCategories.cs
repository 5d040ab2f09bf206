/*
 * Ties each tab number to its catalog, its list, its change handler and its title in one table.
 * List and handler names come from nameof, so a manager member that is renamed or removed stops
 * the build instead of breaking a button. DressUpListBuilder uses a row to name the list node and
 * wire the item buttons, while ForSet finds the row for a catalog name.
 */
using BeautyDuel.Game.Character.Catalogs;

namespace BeautyDuel.Game.DressUp;

/// <summary>
/// The eleven tabs in order. Tab 0 is the dresses (the tutorial's list); the others are placed so
/// that the framing table's body parts match: tops 1, 4, 6; bottoms 2, 5, 8; socks 3; shoes 7;
/// bags and hair in the full-body view.
/// </summary>
public static class DressUpCategories
{
    /// <summary>
    /// HasNoneEntry must agree with the handler: socks, jackets and bags treat entry 0 as take-off
    /// and read entry 3 as element 2, while the others read entry 3 as element 3.
    /// </summary>
    public static readonly IReadOnlyList<DressUpCategory> All = new DressUpCategory[]
    {
        new(0, CatalogNames.Dresses, nameof(DressUpManager.ItemsScrollDressHolder), nameof(DressUpManager.ChangeDress), false, "连衣裙"),
        new(1, CatalogNames.Blouses, nameof(DressUpManager.ItemsScrollBlousesHolder), nameof(DressUpManager.ChangeBlouses), false, "上衣"),
        new(2, CatalogNames.Pants, nameof(DressUpManager.ItemsScrollPantsHolder), nameof(DressUpManager.ChangePants), false, "长裤"),
        new(3, CatalogNames.Socks, nameof(DressUpManager.ItemsScrollSocksHolder), nameof(DressUpManager.ChangeSocks), true, "袜子"),
        new(4, CatalogNames.Shirts, nameof(DressUpManager.ItemsScrollShirtHolder), nameof(DressUpManager.ChangeShirts), false, "T恤"),
        new(5, CatalogNames.Skirts, nameof(DressUpManager.ItemsScrollSkirtsHolder), nameof(DressUpManager.ChangeSkirts), false, "半身裙"),
        new(6, CatalogNames.Jackets, nameof(DressUpManager.ItemsScrollJacketsHolder), nameof(DressUpManager.ChangeJackets), true, "外套"),
        new(7, CatalogNames.Shoes, nameof(DressUpManager.ItemsScrollShoesHolder), nameof(DressUpManager.ChangeShoes), false, "鞋子"),
        new(8, CatalogNames.Shorts, nameof(DressUpManager.ItemsScrollShortsHolder), nameof(DressUpManager.ChangeShorts), false, "短裤"),
        new(9, CatalogNames.Bags, nameof(DressUpManager.ItemsScrollBagsHolder), nameof(DressUpManager.ChangeBagsOrPamPams), true, "包包"),
        new(10, CatalogNames.Hair, nameof(DressUpManager.ItemsScrollHairHolder), nameof(DressUpManager.ChangeHair), false, "发型"),
    };

    /// <summary>
    /// Null when no row has that catalog name; case counts.
    /// </summary>
    public static DressUpCategory? ForSet(string set) => All.FirstOrDefault(c => c.Set == set);
}
