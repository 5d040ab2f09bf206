/*
 * Follows the on-screen sound switch from a simulated press to its effects: the static switches,
 * the stored keys, the music and the mark node shown while sound is off. A test starts the
 * manager, then the switch, and presses it through the harness. Restart begins a new run on the
 * same settings file, which shows what outlives the program. Other tests take away the manager or
 * the mark to show that a press still works without them.
 */
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Core;
using BeautyDuel.Game.Shell;
using BeautyDuel.Platform.Storage;

namespace BeautyDuel.Game.Tests.Shell;

public class SoundSwitchTests
{
    [Fact]
    public void Fresh_install_has_music_and_sound_on_and_no_mark()
    {
        using var h = new SoundHarness();
        var manager = h.StartManager();
        var sw = h.StartSwitch();

        Assert.Equal(1, SoundManager.soundOn);
        Assert.Equal(1, SoundManager.musicOn);
        Assert.False(sw.soundOnOff!.ActiveSelf);
        // The defaults must come from the absence of a key: merely starting the game doesn't write
        // one.
        Assert.False(Prefs.HasKey(SettingsKeys.SoundOn));
        Assert.True(manager.gameplayMusic!.isPlaying);
        // Single also returns the one event, so the music is the only thing played and it is
        // played as a loop.
        var music = Assert.Single(h.Events);
        Assert.Equal(("play", SoundNames.GameplayMusic, true), (music.Action, music.Clip, music.Loop));
    }

    [Fact]
    public void Switching_off_stops_the_music_after_its_click_and_stores_both_keys()
    {
        using var h = new SoundHarness();
        var manager = h.StartManager();
        var sw = h.StartSwitch();
        h.Runner.Step(30);
        h.ClearAudioLog();
        // Taken before the press, so that saves made during start-up don't count.
        int saves = h.Engine.Settings.SaveCount;

        h.Press(sw);

        // The order matters: the click is subject to the sound switch, so it has to be played
        // before that switch goes off.
        Assert.Equal(new[] { ("play", SoundNames.ButtonClick), ("stop", SoundNames.GameplayMusic) },
            h.Events.Select(e => (e.Action, e.Clip)));
        Assert.False(manager.gameplayMusic!.isPlaying);
        // The fallback of -1 tells a stored 0 from a key that was not written at all.
        Assert.Equal(0, Prefs.GetInt(SettingsKeys.SoundOn, -1));
        Assert.Equal(0, Prefs.GetInt(SettingsKeys.MusicOn, -1));
        Assert.True(h.Engine.Settings.SaveCount > saves);
        Assert.True(sw.soundOnOff!.ActiveSelf);
        Assert.True(h.Runner.LogContains("iskljui muziku"));
    }

    [Fact]
    public void After_switching_off_a_restart_keeps_the_music_off_and_shows_the_mark()
    {
        using var h = new SoundHarness();
        h.StartManager();
        h.Press(h.StartSwitch());

        // The new run has a new audio device with an empty log, so the check on Played below
        // covers only what happens after the restart.
        h.Restart();
        Assert.Equal(1, SoundManager.soundOn); // program start, before the manager reads the store
        var manager = h.StartManager();
        var sw = h.StartSwitch();

        Assert.Equal(0, SoundManager.soundOn);
        Assert.Equal(0, SoundManager.musicOn);
        Assert.DoesNotContain(SoundNames.GameplayMusic, h.Played);
        Assert.False(manager.gameplayMusic!.isPlaying);
        Assert.True(sw.soundOnOff!.ActiveSelf);
    }

    [Fact]
    public void Switching_on_again_starts_the_music_without_a_click_and_stores_ones()
    {
        using var h = new SoundHarness();
        var manager = h.StartManager();
        var sw = h.StartSwitch();
        h.Press(sw);
        h.ClearAudioLog();

        h.Press(sw);

        // Unlike switching off, this direction gives no click, and the music is the only event.
        Assert.Equal(new[] { ("play", SoundNames.GameplayMusic) }, h.Events.Select(e => (e.Action, e.Clip)));
        Assert.True(manager.gameplayMusic!.isPlaying);
        Assert.Equal(1, Prefs.GetInt(SettingsKeys.SoundOn, -1));
        Assert.Equal(1, Prefs.GetInt(SettingsKeys.MusicOn, -1));
        Assert.False(sw.soundOnOff!.ActiveSelf);
        Assert.True(h.Runner.LogContains("ukljuci muziku"));
    }

    [Fact]
    public void Stored_choice_reaches_disk_so_a_new_store_reads_it()
    {
        using var h = new SoundHarness();
        h.StartManager();
        h.Press(h.StartSwitch());

        // A second store reads the file while the run is still open, so the values must have been
        // written by the press and not on shutdown.
        var reread = new SettingsStore(h.SettingsPath);

        Assert.Equal(0, reread.GetInt(SettingsKeys.SoundOn, -1));
        Assert.Equal(0, reread.GetInt(SettingsKeys.MusicOn, -1));
    }

    [Fact]
    public void A_switch_in_a_scene_without_a_sound_manager_still_switches_and_stores()
    {
        using var h = new SoundHarness();
        var sw = h.StartSwitch();

        h.Press(sw);

        // The manager owns the audio sources, so without one there is neither a click nor music to
        // stop.
        Assert.Empty(h.Events);
        Assert.Equal(0, SoundManager.soundOn);
        Assert.Equal(0, Prefs.GetInt(SettingsKeys.SoundOn, -1));
        Assert.True(sw.soundOnOff!.ActiveSelf);
    }

    [Fact]
    public void A_switch_without_a_mark_node_still_works()
    {
        using var h = new SoundHarness();
        h.StartManager();
        var sw = h.StartSwitch();
        sw.soundOnOff = null;

        h.Press(sw);
        // Called again with sound off, the state in which the mark would be shown, so this path
        // has to cope with the missing node as well.
        sw.InitialiseSoundSettings();

        Assert.Equal(0, SoundManager.soundOn);
    }
}
