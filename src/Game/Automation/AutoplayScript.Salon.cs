using System.Text;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Salon;

namespace BeautyDuel.Game.Automation;

public static partial class AutoplayScript
{
    private const string SalonStages = BeautySalonLogic.StagesPath;
    private const string BattleYes = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonYes";

    /// <summary>The salon: past the battle pop-up, foam on and rinsed off, then every stage on with the arrow.</summary>
    private static void Salon(StringBuilder s, string suffix)
    {
        s.AppendLine($"wait-scene {SceneNames.BeautySalon}{suffix} 40");
        s.AppendLine($"click {BattleYes}");
        s.AppendLine("wait 1.5");
        // Foam from the tray onto the face, then the shower to rinse it.
        s.AppendLine($"drag {SalonStages}/Scene1/Entry{SalonTool.FacialWashName}/{SalonTool.FacialWashName} by -800 -60 1.2");
        s.AppendLine("wait 0.5");
        s.AppendLine($"drag {SalonStages}/Scene1/Entry{SalonTool.ShowerName}/{SalonTool.ShowerName} by -800 200 1.2");
        s.AppendLine("wait 0.5");
        s.AppendLine($"screenshot autoplay-salon{suffix}");
        for (int stage = 0; stage < 6; stage++)
        {
            s.AppendLine("wait 1.2");
            s.AppendLine($"click {ArrowRight}");
        }
    }
}
