/*
 * Makes short bell sounds from note numbers and keeps one clip for each name. Ting looks the name
 * up under a lock and creates the clip on a miss, giving it a callback that runs Render. Render
 * builds each note from three sine tones, staggers the notes and levels the result.
 */
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.DressUp;

/// <summary>The table's click sounds: little jewellery "tings", a different pair of bells each, made once per process.</summary>
public static class AccessoriesSounds
{
    public static readonly (string Name, int[] Notes)[] Tings =
    {
        ("TingHigh", new[] { 88, 95 }),
        ("TingSweet", new[] { 84, 91 }),
        ("TingBright", new[] { 86, 93 }),
        ("TingSoft", new[] { 81, 88 }),
    };

    private static readonly Dictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

    public static AudioClip Ting(string name, int[] notes)
    {
        lock (Made)
        {
            // The name alone is the key: a second call with the same name but other notes gets the
            // first clip.
            if (Made.TryGetValue(name, out var known)) return known;
            var clip = new AudioClip(name, () => Render(notes));
            Made[name] = clip;
            return clip;
        }
    }

    private static float[] Render(int[] notes)
    {
        var parts = new (float, float[])[notes.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Synth.Hz(notes[i]);
            float len = i == notes.Length - 1 ? 0.5f : 0.2f;
            var env = new Envelope(0.002f, len * 0.8f, 0f, len * 0.2f);
            // Notes start 0.07 apart and overlap: of two, the first lasts 0.2 and the second runs
            // from 0.07 to 0.57.
            parts[i] = (i * 0.07f, Synth.Mix(
                Synth.Tone(Waveform.Sine, hz, len, env),
                Synth.Tone(Waveform.Sine, hz * 2.76f, len * 0.5f, env with { Decay = len * 0.4f }, 0.3f),
                Synth.Tone(Waveform.Sine, hz * 5.4f, len * 0.25f, env with { Decay = len * 0.2f }, 0.12f)));
        }
        return Synth.Normalize(Synth.Sequence(parts), 0.6f);
    }
}
