using BeautyDuel.Platform.Audio;

namespace BeautyDuel.Game.Content.Sounds;

/// <summary>Five button clicks that a child can tell apart: tick, bloop, ding-ding, tock, swish.</summary>
internal static class ClickSounds
{
    private const int R = SoundShapes.Rate;

    /// <summary>A bright tick that drops in pitch: the everyday button.</summary>
    public static float[] Tick() => SoundShapes.Layer(0.09f,
        (0, Synth.Glide(Waveform.Sine, 1400f, 700f, 0.06f, new Envelope(0.001f, 0.04f, 0.1f, 0.015f), 1f, R), 1f),
        (0, SoundShapes.BandPass(Synth.Noise(0.012f, new Envelope(0.0005f, 0.01f, 0f, 0.002f), 21, 1f, R), 1500f, 5000f), 0.5f));

    /// <summary>A rising bubble "bloop": the menu bar.</summary>
    public static float[] Bloop() => SoundShapes.Layer(0.13f,
        (0, Synth.Glide(Waveform.Sine, 380f, 1000f, 0.11f, new Envelope(0.004f, 0.06f, 0.35f, 0.035f), 1f, R), 1f),
        (0, Synth.Glide(Waveform.Triangle, 760f, 2000f, 0.11f, new Envelope(0.004f, 0.05f, 0.2f, 0.035f), 1f, R), 0.15f));

    /// <summary>Two quick bell notes going up.</summary>
    public static float[] DingDing() => SoundShapes.Layer(0.4f,
        (0, Bell(Notes.Hz("E6"), 0.2f), 1f),
        (0.075, Bell(Notes.Hz("A6"), 0.3f), 0.9f));

    /// <summary>A hollow wooden "tock".</summary>
    public static float[] Tock() => SoundShapes.Layer(0.12f,
        (0, Synth.Glide(Waveform.Sine, 680f, 560f, 0.07f, new Envelope(0.001f, 0.03f, 0.15f, 0.03f), 1f, R), 1f),
        (0, Synth.Tone(Waveform.Triangle, 1240f, 0.03f, new Envelope(0.001f, 0.02f, 0f, 0.005f), 1f, R), 0.25f),
        (0, SoundShapes.BandPass(Synth.Noise(0.02f, new Envelope(0.0005f, 0.015f, 0f, 0.003f), 23, 1f, R), 600f, 1400f), 0.6f));

    /// <summary>An airy swish ending in a tick: sliding to another tool.</summary>
    public static float[] Swish()
    {
        var air = SoundShapes.SweepLowPass(Synth.Noise(0.16f, new Envelope(0.06f, 0.06f, 0.5f, 0.05f), 25, 1f, R), 500f, 6000f);
        return SoundShapes.Layer(0.24f,
            (0, Synth.HighPass(air, 300f, R), 1f),
            (0.155, Synth.Tone(Waveform.Sine, 1800f, 0.03f, new Envelope(0.0005f, 0.02f, 0f, 0.008f), 1f, R), 0.5f));
    }

    /// <summary>A struck bell: fundamental plus a fainter octave and twelfth, dying away.</summary>
    public static float[] Bell(float hz, float seconds)
    {
        var env = new Envelope(0.002f, seconds * 0.8f, 0f, seconds * 0.2f);
        return Synth.Mix(
            Synth.Tone(Waveform.Sine, hz, seconds, env, 1f, R),
            Synth.Tone(Waveform.Sine, hz * 2f, seconds * 0.6f, env with { Decay = seconds * 0.4f, Release = seconds * 0.1f }, 0.35f, R),
            Synth.Tone(Waveform.Sine, hz * 3f, seconds * 0.3f, env with { Decay = seconds * 0.2f, Release = seconds * 0.05f }, 0.15f, R));
    }
}
