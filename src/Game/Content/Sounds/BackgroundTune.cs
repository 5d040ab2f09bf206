/*
 * Renders the whole tune into one sample buffer, bar by bar, from the Harmony and Melody tables.
 * For each bar, Render first lays down bass, chords and drums beat by beat, then walks the melody
 * text with its own clock. Bass, Pluck, Lead and Bell synthesise single notes, which a cache local
 * to Render reuses, and AddAt sums them into the mix. The tables must agree with Bars, and the
 * chord names in Harmony with the keys of Chords.
 */
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Content.Sounds;

/// <summary>
/// The looping background tune: eight bars in C major at 140 beats a minute (about 13.7 s) — a
/// bouncy melody over off-beat chord plucks, an oom-pah bass and a light kick, clap and shaker.
/// The last bar climbs back into the first and leaves a short breath, so the loop joins cleanly.
/// </summary>
internal static class BackgroundTune
{
    /// <summary>
    /// Seconds per beat, about 0.429; every position and note length in the tune scales from it.
    /// </summary>
    private const double Beat = 60.0 / 140.0;
    private const int Bars = 8;

    // One chord per bar; "F|G" splits the bar in halves.
    private static readonly string[] Harmony = { "C", "Am", "F", "G", "C", "Am", "F|G", "C" };

    /// <summary>
    /// One string per bar, read as pairs of note and length in beats, with "r" for a rest. Lengths
    /// should add up to 4, as in .5 + .5 + .5 + .5 + 1 + 1, because each bar restarts at its own
    /// bar line: a longer one would overlap the next.
    /// </summary>
    private static readonly string[] Melody =
    {
        "G4 .5 C5 .5 E5 .5 G5 .5 E5 1 C5 1",
        "A4 .5 C5 .5 E5 .5 A5 .5 G5 1 E5 1",
        "F5 .5 E5 .5 D5 .5 C5 .5 A4 1 C5 1",
        "D5 .5 E5 .5 F5 .5 D5 .5 B4 2",
        "G4 .5 C5 .5 E5 .5 G5 .5 C6 1 G5 1",
        "A5 .5 G5 .5 E5 .5 C5 .5 E5 1 A5 1",
        "F5 .5 A5 .5 G5 .5 F5 .5 E5 1 D5 1",
        "C5 1.5 r .5 E4 .5 F4 .5 F#4 .5 r .5",
    };

    /// <summary>
    /// Triad feeds the off-beat plucks, Root and Fifth the bass. The fifth may lie below the root,
    /// as G2 does under C3.
    /// </summary>
    private static readonly Dictionary<string, (string[] Triad, string Root, string Fifth)> Chords = new()
    {
        ["C"] = (new[] { "E4", "G4", "C5" }, "C3", "G2"),
        ["Am"] = (new[] { "E4", "A4", "C5" }, "A2", "E3"),
        ["F"] = (new[] { "F4", "A4", "C5" }, "F2", "C3"),
        ["G"] = (new[] { "D4", "G4", "B4" }, "G2", "D3"),
    };

    public static double LoopSeconds => Bars * 4 * Beat;

