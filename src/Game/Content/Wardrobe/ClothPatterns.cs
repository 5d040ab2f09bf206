/*
 * Maps each ClothPattern to its look, worth and style through switches that keep no state.
 * WardrobeArt.Filled puts the result of Defs in place of a drawing's {defs}, next to the
 * gradients, and points {over} at url(#wp) for every pattern but Plain. A new pattern so needs its
 * own arm in Defs, or that reference has no definition to find. IsSheer makes Filled lower the
 * garment's own fill to 0.3 opacity, under the print. Worth and Leaning have default arms too, so
 * a pattern added to the enum gets their fallback without a compile error.
 */
using BeautyDuel.Game.Character;
using static BeautyDuel.Game.Character.ECategoryTier;
using static BeautyDuel.Game.Character.EValueMultiplier;

namespace BeautyDuel.Game.Content.Wardrobe;

/// <summary>
/// The printed patterns as SVG pattern definitions (id "wp", in frame units so a print keeps its
/// size across pieces), what each is worth and which style it leans to. Fancier prints are worth more.
/// </summary>
public static class ClothPatterns
{
    /// <summary>The pattern definition in the item's colours; empty for plain cloth.</summary>
    public static string Defs(ClothPattern pattern, ClothColors c) => pattern switch
    {
        ClothPattern.Stripes => Tile(24, $"<rect width='24' height='9' fill='{c.Trim}' opacity='0.85'/>"),
        ClothPattern.Dots => Tile(24, $"<circle cx='6' cy='6' r='4.5' fill='{c.Trim}'/><circle cx='18' cy='18' r='4.5' fill='{c.Trim}'/>"),
        ClothPattern.Hearts => Tile(30, $"<path d='M8 14 C2 9 3 4 6 4 C7.5 4 8 5 8 6 C8 5 8.5 4 10 4 C13 4 14 9 8 14 Z' fill='{c.Trim}'/><path d='M23 29 C17 24 18 19 21 19 C22.5 19 23 20 23 21 C23 20 23.5 19 25 19 C28 19 29 24 23 29 Z' fill='{c.Trim}'/>"),
        ClothPattern.Stars => Tile(32, $"<path d='M9 2 L11 7 L16 7.5 L12 11 L13.5 16 L9 13 L4.5 16 L6 11 L2 7.5 L7 7 Z' fill='{c.Trim}'/><path d='M25 18 L27 23 L32 23.5 L28 27 L29.5 32 L25 29 L20.5 32 L22 27 L18 23.5 L23 23 Z' fill='{c.Trim}'/>"),
        ClothPattern.Plaid => Tile(36, $"<rect width='36' height='12' fill='{c.Shade}' opacity='0.55'/><rect width='12' height='36' fill='{c.Shade}' opacity='0.45'/><path d='M0 24 L36 24 M24 0 L24 36' stroke='{c.Trim}' stroke-width='2.5'/><path d='M0 6 L36 6 M6 0 L6 36' stroke='{c.Line}' stroke-width='1.2' opacity='0.6'/>"),
        ClothPattern.Leopard => Tile(44, $"<g fill='none' stroke='{c.Line}' stroke-width='3' stroke-linecap='round'><path d='M6 8 C10 4 16 6 16 11 M4 14 C5 18 10 20 13 18'/><path d='M28 26 C32 22 38 24 38 29 M26 32 C27 36 32 38 35 36'/><path d='M30 4 C34 3 37 7 35 10'/><path d='M8 32 C12 31 14 35 12 38'/></g><g fill='{c.Trim}' opacity='0.7'><circle cx='10' cy='13' r='3'/><circle cx='32' cy='31' r='3'/></g>"),
        ClothPattern.Studs => Tile(26, "<circle cx='13' cy='13' r='5' fill='#DDE1EA' stroke='#6B7080' stroke-width='1.5'/><circle cx='11.5' cy='11.5' r='1.6' fill='#FFFFFF'/>"),
        ClothPattern.Net => Tile(16, $"<path d='M0 0 L16 16 M16 0 L0 16' stroke='{c.Line}' stroke-width='1.8'/>"),
        ClothPattern.Lace => Tile(22, $"<circle cx='11' cy='11' r='7' fill='none' stroke='{c.Trim}' stroke-width='1.8' opacity='0.9'/><circle cx='11' cy='11' r='2' fill='{c.Trim}'/><circle cx='0' cy='0' r='2.5' fill='{c.Trim}'/><circle cx='22' cy='22' r='2.5' fill='{c.Trim}'/><circle cx='0' cy='22' r='2.5' fill='{c.Trim}'/><circle cx='22' cy='0' r='2.5' fill='{c.Trim}'/>"),
        ClothPattern.Glitter => Tile(30, $"<path d='M7 2 L8.5 6 L12.5 7.5 L8.5 9 L7 13 L5.5 9 L1.5 7.5 L5.5 6 Z' fill='#FFFFFF'/><path d='M21 16 L22 19 L25 20 L22 21 L21 24 L20 21 L17 20 L20 19 Z' fill='#FFF3A8'/><circle cx='24' cy='5' r='1.6' fill='{c.Trim}'/><circle cx='6' cy='24' r='1.8' fill='#FFFFFF'/><circle cx='15' cy='11' r='1.2' fill='#FFFFFF'/>"),
        _ => "",
    };

    /// <summary>Sheer cloth (fishnets) lets the skin show through its colour.</summary>
    public static bool IsSheer(ClothPattern pattern) => pattern == ClothPattern.Net;

    /// <summary>
    /// Tier and multiplier have to be read as a pair, since the tier alone does not rank the
    /// prints: Stripes is (Mid, Free) while Stars is (Low, Video). The default arm is what serves
    /// Glitter, the only pattern not named above it, so any pattern added later is also (High, Exp)
    /// until it gets an arm.
    /// </summary>
    public static (ECategoryTier Tier, EValueMultiplier Multiplier) Worth(ClothPattern pattern) => pattern switch
    {
        ClothPattern.Plain => (Low, Free),
        ClothPattern.Stripes or ClothPattern.Dots or ClothPattern.Hearts => (Mid, Free),
        ClothPattern.Stars or ClothPattern.Plaid => (Low, Video),
        ClothPattern.Leopard or ClothPattern.Studs or ClothPattern.Net => (Mid, Video),
        ClothPattern.Lace => (High, Video),
        _ => (High, Exp),
    };

    /// <summary>The style a print adds to its colours' own: studs, nets, plaid and leopard are punk, lace and hearts classy.</summary>
    public static EItemStyles? Leaning(ClothPattern pattern) => pattern switch
    {
        ClothPattern.Studs or ClothPattern.Net or ClothPattern.Plaid or ClothPattern.Leopard => EItemStyles.Punk,
        ClothPattern.Lace or ClothPattern.Hearts => EItemStyles.Classy,
        _ => null,
    };

    /// <summary>
    /// Size is both the repeat distance and the square that the content is cut to, so it must fit
    /// the coordinates drawn. Dots at 6 and 18 in a tile of 24 stay 12 apart across the seam, and
    /// Lace's corner circles at 0 and 22 show a quarter each, which four neighbouring tiles join
    /// into a whole dot. The id must stay the one Filled refers to.
    /// </summary>
    private static string Tile(int size, string content) =>
        $"<pattern id='wp' width='{size}' height='{size}' patternUnits='userSpaceOnUse'>{content}</pattern>";
}
