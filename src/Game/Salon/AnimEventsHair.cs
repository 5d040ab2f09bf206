using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// Sits on a side menu's animated node; its arrival animation calls
/// <see cref="ReturnCanPlayAnimationToTrue"/> to reopen the gate of the scene's stage controller.
/// Only the two Classy scenes reopen a gate this way.
/// </summary>
public sealed class AnimEventsHair : Component
{
    /// <summary>How the studio's controller reopens its own gate; set each time the studio is built.</summary>
    public static Action? reopenMakeUpGate;

    internal static void ResetStatics() => reopenMakeUpGate = null;

    public void ReturnCanPlayAnimationToTrue()
    {
        switch (World.ActiveSceneName)
        {
            case SceneNames.HairAndMakeUp:
                reopenMakeUpGate?.Invoke();
                break;
            case SceneNames.BeautySalon:
                BeautySalonManager.canPlayAnimation = true;
                break;
        }
    }
}
