using System.Text;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    /// <summary>The accessories table (a stand-in for now: its one button moves on).</summary>
    private static void Accessories(StringBuilder s, string suffix)
    {
        s.AppendLine($"wait-scene {SceneNames.Accessories}{suffix} 40");
        s.AppendLine($"click {StandInNext}");
    }
}
