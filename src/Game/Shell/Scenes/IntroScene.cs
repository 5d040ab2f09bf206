using System.Numerics;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The first scene of a run: it creates the state store and the sound manager (both kept across
/// loads, so only this scene makes them), then plays the title card that loads the splash.
/// </summary>
public static class IntroScene
{
    public static void Build()
    {
        GameStart.Prepare();

        var canvas = ShellStage.Canvas();
        var stage = ShellStage.ClosedCurtain(canvas);
        var positions = new[] { new Vector2(-430f, 210f), new Vector2(450f, 170f), new Vector2(-380f, -150f), new Vector2(400f, -170f), new Vector2(20f, 280f) };
        for (int i = 0; i < positions.Length; i++)
            UiFactory.Image("Sparkle" + (i + 1), stage, "sparkle", positions[i], new Vector2(110f, 110f)).Node.LocalScale = Vector3.Zero;
        stage.Find("Title")!.LocalScale = Vector3.Zero;
        stage.AddComponent<Animator>().controller = IntroAnimations.Controller;
        stage.AddComponent<IntroLoading>();
        stage.AddComponent<SceneArrival>();
    }
}
