/*
 * Synthesises one-shot sounds for story moments, each method returning a fresh sample buffer.
 * Short ones stack a few timed parts with SoundShapes.Layer; longer ones allocate a mix and add
 * parts at chosen seconds, borrowing bells from ClickSounds and twinkles from SalonSounds. Fixed
 * seeds drive the noise and the random placing, so a sound comes out the same on each call. A
 * part's start plus its length has to fit the buffer length chosen at the top.
 */
using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Content.Sounds;

/// <summary>Moments of the story: a girl chosen or locked, the phone, the contest's drum roll and cheer.</summary>
internal static class EventSounds
{
    private const int R = SoundShapes.Rate;

    /// <summary>A quick C-major arpeggio landing on a warm held chord with a twinkle.</summary>
    public static float[] HappyChord()
    {
        var mix = new float[SoundShapes.Samples(1.3)];
        string[] up = { "C5", "E5", "G5", "C6" };
        // The bells start at 0, 0.07, 0.14 and 0.21 s and ring for 0.35 s, so they overlap and run
        // into the chord at 0.3 s.
        for (int i = 0; i < up.Length; i++) SoundShapes.AddAt(mix, ClickSounds.Bell(Notes.Hz(up[i]), 0.35f), i * 0.07, 0.45f);
        // Starting at 0.3 s and lasting 0.95 s, the chord ends at 1.25 s, just inside the 1.3 s
        // buffer.
        var hold = Synth.Chord(Waveform.Triangle, up.Select(Notes.Hz).ToArray(), 0.95f, new Envelope(0.02f, 0.3f, 0.55f, 0.4f), 1f, R);
        SoundShapes.AddAt(mix, hold, 0.3, 1f);
        SalonSounds.Sparkle(mix, 0.3, 0.9, 5, 81);
        return mix;
    }

    /// <summary>A soft, low "dum-dum": the door stays shut.</summary>
    public static float[] LockedThud()
    {
        // Each thud is a falling sine with a muffled noise knock; the seed gives the two knocks
        // different noise.
        float[] Thud(float from, float to, uint seed) => Synth.Mix(
            Synth.Glide(Waveform.Sine, from, to, 0.18f, new Envelope(0.002f, 0.12f, 0.2f, 0.06f), 1f, R),
            Synth.Gain(Synth.LowPass(Synth.Noise(0.08f, new Envelope(0.001f, 0.06f, 0f, 0.02f), (int)seed, 1f, R), 300f, R), 1.5f));
        // The second thud is lower and softer, and ends at 0.33 s.
        return SoundShapes.Layer(0.45f, (0, Thud(150f, 60f, 91), 1f), (0.15, Thud(110f, 50f, 93), 0.7f));
    }

    /// <summary>Marimba-like "ding-dong" of a message arriving.</summary>
    public static float[] PhoneNotification() => SoundShapes.Layer(1.0f,
        (0, ClickSounds.Bell(Notes.Hz("B5"), 0.45f), 0.9f),
        (0, Synth.Tone(Waveform.Sine, Notes.Hz("B4"), 0.3f, new Envelope(0.003f, 0.25f, 0f, 0.05f), 1f, R), 0.3f),
        (0.2, ClickSounds.Bell(Notes.Hz("E6"), 0.75f), 1f),
        (0.2, Synth.Tone(Waveform.Sine, Notes.Hz("E5"), 0.5f, new Envelope(0.003f, 0.4f, 0f, 0.1f), 1f, R), 0.3f));

    /// <summary>Three short electronic "bip"s of a text message.</summary>
    public static float[] PhoneSms()
    {
        // The low-pass takes the edge off the square wave. One buffer serves all three bips, since
        // they differ only in start time.
        var bip = Synth.LowPass(Synth.Tone(Waveform.Square, Notes.Hz("G6"), 0.07f, new Envelope(0.003f, 0.03f, 0.6f, 0.02f), 1f, R), 5000f, R);
        return SoundShapes.Layer(0.38f, (0, bip, 1f), (0.11, bip, 1f), (0.22, bip, 1f));
    }

