using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Salon;

/// <summary>
/// The girl's lines are sung as little chimes (the bubble carries the words): each line its own
/// short tune, made once per process.
/// </summary>
public static class VoiceChimes
{
    private static readonly Dictionary<string, AudioClip> Made = new(StringComparer.Ordinal);

    /// <summary>A tune of MIDI notes, one every <paramref name="step"/> seconds, as a bell with a soft octave.</summary>
    public static AudioClip Tune(string name, int[] notes, float step = 0.12f)
    {
        lock (Made)
        {
            if (Made.TryGetValue(name, out var known)) return known;
            var parts = new (float, float[])[notes.Length];
            for (int i = 0; i < notes.Length; i++)
            {
                bool last = i == notes.Length - 1;
                float len = last ? 0.55f : 0.25f;
                parts[i] = (i * step, Synth.Mix(
                    Synth.Tone(Waveform.Sine, Synth.Hz(notes[i]), len, new Envelope(0.005f, 0.08f, 0.45f, len * 0.6f)),
                    Synth.Tone(Waveform.Triangle, Synth.Hz(notes[i] + 12), len * 0.6f, new Envelope(0.003f, 0.05f, 0.2f, 0.1f), 0.25f)));
            }
            var clip = new AudioClip(name, Synth.Normalize(Synth.Sequence(parts), 0.7f));
            Made[name] = clip;
            return clip;
        }
    }
}
