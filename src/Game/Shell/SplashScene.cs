using System.Collections;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Shell;

/// <summary>Counts this start of the game and loads the home screen behind the splash picture.</summary>
public sealed class SplashScene : Component
{
    public int appStartedNumber;
    public string sceneToLoad = "";

    protected override void Start()
    {
        sceneToLoad = SceneNames.HomeScreen;
        appStartedNumber = Prefs.HasKey(SettingsKeys.AppStartedNumber) ? Prefs.GetInt(SettingsKeys.AppStartedNumber) + 1 : 1;
        Prefs.SetInt(SettingsKeys.AppStartedNumber, appStartedNumber);
        Prefs.Save();
        World.AnnounceArrived();
        StartCoroutine(LoadInBackground());
    }

    private IEnumerator LoadInBackground()
    {
        var load = World.LoadSceneAsync(sceneToLoad);
        yield return load;
        if (load.Failed) Log.Error("Can't load scene: " + sceneToLoad);
    }
}
