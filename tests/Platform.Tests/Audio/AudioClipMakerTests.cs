/*
 * Checks clips whose samples come from a maker function and can be dropped and made again, against
 * clips built on a given array, which must keep it. Counters inside the makers show how often they
 * run, which is the cost these tests hold down.
 */
using BeautyDuel.Platform.Audio;
using BeautyDuel.Platform.Headless;

namespace BeautyDuel.Platform.Tests.Audio;

public class AudioClipMakerTests
{
    // A ramp, so a wrong or reordered make shows in the values.
    private static float[] Ramp(int n)
    {
        var s = new float[n];
        for (int i = 0; i < n; i++) s[i] = i / (float)n;
        return s;
    }

    [Fact]
    public void A_made_clip_counts_its_length_without_keeping_samples_and_makes_them_again_after_a_release()
    {
        int made = 0;
        var clip = new AudioClip("ramp", () => { made++; return Ramp(2205); }, 22050);

        Assert.False(clip.HoldsSamples);
        // 2205 samples at 22050 a second are 0.1 s. The first call runs the maker just to count
        // them; the second must use the remembered length.
        Assert.Equal(0.1f, clip.Length, 4);
        Assert.Equal(0.1f, clip.Length, 4);
        Assert.Equal(1, made);
        Assert.False(clip.HoldsSamples);

        Assert.Equal(Ramp(2205), clip.Samples);
        Assert.True(clip.HoldsSamples);
        Assert.Same(clip.Samples, clip.Samples);
        // One make was for the length and one for the samples; repeated reads share the held
        // array.
        Assert.Equal(2, made);

        Assert.True(clip.ReleaseSamples());
        Assert.False(clip.HoldsSamples);
        Assert.Equal(0.1f, clip.Length, 4);
        Assert.Equal(2, made);
        Assert.Equal(Ramp(2205), clip.Samples);
        Assert.Equal(3, made);
    }

    [Fact]
    public void A_clip_of_given_samples_never_lets_them_go()
    {
        var samples = Ramp(441);
        var clip = new AudioClip("given", samples, 44100);
        Assert.False(clip.ReleaseSamples());
        Assert.True(clip.HoldsSamples);
        Assert.Same(samples, clip.Samples);
    }

    [Fact]
    public void A_silent_device_plays_a_made_clip_for_its_length_without_its_samples()
    {
        using var run = new HeadlessRunner();
        var device = new RecordingAudioDevice();
        int made = 0;
        var clip = new AudioClip("blip", () => { made++; return new float[4410]; }, 44100); // 0.1 s
        int voice = device.Play(clip, 1f, loop: false);
        Assert.True(device.IsPlaying(voice));
        // Twelve steps are 0.2 s, so three are 0.05 s, half way through the clip.
        run.Step(3);
        Assert.True(device.IsPlaying(voice));
        run.Step(9); // 0.2 s in all
        Assert.False(device.IsPlaying(voice));
        Assert.False(clip.HoldsSamples);
        // The single make is explained by the length, which the device needs to know when the
        // voice ends.
        Assert.Equal(1, made);
    }
}
