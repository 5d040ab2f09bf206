namespace BeautyDuel.Game.Publisher;

/// <summary>An ad record of the P_4399 channel.</summary>
public sealed class P_4399Data : AdData
{
    protected override ZRKType.Channel OwnChannel => ZRKType.Channel.P_4399;
}
