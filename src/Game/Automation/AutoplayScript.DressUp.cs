using System.Text;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    /// <summary>The dress-up room (a stand-in for now: its one button moves on).</summary>
    private static void DressUp(StringBuilder s, string suffix)
    {
        s.AppendLine($"wait-scene {SceneNames.DressUp}{suffix} 40");
        s.AppendLine($"click {StandInNext}");
    }
}
