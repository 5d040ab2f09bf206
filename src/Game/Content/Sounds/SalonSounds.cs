using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Content.Sounds;

/// <summary>The salon's pops and the tools' loops. Loops are rendered a little long and closed with a cross-fade.</summary>
internal static class SalonSounds
{
    private const int R = SoundShapes.Rate;
    private const double LoopFade = 0.08;

    /// <summary>A round "plop" that falls in pitch, with a wet burst on top.</summary>
    public static float[] PimplePop() => SoundShapes.Layer(0.13f,
        (0, Synth.Glide(Waveform.Sine, 1000f, 180f, 0.07f, new Envelope(0.0005f, 0.05f, 0.1f, 0.02f), 1f, R), 1f),
        (0, Synth.LowPass(Synth.Noise(0.015f, new Envelope(0.0005f, 0.012f, 0f, 0.003f), 31, 1f, R), 2500f, R), 0.5f));

    /// <summary>A strip peeled off with a crackle, then a little pop as it comes free.</summary>
    public static float[] PlasterPop()
    {
        var crackle = SoundShapes.SweepLowPass(Synth.Noise(0.22f, new Envelope(0.02f, 0.05f, 0.8f, 0.03f), 33, 1f, R), 700f, 4000f);
        var random = new NoiseSeed(0x9E3779B9u);
        int lastStep = -1;
        float gate = 1f;
        // Rough on-off gating every few milliseconds makes the hush sound like tearing.
        var rip = SoundShapes.Shape(crackle, t =>
        {
            int step = (int)(t * 240f);
            if (step != lastStep)
            {
                lastStep = step;
                gate = 0.25f + 0.75f * random.Next01();
            }
            return gate;
        });
        return SoundShapes.Layer(0.4f,
            (0, Synth.HighPass(rip, 400f, R), 0.8f),
            (0.23, Synth.Glide(Waveform.Sine, 700f, 150f, 0.08f, new Envelope(0.0005f, 0.06f, 0.1f, 0.02f), 1f, R), 1f));
    }

    /// <summary>A tiny high "pip": one eyebrow hair plucked.</summary>
    public static float[] EyebrowPop() => SoundShapes.Layer(0.07f,
        (0, Synth.Glide(Waveform.Sine, 2300f, 1500f, 0.035f, new Envelope(0.0005f, 0.025f, 0.1f, 0.01f), 1f, R), 1f),
        (0, Synth.HighPass(Synth.Noise(0.006f, new Envelope(0.0002f, 0.005f, 0f, 0.001f), 35, 1f, R), 4000f, R), 0.4f));

    /// <summary>Cream rubbed in: a soft bed with four wet squelches a second and a bit.</summary>
    public static float[] CreamSquish()
    {
        const double loop = 1.2;
        var bed = SoundShapes.CloseLoop(Synth.LowPass(Synth.Noise((float)(loop + LoopFade), Envelope.Flat, 41, 1f, R), 500f, R), loop, LoopFade);
        var mix = new float[bed.Length];
        SoundShapes.AddAt(mix, bed, 0, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            var squelch = SoundShapes.SweepLowPass(Synth.Noise(0.2f, new Envelope(0.02f, 0.1f, 0.4f, 0.07f), 43 + i, 1f, R), 1600f, 300f);
            var gloop = Synth.Glide(Waveform.Sine, 330f - i * 15f, 170f, 0.16f, new Envelope(0.01f, 0.08f, 0.3f, 0.05f), 1f, R);
            SoundShapes.AddAt(mix, Synth.HighPass(squelch, 150f, R), i * 0.3 + 0.02, 2.2f, wrap: true);
            SoundShapes.AddAt(mix, gloop, i * 0.3 + 0.03, 0.35f, wrap: true);
        }
        return mix;
    }

    /// <summary>Lather: a foamy hush with many small bubbles popping.</summary>
    public static float[] ShampooLather()
    {
        const double loop = 1.6;
        var foam = SoundShapes.CloseLoop(SoundShapes.BandPass(Synth.Noise((float)(loop + LoopFade), Envelope.Flat, 51, 1f, R), 700f, 3500f), loop, LoopFade);
        // 2.5 Hz swell: four whole cycles in the loop, so it joins.
        var mix = SoundShapes.Shape(foam, t => 0.35f + 0.15f * MathF.Sin(2f * MathF.PI * 2.5f * t));
        Bubbles(mix, 45, 900f, 2800f, 0.5f, 53);
        return mix;
    }

