using BeautyDuel.Game.Character;
using BeautyDuel.Game.Character.Catalogs;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Platform.Assets;

namespace BeautyDuel.Game.Content.Catalogs;

/// <summary>The shared eye outlines: the first girl's lashes and the eyeliner patterns, for rigs without their own.</summary>
public static class WardrobeEyeOutlines
{
    public static void Register(ResourceRegistry resources) =>
        resources.Register(CatalogPaths.EyeOutlines(CatalogNames.DefaultEyeOutlines),
            () => (object)GirlTemplateBuilder.EyeOutlinesOf(GirlLook.All[0]));
}
