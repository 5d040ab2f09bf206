/*
 * Builds six ready-made looks, two for each of three girls, and hands them to a CatalogBuilder.
 * Register walks All, and each look resolves its item names through K, which asks WardrobeCatalog
 * for the key. The lookups run while Register loops, so the items must already be known to
 * WardrobeCatalog by then. A name that isn't found costs one field and a warning, not the whole
 * look.
 */
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Content.Wardrobe;
using BeautyDuel.Platform.Core;
using static BeautyDuel.Game.Character.Catalogs.CatalogNames;

namespace BeautyDuel.Game.Content.Catalogs;

/// <summary>
/// What each home-screen girl wears when chosen: a sweet Classy look for slot 0 and a Punk look
/// for slot 1. Items are named, not numbered, so reordering a catalog keeps the looks.
/// </summary>
public static class WardrobeOutfits
{
    /// <summary>
    /// The second OutfitDefinition argument runs from 0 to GirlCount - 1. All is written out by
    /// hand, so raising this number adds no looks.
    /// </summary>
    public const int GirlCount = 3;

    /// <summary>
    /// A lazy iterator: keys are looked up again, and warnings logged again, each time the result
    /// is enumerated.
    /// </summary>
    public static IEnumerable<OutfitDefinition> All()
    {
        // The arguments are slot, then girl. In "Hair = K(Hair, ...)" the left name is the
        // outfit's property and the right one is the catalog name from CatalogNames.
        yield return new OutfitDefinition(0, 0)
        {
            Hair = K(Hair, "Hair1SStyleBlonde"), Dress = K(Dresses, "Dress1RosePlain"), Shoes = K(Shoes, "Ballerina1PearlLace"),
            Earrings = K(Earrings, "EarStudGold"), Tiara = K(Tiaras, "TiaraCrownGold"), Bag = K(Bags, "BagHandPearl"),
        };
        // Separates take the place of a dress here: Blouse and Skirt are set and Dress is left
        // alone.
        yield return new OutfitDefinition(0, 1)
        {
            Hair = K(Hair, "Hair2StyleBrown"), Blouse = K(Blouses, "Blouse1SkyDots"), Skirt = K(Skirts, "SkirtStyle1SkirtPleatRosePlain"),
            Socks = K(Socks, "SocksLong1KneePearlPlain"), Shoes = K(Shoes, "Snickers1PearlPlain"), Necless = K(Neclesses, "NeckPendantGold"),
            Bag = K(Bags, "BagRoundSky"),
        };
        yield return new OutfitDefinition(0, 2)
        {
            Hair = K(Hair, "Hair3StyleRaven"), Dress = K(Dresses, "Dress2LilacPlain"), Shoes = K(Shoes, "Ballerina1RoseDots"),
            Earrings = K(Earrings, "EarDropSilverPearl"), Necless = K(Neclesses, "NeckPearlsSilverPearl"),
        };
        // Slot 1 starts here, with the girls again in order 0 to 2.
        yield return new OutfitDefinition(1, 0)
        {
            Hair = K(Hair, "Hair7StyleViolet"), Shirt = K(Shirts, "Shirt1InkPlain"), Pants = K(Pants, "Jeans1InkPlain"),
            Jacket = K(Jackets, "ZJacket1LeatherPlain"), Shoes = K(Shoes, "Boots1LeatherPlain"), Necless = K(Neclesses, "NeckChokerJet"),
            Earrings = K(Earrings, "EarSpikeSilver"), Sunglasses = K(Sunglasses, "GlassRoundJet"),
        };
        yield return new OutfitDefinition(1, 1)
        {
            Hair = K(Hair, "Hair9StyleTeal"), Dress = K(Dresses, "Dress1TartanPlaid"), Socks = K(Socks, "PantyHoes1InkNet"),
            Shoes = K(Shoes, "Boots1ShortInkStuds"), Earrings = K(Earrings, "EarHoopJet"), Tiara = K(Tiaras, "TiaraSpikeJet"),
            Bag = K(Bags, "BagBoxInk"),
        };
        yield return new OutfitDefinition(1, 2)
        {
            Hair = K(Hair, "Hair8StyleFlame"), Shirt = K(Shirts, "Shirt2HotPinkLeopard"), Skirt = K(Skirts, "SkirtStyle1SkirtPleatTartanPlaid"),
            Socks = K(Socks, "SocksLong1KneeInkStripes"), Shoes = K(Shoes, "Snickers1InkStars"), Necless = K(Neclesses, "NeckChainSilver"),
            Earrings = K(Earrings, "EarStarNeon"),
        };
    }

    public static void Register(CatalogBuilder catalog)
    {
        foreach (var outfit in All()) catalog.AddDefaultOutfit(outfit);
    }

    // A renamed item shows up as a logged, empty field rather than a wrong one.
    private static string? K(string set, string itemName)
    {
        // KeyOf gives null for a name that set doesn't hold, so an item must be looked up in its
        // own set.
        var key = WardrobeCatalog.KeyOf(set, itemName);
        if (key == null) Log.Warning($"Default outfit item {itemName} is not in {set}");
        return key;
    }
}
