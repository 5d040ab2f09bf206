using System.Text;

namespace BeautyDuel.Game.Automation;

/// <summary>
/// The built-in player of --autoplay: one whole game, both slots and the contest, pressed and
/// dragged through the same input path as a finger. Written in the replay language so a person
/// can read what it does, and kept beside the scenes it walks.
/// </summary>
public static class AutoplayScript
{
    private const string Salon = "Canvas/BeautySalon/AnimationHolder/ToolsHolder/AnimationHolder";
    private const string ArrowRight = "Canvas/ButtonsHolder/ButtonArrowRight";
    private const string BattleYes = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonYes";
    private const string Next = "Canvas/Content/ButtonNext";

    public static string Text
    {
        get
        {
            var s = new StringBuilder();
            s.AppendLine("# first girl, Classy");
            Slot(s, girl: 0, suffix: "");
            s.AppendLine("# second girl, Punk");
            Slot(s, girl: 1, suffix: "Punk");
            s.AppendLine("wait-scene Battle 60");
            s.AppendLine("wait 4");
            s.AppendLine("screenshot autoplay-contest");
            s.AppendLine($"click {Next}");
            s.AppendLine("wait-scene HomeScreen 40");
            return s.ToString();
        }
    }

    private static void Slot(StringBuilder s, int girl, string suffix)
    {
        s.AppendLine("wait-scene HomeScreen 60");
        s.AppendLine($"click Canvas/CharacterHolder/#{girl}/NameHolder/ButtonName");
        s.AppendLine($"wait-scene BeautySalon{suffix} 40");
        s.AppendLine($"click {BattleYes}");
        s.AppendLine("wait 1.5");
        // Foam from the tray onto the face, then the shower to rinse it.
        s.AppendLine($"drag {Salon}/Scene1/EntryFacialWashCreamHolder/FacialWashCreamHolder by -800 -60 1.2");
        s.AppendLine("wait 0.5");
        s.AppendLine($"drag {Salon}/Scene1/EntryShowerHolder/ShowerHolder by -800 200 1.2");
        s.AppendLine("wait 0.5");
        s.AppendLine($"screenshot autoplay-salon{suffix}");
        for (int stage = 0; stage < 6; stage++)
        {
            s.AppendLine("wait 1.2");
            s.AppendLine($"click {ArrowRight}");
        }
        AutoplayStudio.Write(s, suffix, shots: true);
        foreach (var scene in new[] { "DressUp", "Accessories" })
        {
            s.AppendLine($"wait-scene {scene}{suffix} 40");
            s.AppendLine($"click {Next}");
        }
    }
}
