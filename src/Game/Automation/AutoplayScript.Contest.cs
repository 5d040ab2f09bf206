/*
 * Appends the closing steps of each scripted game as replay text: nothing is pressed here, so the
 * lines must follow the order in which the screens appear.
 */
using System.Text;
using BeautyDuel.Game.Contest;
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    private const string ContestButtons = "Canvas/ButtonsHolderBottom/ButtonsHolder";

    /// <summary>
    /// The contest: a vote and its verdict, the second girl sent back once through dress-up and
    /// accessories, a second vote, then a new game from the result pop-up.
    /// </summary>
    private static void Contest(StringBuilder s)
    {
        s.AppendLine($"wait-scene {SceneNames.Battle} 60");
        s.AppendLine("wait 1.5");
        s.AppendLine("screenshot autoplay-contest");
        Vote(s, "autoplay-verdict");
        s.AppendLine($"click {ContestManager.BattleNoPath}");
        s.AppendLine("wait 1.5");
        s.AppendLine($"click {ContestButtons}/ButtonEdit1");
        // The "Punk" suffix must match the girl sent back, since it picks the scenes waited for.
        // Her screenshots here reuse the names from her first visit, such as autoplay-dressupPunk.
        DressUp(s, "Punk", savePicture: false);
        Accessories(s, "Punk");
        s.AppendLine($"wait-scene {SceneNames.Battle} 60");
        s.AppendLine("wait 1.5");
        Vote(s, "autoplay-verdict-again");
        s.AppendLine($"click {ContestManager.BattleYesPath}");
        // Ends on the home screen, where the next game's Home step starts.
        s.AppendLine($"wait-scene {SceneNames.HomeScreen} 40");
    }

    /// <summary>
    /// Returns with the verdict pop-up still open, so the caller must append the press that answers
    /// it.
    /// </summary>
    private static void Vote(StringBuilder s, string shot)
    {
        s.AppendLine($"click {ContestButtons}/ButtonVote");
        s.AppendLine("wait 0.8");
        s.AppendLine($"click {ContestManager.MessageOkPath}");
        s.AppendLine("wait 2.2");
        s.AppendLine($"screenshot {shot}-counting");
        s.AppendLine($"wait-node {ContestManager.BattleYesPath} 10");
        s.AppendLine("wait 1.5");
        s.AppendLine($"screenshot {shot}");
    }
}
