using System.Globalization;

namespace BeautyDuel.Game.Character.Catalogs;

/// <summary>Resource paths of the catalog assets, so scenes and content agree on where each one lives.</summary>
public static class CatalogPaths
{
    public const string SetsFolder = "Catalogs";
    public const string PalettesFolder = "Palettes";
    public const string EyeOutlinesFolder = "EyeOutlines";
    public const string DefaultOutfitsFolder = "HomeScreenCharacterData";

    /// <summary>A Set by its own name, e.g. "Catalogs/Bags".</summary>
    public static string Set(string setName) => SetsFolder + "/" + setName;

    public static string Palette(string name) => PalettesFolder + "/" + name;

    public static string EyeOutlines(string name) => EyeOutlinesFolder + "/" + name;

    /// <summary>"HomeScreenCharacterData/" + slot + "/" + girl, both in decimal.</summary>
    public static string DefaultOutfit(int slot, int girl) =>
        DefaultOutfitsFolder + "/" + slot.ToString(CultureInfo.InvariantCulture) + "/" + girl.ToString(CultureInfo.InvariantCulture);
}
