namespace BeautyDuel.Game.Publisher;

/// <summary>The publisher layer's shared small types, each in its own file (ZRKType.*.cs).</summary>
public static partial class ZRKType
{
}
