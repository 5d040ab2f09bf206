using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Core;

/// <summary>What the six girls of the home screen wear when chosen (both slots, three girls each).</summary>
public static class DefaultOutfits
{
    public const int Girls = 3;

    /// <summary>Every item any default outfit wears, by identity; empty without an engine.</summary>
    public static HashSet<IDressUpItem> WornItems()
    {
        var worn = new HashSet<IDressUpItem>(ReferenceEqualityComparer.Instance);
        var resources = Engine.Current?.Resources;
        if (resources == null) return worn;
        for (int slot = 0; slot < 2; slot++)
            for (int girl = 0; girl < Girls; girl++)
                if (resources.Load<CharacterDressUpData>(CatalogPaths.DefaultOutfit(slot, girl)) is { } outfit)
                    foreach (var entry in outfit.Entries)
                        if (entry is { HasWearable: true }) worn.Add(entry);
        return worn;
    }
}
