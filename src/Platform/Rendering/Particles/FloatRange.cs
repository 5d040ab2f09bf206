namespace BeautyDuel.Platform.Rendering.Particles;

/// <summary>A value drawn uniformly from [min, max] for each particle; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Draw(Core.GameRandom random) => min == max ? min : random.Range(min, max);
}
