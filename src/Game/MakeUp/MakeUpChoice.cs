using BeautyDuel.Game.Character.Catalogs;

namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// One slide tool of the side menu: its holder's node name, the palette its swatches show (none
/// for the hair styles), the controller's choice handler, the stage whose panel opens it and the
/// picture of that opener.
/// </summary>
public sealed record MakeUpChoice(string Holder, string? Palette, string Handler, int Stage, string Opener, string Swatch = "ColorSwatch")
{
    /// <summary>The slide tools in side-menu order: slide tool i opens from stage i.</summary>
    public static readonly MakeUpChoice[] All =
    {
        new("EyeColorsHolder", CatalogNames.EyeBallsColors, nameof(HairAndMakeUpManager.SelectEyeColor), 0, "EyeColorButton", "IrisSwatch"),
        new("EyeShadowColorsHolder", CatalogNames.EyeShadowColors, nameof(HairAndMakeUpManager.SelectEyeShadowColor), 1, "PaletteButton"),
        new("EyeLinerColorsHolder", CatalogNames.EyeLinerColors, nameof(HairAndMakeUpManager.SelectEyeLinerColor), 2, "PaletteButton"),
        new("MascaraColorsHolder", CatalogNames.MascaraColors, nameof(HairAndMakeUpManager.SelectMascaraColor), 3, "PaletteButton"),
        new("BlushColorsHolder", CatalogNames.BlushColors, nameof(HairAndMakeUpManager.SelectBlushColor), 4, "PaletteButton"),
        new("LipStickColorsHolder", CatalogNames.LipstickColors, nameof(HairAndMakeUpManager.SelectLipStickColor), 5, "PaletteButton"),
        new("HairStylesHolder", null, nameof(HairAndMakeUpManager.SelectHairStyle), 6, "HairStylesButton"),
    };
}
