/*
 * Pins the order of the scene table: game scenes in build order, then the review scenes, with
 * registration keeping the same order as build indices.
 */
using BeautyDuel.Game.Kit;

namespace BeautyDuel.Game.Tests.Kit;

public class SceneTableTests
{
    [Fact]
    public void The_game_scenes_are_the_build_order_and_the_review_scenes_come_after_them()
    {
        var game = GameSetup.Scenes.Where(s => !s.Review).Select(s => s.Name);
        // SkipWhile keeps everything after the first review scene, so a game scene placed among
        // them stays in the list and fails the check below; a Where would hide it.
        var review = GameSetup.Scenes.SkipWhile(s => !s.Review).ToList();

        Assert.Equal(SceneNames.BuildOrder, game);
        Assert.All(review, s => Assert.True(s.Review, s.Name + " sits among the review scenes"));
        Assert.Equal(new[] { "Boot", "Demo", "RigGallery", "WardrobeGallery", "AdSimGallery", "ItemLocksGallery" }, review.Select(s => s.Name));
    }

    [Fact]
    public void Registering_keeps_the_table_order_as_build_indices()
    {
        using var runner = GameRunner.Start();
        GameSetup.Register(runner.Engine);

        Assert.Equal(GameSetup.Scenes.Select(s => s.Name), runner.Engine.Scenes.Registry.Names);
        Assert.Equal(0, runner.Engine.Scenes.Registry.IndexOf(GameSetup.FirstScene));
    }
}
