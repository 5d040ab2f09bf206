namespace BeautyDuel.Game.Publisher;

/// <summary>An ad record of the TOPON channel.</summary>
public sealed class TOPONData : AdData
{
    protected override ZRKType.Channel OwnChannel => ZRKType.Channel.TOPON;
}
