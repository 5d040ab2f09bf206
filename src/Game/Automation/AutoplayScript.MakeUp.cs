using System.Globalization;
using System.Text;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.MakeUp;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    private const string StudioStages = "Canvas/HairAndMakeUp/AnimationHolder/ToolsHolder/AnimationHolder";
    private const string StudioMenu = "Canvas/HairAndMakeUp/AnimationHolder/SideToolsHolder/LeftToolsHolder/ToolsBG/Content";

    /// <summary>
    /// The hair and make-up studio: every stage, each kind of tool dragged over its zone, a colour
    /// of each kind and a hair style, with a screenshot of each stage's result ("studio{suffix}-N").
    /// Offsets are the finger's path in canvas units from the tool's button, worked out so that
    /// each tool's working point runs over the lids, lash lines, lashes, cheeks, lips and hair (the
    /// face is framed the same for every girl).
    /// </summary>
    internal static void MakeUp(StringBuilder s, string suffix)
    {
        s.AppendLine($"wait-scene {SceneNames.HairAndMakeUp}{suffix} 40");
        s.AppendLine("wait 1.5");
        StudioChoose(s, 1, "EyeColorsHolder", 3);
        StudioShot(s, suffix, 0);
        StudioNext(s);
        // Eye shadow across both lids, there and back, then a second colour higher up; a shimmer on each lid.
        StudioDrag(s, 2, "EyeShadowHolder", 250, (32, -32), 2.2f, (340, 110), (110, 110), (-110, 110), (-340, 110), (-320, 70), (-110, 70), (110, 70), (320, 70));
        StudioChoose(s, 2, "EyeShadowColorsHolder", 4);
        StudioDrag(s, 2, "EyeShadowHolder", 250, (32, -32), 1.4f, (330, 140), (170, 150), (-170, 150), (-330, 140));
        StudioDrag(s, 2, "EyeShadowShimmerHolder", -170, (54, -54), 1.2f, (227, 87), (0, 40), (-227, 87));
        StudioShot(s, suffix, 1);
        StudioNext(s);
        // Eyeliner along each upper lash line.
        StudioChoose(s, 3, "EyeLinerColorsHolder", 2);
        StudioDrag(s, 3, "EyeLinerHolder", 250, (57, -86), 2.4f,
            (374, -49), (332, 75), (211, 125), (106, 94), (64, -30), (-64, -30), (-106, 94), (-211, 125), (-332, 75), (-374, -49));
        StudioShot(s, suffix, 2);
        StudioNext(s);
        // The biggest mascara over both eyes, in a colour.
        StudioChoose(s, 4, "MascaraColorsHolder", 3);
        StudioDrag(s, 4, "MascaraSize3Holder", -10, (54, -54), 1.2f, (227, 87), (0, 60), (-227, 87));
        StudioShot(s, suffix, 3);
        StudioNext(s);
        // Blush round each cheek, a shimmer on each.
        StudioChoose(s, 5, "BlushColorsHolder", 1);
        StudioDrag(s, 5, "BlushHolder", 250, (43, -65), 2.4f,
            (430, -216), (250, -216), (340, -140), (340, -290), (250, -216), (-250, -216), (-430, -216), (-340, -140), (-340, -290), (-250, -216));
        StudioDrag(s, 5, "BlushShimmerHolder", -170, (43, -65), 1.2f, (340, -216), (0, -150), (-340, -216));
        StudioShot(s, suffix, 4);
        StudioNext(s);
        // Lipstick on the upper lip, then out and back into the lower lip; a shimmer on the mouth.
        StudioChoose(s, 6, "LipStickColorsHolder", 2);
        StudioDrag(s, 6, "LipstickHolder", 250, (49, -70), 3.6f,
            (-60, -150), (-60, -280), (60, -280), (-60, -280), (60, -280), (0, -460), (-50, -372), (50, -372), (-50, -372), (50, -372));
        StudioDrag(s, 6, "LipstickShimmerHolder", -170, (38, -59), 0.8f, (0, -321));
        StudioShot(s, suffix, 5);
        StudioNext(s);
        // A hair style, then the hair spray's glitter on the hair.
        StudioChoose(s, 7, "HairStylesHolder", 6);
        // The hair stage steps back: the spray's point goes up into the hair over her left temple;
        // then the side locks: the left one dyed pink and curled (caught mid-fade), the right one
        // teal and grown long with the drops.
        var rows = MakeUpLayout.EntryRows(MakeUpTool.Stages[HairStageFraming.HairStage].Length);
        StudioDrag(s, 7, MakeUpTool.HairSpray.NodeName, rows[0], (30, -87), 1.0f, (-206, 300));
        StudioDrag(s, 7, MakeUpTool.HairDyePink.NodeName, rows[1], (35, -52), 1.2f, (0, -330), (-442, -303));
        StudioDrag(s, 7, MakeUpTool.CurlingIron.NodeName, rows[3], (35, -52), 1.2f, (0, -330), (-442, -303));
        s.AppendLine("wait 0.6");
        s.AppendLine($"screenshot studio{suffix}-lockfade");
        StudioDrag(s, 7, MakeUpTool.HairDyeTeal.NodeName, rows[2], (35, -52), 1.0f, (442, -303));
        s.AppendLine("wait 1.2");
        StudioDrag(s, 7, MakeUpTool.HairGrowth.NodeName, rows[4], (35, -52), 1.0f, (442, -303));
        s.AppendLine("wait 0.6");
        s.AppendLine($"screenshot studio{suffix}-lockgrow");
        s.AppendLine("wait 2");
        StudioShot(s, suffix, 6);
        s.AppendLine("wait 1.2");
        s.AppendLine($"click {ArrowRight}");
    }

    /// <summary>The studio's steps alone, from its arrival to the press that leaves it.</summary>
    public static string StudioText(string suffix = "")
    {
        var s = new StringBuilder();
        MakeUp(s, suffix);
        return s.ToString();
    }

    private static void StudioChoose(StringBuilder s, int scene, string holder, int entry)
    {
        s.AppendLine($"click {StudioStages}/Scene{scene}/ButtonOpen{holder}");
        s.AppendLine("wait 0.7");
        s.AppendLine($"click {StudioMenu}/{holder}/List/#{entry}/Button");
        s.AppendLine("wait 0.5");
    }

    /// <summary>A drag whose working point (the finger plus <paramref name="fingerFromTip"/>) passes the canvas points given.</summary>
    private static void StudioDrag(StringBuilder s, int scene, string tool, float row, (float X, float Y) fingerFromTip, float seconds, params (float X, float Y)[] tip)
    {
        var line = new StringBuilder($"drag {StudioStages}/Scene{scene}/{tool} through");
        foreach (var point in tip)
        {
            var (x, y) = scene < HairScene ? OnFace(point) : point;
            line.Append(' ').Append(StudioNumber(x + fingerFromTip.X - 760f)).Append(' ').Append(StudioNumber(y + fingerFromTip.Y - row));
        }
        line.Append(' ').Append(StudioNumber(seconds));
        s.AppendLine(line.ToString());
        s.AppendLine("wait 0.4");
    }

    private const int HairScene = 7;

    // The face points above are spaced for a head of scale 1 around her eyes; the head grows by its own scale.
    private static (float X, float Y) OnFace((float X, float Y) p)
    {
        float eyes = MakeUpLayout.EyesY * 108f;
        return (p.X * GirlFaceLayout.HeadScale, eyes + (p.Y - eyes) * GirlFaceLayout.HeadScale);
    }

    private static void StudioNext(StringBuilder s)
    {
        s.AppendLine("wait 1.2");
        s.AppendLine($"click {ArrowRight}");
        s.AppendLine("wait 1");
    }

    private static void StudioShot(StringBuilder s, string suffix, int stage) => s.AppendLine($"screenshot studio{suffix}-{stage}");

    private static string StudioNumber(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