    /// <summary>A snare roll swelling for two seconds, a crash and fanfare, then a crowd cheering and clapping.</summary>
    public static float[] VotingRollAndCheer()
    {
        // The hinge of the sound: the roll stops here, and crash, boom, fanfare, crowd and claps
        // are all timed from it.
        const double rollEnd = 1.85;
        var mix = new float[SoundShapes.Samples(3.6)];
        // The roll and the claps draw from this one stream in turn, so changing the number of hits
        // also moves every clap.
        var random = new NoiseSeed(101);
        // 42 hits, 45 ms apart: the last has i = 41, at 1.845 s before its jitter.
        for (int i = 0; i * 0.045 < rollEnd; i++)
        {
            // Up to 6 ms of random delay keeps the roll from sounding like a machine.
            double at = i * 0.045 + random.Next01() * 0.006;
            // Rises from about 0.2 to 1 over the roll, so the hit gain goes from about 0.14 to
            // 0.7.
            float swell = 0.2f + 0.8f * (float)(at / rollEnd);
            var hit = Synth.Mix(
                SoundShapes.BandPass(Synth.Noise(0.05f, new Envelope(0.001f, 0.04f, 0f, 0.008f), 103 + i, 1f, R), 900f, 5000f),
                Synth.Tone(Waveform.Sine, 190f, 0.035f, new Envelope(0.001f, 0.03f, 0f, 0.005f), 0.4f, R));
            SoundShapes.AddAt(mix, hit, at, swell * 0.7f);
        }
        var crash = Synth.HighPass(Synth.Noise(1.1f, new Envelope(0.002f, 0.2f, 0.35f, 0.85f), 201, 1f, R), 4000f, R);
        var boom = Synth.Glide(Waveform.Sine, 120f, 45f, 0.3f, new Envelope(0.002f, 0.25f, 0f, 0.05f), 1f, R);
        var fanfare = Synth.Chord(Waveform.Triangle, new[] { "C5", "E5", "G5", "C6" }.Select(Notes.Hz).ToArray(), 0.9f, new Envelope(0.01f, 0.2f, 0.6f, 0.35f), 1f, R);
        SoundShapes.AddAt(mix, crash, rollEnd, 0.45f);
        SoundShapes.AddAt(mix, boom, rollEnd, 0.9f);
        SoundShapes.AddAt(mix, fanfare, rollEnd, 0.7f);
        // The crowd starts at 1.9 s and lasts 1.65 s, ending at 3.55 s of the 3.6 s buffer.
        SoundShapes.AddAt(mix, Crowd(1.65f, 211), rollEnd + 0.05, 0.55f);
        for (int i = 0; i < 70; i++)
        {
            // A seed per clap gives each its own noise, so they sound like many hands.
            var clap = SoundShapes.BandPass(Synth.Noise(0.03f, new Envelope(0.0005f, 0.025f, 0f, 0.004f), 301 + i, 1f, R), 1200f, 6000f);
            double at = rollEnd + 0.1 + random.Next01() * 1.4;
            // Claps fall between 1.95 and 3.35 s. Dividing by 1.7, more than the latest offset of
            // 1.5, keeps the gain above zero: it fades from about 0.33 to 0.04.
            SoundShapes.AddAt(mix, clap, at, 0.35f * (1f - (float)((at - rollEnd) / 1.7)));
        }
        return mix;
    }

    /// <summary>Many voices: band-limited murmur plus rising and falling "woo"s, swelling then fading.</summary>
    private static float[] Crowd(float seconds, uint seed)
    {
        var random = new NoiseSeed(seed);
        var murmur = SoundShapes.BandPass(Synth.Noise(seconds, new Envelope(0.15f, 0.3f, 0.7f, 0.9f), (int)seed, 1f, R), 400f, 2500f);
        var mix = (float[])murmur.Clone();
        for (int v = 0; v < 10; v++)
        {
            float f = 380f + 380f * random.Next01();
            float d = 0.35f + 0.45f * random.Next01();
            // Each voice glides up to between 1.25 and 1.55 times its start pitch, so 400 Hz ends
            // between 500 and 620 Hz.
            var woo = Synth.Glide(Waveform.Triangle, f, f * (1.25f + 0.3f * random.Next01()), d, new Envelope(0.05f, d * 0.4f, 0.6f, d * 0.35f), 1f, R);
            // Scaling by seconds - d lets each voice finish within the murmur. Voices last up to
            // 0.8 s, so seconds must not be shorter than that.
            SoundShapes.AddAt(mix, Synth.LowPass(woo, 1800f, R), random.Next01() * (seconds - d), 0.18f);
        }
        return mix;
    }
}
