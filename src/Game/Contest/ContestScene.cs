using System.Numerics;
using BeautyDuel.Game.Character.Girls;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Contest;

/// <summary>
/// Builds "Battle": the hall with its two stands and spotlights, the girls' name and score plates,
/// the vote and edit buttons on "Canvas/ButtonsHolderBottom", the menu button at the contest's
/// own path, the result pop-up with its two answers, the confetti and the cheer.
/// </summary>
public static class ContestScene
{
    public static void Build()
    {
        var shell = SceneShellBuilder.Build(ShellOptions.PlayScene with { BattleNoButton = true });
        var camera = new Node("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        var stage = ContestStageBuilder.Build();

        var standsHolder = new Node("StandsHolder");
        var stands = new Node[2];
        for (int i = 0; i < stands.Length; i++)
        {
            stands[i] = new Node("Stand" + i, standsHolder);
            stands[i].LocalPosition = ContestLayout.Stand(i);
            stands[i].LocalScale = new Vector3(ContestLayout.StandScale, ContestLayout.StandScale, 1f);
        }

        var contest = new Node("ContestManager").AddComponent<ContestManager>();
        contest.characterTemplates = GirlTemplates.All();
        contest.standsHolder = stands;
        contest.names = stage.Names;
        contest.points = ContestButtonsBuilder.Build(shell.Canvas, contest, shell.Menu);

        var celebration = contest.Node.AddComponent<ContestCelebration>();
        celebration.spotlights = stage.Spotlights;
        celebration.confetti = ContestConfettiBuilder.Build();
        var cheer = new Node("Cheer", contest.Node).AddComponent<AudioSource>();
        cheer.clip = ContestSounds.WinnerCheer;
        celebration.cheer = cheer;
        contest.celebration = celebration;

        ContestShell.Arrange(shell);
    }
}
