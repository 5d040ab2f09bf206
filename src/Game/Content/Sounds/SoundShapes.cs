using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Content.Sounds;

/// <summary>
/// The few sound-shaping steps the game's recipes need beyond <see cref="Synth"/>: placing with
/// wrap-around (so loops have no seam), band limits, filter sweeps, tremolo and closing a loop.
/// </summary>
internal static class SoundShapes
{
    /// <summary>All recipes render at this rate: plenty for a phone speaker, half the work of 44.1 kHz.</summary>
    public const int Rate = 22050;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds a sound into a longer one from <paramref name="at"/> seconds; with wrap, what runs past the end comes round to the start.</summary>
    public static void AddAt(float[] into, float[] sound, double at, float gain = 1f, bool wrap = false)
    {
        int n = into.Length;
        if (n == 0) return;
        int offset = Samples(at);
        if (wrap) offset = ((offset % n) + n) % n;
        int i = 0;
        while (i < sound.Length)
        {
            int j = offset + i;
            if (j >= n)
            {
                if (!wrap) return;
                j %= n;
            }
            if (j < 0) { i = -offset; continue; }
            // Copy the run that fits before the end in one go.
            int run = Math.Min(sound.Length - i, n - j);
            for (int k = 0; k < run; k++) into[j + k] += sound[i + k] * gain;
            i += run;
        }
    }

    /// <summary>Keeps the band between two cutoffs (one-pole slopes: soft, natural for noise).</summary>
    public static float[] BandPass(float[] samples, float lowHz, float highHz) =>
        Synth.HighPass(Synth.LowPass(samples, highHz, Rate), lowHz, Rate);

    /// <summary>A low-pass whose cutoff slides exponentially over the sound (swishes, rips, hiss swells).</summary>
    public static float[] SweepLowPass(float[] samples, float fromHz, float toHz)
    {
        var s = new float[samples.Length];
        float y = 0;
        float ratio = toHz / fromHz;
        for (int i = 0; i < s.Length; i++)
        {
            float f = fromHz * MathF.Pow(ratio, i / (float)Math.Max(1, s.Length - 1));
            float a = 1f - MathF.Exp(-2f * MathF.PI * f / Rate);
            y += a * (samples[i] - y);
            s[i] = y;
        }
        return s;
    }

    /// <summary>Multiplies by a gain curve given in seconds (tremolo, fluctuation, crescendo).</summary>
    public static float[] Shape(float[] samples, Func<float, float> gainAt)
    {
        var s = new float[samples.Length];
        for (int i = 0; i < s.Length; i++) s[i] = samples[i] * gainAt(i / (float)Rate);
        return s;
    }

    /// <summary>
    /// Turns a rendering of loop length plus <paramref name="fadeSeconds"/> into a seamless loop: the
    /// overhang is cross-faded into the head, so the last sample leads straight into the first.
    /// </summary>
    public static float[] CloseLoop(float[] rendered, double loopSeconds, double fadeSeconds)
    {
        int length = Samples(loopSeconds);
        int fade = Math.Min(Samples(fadeSeconds), rendered.Length - length);
        var s = new float[length];
        Array.Copy(rendered, s, Math.Min(length, rendered.Length));
        for (int i = 0; i < fade; i++)
        {
            // Equal-power weights: uncorrelated noise keeps its loudness through the fade.
            float w = (i + 0.5f) / fade;
            s[i] = s[i] * MathF.Sqrt(w) + rendered[length + i] * MathF.Sqrt(1f - w);
        }
        return s;
    }

    /// <summary>A few milliseconds of fade at both ends, so a one-shot never starts or stops with a click.</summary>
    public static float[] SoftEdges(float[] samples, double seconds = 0.003)
    {
        int n = Math.Min(Samples(seconds), samples.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float w = i / (float)n;
            samples[i] *= w;
            samples[^(i + 1)] *= w;
        }
        return samples;
    }

    /// <summary>Mixes parts, each at its own start time and gain, into a sound of the given length.</summary>
    public static float[] Layer(float seconds, params (double At, float[] Sound, float Gain)[] parts)
    {
        var s = new float[Samples(seconds)];
        foreach (var (at, sound, gain) in parts) AddAt(s, sound, at, gain);
        return s;
    }
}
