using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game;

/// <summary>Registers the game's content and scenes with an engine, in build order.</summary>
public static class GameSetup
{
    /// <summary>The scene the game starts in (build index 0).</summary>
    public static string FirstScene => SceneNames.Intro;

    public static void Register(Engine engine)
    {
        Content.CatalogRegistration.Register(engine);
        var scenes = engine.Scenes.Registry;
        scenes.Register(SceneNames.Intro, IntroSceneBuilder.Build);
        scenes.Register(SceneNames.Splash, SplashSceneBuilder.Build);
        scenes.Register(SceneNames.HomeScreen, Shell.Home.HomeScreenBuilder.Build);
        scenes.Register(SceneNames.Transition, TransitionSceneBuilder.Build);
        // Play scenes start as stand-ins; a scene's own builder registered below replaces one in place.
        foreach (var scene in SceneNames.Classy.Concat(SceneNames.Punk).Append(SceneNames.Battle))
            scenes.Register(scene, PlaceholderSceneBuilder.For(scene));
        scenes.Register(SceneNames.BeautySalon, Salon.BeautySalonScene.Build);
        scenes.Register(SceneNames.BeautySalonPunk, Salon.BeautySalonScene.Build);
        scenes.Register(SceneNames.HairAndMakeUp, MakeUp.HairAndMakeUpScene.Build);
        scenes.Register(SceneNames.HairAndMakeUpPunk, MakeUp.HairAndMakeUpScene.Build);

        scenes.Register("Boot", BootScene.Build);
        scenes.Register(DemoScene.Name, DemoScene.Build);
        scenes.Register(Character.Girls.Gallery.RigGalleryScene.Name, Character.Girls.Gallery.RigGalleryScene.Build);
        scenes.Register(DressUp.WardrobeGalleryScene.Name, DressUp.WardrobeGalleryScene.Build);
    }
}
