/*
 * Catalogues the studio's tools as shared immutable values and groups them by stage.
 * MakeUpToolsBuilder walks Stages to make one panel per inner array and one button per tool, so
 * the position in the outer array is the stage number. Static fields initialise in textual order,
 * so each tool must stay declared above Stages; one moved below it would be stored there as null.
 */
namespace BeautyDuel.Game.MakeUp;

/// <summary>
/// One studio tool: its node name (what the make-up logic binds by), its picture (whose name the
/// contact zones read) and, for the lipstick, the tinted part drawn over it.
/// </summary>
public sealed record MakeUpTool(string NodeName, string Picture, string? TintedPart = null)
{
    public static readonly MakeUpTool EyeShadow = new("EyeShadowHolder", "EyeShadowBrush");
    /// <summary>
    /// The five removers share the CottonPad picture, so the picture's name cannot tell which
    /// make-up is being removed; only the node name differs.
    /// </summary>
    public static readonly MakeUpTool EyeShadowRemover = new("EyeShadowRemoverHolder", "CottonPad");
    /// <summary>
    /// This picture is shared with the eye-liner shimmer, while cheeks and lips have wands of their
    /// own.
    /// </summary>
    public static readonly MakeUpTool EyeShadowShimmer = new("EyeShadowShimmerHolder", "GlitterWandEye");
    public static readonly MakeUpTool EyeLiner = new("EyeLinerHolder", "EyeLinerPen");
    public static readonly MakeUpTool EyeLinerRemover = new("EyeLinerRemoverHolder", "CottonPad");
    public static readonly MakeUpTool EyeLinerShimmer = new("EyeLinerShimmerHolder", "GlitterWandEye");
    /// <summary>
    /// Each wand size has its own picture, so the three remain distinct wherever only the picture's
    /// name is read.
    /// </summary>
    public static readonly MakeUpTool Mascara1 = new("MascaraSize1Holder", "MascaraSize1Wand");
    public static readonly MakeUpTool Mascara2 = new("MascaraSize2Holder", "MascaraSize2Wand");
    public static readonly MakeUpTool Mascara3 = new("MascaraSize3Holder", "MascaraSize3Wand");
    public static readonly MakeUpTool MascaraRemover = new("MascaraRemoverHolder", "CottonPad");
    public static readonly MakeUpTool Blush = new("BlushHolder", "BlushBrush");
    public static readonly MakeUpTool BlushRemover = new("BlushRemoverHolder", "CottonPad");
    public static readonly MakeUpTool BlushShimmer = new("BlushShimmerHolder", "GlitterWandCheek");
    /// <summary>
    /// The only tool with a third argument; MakeUpToolsBuilder answers it with an extra
    /// LipstickColor node, both on the button and in the hand.
    /// </summary>
    public static readonly MakeUpTool Lipstick = new("LipstickHolder", "LipStickTube", "LipStickBullet");
    public static readonly MakeUpTool LipstickRemover = new("LipstickRemoverHolder", "CottonPad");
    public static readonly MakeUpTool LipstickShimmer = new("LipstickShimmerHolder", "GlitterWandLips");
    public static readonly MakeUpTool HairSpray = new("HairSprayShimmerHolder", "HairSprayCan");
    public static readonly MakeUpTool HairDyePink = new("HairDyePinkHolder", "HairDyePink");
    public static readonly MakeUpTool HairDyeTeal = new("HairDyeTealHolder", "HairDyeTeal");
    public static readonly MakeUpTool CurlingIron = new("CurlingIronHolder", "CurlingIron");
    public static readonly MakeUpTool HairGrowth = new("HairGrowthHolder", "HairGrowthDrops");

    /// <summary>The tools of each stage, in tray order (stage 0 is the eye colour, chosen in the side menu).</summary>
    public static readonly MakeUpTool[][] Stages =
    {
        Array.Empty<MakeUpTool>(),
        new[] { EyeShadow, EyeShadowRemover, EyeShadowShimmer },
        new[] { EyeLiner, EyeLinerRemover, EyeLinerShimmer },
        new[] { Mascara1, Mascara2, Mascara3, MascaraRemover },
        new[] { Blush, BlushRemover, BlushShimmer },
        new[] { Lipstick, LipstickRemover, LipstickShimmer },
        new[] { HairSpray, HairDyePink, HairDyeTeal, CurlingIron, HairGrowth },
    };

    /// <summary>
    /// Flattens the stages in order on each enumeration; the empty stage 0 adds nothing. A tool
    /// declared above but left out of Stages is missing here too, and gets no button.
    /// </summary>
    public static IEnumerable<MakeUpTool> All => Stages.SelectMany(s => s);
}
