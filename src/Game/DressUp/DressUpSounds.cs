/*
 * Synthesises the room's short sounds from code and keeps one clip per name. Clip looks a name up
 * in a shared dictionary and, on the first request, creates a clip whose samples come from Render.
 * Render layers timed tones and noise, softens the edges and scales the result to a common peak.
 */
using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.DressUp;

/// <summary>The room's own sounds: three "it fits!" clicks picked at random, and a camera shutter.</summary>
internal static class DressUpSounds
{
    private const int R = SoundShapes.Rate;
    private static readonly Dictionary<string, AudioClip> Made = new();

    public static readonly string[] ClickNames = { "DressUpTwinkle", "DressUpSwish", "DressUpPop" };

    public static AudioClip Clip(string name)
    {
        lock (Made)
        {
            // The lookup and the store happen under one lock, so two threads asking for the same
            // name get the same clip instance.
            if (Made.TryGetValue(name, out var known)) return known;
            var clip = new AudioClip(name, () => Render(name), R);
            Made[name] = clip;
            return clip;
        }
    }

    private static float[] Render(string name)
    {
        // "DressUpPop" has no arm of its own: it takes the default one, as does an unknown name,
        // so a misspelt name plays the pop instead of failing.
        var samples = name switch
        {
            "DressUpTwinkle" => SoundShapes.Layer(0.45f,
                (0, ClickSounds.Bell(Notes.Hz("C6"), 0.25f), 0.8f),
                (0.07, ClickSounds.Bell(Notes.Hz("E6"), 0.25f), 0.8f),
                (0.14, ClickSounds.Bell(Notes.Hz("G6"), 0.3f), 0.9f)),
            "DressUpSwish" => SoundShapes.Layer(0.35f,
                (0, SoundShapes.SweepLowPass(Synth.Noise(0.2f, new Envelope(0.05f, 0.08f, 0.4f, 0.06f), 31, 1f, R), 800f, 5000f), 0.7f),
                (0.17, ClickSounds.Bell(Notes.Hz("A6"), 0.18f), 0.7f)),
            "DressUpShutter" => SoundShapes.Layer(0.3f,
                (0, SoundShapes.BandPass(Synth.Noise(0.04f, new Envelope(0.001f, 0.03f, 0f, 0.01f), 37, 1f, R), 1500f, 6000f), 1f),
                (0.09, SoundShapes.BandPass(Synth.Noise(0.05f, new Envelope(0.001f, 0.04f, 0f, 0.01f), 41, 1f, R), 900f, 4000f), 0.8f),
                (0.12, ClickSounds.Bell(Notes.Hz("E7"), 0.15f), 0.4f)),
            _ => SoundShapes.Layer(0.2f,
                (0, Synth.Glide(Waveform.Sine, 500f, 1300f, 0.12f, new Envelope(0.003f, 0.07f, 0.3f, 0.04f), 1f, R), 1f),
                (0.06, ClickSounds.Bell(Notes.Hz("D7"), 0.12f), 0.4f)),
        };
        SoundShapes.SoftEdges(samples);
        float max = samples.Max(Math.Abs);
        // A silent buffer skips the scaling, which would otherwise divide by zero. A peak of 0.5
        // gives a factor of 1.6, bringing it to 0.8.
        if (max > 1e-6f)
            for (int i = 0; i < samples.Length; i++) samples[i] *= 0.8f / max;
        return samples;
    }
}
