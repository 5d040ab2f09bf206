using System.Text;
using BeautyDuel.Game.Publisher;
using BeautyDuel.Game.Shell;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    /// <summary>
    /// Pop-ups the game opens by itself, answered whenever they appear so the game goes on as a
    /// player who just wants to play would have it: the rate prompt (every sixth start) gets "no thanks",
    /// and the terms are agreed whenever the home screen asks for them.
    /// </summary>
    private static void PopUpAnswers(StringBuilder s)
    {
        const string rate = "Canvas/PopUps/" + Rate.PopUpName;
        s.AppendLine($"answer {rate} with {rate}/AnimationHolder/Body/ButtonsHolder/ButtonNoThanks");
        const string consent = "Canvas/PopUps/" + ConsentBuilder.Name;
        s.AppendLine($"answer {consent} with {consent}/AnimationHolder/Body/ButtonsHolder/ButtonAgree");
    }
}
