using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game;

/// <summary>Registers the game's content and scenes with an engine, in build order.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in (build index 0).</summary>
    public static string FirstScene => Shell.DemoScene.Name;

    public static void Register(Engine engine)
    {
        Content.CatalogRegistration.Register(engine);
        engine.Scenes.Registry.Register("Boot", BootScene.Build);
        engine.Scenes.Registry.Register(Shell.DemoScene.Name, Shell.DemoScene.Build);
    }
}
