namespace BeautyDuel.Platform.Core;

/// <summary>Draws from the current engine's seeded random source.</summary>
public static class Rand
{
    public static int Range(int min, int max) => Engine.Require().Random.Range(min, max);
    public static float Range(float min, float max) => Engine.Require().Random.Range(min, max);
    public static float value => Engine.Require().Random.Value;
}
