/*
 * Checks that each play and stop operation of the sound manager obeys the right one of two static
 * switches, SoundManager.soundOn and SoundManager.musicOn. The two tables pair operations with the
 * clip and switch expected for them, and the theories call them by name through reflection. A test
 * builds a harness, starts a manager, clears the audio log and then reads the log for what the
 * operations added. The switches are static and outlive a manager, so tests rely on the harness
 * putting them back to their starting values. They must be set after StartManager, because a
 * starting manager reads them from the settings store.
 */
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Game.Shell;

namespace BeautyDuel.Game.Tests.Shell;

/// <summary>Each sound operation against its switch: effects follow "sound", the long tool loops follow "music".</summary>
public class SoundGateTests
{
    public enum Gate { Sound, Music }

    /// <summary>
    /// Rows hold method names made with nameof, so renaming an operation breaks the build here and
    /// not the lookup at run time.
    /// </summary>
    public static TheoryData<string, string, Gate> Effects => new()
    {
        { nameof(SoundManager.Play_ButtonClick), SoundNames.ButtonClick, Gate.Sound },
        { nameof(SoundManager.Play_ButtonClick2), SoundNames.ButtonClick2, Gate.Sound },
        { nameof(SoundManager.Play_ButtonClick3), SoundNames.ButtonClick3, Gate.Sound },
        { nameof(SoundManager.Play_ButtonClick4), SoundNames.ButtonClick4, Gate.Sound },
        { nameof(SoundManager.Play_ButtonClick5), SoundNames.ButtonClick5, Gate.Sound },
        { nameof(SoundManager.Play_PimplesPop), SoundNames.PimplesPop, Gate.Sound },
        { nameof(SoundManager.Play_PlasterPop), SoundNames.PlasterPop, Gate.Sound },
        { nameof(SoundManager.Play_EyebowsPop), SoundNames.EyebowsPop, Gate.Sound },
        { nameof(SoundManager.Play_CharacterSelected), SoundNames.CharacterSelected, Gate.Sound },
        { nameof(SoundManager.Play_CharacterLocked), SoundNames.CharacterLocked, Gate.Sound },
        { nameof(SoundManager.Play_ApplyCreme), SoundNames.ApplyCreme, Gate.Sound },
        { nameof(SoundManager.Play_ApplyShampoo), SoundNames.ApplyShampoo, Gate.Sound },
        { nameof(SoundManager.Play_PhoneNotification), SoundNames.PhoneNotification, Gate.Sound },
        { nameof(SoundManager.Play_PhoneSMS), SoundNames.PhoneSms, Gate.Sound },
        { nameof(SoundManager.Play_Voting), SoundNames.Voting, Gate.Sound },
        { nameof(SoundManager.Play_ItemPickUp), SoundNames.ItemPickUp, Gate.Sound },
        { nameof(SoundManager.Play_ItemShower), SoundNames.ItemShower, Gate.Music },
        { nameof(SoundManager.Play_ItemMassage), SoundNames.ItemMassage, Gate.Music },
        { nameof(SoundManager.Play_ItemSteamer), SoundNames.ItemSteamer, Gate.Music },
    };

    /// <summary>
    /// Creme and shampoo loop like the other tools but follow the sound switch, so a loop's switch
    /// can't be told from its being a loop.
    /// </summary>
    public static TheoryData<string, string, string, Gate> Loops => new()
    {
        { nameof(SoundManager.Play_ApplyCreme), nameof(SoundManager.Stop_ApplyCreme), SoundNames.ApplyCreme, Gate.Sound },
        { nameof(SoundManager.Play_ApplyShampoo), nameof(SoundManager.Stop_ApplyShampoo), SoundNames.ApplyShampoo, Gate.Sound },
        { nameof(SoundManager.Play_ItemShower), nameof(SoundManager.Stop_ItemShower), SoundNames.ItemShower, Gate.Music },
        { nameof(SoundManager.Play_ItemMassage), nameof(SoundManager.Stop_ItemMassage), SoundNames.ItemMassage, Gate.Music },
        { nameof(SoundManager.Play_ItemSteamer), nameof(SoundManager.Stop_ItemSteamer), SoundNames.ItemSteamer, Gate.Music },
    };

