using BeautyDuel.Game.Content.Sounds;
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Contest;

/// <summary>The verdict's own sound: a bright "ta-da-daa!" fanfare over a burst of clapping, made once per process.</summary>
public static class ContestSounds
{
    public const string CheerName = "WinnerCheer";

    private static readonly Lazy<AudioClip> Cheer = new(MakeCheer);

    public static AudioClip WinnerCheer => Cheer.Value;

    // Mixed when first read (see AudioClip): a silent run only counts its length.
    private static AudioClip MakeCheer() => new(CheerName, MixCheer, SoundShapes.Rate);

    private static float[] MixCheer()
    {
        const int R = SoundShapes.Rate;
        var mix = new float[SoundShapes.Samples(2.6)];
        // Ta (G), da (G), daa (C major held), like a little trumpet: saw softened by a low-pass.
        (double At, string[] Notes, float Len)[] calls =
        {
            (0.0, new[] { "G4", "D5" }, 0.14f), (0.16, new[] { "G4", "D5" }, 0.14f), (0.34, new[] { "C5", "E5", "G5", "C6" }, 1.1f),
        };
        foreach (var (at, notes, len) in calls)
        {
            var brass = Synth.LowPass(Synth.Chord(Waveform.Saw, notes.Select(Notes.Hz).ToArray(), len, new Envelope(0.015f, 0.12f, 0.7f, 0.25f), 1f, R), 2600f, R);
            SoundShapes.AddAt(mix, brass, at, 0.45f);
            SoundShapes.AddAt(mix, Synth.Chord(Waveform.Triangle, notes.Select(n => Notes.Hz(n) * 2f).ToArray(), len, new Envelope(0.01f, 0.1f, 0.4f, 0.2f), 1f, R), at, 0.2f);
        }
        var chime = new[] { "C6", "E6", "G6", "C7" };
        for (int i = 0; i < chime.Length; i++)
            SoundShapes.AddAt(mix, Synth.Tone(Waveform.Sine, Notes.Hz(chime[i]), 0.5f, new Envelope(0.002f, 0.35f, 0f, 0.1f), 1f, R), 0.4 + i * 0.08, 0.25f);
        var random = new NoiseSeed(4242);
        for (int i = 0; i < 90; i++)
        {
            var clap = SoundShapes.BandPass(Synth.Noise(0.03f, new Envelope(0.0005f, 0.025f, 0f, 0.004f), 4300 + i, 1f, R), 1200f, 6000f);
            double at = 0.35 + random.Next01() * 2.0;
            SoundShapes.AddAt(mix, clap, at, 0.3f * (1f - (float)((at - 0.35) / 2.2)));
        }
        return Synth.Normalize(SoundShapes.SoftEdges(mix), 0.8f);
    }
}
