using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Kit.Play;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// Sits on a side menu's animated node; its arrival animation calls
/// <see cref="ReturnCanPlayAnimationToTrue"/> to reopen the gate of the scene's stage controller.
/// Only the two Classy scenes reopen a gate this way.
/// </summary>
public sealed class AnimEventsHair : Component
{
    public void ReturnCanPlayAnimationToTrue()
    {
        switch (World.ActiveSceneName)
        {
            case SceneNames.HairAndMakeUp:
                Engine.Current?.Scenes.FindObjectOfType<StageController>()?.OpenGate();
                break;
            case SceneNames.BeautySalon:
                BeautySalonManager.canPlayAnimation = true;
                break;
        }
    }
}
