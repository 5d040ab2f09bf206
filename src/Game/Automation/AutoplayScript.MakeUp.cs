using System.Text;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    /// <summary>The hair and make-up studio (a stand-in for now: its one button moves on).</summary>
    private static void MakeUp(StringBuilder s, string suffix)
    {
        s.AppendLine($"wait-scene {SceneNames.HairAndMakeUp}{suffix} 40");
        s.AppendLine($"click {StandInNext}");
    }
}
