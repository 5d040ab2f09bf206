/*
 * Synthesises the chime on the first read of Clip and hands that same AudioClip to later readers,
 * so a change to it reaches them all.
 */
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Kit.Play;

/// <summary>The "well done" chime: a quick rising major arpeggio with a sparkle on top, made once.</summary>
public static class CheerChime
{
    private static readonly Lazy<AudioClip> Made = new(Make);

    public static AudioClip Clip => Made.Value;

    private static AudioClip Make()
    {
        int[] notes = { 84, 88, 91, 96 };
        var parts = new (float, float[])[notes.Length + 1];
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start 0.07 apart but last 0.22, so neighbours overlap; the last starts at 0.21
            // and rings until 0.81.
            float len = i == notes.Length - 1 ? 0.6f : 0.22f;
            parts[i] = (i * 0.07f, Synth.Mix(
                Synth.Tone(Waveform.Sine, Synth.Hz(notes[i]), len, new Envelope(0.004f, 0.06f, 0.4f, len * 0.6f)),
                Synth.Tone(Waveform.Triangle, Synth.Hz(notes[i] + 12), len * 0.5f, new Envelope(0.002f, 0.04f, 0.2f, 0.08f), 0.3f)));
        }
        // Fills the extra slot: enters after the last note has started and ends at 0.65, while it
        // still rings.
        parts[^1] = (0.3f, Synth.Tone(Waveform.Sine, Synth.Hz(103), 0.35f, new Envelope(0.002f, 0.05f, 0.15f, 0.2f), 0.35f));
        return new AudioClip("StepCheer", Synth.Normalize(Synth.Sequence(parts), 0.6f));
    }
}
