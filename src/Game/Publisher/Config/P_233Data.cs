namespace BeautyDuel.Game.Publisher;

/// <summary>An ad record of the P_233 channel.</summary>
public sealed class P_233Data : AdData
{
    protected override ZRKType.Channel OwnChannel => ZRKType.Channel.P_233;
}
