using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game;

/// <summary>Registers the game's content and scenes with an engine, in build order.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in (build index 0).</summary>
    public static string FirstScene => "Boot";

    public static void Register(Engine engine)
    {
        engine.Scenes.Registry.Register("Boot", BootScene.Build);
    }
}
