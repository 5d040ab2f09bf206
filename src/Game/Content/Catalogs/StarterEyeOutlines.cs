using BeautyDuel.Game.Character.Catalogs;

namespace BeautyDuel.Game.Content.Catalogs;

/// <summary>The eye outlines and eyeliner patterns girl templates use until they get their own.</summary>
public static class StarterEyeOutlines
{
    public const int Count = 3;

    public static void Register(CatalogBuilder catalog)
    {
        var indexes = Enumerable.Range(0, Count).ToArray();
        catalog.AddEyeOutlines(
            CatalogNames.DefaultEyeOutlines,
            indexes.Select(i => $"{StarterArt.EyeFolder}/Open/{i}").ToArray(),
            indexes.Select(i => $"{StarterArt.EyeFolder}/Closed/{i}").ToArray(),
            indexes.Select(i => $"{StarterArt.EyeFolder}/Liner/{i}").ToArray());
    }
}
