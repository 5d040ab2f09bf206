using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Assets;
using BeautyDuel.Platform.Core;
using System.Numerics;

namespace BeautyDuel.Game.Shell.Scenes;

/// <summary>The splash: the closed curtain the title card ended on, while the home screen loads behind it.</summary>
public static class SplashSceneBuilder
{
    public static void Build()
    {
        var canvas = ShellStage.Canvas();
        var stage = ShellStage.ClosedCurtain(canvas);
        UiFactory.ShadowedText("Loading", stage, "加载中…", 54, Color.white, new Color(0.35f, 0.02f, 0.18f, 0.7f), new Vector2(0f, -300f), new Vector2(800f, 90f));
        canvas.AddComponent<SplashScene>();
    }
}
