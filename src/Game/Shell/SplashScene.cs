using System.Collections;
using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// Counts this start of the game and loads the home screen behind the splash picture. Its
/// <see cref="Build"/> makes the scene: the closed curtain the title card ended on.
/// </summary>
public sealed class SplashScene : Component
{
    public static void Build()
    {
        var canvas = ShellStage.Canvas();
        var stage = ShellStage.ClosedCurtain(canvas);
        UiFactory.ShadowedText("Loading", stage, "加载中…", 54, Color.white, new Color(0.35f, 0.02f, 0.18f, 0.7f), new Vector2(0f, -300f), new Vector2(800f, 90f));
        canvas.AddComponent<SplashScene>();
    }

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
