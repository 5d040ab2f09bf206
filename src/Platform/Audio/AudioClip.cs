namespace BeautyDuel.Platform.Audio;

/// <summary>Mono PCM samples in [-1, 1] at a sample rate; synthesised in code or decoded from a file.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public string name => Name;
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
    public float length => Length;

    public override string ToString() => Name;
}
