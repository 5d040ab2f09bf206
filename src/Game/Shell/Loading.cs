using BeautyDuel.Game.Kit;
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
        string scene = MenuManager.nameOfSceneToLoad;
        if (Engine.Require().Scenes.Registry.IndexOf(scene ?? "") < 0)
        {
            // Never leave the player in front of a closed curtain.
            Log.Error($"Can't load scene: unknown scene '{scene}'; going to {SceneNames.HomeScreen}");
            scene = SceneNames.HomeScreen;
        }
        Log.Info("Loading " + scene);
        World.LoadScene(scene!);
    }
}
