namespace BeautyDuel.Platform.Core;

/// <summary>The engine's one seeded random source; every draw in the game goes through it.</summary>
public sealed class GameRandom
{
    private Random rng;

    public GameRandom(int seed)
    {
        Seed = seed;
#pragma warning disable RS0030 // the one allowed construction of a random generator
        rng = new Random(seed);
#pragma warning restore RS0030
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
#pragma warning disable RS0030
        rng = new Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)rng.NextDouble();
}
