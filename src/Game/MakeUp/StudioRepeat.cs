using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.MakeUp;

/// <summary>The repeat dialog's confirm in the studio: the same scene again, through the curtain.</summary>
public sealed class StudioRepeat : Component
{
    public void Repeat() => GetComponent<MenuManager>()?.LoadAdequateScene(World.ActiveSceneName);
}
