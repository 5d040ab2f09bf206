/*
 * Adds six make-up palettes of ten hex colours each to the catalog, one call per make-up kind.
 * Position is the only link between a colour and its panel entry, so order matters as much as
 * value.
 */
using BeautyDuel.Game.Character.Catalogs;

namespace BeautyDuel.Game.Content.Catalogs;

/// <summary>The six make-up palettes; colour i belongs to colour entry i of its panel.</summary>
public static class WardrobePalettes
{
    public static void Register(CatalogBuilder catalog)
    {
        // Inserting or removing a colour shifts the later ones onto other entries; replace a
        // colour in place to keep the rest matched.
        catalog.AddPalette(CatalogNames.EyeBallsColors, "#3FA9F5", "#3DBE7A", "#8A5A2B", "#8E6CE0", "#2BC4C4", "#6E7A8A", "#E0529C", "#D4A020", "#3A4FC8", "#A0522D");
        catalog.AddPalette(CatalogNames.EyeShadowColors, "#C77DFF", "#FF8FAB", "#6FB7FF", "#FFC857", "#7BD389", "#8E6C8A", "#FF6F61", "#4A3A6A", "#F0A6CA", "#39C0BA");
        catalog.AddPalette(CatalogNames.EyeLinerColors, "#111111", "#3B2A1E", "#1F3B73", "#4B1F5E", "#0E5E4A", "#7A1F2B", "#C8407A", "#2E8BC0", "#6A6A6A", "#B08A2A");
        catalog.AddPalette(CatalogNames.MascaraColors, "#000000", "#3A2418", "#1B2F6E", "#5A1E6E", "#0F4F3A", "#6E1020", "#C8407A", "#2E8BC0", "#4A4A4A", "#7A4A10");
        catalog.AddPalette(CatalogNames.BlushColors, "#FF9AA2", "#FFB7B2", "#F08080", "#E8A0BF", "#FFAD85", "#D98FA6", "#FF7FB0", "#C7A0E8", "#F4A261", "#E76F8A");
        catalog.AddPalette(CatalogNames.LipstickColors, "#E0245E", "#FF6F91", "#B3005E", "#FF9671", "#C34A36", "#8E3B8E", "#F4A6B8", "#5A1030", "#FF3FA4", "#2E1A3A");
    }
}
