namespace BeautyDuel.Platform.Audio;

/// <summary>
/// Attack, decay and release in seconds and the sustain level (0–1). The release is taken from the
/// end of the sound, so a note of any length fades out cleanly.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Quick rise, short decay to 60 %, soft tail: bells, chimes, clicks.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.08f, 0.6f, 0.15f);

    /// <summary>Slow rise and fall: pads and swells.</summary>
    public static readonly Envelope Pad = new(0.12f, 0.1f, 0.85f, 0.25f);

    /// <summary>Full level with only click-free edges.</summary>
    public static readonly Envelope Flat = new(0.003f, 0f, 1f, 0.01f);

    /// <summary>Gain at <paramref name="t"/> seconds into a sound of <paramref name="length"/> seconds.</summary>
    public float GainAt(float t, float length)
    {
        float level;
        if (Attack > 0 && t < Attack) level = t / Attack;
        else if (Decay > 0 && t < Attack + Decay) level = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else level = Sustain;
        float untilEnd = length - t;
        if (Release > 0 && untilEnd < Release) level *= Math.Max(0f, untilEnd / Release);
        return level;
    }
}
