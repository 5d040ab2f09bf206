using System.Text;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    /// <summary>The home screen: choose girl <paramref name="girl"/> by her name plate.</summary>
    private static void Home(StringBuilder s, int girl)
    {
        s.AppendLine($"wait-scene {SceneNames.HomeScreen} 60");
        s.AppendLine($"click Canvas/CharacterHolder/#{girl}/NameHolder/ButtonName");
    }
}
