namespace BeautyDuel.Game.Publisher;

/// <summary>An ad record of the XIAOMI channel.</summary>
public sealed class XMData : AdData
{
    protected override ZRKType.Channel OwnChannel => ZRKType.Channel.XIAOMI;
}
