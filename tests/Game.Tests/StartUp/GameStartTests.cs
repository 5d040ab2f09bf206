/*
 * Starts the game in a given scene on top of stored progress and checks what has been loaded after
 * three frames. The scenes must be registered with the engine before GameStart.Begin is called.
 * The results are read from static fields of GlobalVariables, which hold the progress and the
 * player slot.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Game.Tests.Core;

namespace BeautyDuel.Game.Tests.StartUp;

/// <summary>Starting in a chosen scene runs the normal start-up first and loses no stored progress.</summary>
public class GameStartTests
{
    /// <summary>
    /// Experience lies above the amount needed, 720 against 650, yet the level is expected to stay
    /// at 3: starting up must not change it.
    /// </summary>
    private static readonly Dictionary<string, int> Progress = new()
    {
        [SettingsKeys.Experience] = 720, [SettingsKeys.CurrentLvl] = 3, [SettingsKeys.CurrentLvlExpNeeded] = 650,
    };

    /// <summary>
    /// The second value is the player slot that the scene must select: 1 for the two punk scenes, 0
    /// for the others.
    /// </summary>
    [Theory]
    [InlineData("BeautySalon", 0)]
    [InlineData("BeautySalonPunk", 1)]
    [InlineData("DressUpPunk", 1)]
    [InlineData("HomeScreen", 0)]
    public void A_start_in_a_scene_reads_the_stored_progress_and_plays_that_scenes_slot(string scene, int slot)
    {
        using var h = new StoreHarness(Progress);
        GameSetup.Register(h.Engine);

        GameStart.Begin(h.Engine, scene);
        h.Runner.Step(3);

        Assert.Equal(scene, h.Engine.Scenes.ActiveSceneName);
        Assert.NotNull(GlobalVariables.instance);
        Assert.NotNull(SoundManager.Instance);
        Assert.Equal(720, GlobalVariables.experience);
        Assert.Equal(3, GlobalVariables.currentLvl);
        Assert.Equal(slot, GlobalVariables.currentPlayerIndex);
    }

    [Fact]
    public void A_normal_start_makes_one_store_in_the_intro()
    {
        using var h = new StoreHarness(Progress);
        GameSetup.Register(h.Engine);

        GameStart.Begin(h.Engine, GameSetup.FirstScene);
        h.Runner.Step(3);

        Assert.Equal(GameSetup.FirstScene, h.Engine.Scenes.ActiveSceneName);
        // Beginning in the first scene must not create a second store beside the one which that
        // scene makes.
        Assert.Single(h.Engine.Scenes.FindObjectsOfType<GlobalVariables>());
        Assert.Equal(720, GlobalVariables.experience);
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
    }
}
