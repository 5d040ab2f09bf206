/*
 * Checks that GameReset.Run brings the game's static state back to its starting values.
 * StaticCoverage does this broadly by planting a changed value in each field it can, while another
 * test changes a few known fields by hand. The last test turns StaticCoverage on three small
 * nested classes, to show that it reports the two faulty ones and stays silent about the good one.
 */
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Kit;
using BeautyDuel.Game.Salon;
using BeautyDuel.Game.Shell;

namespace BeautyDuel.Game.Tests.Kit;

public class GameResetTests
{
    [Fact]
    public void Every_class_wide_field_of_the_game_is_put_back_by_the_one_reset()
    {
        var misses = StaticCoverage.Uncovered(GameReset.StatefulTypes(), GameReset.Run);
        Assert.True(misses.Count == 0, "Not reset:\n" + string.Join("\n", misses));
    }

    [Fact]
    public void The_reset_finds_each_type_by_its_own_method()
    {
        var types = GameReset.ResetTypes.ToList();
        // These types are a sample; ResetTypes may hold more without failing the test.
        foreach (var t in new[] { typeof(GlobalVariables), typeof(BeautySalonManager), typeof(SoundManager), typeof(MenuManager), typeof(Rate), typeof(BeautyDuel.Game.MakeUp.HairAndMakeUpManager) })
            Assert.Contains(t, types);
    }

    [Fact]
    public void Values_changed_in_play_are_back_at_program_start()
    {
        // Each value set here differs from the one asserted below, so a reset that did nothing
        // would fail.
        GlobalVariables.currentPlayerIndex = 1;
        // This changes an element in place, whereas StaticCoverage replaces the value of the whole
        // field.
        GlobalVariables.selectedCharacterName[0] = "Lili";
        BeautySalonManager.canPlayAnimation = false;
        MenuManager.nameOfSceneToLoad = SceneNames.DressUp;

        GameReset.Run();

        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        Assert.Equal("First", GlobalVariables.selectedCharacterName[0]);
        Assert.True(BeautySalonManager.canPlayAnimation);
        Assert.Equal("", MenuManager.nameOfSceneToLoad);
    }

    [Fact]
    public void The_coverage_check_names_a_field_without_a_reset_and_one_its_reset_forgets()
    {
        var misses = StaticCoverage.Uncovered(new[] { typeof(Covered), typeof(NoReset), typeof(Forgetful) }, () =>
        {
            Covered.ResetStatics();
            Forgetful.ResetStatics();
        });

        // Misses follow the order of the types passed in. NoReset.count is reported without being
        // touched; Forgetful.forgotten goes from 2 to 2 + 7 = 9, is still 9 after the reset, and
        // is then set back to 2.
        Assert.Equal(new[] { "NoReset.count: its type has no ResetStatics()", "Forgetful.forgotten: left as it was by the reset" }, misses);
    }

    private static class Covered
    {
        public static int count;
        public static string? name;
        /// <summary>
        /// Readonly fields are filtered out by StaticCoverage, so this one needs no line in
        /// ResetStatics.
        /// </summary>
        public static readonly List<int> Fixed = new();

        internal static void ResetStatics()
        {
            count = 0;
            name = null;
        }
    }

    private static class NoReset
    {
        public static int count = 3;
    }

    private static class Forgetful
    {
        /// <summary>
        /// Its sentinel is true and the reset makes it false again, so only the other field is
        /// reported.
        /// </summary>
        public static bool kept;
        public static int forgotten = 2;

        internal static void ResetStatics() => kept = false;
    }
}
