/*
 * Walks the sprite sets and then the template sets once, in the constructor, and notes each
 * element object with its key, so KeyOf is a plain dictionary lookup.
 */
using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Automation;

/// <summary>Finds an item's key ("Dresses_4") by looking it up in the registered catalogs.</summary>
internal sealed class ItemKeyIndex
{
    /// <summary>
    /// Matches by object identity, so a separate item with equal contents has no key here.
    /// </summary>
    private readonly Dictionary<object, string> keys = new(ReferenceEqualityComparer.Instance);

    public ItemKeyIndex(ResourceRegistry resources)
    {
        foreach (var name in CatalogNames.SpriteSets)
            if (resources.Load<DressUpItemSpriteSet>(CatalogPaths.Set(name)) is { } set)
                for (int i = 0; i < set.elements.Count; i++) keys.TryAdd(set.elements[i], set.ItemKey(i));
        // TryAdd keeps the first key when one element object turns up twice.
        foreach (var name in CatalogNames.TemplateSets)
            if (resources.Load<DressUpItemTemplateSet>(CatalogPaths.Set(name)) is { } set)
                for (int i = 0; i < set.elements.Count; i++) keys.TryAdd(set.elements[i], set.ItemKey(i));
    }

    public string? KeyOf(IDressUpItem item) => keys.TryGetValue(item, out var k) ? k : null;
}
