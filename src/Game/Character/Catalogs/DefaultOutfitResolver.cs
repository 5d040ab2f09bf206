/*
 * Turns an OutfitDefinition's item keys into a CharacterDressUpData. Build sends each key through
 * Sprite or Template, according to the field's type, and both use Find to parse the key, load the
 * named set and pick the element. Find returns null for anything it cannot resolve, and the two
 * callers replace that with a new empty item, so one bad key costs one field and not the whole
 * outfit.
 */
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Character.Catalogs;

/// <summary>
/// Builds a default-outfit asset from item keys. Every field gets an item: the catalog's own
/// element (shared, never copied) or, for an empty or unresolvable key, one without a wearable.
/// </summary>
internal sealed class DefaultOutfitResolver
{
    private readonly ResourceRegistry resources;
    /// <summary>
    /// Used only to say in warnings which outfit holds the bad key.
    /// </summary>
    private readonly string path;
    private readonly Action<string> warn;

    public DefaultOutfitResolver(ResourceRegistry resources, string path, Action<string> warn)
    {
        this.resources = resources;
        this.path = path;
        this.warn = warn;
    }

    /// <summary>
    /// The side-lock fields are not set here and keep their defaults, so hairPieceLenght stays -1,
    /// meaning none is styled.
    /// </summary>
    public CharacterDressUpData Build(OutfitDefinition o) => new()
    {
        earringsSprite = Sprite(o.Earrings),
        neclessSprite = Sprite(o.Necless),
        sunglassesSprite = Sprite(o.Sunglasses),
        tiaraSprite = Sprite(o.Tiara),
        hairTemplate = Template(o.Hair),
        blouseTemplate = Template(o.Blouse),
        jacketTemplate = Template(o.Jacket),
        dressTemplate = Template(o.Dress),
        pantsTemplate = Template(o.Pants),
        shoesTemplate = Template(o.Shoes),
        shirtTemplate = Template(o.Shirt),
        skirtTemplate = Template(o.Skirt),
        shortsTemplate = Template(o.Shorts),
        socksTemplate = Template(o.Socks),
        bagSprite = Sprite(o.Bag),
    };

    private DressUpItemSprite Sprite(string? key) =>
        Find(key, name => resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(name))?.elements) ?? new DressUpItemSprite();

    private DressUpItemTemplate Template(string? key) =>
        Find(key, name => resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(name))?.elements) ?? new DressUpItemTemplate();

    /// <summary>
    /// The set is fetched through a delegate because sprite and template sets are different asset
    /// types; the checks on key and index are then shared.
    /// </summary>
    private T? Find<T>(string? key, Func<string, IReadOnlyList<T>?> elementsOf) where T : class
    {
        // An empty key is a field left bare by intent, so it gives no warning, unlike the failures
        // below.
        if (string.IsNullOrEmpty(key)) return null;
        if (!ItemKeys.TryParse(key, out var setName, out var index))
        {
            warn($"Default outfit {path}: \"{key}\" is not an item key");
            return null;
        }
        var elements = elementsOf(setName);
        if (elements == null)
        {
            warn($"Default outfit {path}: no {typeof(T).Name} catalog named {setName} for {key}");
            return null;
        }
        // Indexes start at 0: in a set of 5 items "Dresses_4" is the last, and "Dresses_5" is
        // reported and left empty.
        if (index >= elements.Count)
        {
            warn($"Default outfit {path}: {key} is past the end of {setName} ({elements.Count} items)");
            return null;
        }
        // Handing out the catalog's own object matters: ItemKeyIndex finds keys by reference, so a
        // copy would have none. A change to the item shows everywhere it is used.
        return elements[index];
    }
}
