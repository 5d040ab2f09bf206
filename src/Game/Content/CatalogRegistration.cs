using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Content.Catalogs;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Content;

/// <summary>
/// Registers the catalogs, default outfits, palettes and eye outlines with an engine's resources.
/// Assets are built on first load, so registering costs almost nothing at start-up.
/// </summary>
public static class CatalogRegistration
{
    public static void Register(Engine engine)
    {
        var catalog = new CatalogBuilder(engine);
        StarterArt.Register(engine.Resources);
        StarterWardrobe.Register(catalog);
        StarterOutfits.Register(catalog);
        StarterPalettes.Register(catalog);
        StarterEyeOutlines.Register(catalog);
    }
}
