using System.Text;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    /// <summary>The contest (a stand-in for now), then back on the home screen.</summary>
    private static void Contest(StringBuilder s)
    {
        s.AppendLine($"wait-scene {SceneNames.Battle} 60");
        s.AppendLine("wait 4");
        s.AppendLine("screenshot autoplay-contest");
        s.AppendLine($"click {StandInNext}");
        s.AppendLine($"wait-scene {SceneNames.HomeScreen} 40");
    }
}
