using BeautyDuel.Game.Character;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// The five colours a wardrobe drawing is filled with: body colour, its shade and light, the
/// outline, and a trim (collars, bands, gems, pattern ink). The style says which track it suits.
/// </summary>
public sealed record ClothColors(string Name, string Main, string Shade, string Line, string Light, string Trim, params EItemStyles[] Styles);
