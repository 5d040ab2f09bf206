using BeautyDuel.Platform.Scenes;

namespace BeautyDuel.Platform.Core;

/// <summary>Scene-wide lookups and scene loads of the current engine.</summary>
public static class World
{
    private static SceneManager S => Engine.Require().Scenes;

    /// <summary>By root path ("Canvas/PopUps/PopUpRate") or by name; active nodes unless asked.</summary>
    public static Node? Find(string nameOrPath, bool includeInactive = false) => S.Find(nameOrPath, includeInactive);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => S.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => S.FindObjectsOfType<T>(includeInactive);

    public static void LoadScene(string name) => S.LoadScene(name);

    public static void LoadScene(int buildIndex) => S.LoadScene(buildIndex);

    public static SceneLoadOperation LoadSceneAsync(string name) => S.LoadSceneAsync(name);

    public static string ActiveSceneName => S.ActiveSceneName;

    public static int ActiveBuildIndex => S.ActiveBuildIndex;

    /// <summary>Tells listeners that the active scene can now be seen (its curtain is open).</summary>
    public static void AnnounceArrived() => S.AnnounceArrived();
}