    public static float[] Render()
    {
        // The buffer is one loop long, 32 beats, so a sound that wraps past its end lands at the
        // start of the next pass.
        var mix = new float[SoundShapes.Samples(LoopSeconds)];
        var cache = new Dictionary<string, float[]>();
        // Makes a sound on first use and reuses it after. The key must name everything that
        // changes the samples, which is why lead keys hold the length too.
        float[] Cached(string key, Func<float[]> make) => cache.TryGetValue(key, out var s) ? s : cache[key] = make();

        var kick = Synth.Glide(Waveform.Sine, 150f, 45f, 0.16f, new Envelope(0.001f, 0.15f, 0f, 0.01f), 1f, SoundShapes.Rate);
        var clap = SoundShapes.BandPass(Synth.Noise(0.09f, new Envelope(0.001f, 0.08f, 0f, 0.01f), 7, 1f, SoundShapes.Rate), 1000f, 4000f);
        var shaker = Synth.HighPass(Synth.Noise(0.035f, new Envelope(0.001f, 0.03f, 0f, 0.004f), 11, 1f, SoundShapes.Rate), 5000f, SoundShapes.Rate);

        for (int bar = 0; bar < Bars; bar++)
        {
            double barStart = bar * 4 * Beat;
            bool last = bar == Bars - 1;
            string[] halves = Harmony[bar].Split('|');
            for (int beat = 0; beat < 4; beat++)
            {
                // In a split bar beats 0 and 1 give index 0 and beats 2 and 3 give index 1, so
                // "F|G" plays F, F, G, G.
                var chord = Chords[halves[halves.Length == 1 ? 0 : beat / 2]];
                double at = barStart + beat * Beat;
                // Oom-pah bass: root on the strong beats, fifth between; the last bar rests on beat 4.
                if (!(last && beat == 3))
                {
                    // In the split bar "F|G" this gives F2, C3, G2, D3.
                    string note = beat % 2 == 0 ? chord.Root : chord.Fifth;
                    AddAt(mix, Cached("bass" + note, () => Bass(note)), at, 0.55f);
                }
                if (!(last && beat == 3))
                    AddAt(mix, Cached("chord" + string.Join(",", chord.Triad), () => Pluck(chord.Triad)), at + Beat / 2, 0.32f);
                if (beat % 2 == 0) AddAt(mix, kick, at, 0.5f);
                else AddAt(mix, clap, at, 0.16f);
                AddAt(mix, shaker, at, 0.05f);
                // The off-beat shaker is louder than the one on the beat, which gives the lilt.
                AddAt(mix, shaker, at + Beat / 2, 0.09f);
            }

            double t = barStart;
            var words = Melody[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i + 1 < words.Length; i += 2)
            {
                string note = words[i];
                // Invariant culture keeps ".5" readable on systems that write decimals with a
                // comma.
                double beats = double.Parse(words[i + 1], System.Globalization.CultureInfo.InvariantCulture);
                if (note != "r")
                {
                    AddAt(mix, Cached($"lead{note}/{beats}", () => Lead(note, beats)), t, 0.42f);
                    // The second half answers with a glockenspiel an octave up.
                    if (bar >= 4) AddAt(mix, Cached("bell" + note, () => Bell(note)), t, 0.12f);
                }
                // Rests move the clock too, otherwise the notes after them would come early.
                t += beats * Beat;
            }
        }
        return mix;
    }

    /// <summary>
    /// Wrapping carries tails over the loop point instead of cutting them off.
    /// </summary>
    private static void AddAt(float[] mix, float[] sound, double at, float gain) => SoundShapes.AddAt(mix, sound, at, gain, wrap: true);

    private static float[] Lead(string note, double beats)
    {
        float f = Notes.Hz(note);
        // Sounding for 92% of the written length leaves a small gap, so repeated notes stay
        // distinct.
        float seconds = (float)(beats * Beat * 0.92);
        var env = new Envelope(0.01f, 0.12f, 0.65f, 0.06f);
        return Synth.Mix(
            Synth.Tone(Waveform.Triangle, f, seconds, env, 1f, SoundShapes.Rate),
            Synth.Tone(Waveform.Sine, f * 2f, seconds, env, 0.22f, SoundShapes.Rate));
    }

    /// <summary>
    /// The length is fixed at 0.3 s whatever the melody says, so the note name alone is enough as
    /// its cache key.
    /// </summary>
    private static float[] Bell(string note) =>
        Synth.Tone(Waveform.Sine, Notes.Hz(note) * 2f, 0.3f, new Envelope(0.002f, 0.25f, 0f, 0.04f), 1f, SoundShapes.Rate);

    private static float[] Pluck(string[] triad) =>
        Synth.Chord(Waveform.Triangle, triad.Select(Notes.Hz).ToArray(), 0.16f, new Envelope(0.004f, 0.1f, 0.3f, 0.05f), 1.5f, SoundShapes.Rate);

    private static float[] Bass(string note)
    {
        float f = Notes.Hz(note);
        float seconds = (float)(Beat * 0.85);
        var env = new Envelope(0.006f, 0.15f, 0.7f, 0.05f);
        // The quieter triangle an octave up adds overtones to the plain low sine.
        return Synth.Mix(
            Synth.Tone(Waveform.Sine, f, seconds, env, 1f, SoundShapes.Rate),
            Synth.Tone(Waveform.Triangle, f * 2f, seconds, env, 0.3f, SoundShapes.Rate));
    }
}
