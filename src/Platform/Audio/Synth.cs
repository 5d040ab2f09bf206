namespace BeautyDuel.Platform.Audio;

/// <summary>
/// Small sound-making toolkit for the game's recipes: oscillators with an envelope, chords, glides,
/// filtered noise, placing, mixing and normalising. Every function is pure and returns fresh
/// samples at <see cref="Rate"/> unless a rate is given.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public static float[] Silence(float seconds, int rate = Rate) => new float[SampleCount(seconds, rate)];

    /// <summary>One note of a waveform shaped by an envelope.</summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, Envelope envelope, float amplitude = 1f, int rate = Rate) =>
        Glide(wave, frequency, frequency, seconds, envelope, amplitude, rate);

    /// <summary>A note whose pitch slides exponentially from one frequency to another (whoosh, boing, pop).</summary>
    public static float[] Glide(Waveform wave, float fromHz, float toHz, float seconds, Envelope envelope, float amplitude = 1f, int rate = Rate)
    {
        var s = new float[SampleCount(seconds, rate)];
        double phase = 0;
        float length = s.Length / (float)rate;
        float ratio = fromHz > 0 && toHz > 0 ? toHz / fromHz : 1f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)rate;
            float f = fromHz * MathF.Pow(ratio, length > 0 ? t / length : 0f);
            s[i] = amplitude * envelope.GainAt(t, length) * Oscillate(wave, phase);
            phase += f / rate;
            phase -= Math.Floor(phase);
        }
        return s;
    }

    /// <summary>Several notes sounded together, scaled so the sum keeps the single-note level.</summary>
    public static float[] Chord(Waveform wave, IReadOnlyList<float> frequencies, float seconds, Envelope envelope, float amplitude = 1f, int rate = Rate)
    {
        if (frequencies.Count == 0) return Silence(seconds, rate);
        var layers = frequencies.Select(f => Tone(wave, f, seconds, envelope, amplitude / frequencies.Count, rate)).ToArray();
        return Mix(layers);
    }

    /// <summary>White noise from a seed (the same seed gives the same sound), shaped by an envelope.</summary>
    public static float[] Noise(float seconds, Envelope envelope, int seed, float amplitude = 1f, int rate = Rate)
    {
        var s = new float[SampleCount(seconds, rate)];
        uint state = (uint)seed * 2654435761u | 1u;
        float length = s.Length / (float)rate;
        for (int i = 0; i < s.Length; i++)
        {
            // xorshift32: cheap, repeatable, no shared random source needed.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            s[i] = amplitude * envelope.GainAt(i / (float)rate, length) * white;
        }
        return s;
    }

    /// <summary>One-pole low-pass: keeps what lies below the cutoff (softens noise into a hush).</summary>
    public static float[] LowPass(float[] samples, float cutoffHz, int rate = Rate)
    {
        var s = new float[samples.Length];
        float a = OnePoleFactor(cutoffHz, rate);
        float y = 0;
        for (int i = 0; i < s.Length; i++)
        {
            y += a * (samples[i] - y);
            s[i] = y;
        }
        return s;
    }

    /// <summary>One-pole high-pass: keeps what lies above the cutoff (thin, airy sparkles).</summary>
    public static float[] HighPass(float[] samples, float cutoffHz, int rate = Rate)
    {
        var low = LowPass(samples, cutoffHz, rate);
        var s = new float[samples.Length];
        for (int i = 0; i < s.Length; i++) s[i] = samples[i] - low[i];
        return s;
    }

    /// <summary>Sums layers sample by sample; the result is as long as the longest layer.</summary>
    public static float[] Mix(params float[][] layers)
    {
        var s = new float[layers.Length == 0 ? 0 : layers.Max(l => l.Length)];
        foreach (var layer in layers)
            for (int i = 0; i < layer.Length; i++) s[i] += layer[i];
        return s;
    }

    /// <summary>Mixes sounds each starting at its own time (arpeggios, echoes, sequences).</summary>
    public static float[] Sequence(IReadOnlyList<(float At, float[] Sound)> parts, int rate = Rate)
    {
        int length = 0;
        foreach (var (at, sound) in parts) length = Math.Max(length, SampleCount(at, rate) + sound.Length);
        var s = new float[length];
        foreach (var (at, sound) in parts)
        {
            int offset = SampleCount(at, rate);
            for (int i = 0; i < sound.Length; i++) s[offset + i] += sound[i];
        }
        return s;
    }

    /// <summary>Sounds one after the other.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var s = new float[parts.Sum(p => p.Length)];
        int at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(s, at);
            at += p.Length;
        }
        return s;
    }

    public static float[] Gain(float[] samples, float gain) => samples.Select(v => v * gain).ToArray();

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float max = 0;
        foreach (var v in samples) max = Math.Max(max, Math.Abs(v));
        return max < 1e-9f ? (float[])samples.Clone() : Gain(samples, peak / max);
    }

    private static float Oscillate(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => (float)Math.Sin(phase * 2 * Math.PI),
        Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2 * phase - 1),
        _ => 0f,
    };

    private static float OnePoleFactor(float cutoffHz, int rate)
    {
        if (cutoffHz <= 0) return 0f;
        return 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / rate);
    }

    private static int SampleCount(float seconds, int rate) => Math.Max(0, (int)MathF.Round(seconds * rate));
}
