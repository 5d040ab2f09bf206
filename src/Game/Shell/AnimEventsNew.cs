using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell;

/// <summary>The loading curtain's animation-event receiver.</summary>
public sealed class AnimEventsNew : Component
{
    /// <summary>End of the closing curtain: on to the transition scene.</summary>
    public void LoadScene() => World.LoadScene(SceneNames.Transition);

    /// <summary>End of the opening curtain: hides "LoadingMenu" (two levels up); the scene can now be seen.</summary>
    public void LoadingTurnOffObject()
    {
        Node.Parent?.Parent?.SetActive(false);
        World.AnnounceArrived();
    }

    public void PhoneRinging() => SoundManager.Instance?.Play_PhoneNotification();

    public void PhoneSms() => SoundManager.Instance?.Play_PhoneSMS();

    public void ShowLeaderBoard()
    {
    }
}
