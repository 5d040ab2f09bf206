using System.Globalization;
using System.Text;

namespace BeautyDuel.Game.Automation;

/// <summary>
/// The studio part of the built-in player: every stage, each tool dragged over its zone, a colour
/// of each kind and a hair style. Offsets are the finger's path in canvas units from the tool's
/// button, worked out so that each tool's working point runs over the girl's lids, lash lines,
/// lashes, cheeks, lips and hair (the face is framed the same for every girl).
/// </summary>
public static class AutoplayStudio
{
    private const string Stages = "Canvas/HairAndMakeUp/AnimationHolder/ToolsHolder/AnimationHolder";
    private const string Menu = "Canvas/HairAndMakeUp/AnimationHolder/SideToolsHolder/LeftToolsHolder/ToolsBG/Content";
    private const string ArrowRight = "Canvas/ButtonsHolder/ButtonArrowRight";

    /// <summary>Writes the studio's steps; with <paramref name="shots"/> a screenshot of each stage's result named "studio{suffix}-N".</summary>
    public static void Write(StringBuilder s, string suffix, bool shots)
    {
        s.AppendLine($"wait-scene HairAndMakeUp{suffix} 40");
        s.AppendLine("wait 1.5");
        Choose(s, 1, "EyeColorsHolder", 3);
        Shot(s, suffix, 0, shots);
        Next(s);
        // Eye shadow across both lids, there and back; a shimmer on each lid.
        Drag(s, 2, "EyeShadowHolder", 250, (32, -32), 2.2f, (340, 110), (110, 110), (-110, 110), (-340, 110), (-320, 70), (-110, 70), (110, 70), (320, 70));
        Choose(s, 2, "EyeShadowColorsHolder", 4);
        Drag(s, 2, "EyeShadowHolder", 250, (32, -32), 1.4f, (330, 140), (170, 150), (-170, 150), (-330, 140));
        Drag(s, 2, "EyeShadowShimmerHolder", -170, (54, -54), 1.2f, (227, 87), (0, 40), (-227, 87));
        Shot(s, suffix, 1, shots);
        Next(s);
        // Eyeliner along each upper lash line.
        Choose(s, 3, "EyeLinerColorsHolder", 2);
        var liner = new (float, float)[] { (374, -49), (332, 75), (211, 125), (106, 94), (64, -30), (-64, -30), (-106, 94), (-211, 125), (-332, 75), (-374, -49) };
        Drag(s, 3, "EyeLinerHolder", 250, (57, -86), 2.4f, liner);
        Shot(s, suffix, 2, shots);
        Next(s);
        // The biggest mascara over both eyes, in a colour.
        Choose(s, 4, "MascaraColorsHolder", 3);
        Drag(s, 4, "MascaraSize3Holder", -80, (54, -54), 1.2f, (227, 87), (0, 60), (-227, 87));
        Shot(s, suffix, 3, shots);
        Next(s);
        // Blush round each cheek, a shimmer on each.
        Choose(s, 5, "BlushColorsHolder", 1);
        Drag(s, 5, "BlushHolder", 250, (43, -65), 2.4f, (430, -216), (250, -216), (340, -140), (340, -290), (250, -216), (-250, -216), (-430, -216), (-340, -140), (-340, -290), (-250, -216));
        Drag(s, 5, "BlushShimmerHolder", -170, (43, -65), 1.2f, (340, -216), (0, -150), (-340, -216));
        Shot(s, suffix, 4, shots);
        Next(s);
        // Lipstick on the upper lip, then out and into the lower lip; a shimmer on the mouth.
        Choose(s, 6, "LipStickColorsHolder", 2);
        Drag(s, 6, "LipstickHolder", 250, (49, -70), 3.6f, (-60, -150), (-60, -280), (60, -280), (-60, -280), (60, -280), (0, -460), (-50, -372), (50, -372), (-50, -372), (50, -372));
        Drag(s, 6, "LipstickShimmerHolder", -170, (38, -59), 0.8f, (0, -321));
        Shot(s, suffix, 5, shots);
        Next(s);
        // A hair style, then the hair spray's glitter on the hair.
        Choose(s, 7, "HairStylesHolder", 6);
        Drag(s, 7, "HairSprayShimmerHolder", 60, (38, -108), 1.0f, (-265, 320));
        Shot(s, suffix, 6, shots);
        s.AppendLine("wait 1.2");
        s.AppendLine($"click {ArrowRight}");
    }

    private static void Choose(StringBuilder s, int scene, string holder, int entry)
    {
        s.AppendLine($"click {Stages}/Scene{scene}/ButtonOpen{holder}");
        s.AppendLine("wait 0.7");
        s.AppendLine($"click {Menu}/{holder}/List/#{entry}/Button");
        s.AppendLine("wait 0.5");
    }

    /// <summary>A drag whose working point (the finger plus <paramref name="fingerFromTip"/>) passes the canvas points given.</summary>
    private static void Drag(StringBuilder s, int scene, string tool, float row, (float X, float Y) fingerFromTip, float seconds, params (float X, float Y)[] tip)
    {
        var line = new StringBuilder($"drag {Stages}/Scene{scene}/{tool} through");
        foreach (var (x, y) in tip)
            line.Append(' ').Append(F(x + fingerFromTip.X - 760f)).Append(' ').Append(F(y + fingerFromTip.Y - row));
        line.Append(' ').Append(F(seconds));
        s.AppendLine(line.ToString());
        s.AppendLine("wait 0.4");
    }

    private static void Next(StringBuilder s)
    {
        s.AppendLine("wait 1.2");
        s.AppendLine($"click {ArrowRight}");
        s.AppendLine("wait 1");
    }

    private static void Shot(StringBuilder s, string suffix, int stage, bool shots)
    {
        if (shots) s.AppendLine($"screenshot studio{suffix}-{stage}");
    }

    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
