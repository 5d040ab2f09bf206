using System.Text;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    private const string ConsentAgree = "Canvas/PopUps/" + ConsentBuilder.Name + "/AnimationHolder/Body/ButtonsHolder/ButtonAgree";

    /// <summary>The home screen: choose girl <paramref name="girl"/> by her name plate.</summary>
    private static void Home(StringBuilder s, int girl)
    {
        s.AppendLine($"wait-scene {SceneNames.HomeScreen} 60");
        // A fresh start asks for the terms first (the autoplay runs on fresh settings).
        if (girl == 0) s.AppendLine($"click {ConsentAgree}");
        s.AppendLine($"click Canvas/CharacterHolder/#{girl}/NameHolder/ButtonName");
    }
}
