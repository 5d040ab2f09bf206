/*
 * Passes the catalog builder six outfits, keyed by slot and then by girl. Each value is an item
 * key, a set name and a zero-based position in that set of StarterWardrobe, so "Shoes_2" means the
 * third Shoes row; reordering those rows would change what the girls wear.
 */
using BeautyDuel.Game.Character.Catalogs;

namespace BeautyDuel.Game.Content.Catalogs;

/// <summary>What each of the three home-screen girls wears when chosen, per slot (Classy for slot 0, Punk for slot 1).</summary>
public static class StarterOutfits
{
    /// <summary>
    /// The calls below are written out by hand for girls 0 to 2, so raising this number adds no
    /// outfit.
    /// </summary>
    public const int GirlCount = 3;

    public static void Register(CatalogBuilder catalog)
    {
        catalog.AddDefaultOutfit(new OutfitDefinition(0, 0) { Hair = "Hair_0", Dress = "Dresses_0", Shoes = "Shoes_1", Earrings = "Earrings_0" });
        catalog.AddDefaultOutfit(new OutfitDefinition(0, 1) { Hair = "Hair_1", Blouse = "Blouses_0", Skirt = "Skirts_0", Shoes = "Shoes_2", Bag = "Bags_0" });
        catalog.AddDefaultOutfit(new OutfitDefinition(0, 2) { Hair = "Hair_1", Dress = "Dresses_1", Socks = "Socks_0", Shoes = "Shoes_1", Tiara = "Tiaras_0" });
        catalog.AddDefaultOutfit(new OutfitDefinition(1, 0) { Hair = "Hair_2", Shirt = "Shirts_1", Pants = "Pants_1", Shoes = "Shoes_0", Jacket = "Jackets_0" });
        catalog.AddDefaultOutfit(new OutfitDefinition(1, 1) { Hair = "Hair_2", Dress = "Dresses_2", Socks = "Socks_1", Shoes = "Shoes_0", Necless = "Neclesses_1" });
        catalog.AddDefaultOutfit(new OutfitDefinition(1, 2) { Hair = "Hair_0", Shirt = "Shirts_0", Shorts = "Shorts_2", Shoes = "Shoes_2", Sunglasses = "Sunglasses_1" });
    }
}
