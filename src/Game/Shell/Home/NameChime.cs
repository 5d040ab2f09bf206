using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Shell.Home;

/// <summary>
/// A short chime that sings a name's tones: one bell-and-whistle note per syllable whose pitch
/// moves the way the syllable's tone moves (level, rising, dipping, falling), so the tune of the
/// name is there even before anyone has recorded it.
/// </summary>
internal static class NameChime
{
    private const int R = SoundShapes.Rate;
    private const float Syllable = 0.3f;
    private const float LastSyllable = 0.46f;
    private const float Gap = 0.05f;

    // Pitch levels 1 (low) to 5 (high), as tone contours are written, on a major pentatonic from C5.
    private static readonly int[] LevelSemitones = { 0, 2, 4, 7, 9 };
    private const int BaseMidi = 72;

    /// <summary>The pitch levels a syllable of this tone passes through; an unknown tone sings level.</summary>
    public static int[] Contour(int tone) => tone switch
    {
        1 => new[] { 5, 5 },
        2 => new[] { 3, 5 },
        3 => new[] { 2, 1, 4 },
        4 => new[] { 5, 1 },
        _ => new[] { 3, 3 },
    };

    public static float Hz(int level) => Synth.Hz(BaseMidi + LevelSemitones[Math.Clamp(level, 1, 5) - 1]);

    /// <summary>Seconds a name of <paramref name="syllables"/> syllables takes, tail included.</summary>
    public static float Length(int syllables) =>
        syllables <= 0 ? 0.4f : (syllables - 1) * (Syllable + Gap) + LastSyllable + 0.35f;

    public static float[] Render(IReadOnlyList<int> tones, uint seed)
    {
        var mix = new float[SoundShapes.Samples(Length(tones.Count))];
        double at = 0;
        for (int i = 0; i < tones.Count; i++)
        {
            bool last = i == tones.Count - 1;
            float seconds = last ? LastSyllable : Syllable;
            var levels = Contour(tones[i]);
            SoundShapes.AddAt(mix, Bell(Hz(levels[0]), seconds + 0.25f), at, 0.55f);
            SoundShapes.AddAt(mix, Whistle(levels.Select(Hz).ToArray(), seconds), at, 0.5f);
            at += seconds + Gap;
        }
        if (tones.Count > 0)
        {
            // A twinkle over the end, one octave up on the last note, like a bow.
            var end = Contour(tones[^1]);
            SoundShapes.AddAt(mix, Bell(Hz(end[^1]) * 2f, 0.4f), at - Gap - 0.08, 0.25f);
            SalonSounds.Sparkle(mix, at - 0.2, at + 0.15, 4, seed);
        }
        return mix;
    }

    // A soft sung tone whose pitch glides through the points, evenly spaced over the syllable.
    private static float[] Whistle(float[] hz, float seconds)
    {
        var s = new float[SoundShapes.Samples(seconds)];
        var envelope = new Envelope(0.025f, 0.05f, 0.85f, 0.09f);
        double phase = 0;
        int segments = Math.Max(1, hz.Length - 1);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)R;
            float u = s.Length > 1 ? i / (float)(s.Length - 1) * segments : 0f;
            int k = Math.Min((int)u, segments - 1);
            float from = hz[Math.Min(k, hz.Length - 1)], to = hz[Math.Min(k + 1, hz.Length - 1)];
            float f = from * MathF.Pow(to / from, u - k);
            // A touch of vibrato keeps it sounding sung rather than beeped.
            f *= 1f + 0.006f * MathF.Sin(2f * MathF.PI * 5.5f * t);
            float wave = 0.8f * MathF.Sin((float)(2 * Math.PI * phase)) + 0.2f * MathF.Sin((float)(4 * Math.PI * phase));
            s[i] = envelope.GainAt(t, seconds) * wave;
            phase += f / R;
            phase -= Math.Floor(phase);
        }
        return s;
    }

    private static float[] Bell(float hz, float seconds)
    {
        var env = new Envelope(0.002f, seconds * 0.8f, 0f, seconds * 0.2f);
        return Synth.Mix(
            Synth.Tone(Waveform.Sine, hz, seconds, env, 1f, R),
            Synth.Tone(Waveform.Sine, hz * 2f, seconds * 0.5f, env with { Decay = seconds * 0.4f, Release = seconds * 0.1f }, 0.3f, R),
            Synth.Tone(Waveform.Sine, hz * 4.2f, seconds * 0.2f, env with { Decay = seconds * 0.15f, Release = seconds * 0.05f }, 0.08f, R));
    }
}
