using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Content.Catalogs;
using BeautyDuel.Game.Content.Wardrobe;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Content;

/// <summary>
/// Registers the catalogs, default outfits, palettes and eye outlines with an engine's resources.
/// Assets are built on first load and their pictures drawn on first use, so registering costs
/// almost nothing at start-up.
/// </summary>
public static class CatalogRegistration
{
    public static void Register(Engine engine)
    {
        var catalog = new CatalogBuilder(engine);
        WardrobeRegistration.Register(engine.Resources, catalog);
        WardrobeOutfits.Register(catalog);
        WardrobePalettes.Register(catalog);
        WardrobeEyeOutlines.Register(engine.Resources);
    }
}
