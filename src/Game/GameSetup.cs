using BeautyDuel.Game.Character.Girls.Gallery;
using BeautyDuel.Game.Contest;
using BeautyDuel.Game.DressUp;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.MakeUp;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Home;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game;

/// <summary>Registers the game's content and scenes with an engine, in build order.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in (build index 0).</summary>
    public static string FirstScene => SceneNames.Intro;

    /// <summary>
    /// Every scene, in build order: the game's own (as <see cref="SceneNames.BuildOrder"/> lists
    /// them), then the review scenes. A room not built yet shows a stand-in that moves on as it will.
    /// </summary>
    public static readonly IReadOnlyList<SceneEntry> Scenes = new[]
    {
        Game(SceneNames.Intro, IntroScene.Build),
        Game(SceneNames.Splash, SplashScene.Build),
        Game(SceneNames.HomeScreen, HomeScreenScene.Build),
        Game(SceneNames.Transition, TransitionScene.Build),

        Game(SceneNames.BeautySalon, BeautySalonScene.Build),
        Game(SceneNames.HairAndMakeUp, HairAndMakeUpScene.Build),
        Game(SceneNames.DressUp, DressUpScene.Build),
        Game(SceneNames.Accessories, AccessoriesScene.Build),

        Game(SceneNames.BeautySalonPunk, BeautySalonScene.Build),
        Game(SceneNames.HairAndMakeUpPunk, HairAndMakeUpScene.Build),
        Game(SceneNames.DressUpPunk, DressUpScene.Build),
        Game(SceneNames.AccessoriesPunk, AccessoriesScene.Build),

        Game(SceneNames.Battle, ContestScene.Build),

        Review("Boot", BootScene.Build),
        Review(DemoScene.Name, DemoScene.Build),
        Review(RigGalleryScene.Name, RigGalleryScene.Build),
        Review(WardrobeGalleryScene.Name, WardrobeGalleryScene.Build),
        Review(Publisher.Sim.AdSimGallery.Name, Publisher.Sim.AdSimGallery.Build),
        Review(Core.ItemLocksGalleryScene.Name, Core.ItemLocksGalleryScene.Build),
    };

    public static void Register(Engine engine)
    {
        Content.CatalogRegistration.Register(engine);
        foreach (var scene in Scenes) engine.Scenes.Registry.Register(scene.Name, scene.Build);
    }

    private static SceneEntry Game(string name, Action build) => new(name, build, Review: false);

    private static SceneEntry Review(string name, Action build) => new(name, build, Review: true);

    private static Action StandIn(string name) => PlaceholderScene.For(name);
}
