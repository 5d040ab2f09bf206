/*
 * Covers the life of the sound manager: surviving scene loads, staying the only one, being found
 * through SoundManager.Instance, and acting on its audio sources. Each test starts a headless run,
 * creates a manager directly or through a registered scene, and steps frames so that creation,
 * loading and destruction take effect. Results are read from the node, the static Instance and the
 * recorded audio events. The log isn't cleared in these tests, so it includes the music started in
 * the manager's first frame.
 */
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Core;

namespace BeautyDuel.Game.Tests.Shell;

public class SoundManagerTests
{
    [Fact]
    public void First_run_keeps_the_manager_across_loads_and_keeps_the_screen_awake()
    {
        using var h = new SoundHarness();
        // The next scene holds only a canvas, so a manager found after the load can only be the
        // one made before it.
        h.Engine.Scenes.Registry.Register("Next", () => new Node("Canvas"));
        var m = h.StartManager();

        h.Engine.Scenes.LoadScene("Next");
        h.Runner.Step(3);

        Assert.False(m.Node.IsDestroyed);
        Assert.True(m.Node.KeepAcrossLoads);
        Assert.True(m.gameplayMusic!.isPlaying);
        Assert.Same(m, SoundManager.Instance);
        Assert.True(h.Runner.LogContains("stay awake"));
    }

    [Fact]
    public void A_second_scene_with_its_own_manager_keeps_the_first_and_its_music()
    {
        using var h = new SoundHarness();
        // The scene factory fills this in when the scene is built, which gives the test a hold on
        // the duplicate even after it is destroyed.
        SoundManager? second = null;
        h.Engine.Scenes.Registry.Register("HomeScreen", () => second = SoundManagerBuilder.Create());
        var first = h.StartManager();
        h.Runner.Step(20);

        h.Engine.Scenes.LoadScene("HomeScreen");
        h.Runner.Step(5);

        Assert.NotNull(second);
        Assert.True(second!.Node.IsDestroyed);
        Assert.Same(first, SoundManager.Instance);
        Assert.True(first.gameplayMusic!.isPlaying);
        // One play event over the whole run shows that the duplicate never started its own music,
        // and the empty stop list that the first was not interrupted.
        Assert.Equal(new[] { SoundNames.GameplayMusic }, h.Played);
        Assert.Empty(h.Stopped);
        Assert.Single(h.Engine.Scenes.FindObjectsOfType<SoundManager>());
    }

    [Fact]
    public void Instance_is_none_without_a_manager_and_finds_a_live_one_otherwise()
    {
        using var h = new SoundHarness();
        Assert.Null(SoundManager.Instance);

        var m = h.StartManager();
        SoundManager.ResetStatics(); // forget the registration: the lookup must find it again
        Assert.Same(m, SoundManager.Instance);

        // A frame is run after Destroy, before the lookup is expected to come back empty.
        Node.Destroy(m.Node);
        h.Runner.Step();
        Assert.Null(SoundManager.Instance);
    }

    [Fact]
    public void EnsureCreated_makes_one_manager_and_then_returns_it()
    {
        using var h = new SoundHarness();

        var a = SoundManager.EnsureCreated();
        h.Runner.Step();
        var b = SoundManager.EnsureCreated();

        Assert.Same(a, b);
        Assert.Single(h.Engine.Scenes.FindObjectsOfType<SoundManager>());
        Assert.Equal(new[] { SoundNames.GameplayMusic }, h.Played);
    }

    [Fact]
    public void Mute_and_unmute_reach_every_source_of_the_manager()
    {
        using var h = new SoundHarness();
        var m = h.StartManager();
        // Each child node of the manager carries one audio source, one child for each recipe.
        var sources = m.Node.Children.Select(c => c.GetComponent<BeautyDuel.Platform.Audio.AudioSource>()!).ToList();
        // The count also keeps the checks below from passing on an empty list.
        Assert.Equal(SoundRecipes.All.Count, sources.Count);

        m.MuteAllSounds();
        Assert.All(sources, s => Assert.True(s.mute));

        m.UnmuteAllSounds();
        Assert.All(sources, s => Assert.False(s.mute));
    }

    [Fact]
    public void FadeOut_lowers_the_volume_each_frame_then_stops_and_restores_it()
    {
        using var h = new SoundHarness();
        var m = h.StartManager();
        var music = m.gameplayMusic!;
        music.volume = 0.5f;

        // The second argument is the drop per frame: 0.5 goes to 0.3, 0.1 and then 0, held there
        // instead of reaching -0.1. The source still plays in the frame that reaches 0. The next
        // frame stops it and puts back 0.5, so a later play is not silent.
        m.StartCoroutine(m.FadeOut(music, 0.2f));
        Assert.Equal(0.3f, music.volume, 3); // runs to its first wait at once
        h.Runner.Step();
        Assert.Equal(0.1f, music.volume, 3);
        h.Runner.Step();
        Assert.Equal(0f, music.volume, 3);
        Assert.True(music.isPlaying);
        h.Runner.Step();

        Assert.False(music.isPlaying);
        Assert.Equal(0.5f, music.volume, 3);
        Assert.Equal(("stop", SoundNames.GameplayMusic), (h.Events[^1].Action, h.Events[^1].Clip));
    }
}
