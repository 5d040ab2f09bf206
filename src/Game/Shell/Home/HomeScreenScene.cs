using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// Builds "HomeScreen": the shared shell on "Canvas" (which also carries <see cref="HomeScreen"/>),
/// the stage, the slot's girls, their name columns under "Canvas/CharacterHolder", the title with
/// the slot number, the level bar and the daily gift, the name pool with its voices and the
/// selection confetti.
/// </summary>
public static class HomeScreenScene
{
    public static void Build()
    {
        var shell = SceneShellBuilder.Build(ShellOptions.Plain);
        var canvas = shell.Canvas;
        var home = canvas.AddComponent<HomeScreen>();

        HomeStageBuilder.BuildBackground(canvas);
        HomeNamesBuilder.Build(canvas, home, shell.Menu);
        home.CharacterIndex = HomeStageBuilder.BuildTitle(canvas);
        HomeDailyGiftBuilder.Build(canvas, shell.Menu);
        // The home screen's own layers go under the pop-ups and the curtain.
        foreach (var name in new[] { HomeDailyGiftBuilder.Name, LevelBarBuilder.Name, "TitleHolder", "CharacterHolder", "Background" })
            canvas.FindChild(name)!.SetSiblingIndex(0);

        // Publisher pieces: the consent panel over everything and the grown-ups' row.
        var consent = Publisher.ConsentBuilder.Build(shell.PopUps, shell.Menu);
        Publisher.ParentsMenuBuilder.Build(canvas, shell.Menu, consent).SetSiblingIndex(3);

        HomeGirlsBuilder.Build(home);
        home.characterNames = HomeVoicesBuilder.Build(NamePool.All);
        home.selectedParticle = HomeParticlesBuilder.Build();
    }
}
