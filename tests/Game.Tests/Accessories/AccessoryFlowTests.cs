/*
 * Checks where the forward arrow leads for each slot, and which ads it asks for on the way. Only
 * slot 0 outside a contest edit goes home and hands the turn to slot 1.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Shell;
using Xunit;

namespace BeautyDuel.Game.Tests.Accessories;

public class AccessoryFlowTests
{
    [Theory]
    [InlineData(0, false, SceneNames.HomeScreen, 1)]
    [InlineData(1, false, SceneNames.Battle, 0)]
    [InlineData(0, true, SceneNames.Battle, 0)]
    [InlineData(1, true, SceneNames.Battle, 0)]
    public void The_forward_arrow_ends_the_slots_turn(int slot, bool editedFromContest, string next, int slotAfter)
    {
        using var h = new AccessoriesHarness(slot: slot, readyToContest: editedFromContest, withDirector: true);

        h.Press(h.Node(AccessoriesHarness.Forward));

        Assert.Equal(next, MenuManager.nameOfSceneToLoad);
        Assert.Equal(slotAfter, GlobalVariables.currentPlayerIndex);
        // The order counts as well as the keys.
        Assert.Equal(new[] { "cflo", "nat" }, h.Director!.Requests.Select(r => r.Key));
        int closing = h.Runner.LogLines.ToList().FindIndex(l => l.Contains("关闭悬浮icon", StringComparison.Ordinal));
        int leaving = h.Runner.LogLines.ToList().FindIndex(l => l.Contains("Ucitaj novu scenu", StringComparison.Ordinal));
        // FindIndex gives −1 for a missing line, so this proves that both lines were logged and
        // that the closing came first.
        Assert.True(closing >= 0 && leaving > closing);
        Assert.True(h.Runner.RunUntil(() => h.Engine.Scenes.ActiveSceneName == next, 600));
    }
}
