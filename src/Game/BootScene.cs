using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game;

/// <summary>The smallest scene: proves the loop runs and the log works.</summary>
public static class BootScene
{
    public static void Build()
    {
        var root = new Node("Boot");
        root.AddComponent<BootMarker>();
    }

    private sealed class BootMarker : Component
    {
        protected override void Start() => Log.Info("Boot scene ready");
    }
}
