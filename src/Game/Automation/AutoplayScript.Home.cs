using System.Text;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Publisher;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    private const string Consent = "Canvas/PopUps/" + ConsentBuilder.Name;

    /// <summary>The home screen: choose girl <paramref name="girl"/> by her name plate.</summary>
    private static void Home(StringBuilder s, int girl)
    {
        // Until the terms are agreed the home screen asks for them first: agree whenever it does.
        if (girl == 0) s.AppendLine($"answer {Consent} with {Consent}/AnimationHolder/Body/ButtonsHolder/ButtonAgree");
        s.AppendLine($"wait-scene {SceneNames.HomeScreen} 60");
        s.AppendLine($"click Canvas/CharacterHolder/#{girl}/NameHolder/ButtonName");
    }
}
