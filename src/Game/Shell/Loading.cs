using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell;

/// <summary>The transition scene's loader: a short pause behind the closed curtain, then the scene asked for.</summary>
public sealed class Loading : Component
{
    public float delay = 1f;

    protected override void Start()
    {
        World.AnnounceArrived();
        Invoke(nameof(Load), delay);
    }

    public void Load()
    {
        Log.Info("Loading " + MenuManager.nameOfSceneToLoad);
        World.LoadScene(MenuManager.nameOfSceneToLoad);
    }
}
