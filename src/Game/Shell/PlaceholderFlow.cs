using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Shell;

/// <summary>
/// The "next" path of a scene whose own content is not in the game yet: it moves on exactly as the
/// finished scene will, so the whole game can be walked.
/// </summary>
public sealed class PlaceholderFlow : Component
{
    public MenuManager? menuManager;

    public void Next()
    {
        string scene = World.ActiveSceneName;
        string next = scene switch
        {
            SceneNames.HomeScreen => SceneFlow.SalonFor(Core.GlobalVariables.currentPlayerIndex),
            SceneNames.Accessories or SceneNames.AccessoriesPunk => SceneFlow.AfterAccessories(),
            SceneNames.Battle => SceneFlow.HomeFromContest(),
            _ => SceneFlow.NextInChain(scene),
        };
        if (next.Length == 0)
        {
            Log.Warning("No scene follows " + scene);
            return;
        }
        Log.Info($"{scene} -> {next}");
        menuManager?.LoadAdequateScene(next);
    }

    /// <summary>The contest's edit button of a slot.</summary>
    public void EditSlot(int slot) => menuManager?.LoadAdequateScene(SceneFlow.EditFromContest(slot));

    /// <summary>The repeat dialog's confirm: this scene again, from the start.</summary>
    public void Repeat() => menuManager?.LoadAdequateScene(World.ActiveSceneName);
}
