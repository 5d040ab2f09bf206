namespace BeautyDuel.Platform.Audio;

/// <summary>
/// Mono PCM samples in [-1, 1] at a sample rate; synthesised in code or decoded from a file. A clip
/// given a maker makes its samples when they are first read and keeps them; asking only its length
/// (all a silent device needs) makes them once to count and keeps nothing.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? make;
    private readonly Lock gate = new();
    private float[]? samples;
    private int count = -1;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        this.samples = samples;
        count = samples.Length;
        SampleRate = sampleRate;
    }

    /// <param name="make">Makes the samples; the same ones each call.</param>
    public AudioClip(string name, Func<float[]> make, int sampleRate = 44100)
    {
        Name = name;
        this.make = make;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public string name => Name;
    public int SampleRate { get; }

    /// <summary>The samples, made now if they are not held.</summary>
    public float[] Samples
    {
        get
        {
            lock (gate)
            {
                if (samples == null)
                {
                    samples = make!();
                    count = samples.Length;
                }
                return samples;
            }
        }
    }

    /// <summary>Whether the samples are in memory (a clip with a maker holds none until they are read).</summary>
    public bool HoldsSamples
    {
        get
        {
            lock (gate) return samples != null;
        }
    }

    public int SampleCount
    {
        get
        {
            lock (gate)
            {
                if (count < 0) count = make!().Length;
                return count;
            }
        }
    }

    /// <summary>
    /// Lets go of the samples of a clip that can make them again (a device that holds its own copy);
    /// false when the clip has no maker and keeps them.
    /// </summary>
    public bool ReleaseSamples()
    {
        lock (gate)
        {
            if (make == null) return false;
            samples = null;
            return true;
        }
    }

    public float Length => SampleCount / (float)SampleRate;
    public float length => Length;

    public override string ToString() => Name;
}
