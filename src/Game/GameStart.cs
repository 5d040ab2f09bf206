using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game;

/// <summary>
/// The start-up every run makes before its first scene: the state store (which reads the stored
/// progress) and the sound manager, both kept across loads. A normal start makes them in the intro;
/// a start in another scene makes them first, so a later save keeps what the settings hold.
/// </summary>
public static class GameStart
{
    /// <summary>Creates the store and the sound manager unless they exist.</summary>
    public static void Prepare()
    {
        if (GlobalVariables.instance == null || GlobalVariables.instance.IsDestroyed)
            new Node(nameof(GlobalVariables)).AddComponent<GlobalVariables>();
        SoundManager.EnsureCreated();
    }

    /// <summary>
    /// Builds the first scene. Any scene but the intro gets the start-up first, in a scene of its
    /// own that the load then replaces; a Punk scene plays slot 1, as reaching it in play would.
    /// </summary>
    public static void Begin(Engine engine, string first)
    {
        if (first != SceneNames.Intro)
        {
            engine.Scenes.CreateEmpty("StartUp");
            using (engine.Lifecycle.Defer()) Prepare();
            // The manager keeps itself when it first runs; this start-up scene is gone before that.
            if (SoundManager.Instance is { } sound) Node.DontDestroyOnLoad(sound.Node);
            if (Array.IndexOf(SceneNames.Punk, first) >= 0) GlobalVariables.currentPlayerIndex = 1;
        }
        engine.Scenes.Build(first);
    }
}
