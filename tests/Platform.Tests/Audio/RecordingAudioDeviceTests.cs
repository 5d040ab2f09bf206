/*
 * Checks how the recording device tracks voices as the headless clock advances: a one-shot ends
 * once its clip's length has passed, a loop plays until it is stopped, and the event list stays
 * within MaxEvents.
 */
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Audio;

public class RecordingAudioDeviceTests
{
    [Fact]
    public void One_shots_end_with_their_clip_loops_play_on_and_a_long_run_stays_bounded()
    {
        using var run = new HeadlessRunner();
        var device = new RecordingAudioDevice();
        var blip = new AudioClip("blip", new float[4410], 44100); // 0.1 s
        var loop = new AudioClip("loop", new float[4410], 44100);
        int looping = device.Play(loop, 1f, loop: true);
        int shot = device.Play(blip, 1f, loop: false);
        Assert.True(device.IsPlaying(shot));
        run.Step(12); // 0.2 s
        Assert.False(device.IsPlaying(shot));
        Assert.True(device.IsPlaying(looping));

        // Goes 500 plays past the cap, so old events must be dropped while the loop, started
        // before them all, keeps playing.
        for (int i = 0; i < RecordingAudioDevice.MaxEvents + 500; i++) device.Play(blip, 1f, false);
        Assert.Equal(RecordingAudioDevice.MaxEvents, device.Events.Count);
        Assert.True(device.IsPlaying(looping)); // pruning never touches a loop
        device.Stop(looping);
        Assert.False(device.IsPlaying(looping));
        Assert.Equal("stop", device.Events[^1].Action);
    }
}
