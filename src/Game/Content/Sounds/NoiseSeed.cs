namespace BeautyDuel.Game.Content.Sounds;

/// <summary>
/// A repeatable number stream for placing bubbles, claps and twinkles. Sounds must come out the
/// same every run, and the engine's random source belongs to gameplay, so recipes keep their own.
/// </summary>
internal struct NoiseSeed(uint seed)
{
    private uint state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>The next value in [0, 1).</summary>
    public float Next01()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }
}
