namespace BeautyDuel.Game.Publisher;

/// <summary>An ad record of the VIVO channel.</summary>
public sealed class VIVOData : AdData
{
    protected override ZRKType.Channel OwnChannel => ZRKType.Channel.VIVO;
}
