using System.Numerics;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Animation;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>
/// The transition scene: the closed curtain (as the last scene left it) with bouncing dots, and the
/// loader that moves on to the scene asked for.
/// </summary>
public static class TransitionScene
{
    public static void Build()
    {
        var canvas = ShellStage.Canvas();
        var stage = ShellStage.ClosedCurtain(canvas);
        var dots = UiFactory.Rect("LoadingDots", stage, new Vector2(0f, -300f), new Vector2(400f, 80f)).Node;
        for (int i = 0; i < 3; i++)
            UiFactory.Image("Dot" + (i + 1), dots, "sparkle", new Vector2((i - 1) * 110f, 0f), new Vector2(70f, 70f));
        dots.AddComponent<Animator>().controller = TransitionAnimations.Controller;
        canvas.AddComponent<Loading>();
    }
}
