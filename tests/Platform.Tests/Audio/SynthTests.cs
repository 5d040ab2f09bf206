/*
 * Checks the sound synthesizer by measuring the sample arrays it returns. Pitch is read by
 * counting upward zero crossings, loudness by RMS and peak, so most checks allow a range and not
 * exact samples. The helpers that join, mix and scale arrays are checked on short hand-made input
 * with exact results.
 */
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Platform.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Each cycle rises through zero once, so one second of 440 Hz gives about 440. A rise at the
    /// very first sample has no predecessor and is not counted, which is one reason callers allow a
    /// small margin.
    /// </summary>
    private static int UpwardCrossings(float[] s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 && s[i] >= 0) n++;
        return n;
    }

    /// <summary>
    /// Sums in double to limit rounding; the Max keeps an empty span from dividing by zero, giving
    /// 0.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    private static float Peak(float[] s) => s.Max(Math.Abs);

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Triangle, 440f)]
    [InlineData(Waveform.Square, 330f)]
    [InlineData(Waveform.Saw, 262f)]
    public void ToneHasItsPitchLengthAndLevel(Waveform wave, float hz)
    {
        var s = Synth.Tone(wave, hz, 1f, Envelope.Flat, amplitude: 0.5f);

        Assert.Equal(Synth.Rate, s.Length);
        Assert.InRange(UpwardCrossings(s), hz - 2, hz + 2);
        Assert.InRange(Peak(s), 0.45f, 0.5001f);
    }

    [Fact]
    public void MidiNotesMapToPitches()
    {
        // Note 69 is 440 Hz, and twelve notes up is an octave, which doubles it.
        Assert.Equal(440f, Synth.Hz(69), 3);
        Assert.Equal(880f, Synth.Hz(81), 3);
        Assert.Equal(261.63f, Synth.Hz(60), 1);
    }

    [Fact]
    public void EnvelopeRisesHoldsAndFadesToSilence()
    {
        // Over a one-second note the gain reaches 1 at 0.1 s, settles at 0.5, and fades over the
        // last 0.2 s; at 0.9 s the fade is half done, hence 0.25.
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);

        Assert.Equal(0f, env.GainAt(0f, 1f));
        Assert.Equal(1f, env.GainAt(0.1f, 1f), 3);
        Assert.Equal(0.5f, env.GainAt(0.5f, 1f), 3);
        Assert.Equal(0.25f, env.GainAt(0.9f, 1f), 3);
        Assert.Equal(0f, env.GainAt(1f, 1f), 3);

        var s = Synth.Tone(Waveform.Sine, 440f, 1f, env);
        // Compares the first 441 samples, still rising from zero, with 441 from sample 6615, where
        // the gain is past its peak.
        Assert.True(Rms(s.AsSpan(0, 441)) < Rms(s.AsSpan(4410 + 2205, 441)), "the attack starts quiet");
        Assert.True(Math.Abs(s[^1]) < 0.01f, "the tail ends silent, without a click");
    }

    [Fact]
    public void GlideMovesThePitch()
    {
        var s = Synth.Glide(Waveform.Sine, 200f, 800f, 1f, Envelope.Flat);

        int firstTenth = UpwardCrossings(s[..4410]);
        int lastTenth = UpwardCrossings(s[^4410..]);
        // An even glide averages 230 Hz over the first tenth and 770 Hz over the last, so about 23
        // and 77 cycles; a glide by equal ratios gives about 21 and 75. The ranges accept either.
        Assert.InRange(firstTenth, 19, 24);
        Assert.InRange(lastTenth, 72, 81);
    }

    [Fact]
    public void ChordKeepsTheLevelOfOneNote()
    {
        // Three notes at 0.8 could add up to 2.4, so the chord has to be scaled down to stay
        // within 0.8.
        var c = Synth.Chord(Waveform.Sine, new[] { Synth.Hz(60), Synth.Hz(64), Synth.Hz(67) }, 0.5f, Envelope.Flat, amplitude: 0.8f);

        Assert.Equal(Synth.Rate / 2, c.Length);
        Assert.InRange(Peak(c), 0.4f, 0.8001f);
        // With no notes the result is silence of the length asked for, here 100 samples.
        Assert.Equal(new float[100], Synth.Chord(Waveform.Sine, Array.Empty<float>(), 100f / Synth.Rate, Envelope.Flat));
    }

    [Fact]
    public void NoiseRepeatsPerSeedAndIsCentred()
    {
        var a = Synth.Noise(0.5f, Envelope.Flat, seed: 7);
        var b = Synth.Noise(0.5f, Envelope.Flat, seed: 7);
        var c = Synth.Noise(0.5f, Envelope.Flat, seed: 8);

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.InRange(a.Average(), -0.02f, 0.02f);
        Assert.InRange(Rms(a), 0.5f, 0.65f); // uniform noise: 1/sqrt(3)
    }

    [Fact]
    public void FiltersKeepTheirOwnSideOfTheCutoff()
    {
        var low = Synth.Tone(Waveform.Sine, 60f, 0.5f, Envelope.Flat);
        var high = Synth.Tone(Waveform.Sine, 8000f, 0.5f, Envelope.Flat);

        // A full-scale sine has an RMS of about 0.707, so 0.6 leaves room for a slight loss on the
        // side that passes.
        Assert.True(Rms(Synth.LowPass(low, 500f)) > 0.6f);
        Assert.True(Rms(Synth.LowPass(high, 500f)) < 0.05f);
        Assert.True(Rms(Synth.HighPass(high, 500f)) > 0.6f);
        Assert.True(Rms(Synth.HighPass(low, 500f)) < 0.1f);
    }

    [Fact]
    public void MixSequenceAndConcatPlaceSamples()
    {
        var one = new[] { 1f, 1f };
        var two = new[] { 0.5f, 0.5f, 0.5f };

        Assert.Equal(new[] { 1.5f, 1.5f, 0.5f }, Synth.Mix(one, two));
        Assert.Equal(new[] { 1f, 1f, 0.5f, 0.5f, 0.5f }, Synth.Concat(one, two));
        // The second part starts one sample in, so it overlaps the first for one sample: 1 + 0.5 =
        // 1.5.
        var seq = Synth.Sequence(new[] { (0f, one), (1f / Synth.Rate, two) });
        Assert.Equal(new[] { 1f, 1.5f, 0.5f, 0.5f }, seq);
        Assert.Empty(Synth.Mix());
    }

    [Fact]
    public void NormalizeScalesToThePeakAndLeavesSilenceAlone()
    {
        var n = Synth.Normalize(new[] { 0.1f, -0.2f, 0.05f }, 0.8f);

        // The peak is taken by magnitude: 0.2 becomes 0.8, a factor of 4 for each sample, with
        // signs kept.
        Assert.Equal(new[] { 0.4f, -0.8f, 0.2f }, n.Select(v => MathF.Round(v, 5)));
        Assert.Equal(new float[3], Synth.Normalize(new float[3]));
        Assert.Equal(new[] { -0.5f, 1f }, Synth.Gain(new[] { -0.25f, 0.5f }, 2f));
    }
}
