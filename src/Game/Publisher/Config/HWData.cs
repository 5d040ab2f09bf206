namespace BeautyDuel.Game.Publisher;

/// <summary>An ad record of the HUAWEI channel.</summary>
public sealed class HWData : AdData
{
    protected override ZRKType.Channel OwnChannel => ZRKType.Channel.HUAWEI;
}
