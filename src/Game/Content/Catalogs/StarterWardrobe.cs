/*
 * Holds the starter items in two tables, one for items shown as a sprite and one for clothing and
 * hair built from a node template. Register turns each row into an ItemEntry that refers to its
 * art only by path, made from the set name and the row's position. StarterArt reads the same
 * tables to register assets under those paths, so both Register methods must run before an entry's
 * art can be loaded. A row's position is also its index in item keys such as those in
 * StarterOutfits, so new rows belong at the end of a set.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;

using static BeautyDuel.Game.Character.ECategoryTier;
using static BeautyDuel.Game.Character.EItemStyles;
using static BeautyDuel.Game.Character.EValueMultiplier;

namespace BeautyDuel.Game.Content.Catalogs;

/// <summary>
/// A small wardrobe so every scene has something to offer: a few items per catalog, both style
/// tracks and the whole range of worth. Element order is button order.
/// </summary>
public static class StarterWardrobe
{
    /// <summary>
    /// Rows share these array instances, so an element changed at run time would change the styles
    /// of every row that uses it.
    /// </summary>
    private static readonly EItemStyles[] Both = { Classy, Punk };
    private static readonly EItemStyles[] C = { Classy };
    private static readonly EItemStyles[] P = { Punk };

    /// <summary>
    /// Colour is used only by StarterArt, to fill the badge; Register below skips it. The second
    /// Earrings row, for example, has index 1 and the item key "Earrings_1".
    /// </summary>
    internal static readonly (string Set, (string Color, ECategoryTier Tier, EValueMultiplier Mult, EItemStyles[] Styles)[] Items)[] SpriteSets =
    {
        (CatalogNames.Earrings, new[] { ("#F4C542", Low, Free, C), ("#B84CE0", Mid, Video, P), ("#9FE4F5", High, Exp, Both) }),
        (CatalogNames.Neclesses, new[] { ("#F2F2F2", Low, Free, C), ("#2B2B2B", Mid, Video, P), ("#E84A8A", High, Exp, Both) }),
        (CatalogNames.Sunglasses, new[] { ("#3A3A3A", Low, Free, Both), ("#FF5FA2", Mid, Video, P) }),
        (CatalogNames.Tiaras, new[] { ("#FFD966", Mid, Free, C), ("#C0C8FF", High, Exp, Both) }),
        (CatalogNames.Bags, new[] { ("#D9534F", Low, Free, C), ("#5B3A8E", Mid, Video, P), ("#4FC3A1", High, Exp, Both) }),
    };

    /// <summary>
    /// Variant becomes the name of the template's root node, and the colour fills only the
    /// thumbnail badge, not the template. Variant names don't follow the index: "Snickers1Style1"
    /// is index 2 of Shoes.
    /// </summary>
    internal static readonly (string Set, (string Variant, string Color, ECategoryTier Tier, EValueMultiplier Mult, EItemStyles[] Styles)[] Items)[] TemplateSets =
    {
        (CatalogNames.Hair, new[] { ("Hair1SStyle1", "#7A4A2A", Low, Free, C), ("Hair2Style1", "#F0C05A", Mid, Video, Both), ("Hair8Style1", "#E0407A", High, Exp, P) }),
        (CatalogNames.Blouses, new[] { ("Blouse1Style1", "#FFFFFF", Low, Free, C), ("Blouse1Style2", "#FFB3C7", Mid, Video, Both) }),
        (CatalogNames.Jackets, new[] { ("ZJacket1Style1", "#222222", Mid, Video, P), ("FurCoat1Style1", "#E8DCC8", High, Exp, C) }),
        (CatalogNames.Dresses, new[] { ("Dress1Style1", "#FF7EB6", Low, Free, C), ("Dress2Style1", "#7EC8FF", Mid, Video, C), ("Dress3Style1", "#3B2B4F", Mid, Exp, P), ("Dress5Style1", "#C94CFF", High, Exp, Both) }),
        (CatalogNames.Pants, new[] { ("Pants1Style1", "#6B4F3A", Low, Free, C), ("Jeans1Style1", "#3D5A99", Mid, Video, P) }),
        (CatalogNames.Shoes, new[] { ("Boots1Style1", "#2E2E2E", Mid, Video, P), ("HighHeels1Style1", "#E63A5C", High, Exp, C), ("Snickers1Style1", "#FFFFFF", Low, Free, Both) }),
        (CatalogNames.Shirts, new[] { ("Shirt1Style1", "#9BE37B", Low, Free, Both), ("Shirt2Style1", "#111111", Mid, Video, P) }),
        (CatalogNames.Skirts, new[] { ("SkirtStyle1", "#FF9ECF", Low, Free, C), ("SkirtStyle2", "#4A2040", Mid, Video, P) }),
        (CatalogNames.Shorts, new[] { ("Shorts1Style1", "#5EC8E5", Low, Free, Both), ("ShortsLong1Style1", "#8E7CC3", Mid, Video, C), ("ShortsWide1Style1", "#303030", Mid, Exp, P) }),
        (CatalogNames.Socks, new[] { ("SocksLong1Style1", "#FFFFFF", Low, Free, C), ("PantyHoes1Style1", "#1E1E1E", Mid, Video, P) }),
    };

    public static void Register(CatalogBuilder catalog)
    {
        // Select's i counts from 0 in row order, as the loops in StarterArt.Register do, which is
        // what makes the paths meet.
        foreach (var (set, items) in SpriteSets)
            catalog.AddSpriteSet(set, items.Select((e, i) => new ItemEntry(StarterArt.SpritePath(set, i), e.Tier, e.Mult, e.Styles)).ToArray());
        // A template is a node tree and no picture, so these entries also name a thumbnail path;
        // the sprite entries above set none.
        foreach (var (set, items) in TemplateSets)
            catalog.AddTemplateSet(set, items.Select((e, i) => new ItemEntry(StarterArt.TemplatePath(set, i), e.Tier, e.Mult, e.Styles)
            {
                Thumbnail = StarterArt.ThumbnailPath(set, i),
            }).ToArray());
    }
}
