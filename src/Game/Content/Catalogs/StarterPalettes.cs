/*
 * Hands the catalog builder six named palettes of six colours each, as hex text. Position ties a
 * colour to its panel entry, so inserting or reordering colours shifts the entries after that
 * point, while editing a code in place recolours just that one.
 */
using BeautyDuel.Game.Character.Catalogs;

namespace BeautyDuel.Game.Content.Catalogs;

/// <summary>The six make-up palettes; colour i belongs to colour entry i of its panel.</summary>
public static class StarterPalettes
{
    public static void Register(CatalogBuilder catalog)
    {
        catalog.AddPalette(CatalogNames.EyeBallsColors, "#3C7DD9", "#3FA34D", "#8B5A2B", "#7A5AC8", "#2BB5B5", "#5A5A5A");
        catalog.AddPalette(CatalogNames.EyeShadowColors, "#C77DFF", "#FF8FAB", "#6FB7FF", "#FFC857", "#7BD389", "#8E6C8A");
        catalog.AddPalette(CatalogNames.EyeLinerColors, "#111111", "#3B2A1E", "#1F3B73", "#4B1F5E", "#0E5E4A", "#7A1F2B");
        catalog.AddPalette(CatalogNames.MascaraColors, "#000000", "#3A2418", "#1B2F6E", "#5A1E6E", "#0F4F3A", "#6E1020");
        catalog.AddPalette(CatalogNames.BlushColors, "#FF9AA2", "#FFB7B2", "#F08080", "#E8A0BF", "#FFAD85", "#D98FA6");
        catalog.AddPalette(CatalogNames.LipstickColors, "#E0245E", "#FF6F91", "#B3005E", "#FF9671", "#C34A36", "#8E3B8E");
    }
}
