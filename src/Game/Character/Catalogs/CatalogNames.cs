namespace BeautyDuel.Game.Character.Catalogs;

/// <summary>
/// The Set and palette names the scenes load. A Set's name is also the category key of its item
/// buttons ("Bags_2"), so content must keep these names.
/// </summary>
public static class CatalogNames
{
    public const string Earrings = "Earrings";
    public const string Neclesses = "Neclesses";
    public const string Sunglasses = "Sunglasses";
    public const string Tiaras = "Tiaras";
    public const string Bags = "Bags";
    public const string Hair = "Hair";
    public const string Blouses = "Blouses";
    public const string Jackets = "Jackets";
    public const string Dresses = "Dresses";
    public const string Pants = "Pants";
    public const string Shoes = "Shoes";
    public const string Shirts = "Shirts";
    public const string Skirts = "Skirts";
    public const string Shorts = "Shorts";
    public const string Socks = "Socks";

    public static readonly IReadOnlyList<string> SpriteSets = new[] { Earrings, Neclesses, Sunglasses, Tiaras, Bags };

    public static readonly IReadOnlyList<string> TemplateSets = new[] { Hair, Blouses, Jackets, Dresses, Pants, Shoes, Shirts, Skirts, Shorts, Socks };

    public const string EyeBallsColors = "EyeBallsColors";
    public const string EyeShadowColors = "EyeShadowColors";
    public const string EyeLinerColors = "EyeLinerColors";
    public const string MascaraColors = "MascaraColors";
    public const string BlushColors = "BlushColors";
    public const string LipstickColors = "LipstickColors";

    public static readonly IReadOnlyList<string> Palettes = new[] { EyeBallsColors, EyeShadowColors, EyeLinerColors, MascaraColors, BlushColors, LipstickColors };

    /// <summary>The eye outlines every girl template starts with unless it has its own.</summary>
    public const string DefaultEyeOutlines = "Default";
}
