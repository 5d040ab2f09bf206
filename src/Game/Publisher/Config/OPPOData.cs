namespace BeautyDuel.Game.Publisher;

/// <summary>An ad record of the OPPO channel.</summary>
public sealed class OPPOData : AdData
{
    protected override ZRKType.Channel OwnChannel => ZRKType.Channel.OPPO;
}