    /// <summary>
    /// GetMethod finds public methods only and gives null for an unknown name, which would fail
    /// here with a null reference. The null argument list means that the operation must take no
    /// parameters.
    /// </summary>
    private static void Call(SoundManager m, string operation) =>
        typeof(SoundManager).GetMethod(operation)!.Invoke(m, null);

    private static void SetGate(Gate gate, int value)
    {
        if (gate == Gate.Sound) SoundManager.soundOn = value;
        else SoundManager.musicOn = value;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_its_own_clip_only_while_its_switch_is_on(string operation, string clip, Gate gate)
    {
        using var h = new SoundHarness();
        var m = h.StartManager();
        // The manager's first frame has already played the gameplay music, and that event would
        // otherwise stand before the clip under test.
        h.ClearAudioLog();

        // The other switch off: only this effect's own switch counts.
        SetGate(gate == Gate.Sound ? Gate.Music : Gate.Sound, 0);
        Call(m, operation);
        Assert.Equal(new[] { clip }, h.Played);

        // Clearing again drops the play just checked, so the empty log below speaks for both calls
        // made with the switch at 0 and at 2.
        h.ClearAudioLog();
        SetGate(gate, 0);
        Call(m, operation);
        SetGate(gate, 2); // any value but 1 is off
        Call(m, operation);
        Assert.Empty(h.Events);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void With_its_switch_off_a_tool_loop_is_silent_and_its_stop_stops_nothing(string play, string stop, string clip, Gate gate)
    {
        using var h = new SoundHarness();
        var m = h.StartManager();
        h.ClearAudioLog();

        // Neither call may reach the device: the play is refused, and the stop has nothing of its
        // own to report.
        SetGate(gate, 0);
        Call(m, play);
        Call(m, stop);
        Assert.Empty(h.Events);

        // Started while on, then switched off mid-stroke: leaving the face stops nothing.
        SetGate(gate, 1);
        Call(m, play);
        SetGate(gate, 0);
        Call(m, stop);
        // The whole log is compared, so a stop event from the call made with the switch off would
        // fail here. The loop therefore goes on playing.
        Assert.Equal(new[] { ("play", clip) }, h.Events.Select(e => (e.Action, e.Clip)));

        // With the switch on again the same stop gets through, which shows that the earlier one
        // was held back by the switch and not by a source that had already ended.
        SetGate(gate, 1);
        Call(m, stop);
        Assert.Equal(("stop", clip), (h.Events[^1].Action, h.Events[^1].Clip));
    }

    [Fact]
    public void A_loop_already_playing_is_not_restarted_by_another_touch()
    {
        using var h = new SoundHarness();
        var m = h.StartManager();
        h.ClearAudioLog();

        // The first call starts the loop, ten frames pass, and the second call must see that the
        // source is playing and add no event to the log.
        m.Play_ApplyCreme();
        h.Runner.Step(10);
        m.Play_ApplyCreme();

        Assert.Single(h.Events);
        Assert.True(m.applyCreme!.isPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_is_skipped()
    {
        using var h = new SoundHarness();
        var m = h.StartManager();
        h.ClearAudioLog();
        // The log was cleared before the clips are taken away, so these assignments must not leave
        // an event either.
        m.buttonClick!.clip = null;
        m.gameplayMusic!.clip = null;

        m.Play_ButtonClick();
        m.Stop_GameplayMusic();
        // A missing source is a separate case from a source without a clip, and the same operation
        // has to pass over both.
        m.buttonClick = null;
        m.Play_ButtonClick();

        Assert.Empty(h.Events);
    }

    [Fact]
    public void Pick_up_is_logged_even_when_it_is_not_heard()
    {
        using var h = new SoundHarness();
        var m = h.StartManager();
        h.ClearAudioLog();
        SoundManager.soundOn = 0;

        m.Play_ItemPickUp();

        // The log line must be written whether or not the switch lets the clip through, so it
        // can't depend on the play succeeding.
        Assert.True(h.Runner.LogContains("item picked up"));
        Assert.Empty(h.Events);
    }
}
