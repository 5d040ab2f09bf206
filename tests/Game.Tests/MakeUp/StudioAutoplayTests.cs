/*
 * Lets the built-in autoplay script finish the whole studio and then compares the resulting state
 * document and global data with the choices the script makes. The harness brings up the scene,
 * ReplayRunner feeds the parsed steps into the engine tick by tick, and StateDump turns the result
 * into JSON for checking. The palette, lash and hair indices expected here mirror the script, so
 * both must change together.
 */
using BeautyDuel.Game.Automation;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Platform.Automation;

namespace BeautyDuel.Game.Tests.MakeUp;

public class StudioAutoplayTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_built_in_player_makes_up_every_part_and_the_state_document_carries_it_on(int girl, int slot)
    {
        using var h = new StudioHarness(girl: girl, slot: slot);
        string suffix = slot == 0 ? "" : "Punk";
        // The harness has already seen the studio arrive.
        var steps = ReplayScript.Parse(string.Join("\n", AutoplayScript.StudioText(suffix).Split('\n').Where(l => !l.StartsWith("wait-scene"))));
        var runner = new ReplayRunner(h.Engine, steps, NodeLocator.ScreenCenter);
        // The limit of 6000 ticks ends the loop when a step gets stuck, and the test then fails on
        // Finished instead of hanging.
        for (int i = 0; i < 6000 && !runner.Finished; i++)
        {
            // Goes before the tick so that the step's action is in place for the frame about to
            // run.
            runner.BeforeTick();
            h.Engine.Tick();
        }
        Assert.True(runner.Finished);
        Assert.Null(runner.Failure);
        Assert.Equal(slot == 0 ? SceneNames.DressUp : SceneNames.DressUpPunk, BeautyDuel.Game.Shell.MenuManager.nameOfSceneToLoad);

        var makeUp = StateDump.Build(h.Engine)["store"]!["mainCharacterMakeUpData"]![slot]!;
        // Asking for more than 100 painted pixels rules out a part that was merely touched by a
        // stray dot.
        foreach (var part in new[] { "leftEyeShadow", "rightEyeShadow", "leftEyeLiner", "rightEyeLiner", "leftBlush", "rightBlush" })
            Assert.True((int)makeUp["painted"]![part]! > 100, part + " painted");
        Assert.EndsWith("Open2", (string)makeUp["lashes"]!["leftOpen"]!);
        Assert.EndsWith("Open2", (string)makeUp["lashes"]!["rightOpen"]!);
        Assert.Equal(h.Logic.eyeBallsColorPalette!.colors[3].ToHtmlRGBA(), (string)makeUp["eyeColor"]!);
        Assert.Equal(h.Logic.lipstickColorPalette!.colors[2].ToHtmlRGBA(), (string)makeUp["upperLipColor"]!);
        Assert.Equal(h.Logic.lipstickColorPalette.colors[2].ToHtmlRGBA(), (string)makeUp["lowerLipColor"]!);
        var shimmers = makeUp["shimmers"]!.AsArray().Select(n => (bool)n!).ToArray();
        Assert.All(shimmers, Assert.True);
        Assert.Same(h.Hamm.hair!.elements[6], GlobalVariables.mainCharacterDressUpData[slot].hairTemplate);

        // The side locks: left pink and curled, right teal and grown long.
        var locks = StateDump.Build(h.Engine)["store"]!["mainCharacterDressUpData"]![slot]!["hairPieces"]!;
        // Index 0 is the left lock and index 1 the right, in the colours and in the two arrays
        // below, so structures of 1, 0 mean that the left one alone is curled.
        Assert.Equal(new[] { "FF3FA4FF", "1FBFB0FF" }, locks["colors"]!.AsArray().Select(n => (string)n!).ToArray());
        Assert.Equal(new[] { 1, 0 }, locks["structures"]!.AsArray().Select(n => (int)n!).ToArray());
        Assert.Equal(new[] { 0, 1 }, locks["lengths"]!.AsArray().Select(n => (int)n!).ToArray());
    }
}
