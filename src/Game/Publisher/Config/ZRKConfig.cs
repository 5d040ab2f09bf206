namespace BeautyDuel.Game.Publisher;

/// <summary>The publisher layer's version, logged by the director at start.</summary>
public static class ZRKConfig
{
    public static readonly string Version = "Version-3.1.5";
}