    /// <summary>Running water: a bright spray over a low rumble, with droplets.</summary>
    public static float[] Shower()
    {
        const double loop = 2.0;
        float seconds = (float)(loop + LoopFade);
        var spray = SoundShapes.BandPass(Synth.Noise(seconds, Envelope.Flat, 61, 1f, R), 1500f, 6000f);
        var rumble = Synth.LowPass(Synth.Noise(seconds, Envelope.Flat, 63, 1f, R), 500f, R);
        var water = SoundShapes.CloseLoop(Synth.Mix(spray, Synth.Gain(rumble, 1.4f)), loop, LoopFade);
        var mix = SoundShapes.Shape(water, t => 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * 0.5f * t));
        Bubbles(mix, 60, 2000f, 4200f, 0.12f, 65);
        return mix;
    }

    /// <summary>The massage machine: two detuned buzzing saws with a motor wobble.</summary>
    public static float[] MassageBuzz()
    {
        const double loop = 1.0;
        float seconds = (float)(loop + LoopFade);
        // 110 Hz, 112 Hz and the 8 Hz wobble all fit the one-second loop a whole number of times.
        var motor = Synth.Mix(
            Synth.Tone(Waveform.Saw, 110f, seconds, Envelope.Flat with { Attack = 0f, Release = 0f }, 0.6f, R),
            Synth.Tone(Waveform.Saw, 112f, seconds, Envelope.Flat with { Attack = 0f, Release = 0f }, 0.4f, R));
        var body = Synth.LowPass(Synth.LowPass(motor, 900f, R), 1400f, R);
        var wobble = SoundShapes.Shape(body, t => 0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 8f * t));
        return SoundShapes.CloseLoop(wobble, loop, LoopFade);
    }

    /// <summary>Steam: a high hiss that breathes twice in the loop.</summary>
    public static float[] SteamerHiss()
    {
        const double loop = 2.0;
        float seconds = (float)(loop + LoopFade);
        var hiss = Synth.HighPass(Synth.HighPass(Synth.Noise(seconds, Envelope.Flat, 71, 1f, R), 3500f, R), 2500f, R);
        var whoosh = Synth.LowPass(Synth.Noise(seconds, Envelope.Flat, 73, 1f, R), 400f, R);
        var steam = SoundShapes.CloseLoop(Synth.Mix(hiss, Synth.Gain(whoosh, 0.8f)), loop, LoopFade);
        return SoundShapes.Shape(steam, t => 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 1f * t));
    }

    /// <summary>A tool picked up: two rising bell notes with a sparkle.</summary>
    public static float[] PickUpChime()
    {
        var mix = SoundShapes.Layer(0.55f,
            (0, ClickSounds.Bell(Notes.Hz("E6"), 0.25f), 0.8f),
            (0.06, ClickSounds.Bell(Notes.Hz("B6"), 0.45f), 1f));
        Sparkle(mix, 0.05, 0.3, 6, 79);
        return mix;
    }

    /// <summary>Short rising blips scattered over a sound (wrapping round, for loops).</summary>
    public static void Bubbles(float[] into, int count, float lowHz, float highHz, float gain, uint seed)
    {
        var random = new NoiseSeed(seed);
        double length = into.Length / (double)R;
        for (int i = 0; i < count; i++)
        {
            float f = lowHz + (highHz - lowHz) * random.Next01();
            float d = 0.012f + 0.015f * random.Next01();
            var blip = Synth.Glide(Waveform.Sine, f, f * 1.6f, d, new Envelope(0.001f, d * 0.6f, 0.2f, d * 0.3f), 1f, R);
            SoundShapes.AddAt(into, blip, random.Next01() * length, gain * (0.4f + 0.6f * random.Next01()), wrap: true);
        }
    }

    /// <summary>A few very high twinkles between two times.</summary>
    public static void Sparkle(float[] into, double from, double to, int count, uint seed)
    {
        var random = new NoiseSeed(seed);
        for (int i = 0; i < count; i++)
        {
            float f = 3000f + 2500f * random.Next01();
            var twinkle = Synth.Tone(Waveform.Sine, f, 0.06f, new Envelope(0.001f, 0.05f, 0f, 0.01f), 1f, R);
            SoundShapes.AddAt(into, twinkle, from + (to - from) * random.Next01(), 0.12f);
        }
    }
}
