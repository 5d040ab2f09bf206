using System.Numerics;
using BeautyDuel.Game.Shell.Scenes;
using BeautyDuel.Platform.Core;
using BeautyDuel.Platform.Rendering;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>What every play room starts from: the shell with its menu bar and tutorial hand, and the main camera looking at the girl.</summary>
public static class PlaySceneStart
{
    public static (SceneShell Shell, Node Camera) Open()
    {
        var shell = SceneShellBuilder.Build(ShellOptions.PlayScene);
        var camera = new Node("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        return (shell, camera);
    }
}
